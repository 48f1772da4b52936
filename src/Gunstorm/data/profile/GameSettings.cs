using Gunstorm.Engine;
using Newtonsoft.Json;

namespace Gunstorm;

/// <summary>
/// Build settings read at start-up from "settings.json" in the content folder: the profile's pass phrase and
/// salt, and the address of the time service. Each can be replaced by an environment variable, so a test run
/// or another build can use its own values without editing the file.
/// The pass phrase and the salt are secrets of the build: they are never logged, not even in error lines.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.json";
    public const string PassphraseVariable = "GUNSTORM_PROFILE_PASSPHRASE";
    public const string SaltVariable = "GUNSTORM_PROFILE_SALT";
    public const string TimeServiceUrlVariable = "GUNSTORM_TIME_SERVICE_URL";
    public const int PassphraseLength = 3;
    public const int SaltLength = 8;

    private static GameSettings? _current;

    public string profilePassphrase = "";
    public string profileSalt = "";

    /// <summary>Empty means there is no time service: no request is sent and the device clock is used.</summary>
    public string timeServiceUrl = "";

    /// <summary>The settings of this run, read on first use.</summary>
    public static GameSettings Current => _current ??= Load();

    /// <summary>
    /// Reads the settings file of <paramref name="contentRoot"/> (the game's content folder by default), then
    /// applies the environment variables that are set and not empty. A missing or unreadable file logs an
    /// error and leaves the values empty; a profile sealed with the build's values then cannot be opened, and
    /// the game starts as a new player without touching the entries it cannot read.
    /// </summary>
    public static GameSettings Load(string? contentRoot = null, Func<string, string?>? environment = null)
    {
        string path = Path.Combine(contentRoot ?? ContentLocator.FindContentRoot(), FileName);
        var settings = ReadFile(path) ?? new GameSettings();
        environment ??= Environment.GetEnvironmentVariable;
        settings.profilePassphrase = Override(environment(PassphraseVariable), settings.profilePassphrase);
        settings.profileSalt = Override(environment(SaltVariable), settings.profileSalt);
        settings.timeServiceUrl = Override(environment(TimeServiceUrlVariable), settings.timeServiceUrl);
        CheckLength(nameof(profilePassphrase), settings.profilePassphrase, PassphraseLength);
        CheckLength(nameof(profileSalt), settings.profileSalt, SaltLength);
        return settings;
    }

    private static GameSettings? ReadFile(string path)
    {
        if (!File.Exists(path))
        {
            Log.Error("[GameSettings] File not found: " + path);
            return null;
        }
        try
        {
            var read = JsonConvert.DeserializeObject<GameSettings>(File.ReadAllText(path));
            if (read == null) throw new JsonSerializationException("the file holds no settings");
            read.profilePassphrase ??= "";
            read.profileSalt ??= "";
            read.timeServiceUrl ??= "";
            return read;
        }
        catch (JsonException e)
        {
            // The parser's message can quote the text it stopped at, which may be a secret; give the place only.
            string where = e is JsonReaderException r ? $" at line {r.LineNumber}, position {r.LinePosition}" : "";
            Log.Error("[GameSettings] File unreadable: " + path + where);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("[GameSettings] File unreadable: " + path + " (" + e.Message + ")");
            return null;
        }
    }

    private static string Override(string? fromEnvironment, string fromFile) =>
        string.IsNullOrEmpty(fromEnvironment) ? fromFile : fromEnvironment;

    private static void CheckLength(string name, string value, int expected)
    {
        if (value.Length == 0) Log.Error($"[GameSettings] {name} is not set");
        else if (value.Length != expected) Log.Warning($"[GameSettings] {name} has {value.Length} characters, expected {expected}");
    }
}
