namespace Gunstorm.Engine.MonoGame.Host;

/// <summary>Finds the shipped content folder: next to the program, or in the repository when run from a build folder.</summary>
public static class ContentLocator
{
    public static string Find()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            string candidate = Path.Combine(d.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "Resources")) || Directory.Exists(Path.Combine(candidate, "Fonts")))
                return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}
