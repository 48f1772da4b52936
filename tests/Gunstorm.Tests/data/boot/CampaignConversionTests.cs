/*
 * Feeds older campaign progress into the profile, runs the login scene's data steps through
 * BootScope.LoadData and reads back what reached the store. The older entry doubles as the marker
 * for pending work: once it is cleared, a later start has nothing to convert.
 */
namespace Gunstorm.Tests.Data.Boot;

/// <summary>Campaign progress kept per difficulty by older builds, turned into per-stage flags once.</summary>
[Collection(nameof(GameData))]
public sealed class CampaignConversionTests
{
    private const string Older = "{\"Normal\":{\"stageProgress\":{\"1.1\":[true,false,false]}},\"Hard\":{\"stageProgress\":{\"1.1\":[false]}}}";

    /// <summary>
    /// Being listed under a difficulty sets the flag, whatever the list holds: Normal is the first
    /// flag, Hard the second, Crazy the third. In the second case stage 1.2 is under Crazy and
    /// Normal, giving true, false, true, and it stays first because it was met first.
    /// </summary>
    [Theory]
    [InlineData(Older, "{\"1.1\":[true,true,false]}")]
    [InlineData("{\"Crazy\":{\"stageProgress\":{\"1.2\":[]}},\"Normal\":{\"stageProgress\":{\"1.1\":[false],\"1.2\":[]}}}",
        "{\"1.2\":[true,false,true],\"1.1\":[true,false,false]}")]
    [InlineData("{\"Hard\":{\"stageProgress\":{}}}", "{}")]
    public void Older_progress_becomes_stage_flags_and_the_older_entry_is_cleared(string older, string converted)
    {
        using var boot = new BootScope();
        boot.Profile.playerCampaignProgessData.Set(older);

        boot.LoadData();

        Assert.Equal(converted, boot.Stored(p => p.playerCampaignStageProgessData));
        Assert.Equal("", boot.Stored(p => p.playerCampaignProgessData));
        // A missing line gives -1, so this must be checked before the order of the two lines means
        // anything.
        int oldLine = boot.IndexOfLineStarting("PlayerCampaignProgress OLD=");
        Assert.True(oldLine >= 0);
        Assert.True(boot.IndexOfLineStarting("PlayerCampaignProgress=" + converted) > oldLine);
    }

    [Fact]
    public void A_second_start_does_not_convert_again_and_keeps_the_progress_made_since()
    {
        using var boot = new BootScope();
        boot.Profile.playerCampaignProgessData.Set(Older);
        boot.LoadData();
        GameData.playerCampaignStageProgress["1.2"] = new List<bool> { true, false, false };   // a stage won after the conversion
        GameData.playerCampaignStageProgress.Save();
        // Restart also clears the log, so an OLD line found afterwards could only come from the
        // second load.
        boot.Restart();

        boot.LoadData();

        Assert.Equal(-1, boot.IndexOfLineStarting("PlayerCampaignProgress OLD="));
        Assert.Equal("{\"1.1\":[true,true,false],\"1.2\":[true,false,false]}", boot.Stored(p => p.playerCampaignStageProgessData));
        Assert.Equal(new[] { true, false, false }, GameData.playerCampaignStageProgress["1.2"]);
    }

    [Fact]
    public void An_unreadable_older_entry_is_cleared_without_touching_the_stage_progress()
    {
        using var boot = new BootScope();
        boot.Profile.playerCampaignStageProgessData.Set("{\"2.1\":[true,true,true]}");
        // Valid JSON, but an array where an object keyed by difficulty is expected.
        boot.Profile.playerCampaignProgessData.Set("[1,2]");

        boot.LoadData();

        Assert.Equal("{\"2.1\":[true,true,true]}", boot.Stored(p => p.playerCampaignStageProgessData));
        Assert.Equal("", boot.Stored(p => p.playerCampaignProgessData));
    }
}
