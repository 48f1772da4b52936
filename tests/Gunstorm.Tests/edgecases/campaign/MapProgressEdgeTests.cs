/*
 * Checks the progress value at two points: what a running stage sends to its HUD over time, and
 * what StageProgress returns for a given position. For the first, a HUD that records each value is
 * handed to the stage and passes almost every other call on to an inner recording HUD. The second
 * asks the stage directly, with positions measured from the map's own spawn and end points.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Tests.Levels.Campaign;

namespace Gunstorm.Tests.EdgeCases.Campaign;

/// <summary>
/// The HUD's map-progress marker: fed twice a second once play begins (never while the booster panel is up),
/// and always within 0..1 wherever the soldier stands.
/// </summary>
[Collection(nameof(GameData))]
public sealed class MapProgressEdgeTests
{
    private sealed class ProgressHud : IStageHud
    {
        /// <summary>
        /// Reporting a booster panel holds the stage before play until SelectBoosterDone is posted,
        /// which gives the test a stretch where no value may arrive.
        /// </summary>
        public readonly RecordingHud inner = new() { hasBoosterPanel = true };
        public readonly List<float> progress = new();
        public bool OpenBoosterSelection() => inner.OpenBoosterSelection();
        public void SetPlayTime(int minutes, int seconds) => inner.SetPlayTime(minutes, seconds);
        public void SetCoins(int coins) => inner.SetCoins(coins);
        public void SetMapProgress(float value) => progress.Add(value);
        public void OpenWin(IReadOnlyList<RewardData> rewards, int stars) => inner.OpenWin(rewards, stars);
        public void OpenLose() => inner.OpenLose();
        public bool OpenSaveMe(int price, bool canAfford, float p, float seconds) => inner.OpenSaveMe(price, canAfford, p, seconds);
        public void SetSaveMeCountdown(float secondsLeft) { }
        public void CloseSaveMe() => inner.CloseSaveMe();
        public void SetControlsVisible(bool visible) => inner.SetControlsVisible(visible);
        public void ShowRateUs() => inner.ShowRateUs();
    }

    [Fact]
    public void The_marker_is_fed_only_once_play_has_begun_and_about_twice_a_second()
    {
        var hud = new ProgressHud();
        using var stage = new StageScope(hud: _ => hud);

        stage.Host.StepSeconds(2f);
        Assert.Empty(hud.progress);   // the booster panel is still up

        EventDispatcher.Instance.PostEvent(EventID.SelectBoosterDone);
        Assert.True(stage.StepUntil(() => stage.Campaign.State == StageState.Playing, 3f));
        // Values that came in while waiting for Playing are dropped, so the count covers just the
        // next two seconds.
        hud.progress.Clear();
        stage.Host.StepSeconds(2f);

        // Two a second over two seconds is about 4; one either way allows for where the window
        // starts within the feeding interval.
        Assert.InRange(hud.progress.Count, 3, 5);
        Assert.All(hud.progress, p => Assert.InRange(p, 0f, 1f));
    }

    // where the soldier stands, as a share of the spawn-to-end run → the marker
    [Theory]
    [InlineData(-2f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]
    public void The_marker_stays_between_start_and_end(float share, float expected)
    {
        using var stage = new StageScope();
        var map = stage.Campaign.Map!;
        float start = map.PlayerSpawnPoint.X, end = map.MapEndPoint.X;
        Assert.True(end > start, "the yard runs left to right");

        // Share -2 lies two run lengths before the spawn and 3 lies two past the end, so they must
        // clamp to 0 and 1.
        float progress = stage.Campaign.StageProgress(new Vector3(start + share * (end - start), 0f, 0f));

        Assert.Equal(expected, progress, 3);
    }
}
