/*
 * Checks the numbers, bars and buttons of the HUD during a fight. The pure formatting cases call
 * HudText directly; the rest build a HudFixture, call or post to the HUD, step the clock where
 * time matters, and read the HUD's fields or the recorded events. One test measures allocations,
 * because counter updates must cost no memory once their texts have been made.
 */
using Gunstorm.Engine;

namespace Gunstorm.Tests.Ui.Hud;

[Collection("GameData")]
public sealed class HudCountersTests
{
    /// <summary>
    /// Seconds below zero read as 00, so (1, -3) gives "01:00". Minutes are padded to two digits
    /// but not capped, and a negative minute keeps its sign.
    /// </summary>
    [Theory]
    [InlineData(1, -3, "01:00")]
    [InlineData(0, 7, "00:07")]
    [InlineData(12, 59, "12:59")]
    [InlineData(135, 0, "135:00")]
    [InlineData(99, 59, "99:59")]
    [InlineData(100, 0, "100:00")]
    [InlineData(-1, 5, "-01:05")]
    public void The_clock_shows_minutes_and_seconds_and_never_negative_seconds(int min, int sec, string shown) =>
        Assert.Equal(shown, HudText.GameTime(min, sec));

    /// <summary>
    /// A negative count keeps its minus after the x: -5 gives "x-5".
    /// </summary>
    [Theory]
    [InlineData(0, "0", "x0")]
    [InlineData(99, "99", "x99")]
    [InlineData(556, "556", "x556")]
    [InlineData(12345, "12,345", "x12,345")]
    [InlineData(99999, "99,999", "x99,999")]
    [InlineData(100000, "100,000", "x100,000")]
    [InlineData(-5, "-5", "x-5")]
    public void Counts_read_as_grouped_numbers(int value, string number, string count)
    {
        Assert.Equal(number, HudText.Number(value));
        Assert.Equal(count, HudText.Count(value));
    }

    [Fact]
    public void Counting_coins_time_and_grenades_allocates_nothing_once_the_texts_exist()
    {
        using var f = new HudFixture();
        var hud = f.Hud;
        void Round()
        {
            for (int i = 0; i < 600; i++) hud.UpdateCoinCollectedText(i);
            for (int t = 0; t < 180; t++) hud.UpdateGameTime(t / 60, t % 60);
            for (int g = 0; g < 20; g++) hud.UpdateGrenadeText(g);
        }
        // The first round is not measured: it creates the texts for coins 0 to 599, times 00:00 to
        // 02:59 and grenades 0 to 19. The measured rounds repeat exactly those values.
        Round();

        long allocated = BestOf(3, Round);

        Assert.Equal(0, allocated);
        Assert.Equal(("599", "02:59", "x19"), (hud.textCoinCollected, hud.textGameTime, hud.textNumberOfGrenade));
    }

