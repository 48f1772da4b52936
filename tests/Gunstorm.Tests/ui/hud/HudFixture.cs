/*
 * Sets up the static GameData tables, creates the HUD and connects it to a RecordingGame, so that
 * tests can act on panels and read back the results. Posted holds the events from the Heard list
 * in order, and Game.Calls holds the requests made to the fight. Time moves only when a test calls
 * Step or StepSeconds. Dispose must run, as the tables, the time scale and the navigation are
 * shared between tests.
 */
using Gunstorm.Tests.Data.Player;

namespace Gunstorm.Tests.Ui.Hud;

/// <summary>
/// A headless play scene with the HUD and its panels, a profile over memory, a player with some coins,
/// gems, boosters and grenades, and a record of the events the HUD posts and the scene changes it asks for.
/// </summary>
public sealed class HudFixture : IDisposable
{
    public const int SpecialGun = PlayerTables.Spread;
    public const int AmmoPrice = 3;

    /// <summary>Booster prices in coins, by type.</summary>
    public static readonly Dictionary<BoosterType, int> Prices = new()
    {
        [BoosterType.Hp] = 100, [BoosterType.Grenade] = 50, [BoosterType.Damage] = 150,
        [BoosterType.CoinMagnet] = 80, [BoosterType.Speed] = 120, [BoosterType.Critical] = 200,
    };

    /// <summary>
    /// Only these events are recorded. Count gives 0 for any other id, so an event must be added
    /// here before a test can count it.
    /// </summary>
    private static readonly EventID[] Heard =
    {
        EventID.ClickButtonJump, EventID.ClickButtonShoot, EventID.ClickButtonThrowGrenade, EventID.ToggleAutoFire,
        EventID.ToggleSwitchGun, EventID.UseBoosterHP, EventID.RamboActiveSkill, EventID.GameEnd, EventID.TimeOutComboKill,
        EventID.ShowInfoBossDone, EventID.ReviveByGem, EventID.ReviveByAds, EventID.SelectBooster, EventID.BuyBooster,
        EventID.BuyGrenade, EventID.BuyAmmo, EventID.SelectBoosterDone, EventID.CompleteStep, EventID.SubStepSelectBooster,
        EventID.SubStepBuyBooster,
    };

    /// <summary>
    /// With start set to false the first frame is left to the test, which can still change GameData
    /// before the HUD sees it.
    /// </summary>
    public HudFixture(int coins = 1000, int gems = 100, int boosterCount = 2, bool start = true)
    {
        Scope = new PlayerDataScope();
        GameData.mode = GameMode.Campaign;
        GameData.currentStage = new StageData { id = "1.2", difficulty = Difficulty.Normal };
        GameData.playerResources = new _PlayerResourcesData { coin = coins, gem = gems };
        GameData.playerBoosters = new _PlayerBoosterData();
        GameData.staticBoosterData = new _StaticBoosterData();
        foreach (var (type, price) in Prices)
        {
            GameData.playerBoosters[type] = boosterCount;
            GameData.staticBoosterData[type] = new StaticBoosterData { type = type, price = price, boosterName = "booster_" + type, description = "about_" + type };
        }
        GameData.selectingBoosters = new _PlayerSelectingBooster();
        GameData.playerGrenades = new _PlayerGrenadeData { [PlayerTables.F1] = new PlayerGrenadeData(PlayerTables.F1, 1, 3) };
        GameData.playerRambos = new _PlayerRamboData { [0] = new PlayerRamboData { id = 0, level = 4 } };
        // 20 rounds leaves the gun partly empty: with 120 as full, a refill costs 100 × AmmoPrice
        // = 300 coins.
        GameData.playerGuns = new _PlayerGunData { [SpecialGun] = new PlayerGunData { id = SpecialGun, level = 1, ammo = 20 } };
        GameData.staticGunData.GetData(SpecialGun)!.ammoPrice = AmmoPrice;
        GameData.playerTutorials = new _PlayerTutorialData();
        GameData.playerDailyQuests = new _PlayerDailyQuestData();
        GameData.playerAchievements = new _PlayerAchievementData();

        foreach (var id in Heard)
        {
            var heard = id;
            // Listeners are registered before the HUD is created, so events posted during creation
            // or the first step are kept too.
            EventDispatcher.Instance.RegisterListener(heard, (_, p) => Posted.Add((heard, p)));
        }
        Hud = UIController.Create();
        // Set before the first step, so the HUD already has its game when that frame runs.
        Hud.game = Game;
        if (start) Step();
        // Posted and Game.Calls are not emptied here; they still hold whatever the first step
        // caused.
        Scope.ClearRecords();
    }

    public PlayerDataScope Scope { get; }
    public UIController Hud { get; }
    public RecordingGame Game { get; } = new();
    public List<(EventID Id, object? Param)> Posted { get; } = new();

    public int Count(EventID id) => Posted.Count(e => e.Id == id);

    public void Step(int frames = 1) => Scope.Engine.Host.Step(frames);

    public void StepSeconds(float seconds) => Scope.Engine.Host.StepSeconds(seconds);

    /// <summary>
    /// Changes only the profile. An open panel has to be opened again to show the new gun.
    /// </summary>
    public static void EquipSpecialGun(int id) => ProfileManager.UserProfile.gunSpecialId.Set(id);

    public void Dispose()
    {
        // PauseGame sets this static value to 0, so a test that ends while paused would otherwise
        // leave time stopped for the next one.
        Gunstorm.Engine.Time.TimeScale = 1f;
        HudNavigation.Clear();
        Scope.Dispose();
    }
}

/// <summary>The fight as the HUD sees it, recording what it is asked to do.</summary>
public sealed class RecordingGame : IHudGame
{
    /// <summary>
    /// Requests in call order, as short texts that tests compare exactly, such as "units off" or
    /// "load now Menu".
    /// </summary>
    public readonly List<string> Calls = new();
    public bool HasPlayer { get; set; } = true;
    public bool IsAutoFire { get; set; }
    public bool IsFightRunning { get; set; } = true;

    /// <summary>
    /// Pausing and resuming also change the real time scale, so the HUD runs under a stopped clock
    /// as in play. The unit and scene requests below are only recorded.
    /// </summary>
    public void PauseGame() { Calls.Add("pause"); Gunstorm.Engine.Time.TimeScale = 0f; }
    public void ResumeGame() { Calls.Add("resume"); Gunstorm.Engine.Time.TimeScale = 1f; }
    public void SetActiveAllUnits(bool active) => Calls.Add(active ? "units on" : "units off");
    public void LoadScene(string sceneName, bool withLoading) => Calls.Add((withLoading ? "load " : "load now ") + sceneName);
}
