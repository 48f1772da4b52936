using Gunstorm.Engine.Storage;

namespace Gunstorm.Engine.Tests.Storage;

public class CrashRecoveryTests
{
    /// <summary>
    /// Saves "first" then "second" (so the .bak holds "first"), then damages the files the way a crash or a full
    /// disk would, reloads, and returns what survived and whether a warning was logged.
    /// </summary>
    private static (string Value, int Warnings) Reload(string damage)
    {
        using var dir = new TempFolder();
        var path = dir.File("profile.json");
        var s = new FileKeyValueStore(path);
        s.SetString("level", "first");
        s.Save();
        s.SetString("level", "second");
        s.Save();

        string mainText = File.ReadAllText(path);
        switch (damage)
        {
            case "truncated temp": File.WriteAllText(path + ".tmp", mainText[..(mainText.Length / 2)]); break;
            case "truncated main": File.WriteAllText(path, mainText[..(mainText.Length / 2)]); break;
            case "empty main": File.WriteAllBytes(path, Array.Empty<byte>()); break;
            case "main not an object": File.WriteAllText(path, "[1, 2]"); break;
            case "main missing": File.Delete(path); break;
            case "both broken": File.WriteAllText(path, "{\"le"); File.WriteAllText(path + ".bak", "{"); break;
        }

        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            var loaded = new FileKeyValueStore(path);
            // Other tests log in parallel into the same sinks: count only lines about this file.
            int warnings = sink.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains(path));
            return (loaded.GetString("level", "(none)"), warnings);
        }
        finally { Log.RemoveSink(sink); }
    }

    [Theory]
    [InlineData("none", "second", 0)]
    [InlineData("truncated temp", "second", 0)]        // crash while writing the new copy: the file is untouched
    [InlineData("truncated main", "first", 1)]         // the file itself is half-written: the backup answers
    [InlineData("empty main", "first", 1)]
    [InlineData("main not an object", "first", 1)]
    [InlineData("main missing", "first", 1)]
    [InlineData("both broken", "(none)", 1)]           // nothing to recover, but no crash
    public void Data_survives_a_crash_at_any_point_of_a_save(string damage, string expected, int warnings)
    {
        var (value, logged) = Reload(damage);
        Assert.Equal(expected, value);
        Assert.Equal(warnings, logged);
    }

    [Fact]
    public void Saving_after_loading_the_backup_repairs_the_file_without_losing_the_backup()
    {
        using var dir = new TempFolder();
        var path = dir.File("profile.json");
        var s = new FileKeyValueStore(path);
        s.SetString("level", "first");
        s.Save();
        s.SetString("level", "second");
        s.Save();
        File.WriteAllText(path, "{\"level\": \"sec");            // torn write

        var recovered = new FileKeyValueStore(path);
        recovered.Save();                                        // rewrites the file from the backup's data
        Assert.Equal("first", new FileKeyValueStore(path).GetString("level"));
        File.WriteAllText(path, "garbage");                      // break it again: the backup must still be good
        Assert.Equal("first", new FileKeyValueStore(path).GetString("level"));
    }
}
