namespace Gunstorm.Engine;

/// <summary>
/// Finds the game's content folder. A published build carries "content" next to its binaries; when running from
/// the source tree (dotnet run, dotnet test) the binaries sit in bin/ below the repository, so the nearest
/// "content" folder above them is the repository's. Resources live in "&lt;content&gt;/Resources/", and a
/// "content" folder holding them wins over a nearer one that does not (a test project may have a folder of
/// that name for its own sources).
/// </summary>
public static class ContentLocator
{
    public const string ContentFolder = "content";
    public const string ResourcesFolder = "Resources";

    /// <summary>The content folder found from <paramref name="start"/> (the binaries' folder by default).</summary>
    public static string FindContentRoot(string? start = null)
    {
        var first = Path.GetFullPath(start ?? AppContext.BaseDirectory);
        string? nearest = null;
        for (var dir = new DirectoryInfo(first); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, ContentFolder);
            if (!Directory.Exists(candidate)) continue;
            if (Directory.Exists(Path.Combine(candidate, ResourcesFolder))) return candidate;
            nearest ??= candidate;
        }
        // Nothing with resources found: the nearest "content" folder, or where a build would put it, so every
        // lookup simply finds nothing.
        return nearest ?? Path.Combine(first, ContentFolder);
    }
}
