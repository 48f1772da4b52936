namespace Gunstorm.Cli;

/// <summary>One command of the CLI ("shot", "bench"...). Run gets the arguments after the verb's name.</summary>
public interface ICliVerb
{
    string Name { get; }

    /// <summary>Usage line first, then what the verb does and its options.</summary>
    string Help { get; }

    int Run(IReadOnlyList<string> args);
}

/// <summary>Process exit codes shared by every verb.</summary>
public static class ExitCodes
{
    public const int Ok = 0;
    public const int Failed = 1;
    public const int Usage = 2;
    public const int NoDisplay = 3;
}
