namespace Gunstorm.ArtGen;

public static class ContentPaths
{
    /// <summary>The repository's content folder, found by walking up from the working folder.</summary>
    public static string FindContentRoot()
    {
        for (var d = new DirectoryInfo(Directory.GetCurrentDirectory()); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Gunstorm.slnx"))) return Path.Combine(d.FullName, "content");
        throw new DirectoryNotFoundException("Run from inside the Gunstorm repository.");
    }
}
