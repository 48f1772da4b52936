/*
 * Turns program arguments into positional words and checked option values. Each option is declared
 * once as a record, and the same object serves three purposes: TryParse matches arguments against
 * it, the resulting CommandLineArgs is queried with it, and Describe prints it as help. Values are
 * stored as text under the option's name, and numbers are converted again on each read. Parsing
 * stops at the first problem and reports it as a message rather than an exception.
 */
namespace Gunstorm.Engine.Debugging;

public enum OptionKind
{
    Text,
    WholeNumber,
    /// <summary>Given or not, with no value ("--dev").</summary>
    Switch,
}

/// <summary>An option a program or verb accepts: "--name VALUE" (or "--name=VALUE"), or a bare "--name" switch.</summary>
public sealed record CommandLineOption(string Name, OptionKind Kind, string Help, int Minimum = int.MinValue);

/// <summary>The options shared by the desktop program and the CLI verbs.</summary>
public static class CommonOptions
{
    public static readonly CommandLineOption DataDir = new("--data-dir", OptionKind.Text, "folder for saves and logs");
    public static readonly CommandLineOption Frames = new("--frames", OptionKind.WholeNumber, "number of frames to run", Minimum: 1);
    public static readonly CommandLineOption Seed = new("--seed", OptionKind.WholeNumber, "seed of the engine's random source");
    public static readonly CommandLineOption Out = new("--out", OptionKind.Text, "file to write");
    public static readonly CommandLineOption Scene = new("--scene", OptionKind.Text, "name of a registered scene");
    public static readonly CommandLineOption Dev = new("--dev", OptionKind.Switch, "developer mode: the backquote key opens the console, F3 shows timings");
}

/// <summary>Parsed arguments: positional words and option values (already checked against their kinds).</summary>
public sealed class CommandLineArgs
{
    private readonly Dictionary<string, string> _values;

    /// <summary>
    /// Keeps both collections by reference: TryParse creates this object empty and fills the
    /// collections afterwards.
    /// </summary>
    internal CommandLineArgs(List<string> positionals, Dictionary<string, string> values)
    {
        Positionals = positionals;
        _values = values;
    }

    public IReadOnlyList<string> Positionals { get; }

    /// <summary>
    /// Looks only for the key, which is how a switch is read: its stored text is empty, so presence
    /// is all it carries.
    /// </summary>
    public bool Has(CommandLineOption option) => _values.ContainsKey(option.Name);

    public string? Text(CommandLineOption option) => _values.TryGetValue(option.Name, out var v) ? v : null;

    public string Text(CommandLineOption option, string fallback) => Text(option) ?? fallback;

    /// <summary>
    /// The fallback covers an absent option and also stored text that is not a whole number, as
    /// when this is asked of a text option.
    /// </summary>
    public int WholeNumber(CommandLineOption option, int fallback) =>
        _values.TryGetValue(option.Name, out var v) && TextValues.TryParseInt(v, out int n) ? n : fallback;
}

/// <summary>
/// Parses program arguments against the options a verb accepts. Anything not asked for is an error rather than
/// being ignored, so a typo such as "--frame 10" cannot silently run the default.
/// </summary>
public static class CommandLine
{
    /// <summary>
    /// On failure the result is still a usable object holding whatever was accepted before the bad
    /// argument, so callers must test the return value before relying on it.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, IReadOnlyList<CommandLineOption> accepted, int maxPositionals,
        out CommandLineArgs result, out string error)
    {
        var positionals = new List<string>();
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        result = new CommandLineArgs(positionals, values);
        error = "";
        bool onlyPositionals = false;

        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // After a bare "--" everything is positional, even "--seed" or a second "--". A single
            // "-" is too short to be an option and is positional as well.
            if (onlyPositionals || !LooksLikeOption(arg))
            {
                if (positionals.Count == maxPositionals) { error = $"Unexpected argument '{arg}'."; return false; }
                positionals.Add(arg);
                continue;
            }
            if (arg == "--") { onlyPositionals = true; continue; }

            string name = arg;
            string? value = null;
            // Only the first '=' splits, so "--out=a=b" gives the name "--out" and the value
            // "a=b".
            int eq = arg.IndexOf('=');
            if (eq > 0) { name = arg[..eq]; value = arg[(eq + 1)..]; }

            var option = Find(accepted, name);
            if (option == null) { error = $"Unknown option '{name}'."; return false; }
            // Tested before the kinds part ways, so a repeated switch is refused just like a
            // repeated value.
            if (values.ContainsKey(option.Name)) { error = $"Option '{name}' is given twice."; return false; }
            if (option.Kind == OptionKind.Switch)
            {
                if (value != null) { error = $"Option '{name}' takes no value."; return false; }
                values[option.Name] = "";
                continue;
            }
            if (value == null)
            {
                // The next argument is taken unless it looks like an option: "--seed -5" works,
                // while "--out -x" fails and has to be written "--out=-x".
                if (i + 1 >= args.Count || LooksLikeOption(args[i + 1])) { error = $"Option '{name}' needs a value."; return false; }
                // Advancing i here consumes the value, so the loop does not read it again as a
                // positional.
                value = args[++i];
            }
            if (!Check(option, value, out error)) return false;
            values[option.Name] = value;
        }
        return true;
    }

    /// <summary>Lines "  --name VALUE  help" for a verb's help text.</summary>
    public static string Describe(IReadOnlyList<CommandLineOption> options)
    {
        var sb = new System.Text.StringBuilder();
        foreach (var o in options)
            sb.Append("  ").Append(o.Name).Append(o.Kind switch { OptionKind.WholeNumber => " N", OptionKind.Switch => "", _ => " VALUE" })
              .Append("  ").AppendLine(o.Help);
        return sb.ToString();
    }

    // "-5" is a value (a negative seed), "-x" and "--x" are options.
    private static bool LooksLikeOption(string arg) =>
        arg.Length > 1 && arg[0] == '-' && !TextValues.TryParseInt(arg, out _);

    /// <summary>
    /// Names match exactly, including case; there are no abbreviations. Null means the option is
    /// not accepted here.
    /// </summary>
    private static CommandLineOption? Find(IReadOnlyList<CommandLineOption> accepted, string name)
    {
        for (int i = 0; i < accepted.Count; i++)
            if (accepted[i].Name == name) return accepted[i];
        return null;
    }

    /// <summary>
    /// Text must not be empty, which rejects "--out=". A number must parse and reach the inclusive
    /// minimum: with Minimum 1, "--frames 0" fails and "--frames 1" passes. The default minimum is
    /// the lowest int, so it excludes nothing.
    /// </summary>
    private static bool Check(CommandLineOption option, string value, out string error)
    {
        error = "";
        if (option.Kind == OptionKind.Text)
        {
            if (value.Length > 0) return true;
            error = $"Option '{option.Name}' needs a value.";
            return false;
        }
        if (!TextValues.TryParseInt(value, out int n))
        {
            error = $"Option '{option.Name}' expects a whole number, got '{value}'.";
            return false;
        }
        if (n < option.Minimum)
        {
            error = $"Option '{option.Name}' must be at least {option.Minimum}, got {n}.";
            return false;
        }
        return true;
    }
}
