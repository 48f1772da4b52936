using Gunstorm.Engine;
using Gunstorm.Tests.Levels.Maps;

namespace Gunstorm.Tests.EdgeCases.Campaign;

/// <summary>
/// Zone progress when kills and entries come in unusual orders: main units killed before their zone is
/// entered, a death reported twice, kills behind the soldier after he moved on.
/// </summary>
public sealed class ZoneOrderEdgeTests
{
    /// <summary>Zone 1: two main units; zone 2: none; zone 3 (final): one.</summary>
    private static MapData ThreeZones() => new()
    {
        enemyData = new()
        {
            MapFixture.Entry(0, 1, 1, true), MapFixture.Entry(1, 1, 1, true), MapFixture.Entry(2, 3, 2, true),
        },
    };

    // steps: "k1"/"k3" kill a new main unit of zone 1/3, "again" reports the last death once more,
    // "e2"/"e3" the soldier enters zone 2/3 → zone clears (camera moves), stage finishes, with slow motion
    [Theory]
    [InlineData("k3 e2 e3", 1, 1, false)]           // the final zone was emptied early: it finishes on entry
    [InlineData("e2 e3 k3 again", 1, 1, true)]      // one death told twice finishes once
    [InlineData("k1 k1 again", 1, 0, false)]        // zone 1 opens once
    [InlineData("k1 k1 k1", 1, 0, false)]           // an extra main unit killed after the zone opened
    [InlineData("e2 e3 k1", 1, 0, false)]           // a kill left behind does not touch the final zone
    [InlineData("k1 k1 e2 e3 k3", 2, 1, true)]
    public void Zones_clear_and_the_stage_finishes_once_whatever_the_order(string steps, int cameraMoves, int finishes, bool slowMotion)
    {
        using var f = new MapFixture();
        var map = f.Build(3, ThreeZones());
        BaseEnemy? last = null;
        bool slowed = false;

        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "k1": f.Kill(last = f.MainEnemy(1)); break;
                case "k3": f.Kill(last = f.MainEnemy(3, 45f)); break;
                case "again": f.Kill(last!); break;
                default: EventDispatcher.Instance.PostEvent(EventID.EnterZone, null, step[1] - '0'); break;
            }
            slowed |= f.Host.Context.Time.TimeScale < 1f;
        }
        f.Host.StepSeconds(4f);

        Assert.Equal(cameraMoves, f.Count(EventID.MoveCameraToNewZone));
        Assert.Equal(finishes, f.Count(EventID.FinishStage));
        Assert.Equal(slowMotion, slowed);
        Assert.Equal(1f, f.Host.Context.Time.TimeScale);
        Assert.True(map.remainingMainUnit >= 0);
    }
}

/// <summary>The camera's "scrolled on" signal opens only the wall of the zone it names, and never the final zone's.</summary>
public sealed class ZoneWallEdgeTests
{
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(1, 2, true)]    // another zone's signal
    [InlineData(3, 3, true)]    // the final zone keeps its end wall
    public void Clear_zone_opens_only_the_named_non_final_zone(int lockedZone, int signal, bool wallStaysUp)
    {
        using var f = new MapFixture();
        var map = f.Build(3, new MapData());
        var zone = map.mainZones[lockedZone - 1];
        zone.Lock();
        Assert.True(zone.wallEnd!.ActiveSelf);
        f.Host.Step(1);

        EventDispatcher.Instance.PostEvent(EventID.ClearZone, null, signal);

        Assert.Equal(wallStaysUp, zone.wallEnd.ActiveSelf);
    }
}
