using System.Reflection;

namespace Gunstorm.Engine.Debugging;

/// <summary>
/// The in-game console's model, without any drawing: commands are static methods tagged with
/// <see cref="ConsoleCommandAttribute"/>, found in the engine and in the assemblies given. A line is a command name
/// followed by arguments separated by spaces; double quotes keep spaces inside one argument.
/// Runs on the main loop, like everything else.
/// </summary>
public sealed partial class DebugConsole
{
    public const int HistoryLimit = 64;
    private const string HelpName = "help";

    // "help" needs the console itself, so it is answered here; this method only gives it its parameter list.
    private static readonly MethodInfo HelpShape = typeof(DebugConsole).GetMethod(nameof(HelpParameters), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static void HelpParameters(string command = "") { }

    private readonly Dictionary<string, ConsoleCommand> _byName = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<ConsoleCommand> _sorted = new();
    private readonly List<string> _history = new();

    public DebugConsole(params Assembly[] assemblies)
    {
        Add(new ConsoleCommand(HelpName, "Lists the commands, or shows how to use one.", HelpShape));
        var seen = new HashSet<Assembly> { typeof(DebugConsole).Assembly };
        Discover(typeof(DebugConsole).Assembly);
        foreach (var a in assemblies)
            if (seen.Add(a)) Discover(a);
        _sorted.Sort(static (a, b) => string.CompareOrdinal(a.Name, b.Name));
    }

    /// <summary>Every command, by name.</summary>
    public IReadOnlyList<ConsoleCommand> Commands => _sorted;

    /// <summary>Lines entered, oldest first (repeats in a row kept once).</summary>
    public IReadOnlyList<string> History => _history;

    public bool TryGetCommand(string name, out ConsoleCommand command) => _byName.TryGetValue(name, out command!);

    private void Discover(Assembly assembly)
    {
        Type[] types;
        try { types = assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { types = Array.FindAll(e.Types, static t => t != null)!; }

        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        foreach (var type in types)
        {
            foreach (var m in type.GetMethods(all))
            {
                var attr = m.GetCustomAttribute<ConsoleCommandAttribute>();
                if (attr == null) continue;
                string where = $"{type.FullName}.{m.Name}";
                string? why = ConsoleCommand.Unsupported(m);
                if (why != null) { Log.Error($"Console command '{attr.Name}' ({where}) is skipped: {why}."); continue; }
                if (string.IsNullOrWhiteSpace(attr.Name) || attr.Name.Any(char.IsWhiteSpace))
                {
                    Log.Error($"Console command '{attr.Name}' ({where}) is skipped: a name is one word.");
                    continue;
                }
                if (_byName.TryGetValue(attr.Name, out var existing))
                {
                    Log.Error($"Console command '{attr.Name}' is defined twice; {where} is skipped, {Describe(existing)} is kept.");
                    continue;
                }
                Add(new ConsoleCommand(attr.Name, attr.Help, m));
            }
        }
    }

    private static string Describe(ConsoleCommand c) => c.Method == HelpShape ? "the built-in one" : $"{c.Method.DeclaringType?.FullName}.{c.Method.Name}";

    private void Add(ConsoleCommand c)
    {
        _byName[c.Name] = c;
        _sorted.Add(c);
    }

    private void Remember(string line)
    {
        if (_history.Count > 0 && _history[^1] == line) return;
        if (_history.Count == HistoryLimit) _history.RemoveAt(0);
        _history.Add(line);
    }
}
