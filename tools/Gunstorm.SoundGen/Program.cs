// Gunstorm sound generator: synthesises every shipped clip of the game's sound catalogue and writes
// 16-bit mono or stereo WAV files at 22050 Hz under content/Resources/Sounds.
// Usage: dotnet run -c Release --project tools/Gunstorm.SoundGen [-- [--no-speech] [name ...]]
// The voice lines are spoken by espeak-ng when it is installed (apt-get install -y espeak-ng);
// without it (or with --no-speech) they are made by the built-in formant voice instead.
using Gunstorm;
using Gunstorm.SoundGen;
using Gunstorm.SoundGen.Dsp;
using Gunstorm.SoundGen.Voice;

string root = FindResources();
bool speech = !args.Contains("--no-speech");
var only = args.Where(a => !a.StartsWith("--", StringComparison.Ordinal)).ToHashSet(StringComparer.Ordinal);

var voices = new VoiceMaker(speech);
var recipes = Recipes.All(voices);
var catalogue = SoundCatalog.All.ToList();
var missing = catalogue.Where(e => !recipes.ContainsKey(e.Name)).Select(e => e.Name).ToList();
var extra = recipes.Keys.Where(k => catalogue.All(e => e.Name != k)).ToList();
if (missing.Count > 0 || extra.Count > 0)
{
    Console.Error.WriteLine($"catalogue and recipes differ: no recipe for [{string.Join(", ", missing)}], no clip for [{string.Join(", ", extra)}]");
    return 1;
}
var unknown = only.Where(n => !recipes.ContainsKey(n)).ToList();
if (unknown.Count > 0) { Console.Error.WriteLine($"unknown clip(s): {string.Join(", ", unknown)}"); return 2; }

var todo = catalogue.Where(e => only.Count == 0 || only.Contains(e.Name)).ToList();
long bytes = 0;
var done = 0;
Parallel.ForEach(todo, entry =>
{
    var sound = recipes[entry.Name]();
    string path = Path.Combine(root, entry.Folder, entry.Name + ".wav");
    WavFile.Write(path, sound);
    Interlocked.Add(ref bytes, new FileInfo(path).Length);
    Interlocked.Increment(ref done);
    Console.WriteLine($"{entry.Path,-36} {sound.Seconds,6:0.00} s  {(sound.ChannelCount == 2 ? "stereo" : "mono  ")}  peak {sound.Peak():0.00}");
});
Console.WriteLine($"wrote {done} clips, {bytes / 1048576.0:0.0} MB, under {root} (voices {(voices.Spoken ? "spoken by " + VoiceMaker.SpeechProgram : "from the formant voice")})");
return 0;

static string FindResources()
{
    for (var d = new DirectoryInfo(Directory.GetCurrentDirectory()); d != null; d = d.Parent)
        if (File.Exists(Path.Combine(d.FullName, "Gunstorm.slnx"))) return Path.Combine(d.FullName, "content", "Resources");
    throw new DirectoryNotFoundException("Run from inside the Gunstorm repository.");
}
