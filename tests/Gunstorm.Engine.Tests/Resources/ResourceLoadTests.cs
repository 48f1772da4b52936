/*
 * Checks how ResourceManager turns a path without extension into a typed asset. Most tests build a
 * ContentFixture, write small files into its Resources folder, load them and compare the result
 * with values worked out from those files. Together they cover text, pictures, sounds, custom
 * loaders and prefabs, then caching, misses, refused paths and the search for the content folder.
 * Loader registration goes through static state, so the test that uses it must undo it.
 */
using System.Numerics;
using Gunstorm.Engine.Audio;
using Gunstorm.Engine.Rendering;
using Gunstorm.Engine.Tests.Audio;

namespace Gunstorm.Engine.Tests.Resources;

public class ResourceLoadTests
{
    [Theory]
    [InlineData("JSON/Static Data/static_gun_data.json", "[{\"id\":0}]")]
    [InlineData("Localisation/English.xml", "<lang name=\"English\"/>")]
    [InlineData("Notes/readme.txt", "plain")]
    public void Text_assets_load_from_json_xml_or_txt_by_path_without_extension(string file, string text)
    {
        using var f = new ContentFixture();
        f.Text(file, "\uFEFF" + text);                     // a byte-order mark is not part of the text
        // The cut is at the last dot, so "Notes/readme.txt" is asked for as "Notes/readme" and the
        // manager has to find the extension itself.
        var asset = f.Manager.Load<TextAsset>(file[..file.LastIndexOf('.')]);
        Assert.NotNull(asset);
        Assert.Equal(text, asset.Text);
        Assert.Equal(Path.GetFileNameWithoutExtension(file), asset.Name);
    }

    [Fact]
    public void Pictures_load_as_texture_sprite_and_sheet_sharing_one_texture()
    {
        using var f = new ContentFixture();
        f.File("Sprites/Gun/100.png", ContentFixture.Png(64, 32));
        f.File("Sprites/Units/soldier.png", ContentFixture.Png(128, 64));
        // The first entry has a name but no pivot and the second a pivot but no name, so each
        // fallback is exercised once.
        f.Text("Sprites/Units/soldier.sprite.json", """
            { "pivot": [0.5, 0], "pixelsPerUnit": 32, "border": [1, 2, 3, 4],
              "sprites": [ { "name": "idle", "rect": [0, 0, 64, 64] }, { "rect": [64, 0, 64, 64], "pivot": [0, 0] } ] }
            """);

        var texture = f.Manager.Load<Texture>("Sprites/Gun/100")!;
        Assert.Equal((64, 32, "Sprites/Gun/100"), (texture.Width, texture.Height, texture.Path));   // the renderer adds ".png"
        Assert.Null(texture.Pixels);                         // headless: size only

        var gun = f.Manager.Load<Sprite>("Sprites/Gun/100")!;
        Assert.Same(texture, gun.Texture);
        Assert.Equal("100", gun.Name);
        Assert.Equal(new Vector2(0.5f, 0.5f), gun.Pivot);
        // This picture has no .sprite.json, so the defaults apply: a centred pivot and 100 pixels
        // per unit, giving 64 / 100 = 0.64 by 32 / 100 = 0.32.
        Assert.Equal(new Vector2(0.64f, 0.32f), gun.Size);

        var soldier = f.Manager.Load<Sprite>("Sprites/Units/soldier")!;
        Assert.Equal(new Vector2(0.5f, 0f), soldier.Pivot);
        Assert.Equal(32f, soldier.PixelsPerUnit);
        Assert.Equal(new Vector4(1, 2, 3, 4), soldier.Border);

        var sheet = f.Manager.Load<Sprite[]>("Sprites/Units/soldier")!;
        // An entry without a name takes the picture's name plus its zero-based index, hence
        // "soldier_1" for the second one.
        Assert.Equal(new[] { "idle", "soldier_1" }, sheet.Select(s => s.Name));
        Assert.Equal(new RectangleF(64, 0, 64, 64), sheet[1].Rect);
        Assert.Equal(Vector2.Zero, sheet[1].Pivot);
        Assert.Equal(new Vector2(0.5f, 0f), sheet[0].Pivot);  // entries without a pivot take the picture's
    }

    [Fact]
    public void Sounds_load_by_name_and_read_their_samples_only_when_played()
    {
        using var f = new ContentFixture();
        f.File("Sounds/sfx_explosive.wav", WavReaderTests.Wav(1, 22050, 11025));
        var clip = f.Manager.Load<AudioClip>("Sounds/sfx_explosive")!;
        Assert.Equal("sfx_explosive", clip.Name);
        // 11025 samples at 22050 per second last 0.5 s.
        Assert.Equal(0.5f, clip.Length, 4);
        Assert.False(clip.IsDataLoaded);
        // The length is in bytes: 11025 mono samples of two bytes each. Asking for the data is
        // what loads it, so this must come after the IsDataLoaded check.
        Assert.Equal(22050, clip.GetPcmData().Length);

        // A manager can also read from memory without a host or a folder. Here 800 samples per
        // channel at 8000 per second give 0.1 s.
        var memory = new ResourceManager { Provider = new MemoryResourceProvider().Add("a/beep.wav", WavReaderTests.Wav(2, 8000, 800)) };
        var beep = memory.Load<AudioClip>("a/beep")!;
        Assert.Equal((2, 0.1f), (beep.Channels, beep.Length));
    }

