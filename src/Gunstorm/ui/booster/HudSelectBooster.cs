using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// The booster selection before a campaign stage, over the paused map: coins and gems, the soldier's level
/// and grenades, the stage and its difficulty, a row of booster cards and the special gun's ammunition
/// refill. Start uses up one of each marked booster, stores the selection and lets the stage begin; home
/// goes back to the menu with nothing used up (purchases made here are already saved).
/// </summary>
public sealed partial class HudSelectBooster : GameBehaviour
{
    /// <summary>The cards on the panel, left to right.</summary>
    public static readonly BoosterType[] CardOrder =
    {
        BoosterType.Hp, BoosterType.Damage, BoosterType.Critical, BoosterType.Speed, BoosterType.CoinMagnet, BoosterType.Grenade,
    };

    public readonly List<BoosterButton> boosters = new();

    public bool IsOpen { get; private set; }
    public string textCoin = "", textGem = "";
    public string textBoosterName = "", textBoosterDescription = "";
    /// <summary>The guide line shown until a booster is chosen.</summary>
    public bool textIntroduce;
    public bool stageInfoShown;
    public string textStageNameId = "", textDifficulty = "";
    public Color32 colorDifficultyNormal = new(120, 220, 90, 255);
    public Color32 colorDifficultyHard = new(255, 170, 40, 255);
    public Color32 colorDifficultyCrazy = new(240, 60, 60, 255);
    public Color32 difficultyColor;
    public string textRamboLevel = "", textGrenadeQuantity = "";
    /// <summary>The row of badges of marked boosters, by booster type value, and a count per badge that grows when it pops in.</summary>
    public readonly bool[] selectedBoosters = new bool[UIController.BoosterCount];
    public readonly int[] selectedBoosterPops = new int[UIController.BoosterCount];
    /// <summary>The booster row's x: 0 (centred) when there is no ammunition panel beside it.</summary>
    public float boosterRowX = BoosterRowXWithAmmo;
    public const float BoosterRowXWithAmmo = -150f;
    /// <summary>Set when the booster tutorial's hint should show.</summary>
    public bool showTutorialBooster;

    /// <summary>Coins spent on this panel, newest last, for the red "-{0:n0}" floats at the coin counter.</summary>
    public readonly List<string> changeTexts = new();
    /// <summary>The last short message ("full ammo", "not enough coins") and a count that grows with each one.</summary>
    public string toast = "";
    public int toastCount;

    private bool _listening;

    /// <summary>Uses the HP booster gives in a stage (the HP card's value; one when there is no card).</summary>
    public int HpBoosterUses
    {
        get
        {
            foreach (var b in boosters) if (b.type == BoosterType.Hp) return b.Hp;
            return 1;
        }
    }

    /// <summary>Logged when the panel is asked to open with no player data loaded (a scene opened on its own).</summary>
    public const string NoPlayerData = "[HudSelectBooster] No player data: the stage starts without boosters";

    public void Open()
    {
        if (GameData.playerBoosters == null || GameData.selectingBoosters == null || GameData.playerResources == null)
        {
            // Nothing to choose from: the stage must not wait for a panel that cannot show.
            DebugCustom.LogWarning(NoPlayerData);
            this.PostEvent(EventID.SelectBoosterDone);
            return;
        }
        EnsureCards();
        IsOpen = true;
        SetLayout();
        SetCoinAndGem();
        SetPlayerInfo();
        SetBuyAmmoInfo();
        SetActiveBoosters();
        ShowGuideText(true);
        switch (GameData.mode)
        {
            case GameMode.Survival:
                stageInfoShown = false;
                return;
            case GameMode.Campaign:
                stageInfoShown = true;
                SetStageInfo();
                break;
            default:
                return;
        }
        showTutorialBooster = GameData.playerTutorials != null && !GameData.playerTutorials.IsCompletedStep(TutorialType.Booster)
            && HudProfile.GunSpecialId == -1;
    }

    public void Close() => IsOpen = false;