    /// <summary>
    /// Returns the smallest allocation of up to the given number of runs and stops early at zero. A
    /// one-off allocation in a single run is thus forgiven, while one that happens in every run
    /// still shows. Only the current thread is counted.
    /// </summary>
    private static long BestOf(int windows, Action window)
    {
        long best = long.MaxValue;
        for (int i = 0; i < windows && best > 0; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            window();
            best = Math.Min(best, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return best;
    }

    /// <summary>
    /// For the normal gun the ammo value is ignored: 40 rounds still give the symbol and an empty
    /// text.
    /// </summary>
    [Theory]
    [InlineData(true, 40, true, "")]
    [InlineData(false, 1250, false, "x1,250")]
    public void The_ammo_counter_shows_infinity_for_the_normal_gun_and_rounds_for_the_others(bool normal, int ammo, bool infinity, string text)
    {
        using var f = new HudFixture();
        f.Hud.UpdateGunTypeText(normal, ammo);
        Assert.Equal((infinity, text), (f.Hud.infinityAmmoSymbol, f.Hud.textSpecialGunAmmo));
    }

    /// <summary>
    /// NaN needs its own row because an ordinary clamp by comparisons lets it through; here it must
    /// read as empty.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Bars_stay_within_empty_and_full(float percent, float fill)
    {
        using var f = new HudFixture();
        f.Hud.UpdatePlayerHpBar(percent);
        f.Hud.hudBoss.UpdateHP(percent);
        Assert.Equal(fill, f.Hud.hpPlayer);
        Assert.Equal(fill, f.Hud.hudBoss.hpBoss);
    }

    /// <summary>
    /// After 0.25 s the icon is near 50, about 200 units a second, so another second is ample to
    /// reach 92 and it must stop there without overshooting. A progress of 7 is held to the full
    /// track width.
    /// </summary>
    [Fact]
    public void The_soldier_icon_glides_along_the_progress_track_at_its_speed()
    {
        using var f = new HudFixture();
        f.Hud.UpdateMapProgress(0.5f);
        f.StepSeconds(0.25f);
        Assert.InRange(f.Hud.iconRamboMapProgress, 49f, 51f);
        f.StepSeconds(1f);
        Assert.Equal(92f, f.Hud.iconRamboMapProgress);
        f.Hud.UpdateMapProgress(7f);
        f.StepSeconds(1f);
        Assert.Equal(HudText.MapProgressWidth, f.Hud.iconRamboMapProgress);
    }

    [Fact]
    public void The_go_arrow_points_on_for_three_seconds()
    {
        using var f = new HudFixture();
        f.Hud.ShowArrowGo(isRight: false);
        Assert.Equal((false, true), (f.Hud.arrowGoRight, f.Hud.arrowGoLeft));
        f.StepSeconds(2.9f);
        Assert.True(f.Hud.arrowGoLeft);
        f.StepSeconds(0.2f);
        Assert.False(f.Hud.arrowGoLeft || f.Hud.arrowGoRight);
    }

    // The heal button has one use per stage when the HP booster was chosen; it shows no count for one
    // use. The keyboard's heal key goes through the same count, so it cannot heal without limit.
    [Fact]
    public void The_hp_booster_heals_once_by_button_or_key()
    {
        using var f = new HudFixture();
        f.Hud.hudSelectBooster.Card(BoosterType.Hp)!.Select();
        f.Hud.hudSelectBooster.ClosePowerUpAndStartGame();
        Assert.Equal(("", 1), (f.Hud.textRemainingBoosterHP, f.Hud.totalBoosterHP));
        Assert.True(f.Hud.activeBoosters[(int)BoosterType.Hp]);
        Assert.True(f.Hud.buttonUseBoosterHP.Interactable);

        new GameObject("Relay").AddComponent<SoldierInputRelay>();
        // Taps are scheduled relative to the current frame, at 2 and 5 frames ahead, so the eight
        // steps below cover both. The direct call afterwards is a third attempt, and only one use
        // may be posted.
        int now = Time.FrameCount;
        Input.Manager.AddDevice(new ScriptedInputDevice()
            .TapButton(SoldierInputRelay.ButtonHpBooster, now + 2).TapButton(SoldierInputRelay.ButtonHpBooster, now + 5));
        f.Step(8);
        f.Hud.UseBoosterHP();

        Assert.Equal(1, f.Count(EventID.UseBoosterHP));
        Assert.False(f.Hud.buttonUseBoosterHP.Interactable);
    }

    [Fact]
    public void Without_the_hp_booster_the_heal_button_is_greyed_out()
    {
        using var f = new HudFixture();
        f.Hud.hudSelectBooster.ClosePowerUpAndStartGame();
        Assert.False(f.Hud.buttonUseBoosterHP.Interactable);
        // Calls the method directly, past the greyed-out button, so the method itself must refuse
        // when no use is left.
        f.Hud.UseBoosterHP();
        Assert.Equal(0, f.Count(EventID.UseBoosterHP));
    }

    [Theory]
    [InlineData("jump", EventID.ClickButtonJump, null)]
    [InlineData("fire down", EventID.ClickButtonShoot, true)]
    [InlineData("fire up", EventID.ClickButtonShoot, false)]
    [InlineData("grenade", EventID.ClickButtonThrowGrenade, null)]
    [InlineData("switch", EventID.ToggleSwitchGun, null)]
    [InlineData("auto", EventID.ToggleAutoFire, null)]
    [InlineData("skill", EventID.RamboActiveSkill, null)]
    public void On_screen_buttons_post_the_events_the_soldier_hears(string button, EventID id, object? param)
    {
        using var f = new HudFixture();
        var hud = f.Hud;
        Action press = button switch
        {
            "jump" => hud.Jump,
            "fire down" => () => hud.Shoot(true),
            "fire up" => () => hud.Shoot(false),
            "grenade" => hud.ThrowGrenade,
            "switch" => hud.ToggleSwitchGun,
            "auto" => hud.ToggleAutoFire,
            _ => hud.ActiveSkill,
        };
        press();
        // Compares the whole record, so the press must post exactly one heard event and building
        // the scene must have posted none.
        Assert.Equal(new[] { (id, param) }, f.Posted.ToArray());
    }

    [Fact]
    public void Auto_fire_hides_the_manual_fire_button_and_the_boss_panel_switches_it_off()
    {
        using var f = new HudFixture();
        f.Hud.ToggleAutoFire();
        Assert.True(f.Hud.autoFireOn);
        Assert.False(f.Hud.btnFireShown);

        // RecordingGame does not react to the toggle event, so its flag is set by hand to agree
        // with the HUD before the boss panel appears.
        f.Game.IsAutoFire = true;
        EventDispatcher.Instance.PostEvent(EventID.ShowInfoBossMegatron);
        Assert.True(f.Hud.hudBoss.infoBossMegatron);
        Assert.False(f.Hud.autoFireOn);
        f.Hud.hudBoss.StartFightingBoss();
        Assert.Equal(1, f.Count(EventID.ShowInfoBossDone));
    }
}
