using System.Diagnostics;
using Gunstorm.SoundGen.Dsp;
using Gunstorm.SoundGen.Effects;
using Gunstorm.SoundGen.Music;

namespace Gunstorm.SoundGen.Voice;

public enum VoiceMood { Triumph, Defeat, Alert }

/// <summary>
/// The announcer's lines. With Debian's espeak-ng installed the words are spoken by it, then deepened,
/// given presence and a room, and laid over a short musical hit. Without it the same hit carries a
/// vowel-like chant from the formant voice, so the tool never fails for want of the program.
/// </summary>
public sealed class VoiceMaker
{
    public const string SpeechProgram = "espeak-ng";

    private readonly bool _speech;

    public VoiceMaker(bool allowSpeech)
    {
        _speech = allowSpeech && Available();
        Spoken = _speech;
    }

    /// <summary>True when the lines are spoken by the speech program.</summary>
    public bool Spoken { get; }

    public Sound Line(string text, VoiceMood mood)
    {
        var voice = _speech ? Speak(text) : null;
        voice ??= Chant(text, mood);
        var hit = Hit(mood, voice.Length / (double)Sound.Rate);
        for (int i = 0; i < hit.Length; i++) hit[i] *= 0.45f;   // the words lead, the music sits under them
        hit = Shape.Mix(hit, Presence(voice), 0.12, 1f);
        return Shape.Finish(hit, 0.9f);
    }

    private static bool Available()
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo(SpeechProgram, "--version") { RedirectStandardOutput = true, RedirectStandardError = true });
            if (p == null) return false;
            p.WaitForExit(5000);
            return p.HasExited && p.ExitCode == 0;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return false;
        }
    }

    private static float[]? Speak(string text)
    {
        string file = Path.Combine(Path.GetTempPath(), $"gunstorm-voice-{Environment.ProcessId}-{Math.Abs(text.GetHashCode())}.wav");
        try
        {
            var psi = new ProcessStartInfo(SpeechProgram) { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in new[] { "-v", "en-us+m3", "-s", "135", "-p", "38", "-a", "170", "-w", file, text }) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi)!;
            p.WaitForExit(20000);
            if (!p.HasExited || p.ExitCode != 0 || !File.Exists(file)) return null;
            var (samples, rate) = WavFile.ReadMono(file);
            // Played a little slower the voice drops in pitch and gains weight, as an announcer's does.
            return Resample(samples, rate / (double)Sound.Rate * 0.87);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException or InvalidDataException)
        {
            Console.Error.WriteLine($"{SpeechProgram} failed on \"{text}\": {e.Message}; using the formant voice.");
            return null;
        }
        finally
        {
            if (File.Exists(file)) File.Delete(file);
        }
    }

    /// <summary>Reads the input at <paramref name="step"/> input samples per output sample.</summary>
    private static float[] Resample(float[] input, double step)
    {
        int n = (int)(input.Length / step);
        var y = new float[n];
        for (int i = 0; i < n; i++)
        {
            double pos = i * step;
            int a = (int)pos;
            double f = pos - a;
            float s0 = input[Math.Min(a, input.Length - 1)], s1 = input[Math.Min(a + 1, input.Length - 1)];
            y[i] = (float)(s0 + (s1 - s0) * f);
        }
        return y;
    }

    private static float[] Presence(float[] voice)
    {
        var x = (float[])voice.Clone();
        new Biquad(FilterKind.HighPass, 110).Run(x);
        new Biquad(FilterKind.Peak, 2500, 1, 4).Run(x);
        float peak = x.Max(MathF.Abs);
        if (peak > 0) for (int i = 0; i < x.Length; i++) x[i] /= peak;
        Fx.Drive(x, 1.8f);
        return Shape.Room(x, 0.35f, 0.7f, 0.6);
    }

    /// <summary>The wordless stand-in: the line's syllables as sung vowels, rising or falling with the mood.</summary>
    private static float[] Chant(string text, VoiceMood mood)
    {
        var rng = Rng.For("chant" + text);
        var segs = mood switch
        {
            VoiceMood.Triumph => new Segment[] { new("v", 0.06, 120, 125), new("i", 0.12, 125, 135), new("k", 0.05, 0, 0), new("t", 0.03, 0, 0), new("o", 0.16, 140, 150), new("r", 0.07, 150, 155), new("i", 0.4, 160, 130) },
            VoiceMood.Defeat => new Segment[] { new("g", 0.05, 110, 110), new("e", 0.14, 110, 112), new("i", 0.1, 112, 110), new("m", 0.1, 108, 105), new(".", 0.06, 0, 0), new("o", 0.16, 105, 100), new("u", 0.08, 100, 98), new("v", 0.06, 98, 96), new("er", 0.4, 96, 80) },
            _ => new Segment[] { new("m", 0.07, 125, 128), new("i", 0.1, 128, 132), new("sh", 0.13, 0, 0), new("uh", 0.08, 130, 126), new("n", 0.07, 126, 124), new(".", 0.05, 0, 0), new("s", 0.12, 0, 0), new("t", 0.03, 0, 0), new("a", 0.22, 140, 135), new("r", 0.06, 135, 130), new("t", 0.04, 0, 0) },
        };
        return Formant.Say(segs, rng, 0.1f, 0.05f);
    }

    /// <summary>The music under the words: a bright brass chord, a dark boom or an urgent synth stab.</summary>
    private static float[] Hit(VoiceMood mood, double voiceSeconds)
    {
        double seconds = Math.Max(1.6, voiceSeconds + 0.9);
        var x = new float[Sound.Frames(seconds)];
        var rng = Rng.For("hit" + mood);
        switch (mood)
        {
            case VoiceMood.Triumph:
                foreach (var n in new[] { 60, 64, 67, 72 }) x = Shape.Mix(x, Instruments.Brass(3000)(Notes.Hz(n), seconds - 0.5, 0.8f, rng), 0, 0.12f);
                x = Shape.Mix(x, Drums.Crash(rng, 1.4), 0, 0.25f);
                x = Shape.Mix(x, Drums.Kick(rng, 1, 0.5), 0, 0.4f);
                break;
            case VoiceMood.Defeat:
                x = Shape.Mix(x, Drums.Tom(rng, 48, 1.6, 0.3f), 0, 0.5f);
                foreach (var n in new[] { 45, 52, 57, 60 }) x = Shape.Mix(x, Instruments.Pad(700, 0.05, 0.8)(Notes.Hz(n), seconds - 0.8, 0.7f, rng), 0, 0.12f);
                break;
            default:
                foreach (var n in new[] { 50, 57, 62, 65 }) x = Shape.Mix(x, Instruments.Brass(2400)(Notes.Hz(n), 0.25, 0.9f, rng), 0, 0.13f);
                x = Shape.Mix(x, Drums.Snare(rng, 200, 0.3), 0, 0.35f);
                x = Shape.Mix(x, Drums.Kick(rng, 1, 0.4), 0, 0.45f);
                x = Shape.Mix(x, Shape.Noise(rng, 1.0, FilterKind.BandPass, t => Env.Sweep(t, 300, 4000, 0.9), 2, t => (float)Env.Line(t, 0, 0.12, 0.9)), Math.Max(0, seconds - 1.1), 0.6f);
                break;
        }
        return Shape.Room(x, 0.3f, 0.7f, 0.2);
    }
}
