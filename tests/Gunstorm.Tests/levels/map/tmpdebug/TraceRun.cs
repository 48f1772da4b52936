/*
 * Plays one stage with the autopilot and prints its state once per simulated second, to show where
 * a run gets stuck. The stage id comes from the TRACE_STAGE environment variable, and nothing is
 * asserted, so the output is the result. Player data, mode and stage are set before the scene
 * loads.
 */
using Gunstorm.Engine;
using Xunit.Abstractions;

namespace Gunstorm.Tests.Levels.Maps;

public sealed class TraceRun
{
    private readonly ITestOutputHelper output;
    public TraceRun(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void Trace()
    {
        string stage = Environment.GetEnvironmentVariable("TRACE_STAGE") ?? "";
        // Without the variable the test ends here and passes, so an ordinary run does not pay for
        // a trace.
        if (stage.Length == 0) return;
        string dir = Path.Combine(Path.GetTempPath(), "trace-" + Guid.NewGuid());
        Directory.CreateDirectory(dir);
        using var host = new HeadlessHost(1, 1f / 60f);
        host.Context.Application.DataPath = dir;
        GameEntry.RegisterScenes(host.Context);
        StageRun.LoadPlayerData();
        GameData.mode = GameMode.Campaign;
        GameData.currentStage = new StageData(stage, Difficulty.Normal);
        // The hook is static, so it is set for this one load and cleared after it; left in place,
        // it would act on later loads too.
        GamePlayScene.afterBuild = _ => Autopilot.Install(true);
        host.Context.Scenes.LoadSceneNow(GamePlayScene.Name);
        GamePlayScene.afterBuild = null;
        for (int s = 0; s < 300; s++)
        {
            // Sixty steps of 1/60 s make one second, so the loop covers at most 300 s.
            host.Step(60);
            var p = GameController.Instance.Player;
            var map = Map.Current;
            var c = CampaignModeController.Current;
            output.WriteLine($"{s}s x={p?.Transform.Position.X:0.0} y={p?.Transform.Position.Y:0.0} hp={p?.stats.hp:0} zone={map?.CurrentZoneId} rem={map?.remainingMainUnit} state={c?.State} units={GameController.Instance.activeUnits.Count} foes={string.Join(",", GameController.Instance.activeUnits.Values.OfType<BaseEnemy>().Select(e => $"{e.id}@{e.Transform.Position.X:0.0}/{e.Transform.Position.Y:0.0}{(e.isDead ? "d" : "")}{(e.GameObject.ActiveSelf ? "" : "i")}"))} in={((Rambo)p!).inputHorizontalValue:0.0} st={((Rambo)p!).state}");
            if (p != null)
                foreach (float hy in new[] { 0.2f, 0.8f, 1.3f })
                {
                    // Looks one unit to the right, on all layers, for what may block the player at
                    // this height; hits on his own hierarchy are not printed.
                    var hit = Gunstorm.Engine.Physics.Physics2D.Raycast(new System.Numerics.Vector2(p.Transform.Position.X, p.Transform.Position.Y + hy), new System.Numerics.Vector2(1f, 0f), 1f, ~0);
                    if (hit.Collider != null && hit.Collider.GameObject.Transform.Root != p.Transform.Root) output.WriteLine($"   hit at {hy}: {hit.Collider.GameObject.Name} trig={hit.Collider.IsTrigger} layer={hit.Collider.GameObject.Layer} d={hit.Distance:0.00}");
                }
            if (c?.State is StageState.Won or StageState.Lost) break;
        }
    }
}
