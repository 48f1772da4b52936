// Gunstorm language files: merges the key lists in tools/Localisation into
// content/Resources/Localisation/<Language>.xml.
// Usage: dotnet run --project tools/Gunstorm.LangGen [-- --check]   (--check: only report stale files)
using Gunstorm.LangGen;

string repo = FindRepository();
string lists = Path.Combine(repo, "tools", "Localisation");
string output = Path.Combine(repo, "content", "Resources", "Localisation");
bool check = args.Contains("--check");

SortedDictionary<string, string> files;
// The duplicate-key error from Build arrives before any language file is written, so a bad key
// list ends the run with code 1 and leaves the XML files as they were.
try { files = LanguageFiles.Build(lists); }
catch (FormatException e) { Console.Error.WriteLine(e.Message); return 1; }

int stale = 0;
Directory.CreateDirectory(output);
foreach (var (language, xml) in files)
{
    string path = Path.Combine(output, language + ".xml");
    // The whole text is compared, so a copy that differs only in its line ends counts as stale
    // too.
    bool same = File.Exists(path) && File.ReadAllText(path) == xml;
    if (same) continue;
    stale++;
    if (check) Console.Error.WriteLine($"{path} is out of date");
    else File.WriteAllText(path, xml, new System.Text.UTF8Encoding(false));
}
Console.WriteLine(check ? $"{stale} of {files.Count} language files out of date" : $"wrote {stale} of {files.Count} language files under {output}");
// Stale files fail the run only with --check: two stale files give 1 there, but 0 once they have
// been written.
return check && stale > 0 ? 1 : 0;

static string FindRepository()
{
    // The search climbs from the current directory, not from the program's own folder, until
    // Gunstorm.slnx turns up.
    for (var d = new DirectoryInfo(Directory.GetCurrentDirectory()); d != null; d = d.Parent)
        if (File.Exists(Path.Combine(d.FullName, "Gunstorm.slnx"))) return d.FullName;
    throw new DirectoryNotFoundException("Run from inside the Gunstorm repository.");
}
