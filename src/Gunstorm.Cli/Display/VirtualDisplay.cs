using System.Diagnostics;
using System.Reflection;

namespace Gunstorm.Cli;

/// <summary>
/// Lets window-opening verbs run on a Linux machine without a display by starting themselves again under xvfb-run.
/// </summary>
public static class VirtualDisplay
{
    public const string NoDisplayMessage = "No display: install xvfb (apt-get install -y xvfb) or run under xvfb-run";
    public const string ScreenArguments = "-screen 0 1280x720x24";

    // Set in the child so a display that still fails to appear does not start an endless chain of relaunches.
    private const string RelaunchedVariable = "GUNSTORM_UNDER_XVFB";

    public static bool IsMissing =>
        OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>
    /// Runs this program again with <paramref name="args"/> under xvfb-run and returns its exit code, or prints why it
    /// cannot and returns <see cref="ExitCodes.NoDisplay"/>.
    /// </summary>
    public static int Relaunch(IReadOnlyList<string> args, TextWriter errors)
    {
        string? xvfbRun = FindOnPath("xvfb-run");
        if (xvfbRun == null || Environment.GetEnvironmentVariable(RelaunchedVariable) == "1")
        {
            errors.WriteLine(NoDisplayMessage);
            return ExitCodes.NoDisplay;
        }

        var psi = new ProcessStartInfo(xvfbRun) { UseShellExecute = false };
        psi.ArgumentList.Add("-a");
        psi.ArgumentList.Add("-s");
        psi.ArgumentList.Add(ScreenArguments);
        foreach (var part in OwnCommand()) psi.ArgumentList.Add(part);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment[RelaunchedVariable] = "1";
        // A virtual display has no sound card either; OpenAL's null driver keeps audio start-up quiet.
        psi.Environment["ALSOFT_DRIVERS"] = "null";

        using var child = Process.Start(psi);
        if (child == null)
        {
            errors.WriteLine($"Could not start {xvfbRun}.");
            return ExitCodes.Failed;
        }
        child.WaitForExit();
        return child.ExitCode;
    }

    /// <summary>The executable (and, when run through the dotnet host, the program's dll) that started this process.</summary>
    private static List<string> OwnCommand()
    {
        var parts = new List<string>();
        string exe = Environment.ProcessPath ?? throw new InvalidOperationException("The path of this program is unknown.");
        parts.Add(exe);
        if (string.Equals(Path.GetFileNameWithoutExtension(exe), "dotnet", StringComparison.OrdinalIgnoreCase))
            parts.Add((Assembly.GetEntryAssembly() ?? typeof(VirtualDisplay).Assembly).Location);
        return parts;
    }

    public static string? FindOnPath(string name)
    {
        string? path = Environment.GetEnvironmentVariable("PATH");
        if (string.IsNullOrEmpty(path)) return null;
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = Path.Combine(dir, name);
            if (File.Exists(candidate) && IsExecutable(candidate)) return candidate;
        }
        return null;
    }

    private static bool IsExecutable(string file) =>
        OperatingSystem.IsWindows() ||
        (File.GetUnixFileMode(file) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0;
}
