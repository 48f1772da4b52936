namespace Gunstorm.Engine.Debugging;

/// <summary>
/// Makes a static method a debug console command. Parameters may be int, float, bool ("on"/"off") or string;
/// parameters with default values are optional. The method may return nothing, a string or a <see cref="ConsoleResult"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false, Inherited = false)]
public sealed class ConsoleCommandAttribute : Attribute
{
    public ConsoleCommandAttribute(string name, string help)
    {
        Name = name;
        Help = help;
    }

    public string Name { get; }
    public string Help { get; }
}

/// <summary>What a console command printed and whether it failed.</summary>
public readonly record struct ConsoleResult(string Text, bool IsError)
{
    public static ConsoleResult Ok(string text) => new(text, false);
    public static ConsoleResult Error(string text) => new(text, true);
    public override string ToString() => Text;
}
