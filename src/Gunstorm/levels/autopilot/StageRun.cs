using System.Diagnostics;
using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>How a headless stage run ended and what it cost per frame.</summary>
public sealed class StageRunResult
{
    public string result = "timeout";
    public string stage = "";
    public Difficulty difficulty;
    public float seconds;
    public int kills;
    public int coinsCollected;
    public List<RewardData> rewards = new();
    public int frames;
    public double msPerFrameMedian, msPerFrameP99;
    public double allocatedBytesPerFrame;
}

/// <summary>
/// Plays one campaign stage headless at fixed steps, as fast as the machine allows: the play scene is loaded for the
/// stage, the autopilot (when asked) drives the soldier, and the run ends at the win or lose screen or when the game
/// time runs out. The player data must be loaded first (<see cref="LoadPlayerData"/>).
/// </summary>
public static class StageRun
{
    /// <summary>Frames left out of the per-frame figures: the first second warms code paths and buffers up.</summary>
    public const int WarmupFrames = 60;
    /// <summary>Frames the result screen is given to settle after the win (rewards granted, progress saved).</summary>
    public const int SettleFrames = 2;

    /// <summary>Opens the profile in the engine's data folder and loads the tables and the player's collections.</summary>
    public static void LoadPlayerData()
    {
        var settings = GameSettings.Current;
        ProfileManager.Init(settings.profilePassphrase, settings.profileSalt);
        Login.LoadStaticData();
        Login.LoadPlayerData();
        ProfileManager.SaveAll();
    }

    public static StageRunResult Play(HeadlessHost host, string stageId, Difficulty difficulty, bool bot, bool acceptRevive, float maxSeconds,
        TextWriter? trace = null)
    {
        var ctx = host.Context;
        GameData.mode = GameMode.Campaign;
        GameData.currentStage = new StageData(stageId, difficulty);
        var previousHook = GamePlayScene.afterBuild;
        GamePlayScene.afterBuild = bot ? _ => Autopilot.Install(acceptRevive) : null;
        if (!ctx.Scenes.IsRegistered(GamePlayScene.Name)) GamePlayScene.Register(ctx);
        try
        {
            ctx.Scenes.LoadSceneNow(GamePlayScene.Name);
        }
        finally { GamePlayScene.afterBuild = previousHook; }

        var outcome = new StageRunResult { stage = stageId, difficulty = difficulty };
        int kills = 0;
        EventDispatcher.Instance.RegisterListener(EventID.UnitDie, (_, p) =>
        {
            if (p is UnitDieData d && d.unit.GameObject.Tag == StaticValue.TAG_ENEMY) kills++;
        });

        int maxFrames = (int)MathF.Ceiling(maxSeconds / host.FrameTime);
        var ms = new double[maxFrames + SettleFrames];
        double toMs = 1000.0 / Stopwatch.Frequency;
        long bytesAtWarmup = 0;
        int frame = 0, settle = -1;
        float gameSeconds = 0f;
        while (frame < ms.Length)
        {
            if (frame == WarmupFrames) bytesAtWarmup = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            ctx.Tick(host.FrameTime);
            ms[frame++] = (Stopwatch.GetTimestamp() - start) * toMs;
            gameSeconds += ctx.Time.DeltaTime;

            var campaign = CampaignModeController.Current;
            if (trace != null && frame % TraceFrames == 0) Trace(trace, gameSeconds, campaign, kills);
            var state = campaign?.State ?? StageState.Stopped;
            if (settle < 0 && (state is StageState.Won or StageState.Lost or StageState.Stopped)) settle = SettleFrames;
            if (settle >= 0 && settle-- == 0) break;
            if (settle < 0 && gameSeconds >= maxSeconds) break;
        }
        long bytes = frame > WarmupFrames ? GC.GetAllocatedBytesForCurrentThread() - bytesAtWarmup : 0;

        var end = CampaignModeController.Current;
        outcome.result = end?.State switch
        {
            StageState.Won => "won",
            StageState.Lost => "lost",
            StageState.Stopped => "stopped",
            _ => "timeout",
        };
        outcome.seconds = gameSeconds;
        outcome.kills = kills;
        outcome.coinsCollected = end?.coinCollected ?? 0;
        if (end?.WinRewards != null) outcome.rewards.AddRange(end.WinRewards);
        outcome.frames = frame;
        Figures(ms, frame, out outcome.msPerFrameMedian, out outcome.msPerFrameP99);
        outcome.allocatedBytesPerFrame = frame > WarmupFrames ? (double)bytes / (frame - WarmupFrames) : 0;
        return outcome;
    }

    /// <summary>Frames between two trace lines (two seconds).</summary>
    public const int TraceFrames = 120;

    /// <summary>One line of where the run stands: time, state, zone, the soldier, enemies left, kills.</summary>
    private static void Trace(TextWriter trace, float seconds, CampaignModeController? campaign, int kills)
    {
        var soldier = GameController.Exists ? GameController.Instance.Player : null;
        var p = soldier?.Transform.Position ?? default;
        int zone = campaign?.Map is Map map ? map.CurrentZoneId : 0;
        string others = "";
        if (GameController.Exists)
            foreach (var pair in GameController.Instance.activeUnits)
                if (pair.Value is BaseEnemy e && !e.isDead && pair.Key.ActiveInHierarchy)
                    others += string.Format(System.Globalization.CultureInfo.InvariantCulture, " [{0} {1:0.0},{2:0.0} z{3}{4}]",
                        pair.Key.Name, e.Transform.Position.X, e.Transform.Position.Y, e.zoneId, e.isMainUnit ? " main" : "");
        trace.WriteLine(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "t={0:0.0} state={1} zone={2} x={3:0.00} y={4:0.00} hp={5:0} enemies={6} kills={7} move={8:0.0} up={9:0} threat=({10:0.0},{11:0.0}) {12} hp {13:0} fire={14}",
            seconds, campaign?.State, zone, p.X, p.Y, soldier?.stats.hp ?? 0f,
            GameController.Exists ? GameController.Instance.CountEnemies() : 0, kills,
            Autopilot.Current?.lastMove ?? 0f, Autopilot.Current?.lastVertical ?? 0f,
            Autopilot.Current?.lastThreatX ?? float.NaN, Autopilot.Current?.lastThreatY ?? float.NaN,
            Autopilot.Current?.lastThreat?.GameObject.Name, Autopilot.Current?.lastThreat?.stats.hp ?? 0f,
            (soldier as Rambo)?.isFiring) + others);
    }

    private static void Figures(double[] ms, int count, out double median, out double p99)
    {
        median = p99 = 0;
        int from = count > WarmupFrames ? WarmupFrames : 0;
        int n = count - from;
        if (n <= 0) return;
        var span = new double[n];
        Array.Copy(ms, from, span, 0, n);
        Array.Sort(span);
        median = n % 2 == 1 ? span[n / 2] : (span[n / 2 - 1] + span[n / 2]) / 2;
        p99 = span[Math.Clamp((int)Math.Ceiling(0.99 * n) - 1, 0, n - 1)];
    }
}
