using Gunstorm.Cli;

return VerbRegistry.CreateDefault(Console.Out, Console.Error).Run(args);
