using Gunstorm.Engine;

namespace Gunstorm;

public partial class GameController
{
    public const string BoundsLogFormat = "left={0}, right={1}, top={2}, bottom={3}";

    public BaseModeController? modeController;
    public ModeControllerWrapper modeControllerWrapper = new();

    /// <summary>Whole seconds of play so far; the play clock adds one each second while not paused.</summary>
    public int PlayTime { get; set; }
    public bool IsGameStarted { get; set; }
    public bool IsPaused { get; set; }

    public CampaignModeController? campaignModeController => modeControllerWrapper.campaignModeController;
    public BaseModeController? survivalModeController => modeControllerWrapper.survivalModeController;

    /// <summary>The scene's drop spawner (coins, health, guns), or null in a scene that has none.</summary>
    public ItemDropController? itemDropController => ItemDropController.Exists ? ItemDropController.Instance : FindObjectOfType<ItemDropController>();

    /// <summary>The campaign stage's map; fails outside the campaign.</summary>
    public ICampaignMap CampaignMap =>
        (modeController as CampaignModeController)?.Map ?? throw new InvalidOperationException("The active mode is not the campaign.");

    /// <summary>
    /// Scene start: keeps the mode controller of the selected mode (the other one's object is destroyed), enables
    /// it and runs its <see cref="BaseModeController.InitMode"/>. The scene builder calls this once every object exists.
    /// </summary>
    public void BeginScene()
    {
        var campaign = modeControllerWrapper.campaignModeController;
        var survival = modeControllerWrapper.survivalModeController;
        BaseModeController? keep = GameData.mode == GameMode.Campaign ? campaign : survival;
        BaseModeController? drop = GameData.mode == GameMode.Campaign ? survival : campaign;
        if (drop != null && drop != keep) Destroy(drop.GameObject);
        modeController = keep;
        if (keep == null) return;
        keep.Enabled = true;
        keep.InitMode();
    }

    protected override void Start()
    {
        IsGameStarted = false;
        IsPaused = true;
        GameData.isUseRevive = false;
        if (MapCamera.Find() == null) return;
        var c = CameraFollow.Instance;
        DebugCustom.LogDebug(string.Format(System.Globalization.CultureInfo.InvariantCulture, BoundsLogFormat,
            X(c.left), X(c.right), Y(c.top), Y(c.bottom)));
    }

    /// <summary>The enemy template of a kind, from the active mode; null when the kind is not on the map.</summary>
    public BaseEnemy? GetEnemyTemplate(int id) => modeController?.GetEnemyTemplate(id);

    private static string X(Transform? t) => t == null ? "none" : t.Position.X.ToString(System.Globalization.CultureInfo.InvariantCulture);
    private static string Y(Transform? t) => t == null ? "none" : t.Position.Y.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>Holds the scene's two mode controllers; the one of the selected mode stays at scene start.</summary>
public sealed class ModeControllerWrapper
{
    public CampaignModeController? campaignModeController;
    /// <summary>The endless mode's controller arrives with that mode.</summary>
    public BaseModeController? survivalModeController;
}
