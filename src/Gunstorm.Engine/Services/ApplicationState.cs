using System.Diagnostics;

namespace Gunstorm.Engine;

/// <summary>Application-level state: frame rate target, focus, quitting, opening links.</summary>
public sealed class ApplicationState
{
    public int TargetFrameRate { get; set; } = 60;
    public bool RunInBackground { get; set; } = true;
    public bool IsFocused { get; internal set; } = true;
    public bool QuitRequested { get; private set; }

    /// <summary>Where saves and logs go (set by the host from the platform convention or --data-dir).</summary>
    public string DataPath { get; set; } = DataFolders.Default();

    /// <summary>Installed by the host; headless runs only record the address.</summary>
    public Action<string>? UrlOpener { get; set; }
    public string? LastOpenedUrl { get; private set; }

    public event Action? Quitting;

    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        if (Quitting == null) return;
        // Each hook on its own: one failing save hook must not skip the others.
        foreach (Action hook in Quitting.GetInvocationList())
        {
            try { hook(); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    /// <summary>Opens a web address in the system browser. Only http and https addresses are opened.</summary>
    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Refused to open '{url}': only http and https addresses are opened.");
            return false;
        }
        LastOpenedUrl = uri.AbsoluteUri;
        UrlOpener?.Invoke(uri.AbsoluteUri);
        return true;
    }

    /// <summary>The desktop opener: hands the address to the system browser without a shell command line.</summary>
    public static void OpenInSystemBrowser(string url)
    {
        try
        {
            if (OperatingSystem.IsWindows()) Process.Start(new ProcessStartInfo(url) { UseShellExecute = true });
            else if (OperatingSystem.IsMacOS()) Process.Start(new ProcessStartInfo("open") { ArgumentList = { url }, UseShellExecute = false });
            else Process.Start(new ProcessStartInfo("xdg-open") { ArgumentList = { url }, UseShellExecute = false });
        }
        catch (Exception e) { Log.Warning($"Could not open the browser: {e.Message}"); }
    }
}

/// <summary>The per-user data folder by platform convention.</summary>
public static class DataFolders
{
    public static string Default()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Gunstorm");
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", "Gunstorm");
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string baseDir = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(baseDir, "gunstorm");
    }
}