    private void EnsureCards()
    {
        if (!_listening)
        {
            _listening = true;
            this.RegisterListener(EventID.SelectBooster, (_, p) => { if (p is StaticBoosterData d) OnSelectBooster(d); });
            this.RegisterListener(EventID.BuyBooster, (_, p) => { if (p is BoosterType t) OnBuyBooster(t); });
            this.RegisterListener(EventID.ConsumeCoin, (_, p) => { if (p is int n) OnConsumeCoin(n); });
        }
        if (boosters.Count > 0)
        {
            foreach (var b in boosters) b.Load();
            return;
        }
        foreach (var type in CardOrder) boosters.Add(BoosterButton.Create(Transform, type));
    }

    public BoosterButton? Card(BoosterType type)
    {
        foreach (var b in boosters) if (b.type == type) return b;
        return null;
    }

    public void SetLayout() => boosterRowX = HudProfile.GunSpecialId == -1 ? 0f : BoosterRowXWithAmmo;

    public void SetCoinAndGem()
    {
        textCoin = HudText.Number(GameData.playerResources?.coin ?? 0);
        textGem = HudText.Number(GameData.playerResources?.gem ?? 0);
    }

    public void SetPlayerInfo()
    {
        int rambo = HudProfile.RamboId;
        int level = GameData.playerRambos != null && GameData.playerRambos.TryGetValue(rambo, out var r) ? r.level : 0;
        textRamboLevel = HudText.Level(level);
        textGrenadeQuantity = HudText.Count(GameData.playerGrenades?.GetQuantityHave(HudProfile.GrenadeId) ?? 0);
    }

    /// <summary>Badges of the marked boosters; one newly marked pops in, those already shown stay put.</summary>
    public void SetActiveBoosters()
    {
        var selection = GameData.selectingBoosters;
        for (int i = 0; i < selectedBoosters.Length; i++)
        {
            bool marked = selection.Contains((BoosterType)i);
            if (marked && !selectedBoosters[i]) selectedBoosterPops[i]++;
            selectedBoosters[i] = marked;
        }
    }

    public void ShowGuideText(bool show) => textIntroduce = show;

    public void SetStageInfo()
    {
        var stage = GameData.currentStage;
        if (stage == null) return;
        textStageNameId = Localisation.GetString("STAGE") + " " + stage.id;
        textDifficulty = Localisation.GetString(stage.difficulty.ToString());
        difficultyColor = stage.difficulty switch
        {
            Difficulty.Hard => colorDifficultyHard,
            Difficulty.Crazy => colorDifficultyCrazy,
            _ => colorDifficultyNormal,
        };
    }

    /// <summary>Stage quests are not carried by any stage yet.</summary>
    public void SetQuestInfo() { }

    public void OnSelectBooster(StaticBoosterData data)
    {
        ShowGuideText(false);
        textBoosterName = Localisation.GetString(data.boosterName);
        textBoosterDescription = Localisation.GetString(data.description);
        SetActiveBoosters();
    }

    public void OnBuyBooster(BoosterType type)
    {
        if (type == BoosterType.Grenade && HudProfile.GrenadeId == StaticValue.GRENADE_ID_F1)
            textGrenadeQuantity = HudText.Count(GameData.playerGrenades.GetQuantityHave(StaticValue.GRENADE_ID_F1));
        var data = GameData.staticBoosterData?.GetData(type);
        if (data == null) return;
        ShowGuideText(false);
        textBoosterDescription = Localisation.GetString(data.description);
        textBoosterName = Localisation.GetString(data.boosterName);
        SetActiveBoosters();
    }

    public void OnConsumeCoin(int amount)
    {
        textCoin = HudText.Number(GameData.playerResources?.coin ?? 0);
        changeTexts.Add("-" + HudText.Number(amount));
        if (changeTexts.Count > 4) changeTexts.RemoveAt(0);
    }

    private void Toast(string key)
    {
        toast = Localisation.GetString(key).ToUpperInvariant();
        toastCount++;
    }
}
