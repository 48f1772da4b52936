// Gunstorm data generator: writes every JSON data resource under content/Resources from the design tables,
// and the localisation keys the data names to tools/Localisation/English.data.txt (then run
// tools/Gunstorm.LangGen to merge them into the English language file).
// Usage: dotnet run --project tools/Gunstorm.DataGen [-- --out RESOURCES_DIR --keys KEYS_FILE]
using Gunstorm.DataGen;

string? repo = null;
for (var d = new DirectoryInfo(Directory.GetCurrentDirectory()); d != null; d = d.Parent)
    if (File.Exists(Path.Combine(d.FullName, "Gunstorm.slnx"))) { repo = d.FullName; break; }

string? outDir = null, keysFile = null;
for (int i = 0; i + 1 < args.Length; i += 2)
{
    if (args[i] == "--out") outDir = args[i + 1];
    else if (args[i] == "--keys") keysFile = args[i + 1];
    else { Console.Error.WriteLine($"unknown option '{args[i]}'"); return 2; }
}
if (repo == null && (outDir == null || keysFile == null))
{
    Console.Error.WriteLine("Run from inside the Gunstorm repository, or give --out and --keys.");
    return 2;
}
outDir ??= Path.Combine(repo!, "content", "Resources");
keysFile ??= Path.Combine(repo!, ContentGenerator.KeyListFile);

var result = ContentGenerator.GenerateInto(outDir, keysFile);
Console.WriteLine($"wrote {result.Content.Files.Count} files under {outDir} and {result.Keys.Keys.Count} keys to {keysFile}");
return 0;
