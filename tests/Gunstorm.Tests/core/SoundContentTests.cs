/*
 * Measures the catalogued sounds on their decoded samples. Clips gives one row per catalogue
 * entry; for each, Expected supplies the limits for its kind and Channels turns the PCM bytes into
 * floats to be measured. Two further tests tie the catalogue to its surroundings: the folder on
 * disk may hold nothing else, and each SOUND_ constant in StaticValue must be found in a table the
 * sound service builds. The row providers are static and run without a test object, so they cannot
 * rely on the engine scope.
 */
using System.Reflection;
using Gunstorm.Engine;
using Gunstorm.Engine.Audio;

namespace Gunstorm.Tests.Core;

/// <summary>
/// The shipped clips, checked the way an ear would be: each named clip is there, loads, lasts as long as
/// its use needs, is loud enough to hear, never clips, carries no offset, starts and ends without a click,
/// and a loop runs from its end into its start without one.
/// </summary>
public class SoundContentTests : IDisposable
{
    private const int Rate = 22050;
    private const long MaxTotalBytes = 25L * 1024 * 1024;

    private readonly EngineScope _scope = new();

    public SoundContentTests() => _scope.Load("Boot");

    public void Dispose() => _scope.Dispose();

    public static TheoryData<string> Clips()
    {
        var data = new TheoryData<string>();
        foreach (var e in SoundCatalog.All) data.Add(e.Path);
        return data;
    }

    /// <summary>
    /// Shortest and longest length in seconds, both inclusive, and the lowest RMS on a scale where
    /// full level is 1. Effects take the last arm, as does a kind not listed here.
    /// </summary>
    private static (double Min, double Max, float RmsFloor) Expected(SoundKind kind) => kind switch
    {
        SoundKind.Music => (20, 40, 0.05f),
        SoundKind.Stinger => (2, 8, 0.05f),
        SoundKind.Loop => (0.5, 4, 0.05f),
        SoundKind.Voice => (0.5, 4, 0.03f),
        _ => (0.03, 4, 0.01f),
    };

