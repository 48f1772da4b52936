using Gunstorm.Engine;

namespace Gunstorm.Tests.Levels.Maps;

/// <summary>
/// Each shipped stage can be won with the new player's gear: the autopilot plays it headless from a fresh
/// profile. A layout change that strands the soldier (a plank over a knife rusher, a hole, a zone that never
/// opens) fails here long before anyone plays it. A few seeds per stage, because one lucky run hides a fight
/// the bot only wins by chance (a helicopter's missiles, a house's waves, a side spawn behind the zone's wall).
/// </summary>
public sealed class StageAutopilotTests
{
    public static readonly int[] Seeds = { 1, 2, 7 };

    public static IEnumerable<object[]> Runs =>
        ShippedStages.Ids.SelectMany(id => Seeds.Select(seed => new object[] { id, seed }));

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_autopilot_wins_the_stage_on_normal_from_a_new_profile(string id, int seed)
    {
        string dir = Path.Combine(Path.GetTempPath(), "gunstorm-stage-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            using var host = new HeadlessHost(seed, 1f / 60f);
            host.Context.Application.DataPath = dir;
            GameEntry.RegisterScenes(host.Context);
            StageRun.LoadPlayerData();
            var result = StageRun.Play(host, id, Difficulty.Normal, bot: true, acceptRevive: true, maxSeconds: 400f);
            Assert.Equal("won", result.result);
            Assert.InRange(result.seconds, 40f, 300f);
        }
        finally
        {
            ProfileManager.Close();
            GameData.ResetAll();
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
