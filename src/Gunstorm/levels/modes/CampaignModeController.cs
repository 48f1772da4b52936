using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// Runs one campaign stage: builds the map and its first pack, waits for the booster selection, puts the soldier
/// down, runs the play clock, counts coins and combo coins, spawns enemies, and ends on victory (rewards,
/// progress, trackers) or defeat (one save-me offer, then the lose screen). Only a win writes persistent data.
/// </summary>
public sealed partial class CampaignModeController : BaseModeController, IMapEnemySpawner
{
    public const string NotSupported = "The campaign does not support this operation.";
    public const float CameraStartSize = 4f;
    public const float DefaultTimeAutoSpawn = 5f;
    public const float ProgressInterval = 0.5f;
    public const string MusicMapFormat = "music_map_{0}";

    public int highestComboKill;
    public int coinCollected;
    public int coinBonusComboKill;
    /// <summary>Kept for the record's shape; the flow never uses it.</summary>
    public int coinFirstComplete;
    public int coinTotal;
    /// <summary>Only the experience bonus changes this; nothing grants it.</summary>
    public int expWin;

    public ICampaignMap? Map { get; private set; }
    public bool IsAllowSpawnSideEnemy { get; set; }
    public StageState State { get; private set; } = StageState.Created;

    /// <summary>The rewards of the last win, as granted (a gun already owned reads as gems).</summary>
    public List<RewardData>? WinRewards { get; private set; }

    public static CampaignModeController? Current { get; private set; }

    public BaseUnit? Player => GameController.Exists ? GameController.Instance.Player : null;
    private static GameController Game => GameController.Instance;
    private static IStageHud? Hud => StageHud.Current;

    protected override void Awake()
    {
        base.Awake();
        Current = this;
    }

    protected override void OnDestroy()
    {
        if (Current == this) Current = null;
        base.OnDestroy();
    }

    public override void QuitGame() => throw new NotImplementedException(NotSupported);
    public override void ReplayGame() => throw new NotImplementedException(NotSupported);
    public override void OnPlayerDie() => throw new NotImplementedException(NotSupported);
    public override void OnPlayerRevive() => throw new NotImplementedException(NotSupported);

    /// <summary>Kept for the advert path, which is not connected: doubling the coins does nothing.</summary>
    public void OnViewAdsx2CoinEndGame() { }
}
