namespace Gunstorm.Engine.Debugging;

/// <summary>Several commands on one line, separated by semicolons ("colliders on; bones on").</summary>
public sealed partial class DebugConsole
{
    /// <summary>
    /// Runs each command of the line in turn (semicolons inside double quotes do not separate) and returns their
    /// results in order; the whole line goes into the history once, so Up brings all of it back.
    /// </summary>
    public List<ConsoleResult> ExecuteAll(string line)
    {
        var results = new List<ConsoleResult>();
        string trimmed = (line ?? "").Trim();
        if (trimmed.Length == 0) return results;
        var parts = SplitCommands(trimmed);
        if (parts.Count == 0) return results;
        if (parts.Count == 1) { results.Add(Execute(trimmed)); return results; }

        foreach (var part in parts) results.Add(Run(part));
        Remember(trimmed);
        return results;
    }

    internal static List<string> SplitCommands(string line)
    {
        var parts = new List<string>();
        bool inQuotes = false;
        int start = 0;
        for (int i = 0; i < line.Length; i++)
        {
            if (line[i] == '"') inQuotes = !inQuotes;
            else if (line[i] == ';' && !inQuotes)
            {
                AddPart(parts, line, start, i);
                start = i + 1;
            }
        }
        AddPart(parts, line, start, line.Length);
        return parts;
    }

    private static void AddPart(List<string> parts, string line, int start, int end)
    {
        string part = line[start..end].Trim();
        if (part.Length > 0) parts.Add(part);
    }
}
