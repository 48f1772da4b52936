/*
 * Holds the verbs of the command line and passes control to the one asked for. CreateDefault fills
 * the registry, Run looks up the first argument and gives the verb the rest, and the verb's exit
 * code comes back unchanged. The static helpers TryParse and Require are called by the verbs
 * themselves, so that argument errors end with the same hint to run help.
 */
using Gunstorm.Engine.Debugging;

namespace Gunstorm.Cli;

/// <summary>Finds the verb named by the first argument and runs it. New verbs are added in <see cref="CreateDefault"/>.</summary>
public sealed class VerbRegistry
{
    /// <summary>
    /// The order of adding is the order in which help lists the verbs.
    /// </summary>
    private readonly List<ICliVerb> _verbs = new();

    public VerbRegistry(TextWriter output, TextWriter errors)
    {
        Output = output;
        Errors = errors;
    }

    public TextWriter Output { get; }
    public TextWriter Errors { get; }
    public IReadOnlyList<ICliVerb> Verbs => _verbs;

    public static VerbRegistry CreateDefault(TextWriter output, TextWriter errors)
    {
        var registry = new VerbRegistry(output, errors);
        // The help verb gets the registry while it is still being filled. It reads the list only
        // when it runs, so verbs added after it are listed too.
        registry.Add(new HelpVerb(registry));
        registry.Add(new ShotVerb(output, errors));
        registry.Add(new BenchVerb(output, errors));
        registry.Add(new ProfileVerb(output, errors));
        registry.Add(new BootVerb(output, errors));
        registry.Add(new PlayVerb(output, errors));
        return registry;
    }

    public VerbRegistry Add(ICliVerb verb)
    {
        // Find ignores case, so adding "Play" after "play" throws as well; names stay unique and a
        // lookup has one possible answer.
        if (Find(verb.Name) != null) throw new InvalidOperationException($"Verb '{verb.Name}' is added twice.");
        _verbs.Add(verb);
        return this;
    }

    public ICliVerb? Find(string name)
    {
        foreach (var v in _verbs)
            if (string.Equals(v.Name, name, StringComparison.OrdinalIgnoreCase)) return v;
        return null;
    }

    public int Run(IReadOnlyList<string> args)
    {
        if (args.Count == 0)
        {
            // Naming no verb is an error, so the list goes to the error writer here, while an
            // explicit "help" writes it to the output.
            Errors.WriteLine("Name a verb.");
            Errors.Write(HelpVerb.Overview(this));
            return ExitCodes.Usage;
        }
        var verb = Find(args[0]);
        if (verb == null)
        {
            Errors.WriteLine($"Unknown verb '{args[0]}'. Run 'help' for the list.");
            return ExitCodes.Usage;
        }
        // Drops the verb's name: "play --bot" passes on just "--bot", and a verb alone gets an
        // empty array, not null.
        var rest = new string[args.Count - 1];
        for (int i = 1; i < args.Count; i++) rest[i - 1] = args[i];
        return verb.Run(rest);
    }

    /// <summary>Parses a verb's arguments; on failure prints the reason and where to look, and returns false.</summary>
    /// <summary>Prints the usage error for a missing required option; true when the value is there.</summary>
    public static bool Require(ICliVerb verb, TextWriter errors, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] string? value, string option)
    {
        // Only null counts as missing; an empty string passes. The attribute on the parameter lets
        // callers treat the value as non-null after a true result.
        if (value != null) return true;
        errors.WriteLine($"Option '{option}' is required.");
        errors.WriteLine($"Run 'help {verb.Name}' for usage.");
        return false;
    }

    public static bool TryParse(ICliVerb verb, TextWriter errors, IReadOnlyList<string> args, IReadOnlyList<CommandLineOption> options,
        int maxPositionals, out CommandLineArgs parsed)
    {
        // Callers return ExitCodes.Usage on false and must not use parsed then. The verbs here
        // pass 0 for maxPositionals, so they take options only.
        if (CommandLine.TryParse(args, options, maxPositionals, out parsed, out string error)) return true;
        errors.WriteLine(error);
        errors.WriteLine($"Run 'help {verb.Name}' for usage.");
        return false;
    }
}
