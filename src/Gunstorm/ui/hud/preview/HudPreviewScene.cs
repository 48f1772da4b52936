using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// The HUD over the firing range, for trying the controls and for screenshots: the soldier under the
/// player's control, the HUD with the booster panel up as at the start of a stage, and the console command
/// "hud" to open each panel. Opened straight from the command line it reads the profile and tables itself.
/// </summary>
public static class HudPreviewScene
{
    public const string Name = "HudPreview";

    public static UIController? Hud { get; private set; }

    public static void Build(Scene scene)
    {
        EnsureData();
        GameData.mode = GameMode.Campaign;
        GameData.currentStage ??= new StageData { id = "1.1", difficulty = Difficulty.Normal };
        if (SoundManager.Instance == null) SoundManager.CreateFromResources();

        var hud = UIController.Create();
        SoldierScene.Current = new HudSoldierScene(hud);
        var soldier = ArenaScene.BuildYard(ArenaScene.DummyX);
        if (GameController.Exists) GameController.Instance.player = soldier;
        // The range's own captions would sit under the HUD's counters.
        if (ArenaScene.WeaponKey?.label is { } label) label.GameObject.SetActive(false);
        if (EngineObject.FindObjectOfType<ArenaSpawner>()?.label is { } spawnLabel) spawnLabel.GameObject.SetActive(false);
        var controls = EngineObject.FindObjectOfType<ControlsOverlay>();
        controls?.Transform.Find("Hint")?.GameObject.SetActive(false);
        HudView.Build(hud);
        Hud = hud;
    }

    /// <summary>The profile, the static tables and the player's data, each read only when not yet there.</summary>
    private static void EnsureData()
    {
        if (ProfileManager.userProfile == null)
        {
            var settings = GameSettings.Current;
            ProfileManager.Init(settings.profilePassphrase, settings.profileSalt);
        }
        Login.LoadStaticData();
        if (GameData.playerResources == null) Login.LoadPlayerData();
    }
}
