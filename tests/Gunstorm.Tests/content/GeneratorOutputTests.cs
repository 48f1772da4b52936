/*
 * Runs ContentGenerator into a temporary folder and inspects the result on disk. One test compares
 * a fresh run with the committed files; the other plants files beforehand and looks at which
 * survive. Every test has a folder of its own, which Dispose removes.
 */
using Gunstorm.DataGen;

namespace Gunstorm.Tests.Content;

/// <summary>
/// The committed data is exactly what the generator writes now: a hand edit, a stale commit after a design
/// change, or a generator that is not deterministic (dictionary order, culture, line ends) all fail here.
/// </summary>
public sealed class GeneratorOutputTests : IDisposable
{
    /// <summary>
    /// Only a name so far: the directory appears when a test or the generator first writes. The
    /// GUID keeps parallel runs apart.
    /// </summary>
    private readonly string _temp = Path.Combine(Path.GetTempPath(), "gunstorm-datagen-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test that fails before anything is written leaves no folder, and deleting a missing
        // one would throw.
        if (Directory.Exists(_temp)) Directory.Delete(_temp, recursive: true);
    }

    [Fact]
    public void The_committed_files_are_byte_for_byte_what_a_fresh_run_writes()
    {
        string resources = Path.Combine(_temp, "Resources");
        string keys = Path.Combine(_temp, "English.data.txt");
        ContentGenerator.GenerateInto(resources, keys);

        // Differences are gathered rather than asserted one by one, so a single run shows up to
        // twenty of them.
        var problems = new List<string>();
        // Folders the generator does not own are left out of the comparison.
        foreach (var folder in ContentGenerator.OwnedFolders)
        {
            var made = Files(Path.Combine(resources, folder));
            var shipped = Files(Path.Combine(ShippedContent.Resources, folder));
            foreach (var f in made.Keys.Except(shipped.Keys)) problems.Add($"not committed: {folder}/{f}");
            foreach (var f in shipped.Keys.Except(made.Keys)) problems.Add($"committed but no longer made: {folder}/{f}");
            foreach (var f in made.Keys.Intersect(shipped.Keys))
                if (!File.ReadAllBytes(made[f]).AsSpan().SequenceEqual(File.ReadAllBytes(shipped[f]))) problems.Add($"differs: {folder}/{f}");
        }
        string shippedKeys = Path.Combine(ShippedContent.Repository, ContentGenerator.KeyListFile);
        // The existence check comes first because reading a missing file would throw instead of
        // being reported. Line ends count in the comparison.
        if (!File.Exists(shippedKeys) || File.ReadAllText(shippedKeys) != File.ReadAllText(keys))
            problems.Add($"differs: {ContentGenerator.KeyListFile}");

        // When this fails, run: dotnet run --project tools/Gunstorm.DataGen (then tools/Gunstorm.LangGen), and commit.
        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(20)));
    }

    [Fact]
    public void A_run_removes_files_it_no_longer_makes_from_its_own_folders_only()
    {
        string resources = Path.Combine(_temp, "Resources");
        string stale = Path.Combine(resources, "Scriptable Object", "Gun", "Uzi", "gun_uzi_lv99.json");
        string foreign = Path.Combine(resources, "Sprites", "Gun", "0.png");
        foreach (var f in new[] { stale, foreign })
        {
            Directory.CreateDirectory(Path.GetDirectoryName(f)!);
            File.WriteAllText(f, "x");
        }

        ContentGenerator.GenerateInto(resources, Path.Combine(_temp, "keys.txt"));

        // The last assertion shows that the run really wrote to the folder the stale file was
        // removed from.
        Assert.False(File.Exists(stale));
        Assert.True(File.Exists(foreign));
        Assert.True(File.Exists(Path.Combine(resources, "Scriptable Object", "Gun", "Uzi", "gun_uzi_lv1.json")));
    }

    /// <summary>
    /// Maps relative path to full path, so two trees can be compared by key. A missing folder gives
    /// an empty map, and every file on the other side is then listed as a problem.
    /// </summary>
    private static Dictionary<string, string> Files(string dir) =>
        !Directory.Exists(dir)
            ? new()
            : Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories)
                .ToDictionary(f => Path.GetRelativePath(dir, f).Replace('\\', '/'), f => f, StringComparer.Ordinal);
}
