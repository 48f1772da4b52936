/*
 * Checks how GameSettings.Load combines the settings file with environment variables, and what it
 * reports when the file is missing or broken. Each test writes its own file in a temporary
 * directory and passes a lookup function in place of the real environment, so the machine's
 * variables cannot change the result. Log lines are captured to check both that problems are
 * reported and that ordinary loads stay quiet.
 */
using Gunstorm.Engine;

namespace Gunstorm.Tests.Data.Profile;

public sealed class GameSettingsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("gunstorm-settings-").FullName;
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    private void WriteFile(string json) => File.WriteAllText(Path.Combine(_dir, GameSettings.FileName), json);

    /// <summary>
    /// When no name matches, Array.Find returns the default tuple, whose Value is null; that is how
    /// a variable that is not set looks to Load.
    /// </summary>
    private static Func<string, string?> Environment(params (string Name, string Value)[] set) =>
        name => Array.Find(set, v => v.Name == name).Value;

    [Theory]
    [InlineData(null, null, null, "Q7w", "Salt1234", "")]
    [InlineData("k9Z", "Pepper88", "http://127.0.0.1:9/time", "k9Z", "Pepper88", "http://127.0.0.1:9/time")]
    [InlineData("", "", "", "Q7w", "Salt1234", "")]
    public void Environment_variables_that_are_set_replace_the_file_values(
        string? passphrase, string? salt, string? url, string wantPassphrase, string wantSalt, string wantUrl)
    {
        WriteFile("{\"profilePassphrase\":\"Q7w\",\"profileSalt\":\"Salt1234\",\"timeServiceUrl\":\"\"}");
        // A null argument leaves the variable out, while an empty string sets it to empty. Both
        // must keep the file's value, as the first and third rows show.
        var set = new List<(string, string)>();
        if (passphrase != null) set.Add((GameSettings.PassphraseVariable, passphrase));
        if (salt != null) set.Add((GameSettings.SaltVariable, salt));
        if (url != null) set.Add((GameSettings.TimeServiceUrlVariable, url));

        var settings = GameSettings.Load(_dir, Environment(set.ToArray()));

        Assert.Equal(wantPassphrase, settings.profilePassphrase);
        Assert.Equal(wantSalt, settings.profileSalt);
        Assert.Equal(wantUrl, settings.timeServiceUrl);
        Assert.Empty(_log.Lines.Memory.Lines);
    }

    [Fact]
    public void A_missing_file_logs_an_error_and_leaves_the_values_empty()
    {
        var settings = GameSettings.Load(_dir, Environment());

        // The message names the full path, which tells the reader where the file was expected.
        Assert.Equal(1, _log.Lines.Count(LogLevel.Error, "[GameSettings] File not found: " + Path.Combine(_dir, GameSettings.FileName)));
        Assert.Equal("", settings.profilePassphrase);
        Assert.Equal("", settings.timeServiceUrl);
    }

    // The parser quotes the text it stopped at; here that text is the pass phrase.
    [Fact]
    public void A_broken_file_is_reported_without_its_contents()
    {
        // The unquoted #Q~ is not valid JSON, so parsing stops inside the pass phrase, before the
        // salt is reached.
        WriteFile("{\"profilePassphrase\": #Q~, \"profileSalt\": \"Salt1234\"}");

        var settings = GameSettings.Load(_dir, Environment());

        Assert.Contains(_log.Lines.Memory.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("[GameSettings] File unreadable: "));
        // The '#' stands for the broken pass phrase: if a log line quoted any text from that
        // point, it would show up here.
        Assert.DoesNotContain(_log.Lines.Memory.Lines, l => l.Message.Contains('#') || l.Message.Contains("Salt1234"));
        Assert.Equal("", settings.profileSalt);
    }

    [Fact]
    public void The_shipped_settings_hold_a_pass_phrase_and_salt_of_the_right_lengths_and_no_test_values()
    {
        // With no directory given, Load uses its default location; the empty environment makes
        // sure that the file's own values are measured.
        var settings = GameSettings.Load(environment: Environment());

        Assert.Equal(GameSettings.PassphraseLength, settings.profilePassphrase.Length);
        Assert.Equal(GameSettings.SaltLength, settings.profileSalt.Length);
        Assert.NotEqual(SealedStore.Passphrase, settings.profilePassphrase);
        Assert.NotEqual(SealedStore.Salt, settings.profileSalt);
        Assert.Equal("", settings.timeServiceUrl);
    }
}
