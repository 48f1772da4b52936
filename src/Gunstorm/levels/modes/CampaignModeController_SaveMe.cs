using Gunstorm.Engine;

namespace Gunstorm;

public sealed partial class CampaignModeController
{
    public const float SaveMeSeconds = 10f;

    private bool saveMeOffered;
    private bool saveMeCounting;

    /// <summary>Seconds left to take the save-me offer; 0 when none is open.</summary>
    public float SaveMeTimeLeft { get; private set; }

    public static int ReviveGemPrice => StaticValue.COST_REVIVE_BY_GEM;

    private void OnSoldierDown()
    {
        if (State == StageState.Playing) State = StageState.Dying;
    }

    /// <summary>
    /// The soldier's death animation ended with a revive left: the offer opens once per stage, with the controls
    /// hidden and a 10-second countdown. A second call in the same stage ends it instead.
    /// </summary>
    public void OpenSaveMe(int price, bool canAfford, float progress)
    {
        if (State == StageState.Won || State == StageState.Lost || State == StageState.Stopped) return;
        if (saveMeOffered)
        {
            this.PostEvent(EventID.GameEnd, false);
            return;
        }
        saveMeOffered = true;
        State = StageState.SaveMe;
        SaveMeTimeLeft = SaveMeSeconds;
        Hud?.SetControlsVisible(false);
        // A HUD with its own offer panel runs the countdown and the payment; the flow then follows its events.
        bool hudRunsOffer = Hud?.OpenSaveMe(price, canAfford, progress, SaveMeSeconds) == true;
        saveMeCounting = !hudRunsOffer;
    }

    /// <summary>A revive was taken (here or on the HUD's offer): the countdown stops for good.</summary>
    private void OnReviveTaken() => StopSaveMeCountdown();

    /// <summary>Pays 30 gems for a revive at half health. With fewer gems nothing happens and the countdown goes on.</summary>
    public bool ReviveByGem()
    {
        if (State != StageState.SaveMe) return false;
        var resources = GameData.playerResources;
        if (resources == null || resources.gem < ReviveGemPrice) return false;
        BeginRevive();
        resources.ConsumeGem(ReviveGemPrice);
        this.PostEvent(EventID.ReviveByGem);
        return true;
    }

    /// <summary>The free revive (the advert path is not connected): the same steps without cost, at 0.3 health.</summary>
    public bool ReviveByAds()
    {
        if (State != StageState.SaveMe) return false;
        BeginRevive();
        this.PostEvent(EventID.ReviveByAds);
        return true;
    }

    /// <summary>The offer is closed or its time ran out: the controls return and the stage is lost.</summary>
    public void DeclineSaveMe()
    {
        if (State != StageState.SaveMe) return;
        StopSaveMeCountdown();
        Hud?.CloseSaveMe();
        Hud?.SetControlsVisible(true);
        this.PostEvent(EventID.GameEnd, false);
    }

    /// <summary>The soldier stood up again: play goes on.</summary>
    public void OnSoldierRevived()
    {
        if (State == StageState.SaveMe || State == StageState.Dying) State = StageState.Playing;
        Game.IsPaused = false;
        if (!finishAfterRevive || State != StageState.Playing) return;
        finishAfterRevive = false;
        if (Player is Rambo soldier) soldier.ProtectForStageEnd();
        this.PostEvent(EventID.FinishStage, Gunstorm.Map.FinishStageDelay);
    }

    // A paid revive stops the countdown, so it can never end the stage later.
    private void BeginRevive()
    {
        StopSaveMeCountdown();
        Hud?.CloseSaveMe();
        Hud?.SetControlsVisible(true);
        Time.TimeScale = 1f;
        Time.FixedDeltaTime = Gunstorm.Engine.TimeState.DefaultFixedDeltaTime;
        Game.SetActiveAllUnits(true);
    }

    /// <summary>How far under the camera's bottom margin a soldier has fallen out of the map.</summary>
    public const float FallOutDepth = 6f;

    // A soldier who falls out of the map (a pit without a floor, past the map's end) is lost, as if shot: the stage
    // would otherwise go on for ever with him falling.
    private void CheckFallenOut()
    {
        if (State != StageState.Playing || Player == null || Player.isDead) return;
        var cam = MapCamera.Find();
        if (cam == null || Player.Transform.Position.Y > cam.marginBottom - FallOutDepth) return;
        Player.TakeDamage(float.MaxValue);
    }

    private void StopSaveMeCountdown()
    {
        saveMeCounting = false;
        SaveMeTimeLeft = 0f;
    }

    protected override void Update()
    {
        CheckFallenOut();
        if (!saveMeCounting) return;
        SaveMeTimeLeft -= Time.DeltaTime;
        if (SaveMeTimeLeft > 0f)
        {
            Hud?.SetSaveMeCountdown(SaveMeTimeLeft);
            return;
        }
        DeclineSaveMe();
    }
}
