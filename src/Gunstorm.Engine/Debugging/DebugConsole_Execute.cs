/*
 * Turns a typed line into a call to a static method and packs the outcome into a ConsoleResult.
 * Execute trims the line and hands it to the history, then Run splits it, looks the first word up
 * in _byName, checks the argument count, converts each word to its parameter's type and invokes
 * the method by reflection. A line that fails one of those checks returns an error before any
 * command is invoked. Help is answered here from _byName and _sorted.
 */
using System.Globalization;
using System.Reflection;
using System.Text;

namespace Gunstorm.Engine.Debugging;

/// <summary>Running one line: splitting it, binding the arguments and calling the command.</summary>
public sealed partial class DebugConsole
{
    public ConsoleResult Execute(string line)
    {
        // Null counts as an empty line, and a blank line succeeds without reaching the history.
        string trimmed = (line ?? "").Trim();
        if (trimmed.Length == 0) return ConsoleResult.Ok("");
        // Done before running, so a line that fails is passed to the history too.
        Remember(trimmed);
        return Run(trimmed);
    }

    /// <summary>Runs one trimmed, non-empty command without touching the history.</summary>
    private ConsoleResult Run(string trimmed)
    {
        if (!TrySplit(trimmed, out var words, out string splitError)) return ConsoleResult.Error(splitError);
        // words[0] exists here: trimmed, non-empty text yields at least one word, even if it is
        // only a pair of quotes.
        if (!_byName.TryGetValue(words[0], out var command))
            return ConsoleResult.Error($"Unknown command '{words[0]}'. Type 'help' for the list.");

        int given = words.Count - 1;
        // With one required parameter out of three, one to three arguments pass; none or four are
        // refused.
        if (given < command.RequiredCount || given > command.Parameters.Length)
        {
            string count = command.Parameters.Length == 0 ? "no arguments" : Plural(command.RequiredCount, command.Parameters.Length);
            return ConsoleResult.Error($"'{command.Name}' takes {count}, got {given}. Usage: {command.Usage}");
        }

        if (command.Method == HelpShape) return Help(given == 1 ? words[1] : null);

        var args = new object?[command.Parameters.Length];
        for (int i = 0; i < args.Length; i++)
        {
            var p = command.Parameters[i];
            // Parameters past the typed words take their defaults. Words are offset by one because
            // words[0] is the command name.
            if (i >= given) { args[i] = p.DefaultValue; continue; }
            if (!TextValues.TryParse(p.ParameterType, words[i + 1], out args[i]))
                return ConsoleResult.Error($"Argument '{p.Name}' expects {TextValues.Describe(p.ParameterType)}, got '{words[i + 1]}'. Usage: {command.Usage}");
        }

        object? returned;
        // Reflection wraps whatever the command throws, so the inner exception is the one logged
        // and shown.
        try { returned = command.Method.Invoke(null, args); }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            Log.Exception(e.InnerException);
            return ConsoleResult.Error($"'{command.Name}' failed: {e.InnerException.Message}");
        }
        // Null and other return types count as success with no text.
        return returned switch
        {
            ConsoleResult r => r,
            string s => ConsoleResult.Ok(s),
            _ => ConsoleResult.Ok(""),
        };
    }

    private static string Plural(int min, int max)
    {
        static string Args(int n) => n == 1 ? "1 argument" : $"{n} arguments";
        return min == max ? Args(max) : $"{min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)} arguments";
    }

    private ConsoleResult Help(string? name)
    {
        if (name != null)
        {
            return _byName.TryGetValue(name, out var c)
                ? ConsoleResult.Ok($"{c.Usage}\n  {c.Help}")
                : ConsoleResult.Error($"Unknown command '{name}'. Type 'help' for the list.");
        }
        var sb = new StringBuilder();
        foreach (var c in _sorted)
        {
            if (sb.Length > 0) sb.Append('\n');
            sb.Append(c.Usage).Append(" - ").Append(c.Help);
        }
        return ConsoleResult.Ok(sb.ToString());
    }

    /// <summary>Splits on spaces; "double quoted" text is one word (quotes removed, "" gives an empty word).</summary>
    internal static bool TrySplit(string line, out List<string> words, out string error)
    {
        words = new List<string>();
        error = "";
        var word = new StringBuilder();
        // hasWord is separate from the word's length so that a quoted empty string still counts.
        // Quotes do not end a word: "a b"c becomes the single word a bc.
        bool inQuotes = false, hasWord = false;
        foreach (char ch in line)
        {
            if (ch == '"') { inQuotes = !inQuotes; hasWord = true; continue; }
            if (!inQuotes && char.IsWhiteSpace(ch))
            {
                if (hasWord) { words.Add(word.ToString()); word.Clear(); hasWord = false; }
                continue;
            }
            word.Append(ch);
            hasWord = true;
        }
        if (inQuotes) { error = "Missing closing quote."; return false; }
        if (hasWord) words.Add(word.ToString());
        return true;
    }
}
