using System.Collections;
using Gunstorm.Engine;
using Gunstorm.Engine.Routines;

namespace Gunstorm;

/// <summary>
/// The revive offer after the soldier falls: back in the fight for 30 gems, with a ten-second countdown
/// and a bar of how far he got. Paying stops the countdown, so a revived soldier is never sent to the lose
/// screen when the old countdown would have run out; closing or running out ends the stage as a loss.
/// </summary>
public sealed class HudSaveMe : GameBehaviour
{
    /// <summary>Width of the progress bar the head marker runs along, in canvas units.</summary>
    public const float ProgressWidth = 500f;
    public const float RevivePhysicsStep = 0.02f;

    public int timeOut = 10;
    public Color32 colorEnoughCoin = new(255, 214, 72, 255);

    public bool IsShown { get; private set; }
    public string textPrice = "";
    public Color32 priceColor;
    public bool btnReviveByGem;
    public bool btnWatchAds = true;
    public string textCountDown = "";
    /// <summary>Grows with every second shown, so the view restarts the number's pop.</summary>
    public int countDownPulse;
    public float progress;
    public float headX;

    private Coroutine? _countdown;

    public static int Price => StaticValue.COST_REVIVE_BY_GEM;

    private static int Gems => GameData.playerResources?.gem ?? 0;

    private UIController Hud => UIController.Instance;

    public void Open(float curProgress)
    {
        Hud.ActiveIngameUI(false);
        bool canAfford = Gems >= Price;
        textPrice = HudText.Number(Price);
        priceColor = canAfford ? colorEnoughCoin : StaticValue.color32NotEnoughMoney;
        btnReviveByGem = canAfford;
        btnWatchAds = true;
        progress = HudText.Fill(curProgress);
        headX = progress * ProgressWidth;
        IsShown = true;
        StopCountdown();
        _countdown = StartCoroutine(CountDown());
    }

    private IEnumerator CountDown()
    {
        int remaining = timeOut;
        while (remaining >= 1)
        {
            textCountDown = HudText.Number(remaining);
            countDownPulse++;
            remaining--;
            yield return StaticValue.waitOneSec;
        }
        _countdown = null;
        Close();
    }

    /// <summary>Pays 30 gems to fight on; with fewer gems nothing happens and the countdown runs on.</summary>
    public void ReviveByGem()
    {
        HudSounds.Click();
        if (!IsShown || Gems < Price) return;
        Revive();
        GameData.playerResources.ConsumeGem(Price);
        this.PostEvent(EventID.ReviveByGem);
    }

    /// <summary>No advert service is connected: the button only stops taking presses.</summary>
    public void WatchAdsToRevive()
    {
        HudSounds.Click();
        btnWatchAds = false;
    }

    /// <summary>The free revive of a watched advert (nothing calls it while no advert service is connected).</summary>
    public void ReviveByAds()
    {
        HudSounds.Click();
        if (!IsShown) return;
        Revive();
        this.PostEvent(EventID.ReviveByAds);
    }

    private void Revive()
    {
        StopCountdown();
        IsShown = false;
        Time.TimeScale = 1f;
        Time.FixedDeltaTime = RevivePhysicsStep;
        Hud.game.SetActiveAllUnits(true);
    }

    /// <summary>Declines the offer (also when the countdown runs out): the stage is lost.</summary>
    public void Close()
    {
        if (!IsShown) return;
        Hud.ActiveIngameUI(true);
        HudSounds.Click();
        StopCountdown();
        IsShown = false;
        this.PostEvent(EventID.GameEnd, Lost);
    }

    private static readonly object Lost = false;

    private void StopCountdown()
    {
        if (_countdown == null) return;
        StopCoroutine(_countdown);
        _countdown = null;
    }
}