    /// <summary>
    /// A type known only to this test, so nothing but the loader registered below can produce it.
    /// </summary>
    private sealed class Rig
    {
        public required string Path;
        public required string Text;
    }

    [Fact]
    public void Templates_and_registered_loaders_load_by_path()
    {
        using var f = new ContentFixture();
        f.Text("Rigs/boss_monkey.rig", "bones");
        // The loader receives the path without its extension, as the assertion on rig.Path shows.
        // The registration outlives the fixture, so the finally block removes it even when an
        // assertion fails.
        Gunstorm.Engine.Resources.RegisterLoader(new[] { "rig" }, (s, path) => new Rig { Path = path, Text = new StreamReader(s).ReadToEnd() });
        try
        {
            var rig = Gunstorm.Engine.Resources.Load<Rig>("Rigs/boss_monkey")!;
            Assert.Equal(("Rigs/boss_monkey", "bones"), (rig.Path, rig.Text));
        }
        finally { ResourceLoaders.Unregister<Rig>(); }

        // A prefab needs no file: the load hands back the very object that was registered, and a
        // path never registered gives null.
        var registered = Gunstorm.Engine.Resources.RegisterPrefab("Gun/gun_0", parent => new GameObject("gun_0", parent));
        var prefab = f.Manager.Load<Prefab>("Gun/gun_0");
        Assert.Same(registered, prefab);
        Assert.Equal("gun_0", EngineObject.Instantiate(prefab!).Name);
        Assert.Null(f.Manager.Load<Prefab>("Gun/gun_1"));
    }

    [Fact]
    public void Loads_are_cached_per_type_and_path_and_missing_ones_are_quiet_and_retried()
    {
        using var f = new ContentFixture();
        f.Text("JSON/a.json", "{}");
        var first = f.Manager.Load<TextAsset>("JSON/a");
        Assert.Same(first, f.Manager.Load<TextAsset>("JSON/a"));
        Assert.Same(first, f.Manager.Load<TextAsset>("JSON//a"));          // tidied to the same path
        // The only file at this path is JSON, so the texture load must miss instead of returning
        // the cached TextAsset.
        Assert.Null(f.Manager.Load<Texture>("JSON/a"));                    // another type is another resource

        Assert.Null(f.Manager.Load<Sprite>("Sprites/Gun/7"));
        // The sum is zero only if the miss logged nothing at any of the three levels.
        Assert.Equal(0, f.Logged(LogLevel.Info, "Sprites/Gun/7") + f.Logged(LogLevel.Warning, "Sprites/Gun/7") + f.Logged(LogLevel.Error, "Sprites/Gun/7"));
        f.File("Sprites/Gun/7.png", ContentFixture.Png(8, 8));
        Assert.NotNull(f.Manager.Load<Sprite>("Sprites/Gun/7"));           // a miss is not remembered

        f.Text("Sprites/Broken/x.png", "not a picture");
        Assert.Null(f.Manager.Load<Texture>("Sprites/Broken/x"));
        Assert.Equal(1, f.Logged(LogLevel.Error, "Sprites/Broken/x"));     // present but unreadable does log
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("Sprites/../../secret")]
    [InlineData("..\\secret")]
    [InlineData("/etc/secret")]
    [InlineData("C:/secret")]
    [InlineData("Sprites/./../secret")]
    public void Paths_that_leave_the_content_folder_are_refused(string path)
    {
        using var f = new ContentFixture();
        // Decoys sit one and two levels above Resources, so "../secret" would find a real file if
        // it were followed. A null result then means a refusal and not just a missing file.
        // "Sprites/./../secret" would end up inside Resources, yet it is expected to be refused as
        // well.
        File.WriteAllText(Path.Combine(f.ContentRoot, "secret.txt"), "do not read");
        File.WriteAllText(Path.Combine(f.Dir.Path, "secret.txt"), "do not read");
        Assert.Null(f.Manager.Load<TextAsset>(path));
        Assert.Null(f.Manager.OpenFile(path + ".txt"));
        // One error comes from Load and one from OpenFile. The fragment has no closing quote, so
        // it also matches the path with ".txt" added.
        Assert.Equal(2, f.Logged(LogLevel.Error, $"'{path}"));
    }

    /// <summary>
    /// The three checks pin the order of preference. With two bare "content" folders the nearest to
    /// the binaries wins, but once the upper one contains "Resources" it wins over the nearer bare
    /// one.
    /// </summary>
    [Fact]
    public void The_content_folder_is_found_next_to_the_binaries_or_above_them()
    {
        using var dir = new Storage.TempFolder();
        var bin = Directory.CreateDirectory(Path.Combine(dir.Path, "src", "Game", "bin", "Debug")).FullName;
        Directory.CreateDirectory(Path.Combine(dir.Path, "content"));
        Assert.Equal(Path.Combine(dir.Path, "content"), ContentLocator.FindContentRoot(bin));
        Directory.CreateDirectory(Path.Combine(bin, "content"));
        Assert.Equal(Path.Combine(bin, "content"), ContentLocator.FindContentRoot(bin));

        // A "content" folder of sources between the binaries and the repository does not hide the real one.
        Directory.CreateDirectory(Path.Combine(dir.Path, "content", "Resources"));
        Assert.Equal(Path.Combine(dir.Path, "content"), ContentLocator.FindContentRoot(bin));
    }
}
