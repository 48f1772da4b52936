using System.Collections;
using Gunstorm.Engine;
using Gunstorm.Engine.Routines;

namespace Gunstorm;

public sealed partial class CampaignModeController
{
    public const string JetNotAvailable = "[OnSelectBoosterDone] No transport jet in this scene, the soldier starts on foot";
    public const string BoatMissing = "[OnSelectBoosterDone] Boat map without its boat, the stage cannot start";
    public const string UnknownController = "[OnSelectBoosterDone] Unknown controller type=";

    private static readonly WaitForSeconds OneSecond = new(1f);
    private static readonly WaitForSeconds ProgressWait = new(ProgressInterval);

    /// <summary>The arrival jet's maker (the jet arrives with the vehicles); null means the soldier starts on foot.</summary>
    public Func<ICampaignMap, bool>? transportJet;

    /// <summary>Puts the soldier down by the map's controller type and posts <see cref="EventID.GameStart"/>.</summary>
    public void OnSelectBoosterDone()
    {
        if (Map == null || State != StageState.BoosterSelection) return;
        Game.IsPaused = false;
        State = StageState.Placing;
        switch (Map.ControllerType)
        {
            case ControllerType.Boat:
                // Without its boat the stage would start with no player at all.
                if (!Map.HasRacingBoat)
                {
                    DebugCustom.LogError(BoatMissing);
                    State = StageState.Stopped;
                    return;
                }
                break;
            case ControllerType.Rambo:
                if (Map.IsRamboStartOnJet)
                {
                    if (transportJet != null && transportJet(Map)) return;   // the landing posts GameStart
                    DebugCustom.LogWarning(JetNotAvailable);
                }
                if (Game.CreatePlayer(Map.PlayerSpawnPoint, null) == null)
                {
                    State = StageState.Stopped;
                    return;
                }
                break;
            default:
                DebugCustom.LogError(UnknownController + (int)Map.ControllerType);
                State = StageState.Stopped;
                return;
        }
        Game.IsGameStarted = true;
        this.PostEvent(EventID.GameStart);
    }

    /// <summary>The jet's parachute landed: the stage starts.</summary>
    public void OnTransportJetDone()
    {
        if (State != StageState.Placing) return;
        Game.IsGameStarted = true;
        this.PostEvent(EventID.GameStart);
    }

    /// <summary>Play begins: the soldier is enabled, the play clock, the map-progress loop and the side spawns start.</summary>
    public override void StartGame()
    {
        if (State != StageState.Placing) return;
        State = StageState.Playing;
        if (Player != null) Player.Enabled = true;
        StartCoroutine(PlayClock());
        StartCoroutine(MapProgressLoop());
        StartCoroutine(SideSpawnLoop());
    }

    /// <summary>Every second of scaled time while not paused: show the time, then count it.</summary>
    private IEnumerator PlayClock()
    {
        while (true)
        {
            yield return OneSecond;
            if (Game.IsPaused) continue;
            int t = Game.PlayTime;
            Hud?.SetPlayTime(t / 60, t % 60);
            Game.PlayTime = t + 1;
        }
    }

    private IEnumerator MapProgressLoop()
    {
        while (true)
        {
            if (Player != null && Hud != null) Hud.SetMapProgress(StageProgress(Player.Transform.Position));
            yield return ProgressWait;
        }
    }

    /// <summary>Side spawns every <c>timeAutoSpawn</c> seconds while the map and its triggers allow them.</summary>
    private IEnumerator SideSpawnLoop()
    {
        float interval = Map != null && Map.TimeAutoSpawn > 0f ? Map.TimeAutoSpawn : DefaultTimeAutoSpawn;
        var wait = new WaitForSeconds(interval);
        while (State == StageState.Playing || State == StageState.Dying || State == StageState.SaveMe)
        {
            yield return wait;
            if (State == StageState.Playing && !Game.IsPaused) AutoSpawnEnemy();
        }
    }

    /// <summary>Where a point lies between the soldier's spawn and the map's end, 0..1.</summary>
    public float StageProgress(System.Numerics.Vector3 position)
    {
        if (Map == null) return 0f;
        float start = Map.PlayerSpawnPoint.X, end = Map.MapEndPoint.X;
        if (end - start <= 0f) return 0f;
        return Math.Clamp((position.X - start) / (end - start), 0f, 1f);
    }
}
