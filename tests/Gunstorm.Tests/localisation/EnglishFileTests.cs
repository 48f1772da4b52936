using Gunstorm.Engine;
using Gunstorm.LangGen;
using Gunstorm.Tests.Core;
using L = Gunstorm.Localisation;

namespace Gunstorm.Tests.Localisation;

/// <summary>The shipped English file: made from the key lists, and holding every key the code looks up.</summary>
[Collection(nameof(DeviceLanguageCollection))]
public class EnglishFileTests : IDisposable
{
    // The keys the game's code asks for by name.
    public static readonly string[] FixedKeys =
    {
        "CONGRATULATIONS", "YOU'VE_GOT_REWARDS!", "CLAIM REWARD SUCCESSFULLY",
        "NOT_ENOUGH_COINS", "Not_enough_gems", "not_enough_medals", "gun_has_max_ammo", "not_enough_skill_point",
        "POINTS:", "Use", "gems", "coins", "Level",
        "you_did_not_spend_any_skill_points", "to reset skill points? Gems spent on upgrading are non-refundable",
        "STAGE", "Stage", "TIPS:", "Normal", "Hard", "Crazy",
    };

    private readonly EngineScope _scope = new();

    public EnglishFileTests()
    {
        DeviceInfo.LanguageOverride = SystemLanguage.English;
        _scope.Load("Menu");
    }

    public void Dispose()
    {
        DeviceInfo.LanguageOverride = null;
        _scope.Dispose();
    }

    private static string Repository()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Gunstorm.slnx"))) return d.FullName;
        throw new DirectoryNotFoundException("The tests run from inside the repository.");
    }

    [Fact]
    public void The_file_is_what_the_key_lists_make()
    {
        string repo = Repository();
        var made = LanguageFiles.Build(Path.Combine(repo, "tools", "Localisation"));
        string shipped = File.ReadAllText(Path.Combine(repo, "content", "Resources", "Localisation", "English.xml"));

        // When this fails, run: dotnet run --project tools/Gunstorm.LangGen
        Assert.Equal(made["English"], shipped);
    }

    [Fact]
    public void Every_fixed_key_has_a_text_and_the_file_loads_without_errors()
    {
        foreach (var key in FixedKeys)
        {
            Assert.True(L.HasKey(key), $"'{key}' is missing from Localisation/English");
            Assert.False(string.IsNullOrWhiteSpace(L.GetString(key)), $"'{key}' has an empty text");
        }
        Assert.DoesNotContain(_scope.Log.Memory.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_stage_captions_fit_how_they_are_used()
    {
        // "STAGE" is followed by a space and the id as it stands; "Stage" is followed by the id and formatted with the difficulty.
        Assert.DoesNotContain("{0}", L.GetString("STAGE"));
        Assert.Equal("NORMAL - STAGE 1.1", string.Format(L.GetString("Stage") + "1.1", "Normal").ToUpperInvariant());
        Assert.Equal("Use <color=yellow>30</color> gems x",
            string.Format(L.GetString("Use") + " <color=yellow>{0}</color> {1} {2}", 30, L.GetString("gems"), "x"));
    }
}
