/*
 * Serves the "help" verb from the registry it belongs to. With no argument Run writes the list
 * built by Overview, with one it looks the verb up and prints its whole Help text, and a second
 * argument or an unknown name is a usage error on the error writer. VerbRegistry.Run calls the
 * static Overview too, when no verb is named.
 */
using System.Text;

namespace Gunstorm.Cli;

/// <summary>"help" lists the verbs; "help VERB" prints that verb's help.</summary>
public sealed class HelpVerb : ICliVerb
{
    private readonly VerbRegistry _registry;

    public HelpVerb(VerbRegistry registry) => _registry = registry;

    public string Name => "help";
    public string Help => "help [VERB]\n  Lists the verbs, or explains one.";

    public int Run(IReadOnlyList<string> args)
    {
        if (args.Count == 0)
        {
            _registry.Output.Write(Overview(_registry));
            return ExitCodes.Ok;
        }
        if (args.Count > 1)
        {
            _registry.Errors.WriteLine($"Unexpected argument '{args[1]}'.");
            return ExitCodes.Usage;
        }
        var verb = _registry.Find(args[0]);
        if (verb == null)
        {
            _registry.Errors.WriteLine($"Unknown verb '{args[0]}'. Run 'help' for the list.");
            return ExitCodes.Usage;
        }
        _registry.Output.WriteLine(verb.Help);
        return ExitCodes.Ok;
    }

    public static string Overview(VerbRegistry registry)
    {
        var sb = new StringBuilder();
        sb.AppendLine("Usage: dotnet run -c Release --project src/Gunstorm.Cli -- VERB [options]");
        sb.AppendLine("Verbs:");
        foreach (var v in registry.Verbs)
        {
            // Keeps the text before the first line break, so "help [VERB]\n  Lists the verbs..."
            // is listed as "help [VERB]". A verb's Help must therefore start with its usage line.
            string first = v.Help.Split('\n')[0];
            sb.Append("  ").AppendLine(first);
        }
        sb.AppendLine("Run 'help VERB' for a verb's options.");
        return sb.ToString();
    }
}
