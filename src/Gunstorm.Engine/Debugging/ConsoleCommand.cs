/*
 * Describes a static method as a console command, reading its parameters by reflection once, at
 * construction, to derive the required argument count and the usage line. The constructor does not
 * validate the method, so discovery calls Unsupported first and logs the reason when it returns
 * one.
 */
using System.Reflection;
using System.Text;

namespace Gunstorm.Engine.Debugging;

/// <summary>One discovered console command: its name, help, the method it calls and a usage line.</summary>
public sealed class ConsoleCommand
{
    internal ConsoleCommand(string name, string help, MethodInfo method)
    {
        Name = name;
        Help = help;
        Method = method;
        Parameters = method.GetParameters();
        // Parameters without a default must be supplied: (int a, float b = 1) gives a count of 1.
        int required = 0;
        foreach (var p in Parameters) if (!p.HasDefaultValue) required++;
        RequiredCount = required;
        Usage = BuildUsage(name, Parameters);
    }

    public string Name { get; }
    public string Help { get; }
    public string Usage { get; }
    internal MethodInfo Method { get; }
    internal ParameterInfo[] Parameters { get; }
    internal int RequiredCount { get; }

    private static string BuildUsage(string name, ParameterInfo[] parameters)
    {
        var sb = new StringBuilder(name);
        foreach (var p in parameters)
        {
            // Angle brackets mark required parameters and square brackets optional ones, so a
            // command "spawn" with (int count, bool armed = false) reads "spawn <count> [on|off]".
            string shape = p.ParameterType == typeof(bool) ? "on|off" : p.Name ?? "value";
            sb.Append(' ').Append(p.HasDefaultValue ? '[' : '<').Append(shape).Append(p.HasDefaultValue ? ']' : '>');
        }
        return sb.ToString();
    }

    /// <summary>Why the method cannot be a command, or null when it can.</summary>
    internal static string? Unsupported(MethodInfo m)
    {
        if (!m.IsStatic) return "it is not static";
        if (m.ContainsGenericParameters) return "it is generic";
        var r = m.ReturnType;
        // The return type must be exactly one of these three; a method returning int, for example,
        // is refused.
        if (r != typeof(void) && r != typeof(string) && r != typeof(ConsoleResult)) return $"it returns {r.Name}";
        foreach (var p in m.GetParameters())
        {
            if (p.ParameterType.IsByRef || !TextValues.IsSupported(p.ParameterType))
                return $"parameter '{p.Name}' is {p.ParameterType.Name} (int, float, bool and string are supported)";
        }
        return null;
    }
}
