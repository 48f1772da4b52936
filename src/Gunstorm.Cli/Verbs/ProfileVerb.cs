/*
 * Shows what a saved profile contains, for inspection from the command line. Run builds the
 * decryption from the game settings, lets ProfileDump open the store in the given folder and
 * prints the entries as indented JSON. Errors and the note about the backup go to the error
 * writer, so the output can be piped into a JSON reader.
 */
using Gunstorm.Engine.Debugging;
using Kelp.Sdk.SecurityHelper;
using Newtonsoft.Json;

namespace Gunstorm.Cli;

/// <summary>Prints the profile of a data folder opened, as one JSON object of tag → plain text. Writes nothing.</summary>
public sealed class ProfileVerb : ICliVerb
{
    private static readonly CommandLineOption[] Options = { CommonOptions.DataDir };

    private readonly TextWriter _output, _errors;

    public ProfileVerb(TextWriter output, TextWriter errors)
    {
        _output = output;
        _errors = errors;
    }

    public string Name => "profile";

    public string Help =>
        "profile --data-dir DIR\n" +
        $"  Opens DIR/{ProfileManager.StoreFileName} with the pass phrase and salt of the settings (content/{GameSettings.FileName}\n" +
        $"  or {GameSettings.PassphraseVariable} and {GameSettings.SaltVariable}) and prints every stored entry as\n" +
        "  tag -> plain text in one JSON object; entries that open to nothing are null. Reads the .bak when the\n" +
        "  file is missing or unreadable, as the game does.\n" +
        CommandLine.Describe(Options);

    public int Run(IReadOnlyList<string> args)
    {
        if (!VerbRegistry.TryParse(this, _errors, args, Options, 0, out var parsed)) return ExitCodes.Usage;
        string? dataDir = parsed.Text(CommonOptions.DataDir);
        // There is no throwaway folder to fall back on here, unlike in the play and shot verbs, so
        // the option is required.
        if (!VerbRegistry.Require(this, _errors, dataDir, "--data-dir")) return ExitCodes.Usage;

        var settings = GameSettings.Load();
        // The pass phrase and salt must be the ones the profile was saved with;
        // ShotVerb.OpenProfile gives the same two settings to ProfileManager.Init.
        var encryption = new DataEncryption(settings.profilePassphrase, settings.profileSalt);
        var entries = ProfileDump.Open(ProfileManager.StorePath(dataDir), encryption, out string? problem, out bool fromBackup);
        // Null entries mark the failure, and problem then carries the reason.
        if (entries == null)
        {
            _errors.WriteLine($"Cannot read the profile: {problem}");
            return ExitCodes.Failed;
        }
        // Reading from the backup is only a notice; the exit code is still Ok.
        if (fromBackup) _errors.WriteLine("The profile file is missing or unreadable; showing its backup.");
        _output.WriteLine(entries.ToString(Formatting.Indented));
        return ExitCodes.Ok;
    }
}
