/*
 * Checks the key-value stores and supplies TempFolder, the throwaway directory that other tests
 * use too. Shared behaviour runs against both the memory and the file store through Make; the rest
 * concerns files only: reloading, saving on quit, backups and parallel saves. File tests prove
 * persistence by opening a second FileKeyValueStore on the same path, since the first could answer
 * from memory.
 */
using System.Globalization;
using Gunstorm.Engine.Storage;

namespace Gunstorm.Engine.Tests.Storage;

/// <summary>A fresh folder per test, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    /// <summary>
    /// Property initializers run before the constructor body, so Path is already set here.
    /// </summary>
    public TempFolder() => Directory.CreateDirectory(Path);
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "gunstorm-tests", Guid.NewGuid().ToString("N"));
    public string File(string name) => System.IO.Path.Combine(Path, name);
    public void Dispose()
    {
        // A folder that is already gone or still has a file in use must not fail the test.
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}

public class StoreTests
{
    public static TheoryData<string> Kinds => new() { "memory", "file" };

    private static IKeyValueStore Make(string kind, TempFolder dir) =>
        kind == "memory" ? new MemoryKeyValueStore() : new FileKeyValueStore(dir.File("prefs.json"));

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Typed_values_defaults_and_deletes(string kind)
    {
        using var dir = new TempFolder();
        var culture = CultureInfo.CurrentCulture;
        // Under this culture 0.35 would be written "0,35". The check for the text "0.35" fails if
        // the store formats with the current culture.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");   // a decimal comma must not leak into the data
        try
        {
            var s = Make(kind, dir);
            s.SetInt("coins", -42);
            s.SetFloat("music_volume", 0.35f);
            s.SetString("name", "Rex");
            s.SetString("sealed", "a.b=c");
            Assert.Equal(-42, s.GetInt("coins"));
            Assert.Equal(0.35f, s.GetFloat("music_volume"));
            Assert.Equal("0.35", s.GetString("music_volume"));
            Assert.Equal(7, s.GetInt("name", 7));                  // not a number: the default
            Assert.Equal(1f, s.GetFloat("missing", 1f));
            Assert.Equal("", s.GetString("missing"));
            Assert.False(s.HasKey("missing"));
            s.DeleteKey("coins");
            Assert.False(s.HasKey("coins"));
            Assert.True(s.HasKey("name"));
            s.DeleteAll();
            Assert.False(s.HasKey("name"));
            s.Save();
        }
        finally { CultureInfo.CurrentCulture = culture; }
    }

    [Fact]
    public void File_store_survives_a_reload_and_delete_all_is_saved_too()
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        var a = new FileKeyValueStore(path);
        a.SetString("gun_normal_id", "3");
        a.SetFloat("sound_volume", 0.5f);
        a.SetString("date", "2024-03-01T10:00:00");           // must come back as the same text, not a parsed date
        a.Save();

        var b = new FileKeyValueStore(path);
        // Saved as the text "3" and read as a number: the getter converts, whatever setter was
        // used.
        Assert.Equal(3, b.GetInt("gun_normal_id"));
        Assert.Equal(0.5f, b.GetFloat("sound_volume"));
        Assert.Equal("2024-03-01T10:00:00", b.GetString("date"));
        b.DeleteAll();
        b.Save();

        var c = new FileKeyValueStore(path);
        Assert.Equal(0, c.Count);
        // Saving goes through a temporary file, which must not be left behind.
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void Quitting_the_application_saves()
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        var app = new ApplicationState();
        // Save is not called here, so the value can reach the disk only through Quit.
        var s = new FileKeyValueStore(path, saveOnQuit: app);
        s.SetInt("stars", 3);
        app.Quit();
        Assert.Equal(3, new FileKeyValueStore(path).GetInt("stars"));
    }

    [Fact]
    public async Task Each_save_keeps_the_previous_file_as_backup_and_concurrent_saves_do_not_clash()
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        var s = new FileKeyValueStore(path);
        s.SetInt("v", 1);
        s.Save();
        s.SetInt("v", 2);
        s.Save();
        // If an unchanged save still wrote the file, the backup would move on from 1 to 2.
        s.Save();                                             // nothing changed: the backup still holds 1
        Assert.Equal(1, BackupValue(path));

        for (int round = 0; round < 20; round++)
        {
            s.SetInt("v", 100 + round);
            // Four saves race with the change to "w", so any of them may or may not include it.
            // The Save after WhenAll settles that, and after round 19 the file must hold v = 100 +
            // 19 = 119 and w = 19.
            var saves = Enumerable.Range(0, 4).Select(_ => Task.Run(s.Save)).ToArray();
            s.SetInt("w", round);
            await Task.WhenAll(saves);
            s.Save();
        }
        var reloaded = new FileKeyValueStore(path);
        Assert.Equal(119, reloaded.GetInt("v"));
        Assert.Equal(19, reloaded.GetInt("w"));
        Assert.False(File.Exists(path + ".tmp"));

        static int BackupValue(string p)
        {
            // Opens a copy under another name, so the store never works on the real backup and
            // looks for its own backup elsewhere.
            File.Copy(p + ".bak", p + ".probe", true);
            return new FileKeyValueStore(p + ".probe").GetInt("v");
        }
    }
}
