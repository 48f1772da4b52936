namespace Gunstorm.Engine;

/// <summary>Checks and tidies resource paths before any file is touched.</summary>
public static class ResourcePaths
{
    /// <summary>
    /// Turns a resource path into '/'-separated segments without empty or "." parts. Rooted paths and paths with
    /// ".." segments are refused with an error, so no path can reach outside the content folder.
    /// </summary>
    public static bool TryNormalise(string? path, out string normal)
    {
        normal = "";
        if (string.IsNullOrWhiteSpace(path)) return false;
        if (IsTidy(path))
        {
            normal = path;   // the usual case: nothing to change, nothing allocated
            return true;
        }
        var p = path.Replace('\\', '/');
        bool rooted = p.StartsWith('/') || Path.IsPathRooted(path) || (p.Length >= 2 && p[1] == ':') || p.Contains('\0');
        var segments = p.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (rooted || Array.IndexOf(segments, "..") >= 0)
        {
            Log.Error($"Resource path '{path}' was refused: resource paths are relative and stay inside the content folder.");
            return false;
        }
        normal = string.Join('/', segments.Where(s => s != "."));
        return normal.Length > 0;
    }

    private static bool IsTidy(string path)
    {
        if (path[0] == '/' || path[^1] == '/' || (path.Length >= 2 && path[1] == ':')) return false;
        int segmentStart = 0;
        for (int i = 0; i <= path.Length; i++)
        {
            if (i < path.Length)
            {
                char c = path[i];
                if (c == '\\' || c == '\0') return false;
                if (c != '/') continue;
            }
            int len = i - segmentStart;
            if (len == 0) return false;
            if (path[segmentStart] == '.' && (len == 1 || (len == 2 && path[segmentStart + 1] == '.'))) return false;
            segmentStart = i + 1;
        }
        return true;
    }

    /// <summary>The last segment: the name a loaded sound or picture carries.</summary>
    public static string NameOf(string normalPath)
    {
        int slash = normalPath.LastIndexOf('/');
        return slash < 0 ? normalPath : normalPath[(slash + 1)..];
    }
}
