using System.Text;

namespace Gunstorm.DataGen.Output;

/// <summary>
/// Everything one run generates, by resource file path relative to "content/Resources" ("JSON/Mix/tips.json"),
/// held in memory and kept in ordinal order, so writing is the last step and a run writes nothing when a
/// design table fails a check.
/// </summary>
public sealed class GeneratedContent
{
    private readonly SortedDictionary<string, string> _files = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, string> Files => _files;

    /// <summary>Adds a JSON resource by its resource name without extension ("JSON/Mix/tips").</summary>
    internal void AddJson(string resourceName, object value, bool compact = false) =>
        Add(resourceName + ".json", compact ? Json.Compact(value) : Json.Indented(value));

    internal void Add(string relativeFile, string text)
    {
        if (!_files.TryAdd(relativeFile, text))
            throw new InvalidOperationException($"Two design tables write the same file '{relativeFile}'.");
    }

    /// <summary>
    /// Writes every file under <paramref name="resourcesRoot"/> as UTF-8 without a byte-order mark. Files
    /// left over from earlier runs in the generated folders (<paramref name="ownedFolders"/>) are deleted,
    /// so a renamed record cannot linger.
    /// </summary>
    public void WriteTo(string resourcesRoot, IEnumerable<string> ownedFolders)
    {
        var encoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
        foreach (var folder in ownedFolders)
        {
            var dir = Path.Combine(resourcesRoot, folder);
            if (!Directory.Exists(dir)) continue;
            foreach (var file in Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories))
            {
                var rel = Path.GetRelativePath(resourcesRoot, file).Replace('\\', '/');
                if (!_files.ContainsKey(rel)) File.Delete(file);
            }
        }
        foreach (var (rel, text) in _files)
        {
            var path = Path.Combine(resourcesRoot, rel);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text, encoding);
        }
    }
}