    /// <summary>
    /// Splits interleaved 16-bit samples into one array per channel, scaled to -1 up to just under
    /// 1. For a stereo clip of 8 bytes there are 8 / 2 / 2 = 2 frames, and the second channel's
    /// second sample sits at byte (1 * 2 + 1) * 2 = 6.
    /// </summary>
    private static float[][] Channels(AudioClip clip)
    {
        var pcm = clip.GetPcmData();
        int frames = pcm.Length / 2 / clip.Channels;
        var ch = new float[clip.Channels][];
        for (int c = 0; c < clip.Channels; c++)
        {
            ch[c] = new float[frames];
            for (int i = 0; i < frames; i++) ch[c][i] = BitConverter.ToInt16(pcm, (i * clip.Channels + c) * 2) / 32768f;
        }
        return ch;
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void A_clip_loads_lasts_long_enough_and_is_clean(string path)
    {
        var entry = SoundCatalog.All.Single(e => e.Path == path);
        var (min, max, rmsFloor) = Expected(entry.Kind);

        var clip = Resources.Load<AudioClip>(path);

        Assert.NotNull(clip);
        Assert.Equal(entry.Name, clip!.Name);
        Assert.Equal(Rate, clip.Frequency);
        if (entry.Kind is SoundKind.Effect or SoundKind.Loop or SoundKind.Voice) Assert.Equal(1, clip.Channels);
        Assert.InRange(clip.Length, min, max);

        // Channels are measured one by one, so a silent side cannot hide behind a loud one.
        foreach (var x in Channels(clip))
        {
            double sum = 0, squares = 0;
            float peak = 0;
            foreach (var v in x) { sum += v; squares += v * v; peak = MathF.Max(peak, MathF.Abs(v)); }
            Assert.True(peak <= 0.98f, $"peak {peak:0.000}: too close to clipping");
            Assert.True(Math.Sqrt(squares / x.Length) >= rmsFloor, $"RMS {Math.Sqrt(squares / x.Length):0.0000} is below {rmsFloor}");
            Assert.True(Math.Abs(sum / x.Length) < 0.005, $"offset {sum / x.Length:0.0000}");

            if (entry.Kind is SoundKind.Music or SoundKind.Loop)
            {
                // Coming round, the last sample runs into the first: that step must be no bigger than the clip's usual ones.
                var steps = new float[x.Length - 1];
                for (int i = 0; i < steps.Length; i++) steps[i] = MathF.Abs(x[i + 1] - x[i]);
                // Sorting puts the 99th percentile at index 0.99 * length: 22,050 samples give
                // 22,049 steps and index 21,828. Taking this instead of the largest step keeps a
                // single sharp attack from excusing a loud seam, and the 0.01 floor keeps a very
                // smooth or quiet clip from failing on a tiny one.
                Array.Sort(steps);
                float usual = MathF.Max(0.01f, steps[(int)(steps.Length * 0.99)]);
                float seam = MathF.Abs(x[0] - x[^1]);
                Assert.True(seam <= usual, $"loop seam {seam:0.000} is a click against the usual step {usual:0.000}");
            }
            else
            {
                Assert.True(MathF.Abs(x[0]) < 0.01f && MathF.Abs(x[^1]) < 0.01f, $"starts at {x[0]:0.000}, ends at {x[^1]:0.000}: a click");
            }
        }
    }

    [Fact]
    public void The_sound_folders_hold_only_catalogue_clips_and_stay_small()
    {
        string sounds = Path.Combine(ResourceManager.DefaultContentRoot, ContentLocator.ResourcesFolder, "Sounds");
        var files = Directory.GetFiles(sounds, "*", SearchOption.AllDirectories);
        // The set compares case by case, so a file whose name differs from the catalogue only in
        // letter case counts as foreign. A missing file is not noticed here but by the load test
        // above.
        var expected = SoundCatalog.All.Select(e => Path.GetFullPath(Path.Combine(ResourceManager.DefaultContentRoot, ContentLocator.ResourcesFolder, e.Path + ".wav"))).ToHashSet();

        Assert.DoesNotContain(files.Select(Path.GetFullPath), f => !expected.Contains(f));
        // The service's tables are keyed by clip name without the folder, so a name may occur only
        // once in the whole catalogue.
        Assert.Equal(SoundCatalog.All.Count(), SoundCatalog.All.Select(e => e.Name).Distinct().Count());
        Assert.True(files.Sum(f => new FileInfo(f).Length) <= MaxTotalBytes, "the sounds grew past 25 MB");
    }

    /// <summary>Every clip name the game's constants give, with the table the sound service keeps it in.</summary>
    public static TheoryData<string, bool> NamedClips()
    {
        var data = new TheoryData<string, bool>();
        foreach (var f in typeof(StaticValue).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (!f.IsLiteral || !f.Name.StartsWith("SOUND_", StringComparison.Ordinal)) continue;
            string name = (string)f.GetRawConstantValue()!;
            // The win and lose jingles are played as effects, whatever their names say.
            bool music = f.Name.StartsWith("SOUND_MUSIC_", StringComparison.Ordinal) && name != StaticValue.SOUND_MUSIC_WIN && name != StaticValue.SOUND_MUSIC_LOSE;
            data.Add(name, music);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(NamedClips))]
    public void The_sound_service_built_from_the_resources_finds_every_named_clip(string name, bool music)
    {
        var sm = SoundManager.CreateFromResources();

        Assert.True((music ? sm.musicDictionary : sm.sfxDictionary).ContainsKey(name), $"'{name}' is not in the {(music ? "music" : "effect")} table");
        Assert.NotNull(sm.sfxButtonClick);
        Assert.Equal(0, _scope.Log.CountContaining("Clip not found"));
        Assert.Equal(0, _scope.Log.CountContaining("Duplicate"));
    }
}
