using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// The fight's HUD: the on-screen action buttons, the counters and the panels over the battle. It holds
/// what the screen shows (texts, fills, which parts are visible) and the rules that change it; the view
/// (HudView) draws that state and turns clicks into the calls here. Buttons never act on the
/// soldier directly: they post the same events the keyboard and gamepad relay posts.
/// </summary>
public sealed partial class UIController : Singleton<UIController>
{
    /// <summary>The fight the HUD pauses, resumes and leaves; the stage's controller may hand in its own.</summary>
    public IHudGame game = HudGame.Default;

    // Panels over the battle.
    public HudComboKill hudComboKill = null!;
    public HudPause hudPause = null!;
    public HudBoss hudBoss = null!;
    public HudWin hudWin = null!;
    public HudLose hudLose = null!;
    public HudSelectBooster hudSelectBooster = null!;
    public HudSaveMe hudSaveMe = null!;
    public HudGunDrop hudGunDrop = null!;
    public LabelMissionStart missionStart = null!;

    /// <summary>Whether the campaign part of the HUD is shown (the survival part comes with survival mode).</summary>
    public bool modeCampaignUI = true;

    /// <summary>The controls and counters shown during play; hidden until the soldier is in play and under panels.</summary>
    public bool panelIngameUI;

    /// <summary>The red edge glow of low health.</summary>
    public bool alarmRedScreen;

    /// <summary>Counts hits, so the view flashes the red hit overlay once per hit.</summary>
    public int takeDamageScreen;

    /// <summary>Grows on every change of the HUD's own state, so the view redraws only what moved.</summary>
    public int Version { get; private set; }

    private bool _started;

    [ThreadStatic] private static SceneInstance<UIController> s_current;

    /// <summary>The HUD of the loaded fight, or null in scenes without one (no HUD is ever made by asking).</summary>
    public static UIController? Current => s_current.Live;

    protected override void Awake() => s_current.Set(this);

    protected override void OnDestroy()
    {
        if (s_current.Is(this)) s_current.Clear();
    }

    /// <summary>A HUD with all its panels as child objects (no pictures: the view adds those).</summary>
    public static UIController Create(Transform? parent = null)
    {
        var go = new GameObject(nameof(UIController), parent);
        var hud = go.AddComponent<UIController>();
        hud.hudComboKill = Panel<HudComboKill>(go);
        hud.hudPause = Panel<HudPause>(go);
        hud.hudBoss = Panel<HudBoss>(go);
        hud.hudWin = Panel<HudWin>(go);
        hud.hudLose = Panel<HudLose>(go);
        hud.hudSelectBooster = Panel<HudSelectBooster>(go);
        hud.hudSaveMe = Panel<HudSaveMe>(go);
        hud.hudGunDrop = Panel<HudGunDrop>(go);
        hud.missionStart = Panel<LabelMissionStart>(go);
        return hud;
    }

    private static T Panel<T>(GameObject parent) where T : GameBehaviour, new() =>
        new GameObject(typeof(T).Name, parent.Transform).AddComponent<T>();

    protected override void Start() => Begin();

    /// <summary>The HUD's start: listeners, panels and, in the campaign, the booster panel. Runs once.</summary>
    public void Begin()
    {
        if (_started) return;
        _started = true;
        Time.TimeScale = 1f;
        this.RegisterListener(EventID.SelectBoosterDone, (_, _) => ActiveBoosters());
        this.RegisterListener(EventID.ToggleAutoFire, (_, _) => OnToggleAutoFire());
        this.RegisterListener(EventID.GameStart, (_, _) => OnGameStart());
        this.RegisterListener(EventID.ReviveByGem, (_, _) => ActiveIngameUI(true));
        this.RegisterListener(EventID.ReviveByAds, (_, _) => ActiveIngameUI(true));
        this.RegisterListener(EventID.GetComboKill, (_, p) => { if (p is int n) hudComboKill.UpdateComboKills(n); });
        this.RegisterListener(EventID.ShowInfoBossMegatron, (_, _) => hudBoss.ShowInfoBoss());

        hudComboKill.Init();
        hudBoss.Init();
        hudGunDrop.Init();
        modeCampaignUI = GameData.mode == GameMode.Campaign;
        if (modeCampaignUI) hudSelectBooster.Open();

        // While the booster panel is up the soldier has not arrived: auto fire waits for him.
        if (hudSelectBooster.IsOpen)
        {
            totalBoosterHP = hudSelectBooster.HpBoosterUses;
            SetAutoFireBtnInteractable(false);
        }
        Changed();
    }

    /// <summary>The soldier is in play: controls shown, his level, a full health bar, and the mission banner.</summary>
    public void OnGameStart()
    {
        panelIngameUI = true;
        textLevelRambo = HudText.Level(SoldierLevel());
        hpPlayer = 1f;
        missionStart.Show();
        Changed();
    }

    public void ActiveIngameUI(bool active)
    {
        panelIngameUI = active;
        Changed();
    }

    /// <summary>Nothing: the label is shown by <see cref="LabelMissionStart.Show"/> when the soldier lands.</summary>
    public void ShowMissionStart() { }

    public void SetLowHpAlarm(bool on)
    {
        alarmRedScreen = on;
        Changed();
    }

    public void FlashTakeDamage()
    {
        takeDamageScreen++;
        Changed();
    }

    /// <summary>Leaves for the menu at once: time running again, every unit stopped.</summary>
    public void BackToMainMenu()
    {
        Time.TimeScale = 1f;
        game.SetActiveAllUnits(false);
        game.LoadScene(StaticValue.SCENE_MENU, withLoading: false);
    }

    /// <summary>Plays the stage again behind the loading screen.</summary>
    public void Retry()
    {
        Time.TimeScale = 1f;
        HudSounds.Click();
        game.SetActiveAllUnits(false);
        game.LoadScene(StaticValue.SCENE_GAME_PLAY, withLoading: true);
    }

    private static int SoldierLevel()
    {
        if (GameData.playerRambos == null) return 0;
        int id = HudProfile.RamboId;
        return GameData.playerRambos.TryGetValue(id, out var rambo) ? rambo.level : 0;
    }

    private void Changed() => Version++;
}
