using Gunstorm.SoundGen.Dsp;

namespace Gunstorm.SoundGen.Music;

/// <summary>
/// A piece in 4/4 on a grid of sixteenth-note steps: parts (drums, bass, chords, melody) written into
/// it bar by bar, then mixed into a stereo room. A looping piece folds what rings past its last bar
/// onto its start, so the loop comes round without a seam.
/// </summary>
public sealed class Song
{
    public const int StepsPerBar = 16;

    private readonly List<Part> _parts = new();

    public Song(string name, double bpm, int bars, double tailSeconds = 3)
    {
        Rng = Rng.For(name);
        Bpm = bpm;
        Bars = bars;
        TailSeconds = tailSeconds;
    }

    public Rng Rng { get; }
    public double Bpm { get; }
    public int Bars { get; }
    public double TailSeconds { get; }
    public double StepSeconds => 60.0 / Bpm / 4;
    public double LengthSeconds => Bars * StepsPerBar * StepSeconds;
    public int LengthFrames => Sound.Frames(LengthSeconds);
    public int TotalFrames => LengthFrames + Sound.Frames(TailSeconds);

    public float RoomSize { get; set; } = 0.75f;
    public float RoomWet { get; set; } = 1f;

    public Part Part(float gain = 1f, float pan = 0f, float reverb = 0.15f)
    {
        var p = new Part(this, gain, pan, reverb);
        _parts.Add(p);
        return p;
    }

    public int FrameOf(double step) => Sound.Frames(step * StepSeconds);

    /// <summary>
    /// Mixes every part. A loop folds its tail onto its start; a piece played once is cut to
    /// <paramref name="seconds"/> (when given) and faded out at its end.
    /// </summary>
    public Sound Render(bool loop, double? seconds = null)
    {
        var master = Sound.Stereo((float)(TotalFrames / (double)Sound.Rate));
        var send = new float[master.Length];
        foreach (var p in _parts)
        {
            master.Add(p.Mix, 0, p.Gain);
            for (int i = 0; i < send.Length; i++) send[i] += (p.Mix.Left[i] + p.Mix.Right[i]) * 0.5f * p.Gain * p.Reverb;
        }
        new Reverb(RoomSize, 0.35f).Process(send, master, RoomWet);
        var s = loop ? Fx.FoldTail(master, LengthFrames) : seconds is { } cut ? master.Resized(Sound.Frames(cut)) : master;
        Fx.CentreMean(s);
        s.Normalise(1.2f);
        Fx.SoftLimit(s, 0.55f);
        s.Normalise(0.92f);
        if (!loop) foreach (var ch in s.Channels) Fx.Edges(ch, 0.001, 0.3);
        return s;
    }
}

/// <summary>One voice of a song: notes and hits land in its own stereo buffer.</summary>
public sealed class Part
{
    private readonly Song _song;

    internal Part(Song song, float gain, float pan, float reverb)
    {
        _song = song;
        Gain = gain;
        Pan = pan;
        Reverb = reverb;
        Mix = new Sound(2, song.TotalFrames);
    }

    public float Gain { get; }
    public float Pan { get; }
    public float Reverb { get; }
    public Sound Mix { get; }
    /// <summary>Random timing spread in seconds, so the parts breathe a little.</summary>
    public double Humanise { get; set; } = 0.004;
    /// <summary>Pushes every second sixteenth late by this share of a step.</summary>
    public double Swing { get; set; }

    private Rng Rng => _song.Rng;

    private int At(double step)
    {
        double s = step;
        if (Swing > 0 && Math.Abs(step - Math.Round(step)) < 1e-6 && ((int)Math.Round(step)) % 2 == 1) s += Swing;
        return _song.FrameOf(s) + Sound.Frames(Rng.Range(-1f, 1f) * Humanise);
    }

    public void Hit(double step, float[] sample, float velocity, float pan = float.NaN) =>
        Mix.Add(sample, Math.Max(0, At(step)), velocity, float.IsNaN(pan) ? Pan : pan);

    public void Note(double step, double lengthSteps, int midi, float velocity, Instrument instrument, float pan = float.NaN)
    {
        var x = instrument(Notes.Hz(midi), lengthSteps * _song.StepSeconds, velocity, Rng);
        Mix.Add(x, Math.Max(0, At(step)), velocity, float.IsNaN(pan) ? Pan : pan);
    }

    /// <summary>
    /// A drum pattern of sixteenth steps ('X' accent, 'x' hit, 'o' ghost, '.' nothing), laid on the given
    /// bars; the pattern may span several bars. Each hit takes one of the sample's variants in turn.
    /// </summary>
    public void Drum(string pattern, float[][] variants, int fromBar, int toBar, float gain = 1f)
    {
        pattern = pattern.Replace(" ", "").Replace("|", "");
        int start = fromBar * Song.StepsPerBar, end = (toBar + 1) * Song.StepsPerBar;
        for (int step = start, k = 0; step < end; step++, k++)
        {
            char c = pattern[(step - start) % pattern.Length];
            float v = c switch { 'X' => 1f, 'x' => 0.72f, 'o' => 0.35f, _ => 0f };
            if (v > 0) Hit(step, variants[k % variants.Length], v * gain * Rng.Range(0.9f, 1f));
        }
    }

    /// <summary>
    /// A melody: "A4:6 D5:2 .:4 ..." — a note (or '.' for a rest) and its length in sixteenths; "~" before
    /// a length ties on to the previous note. Starts at <paramref name="bar"/>.
    /// </summary>
    public double Melody(string line, int bar, Instrument instrument, float velocity = 0.8f, int transpose = 0)
    {
        double step = bar * Song.StepsPerBar;
        foreach (var token in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split(':');
            double len = double.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            if (parts[0] != ".")
            {
                // Notes on the beat speak a little louder.
                float accent = step % 4 == 0 ? 1f : 0.85f;
                Note(step, len * 0.95, Notes.Midi(parts[0]) + transpose, velocity * accent, instrument);
            }
            step += len;
        }
        return step;
    }

    /// <summary>Held chords, one name per bar (or "Dm/2 A/2" to split a bar), voiced from <paramref name="floor"/>.</summary>
    public void Chords(string progression, int fromBar, Instrument instrument, int floor = 53, float velocity = 0.6f, int repeatEvery = 0)
    {
        double step = fromBar * Song.StepsPerBar;
        foreach (var (chord, len) in ChordSteps(progression))
        {
            if (repeatEvery <= 0)
                foreach (var n in Notes.Voicing(chord, floor)) Note(step, len, n, velocity, instrument);
            else
                for (double s = 0; s < len; s += repeatEvery)
                    foreach (var n in Notes.Voicing(chord, floor)) Note(step + s, repeatEvery * 0.8, n, velocity * (s % 4 == 0 ? 1f : 0.8f), instrument);
            step += len;
        }
    }

    /// <summary>
    /// A bass line over the chords, one pattern per bar: 'R' root, '5' fifth, '8' octave, '3' third,
    /// 'b' the fourth below... '.' rest, '-' holds the note before.
    /// </summary>
    public void Bass(string progression, string pattern, int fromBar, Instrument instrument, float velocity = 0.85f)
    {
        double step = fromBar * Song.StepsPerBar;
        foreach (var (chord, len) in ChordSteps(progression))
        {
            int root = Notes.BassRoot(chord);
            var (_, iv) = Notes.Chord(chord);
            for (int k = 0; k < len; k++)
            {
                char c = pattern[k % pattern.Length];
                int? note = c switch
                {
                    'R' => root, '5' => root + 7, '8' => root + 12, '3' => root + (iv.Length > 1 ? iv[1] : 4), 'b' => root - 5, 'r' => root, _ => null,
                };
                if (note == null) continue;
                int hold = 1;
                while (k + hold < len && pattern[(k + hold) % pattern.Length] == '-') hold++;
                Note(step + k, hold * 0.9, note.Value, velocity * (c == 'r' ? 0.6f : 1f), instrument);
            }
            step += len;
        }
    }

    /// <summary>An arpeggio over the chords: the digits pick chord tones (0 = lowest) from <paramref name="floor"/>, two octaves up.</summary>
    public void Arpeggio(string progression, string pattern, int fromBar, Instrument instrument, int floor = 60, double stepLength = 1, float velocity = 0.5f)
    {
        double step = fromBar * Song.StepsPerBar;
        foreach (var (chord, len) in ChordSteps(progression))
        {
            var low = Notes.Voicing(chord, floor);
            var tones = low.Concat(low.Select(n => n + 12)).ToArray();
            for (double s = 0, k = 0; s < len; s += stepLength, k++)
            {
                char c = pattern[(int)k % pattern.Length];
                if (c == '.') continue;
                Note(step + s, stepLength * 0.8, tones[(c - '0') % tones.Length], velocity, instrument);
            }
            step += len;
        }
    }

    private static IEnumerable<(string Chord, int Steps)> ChordSteps(string progression)
    {
        foreach (var token in progression.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split('/');
            int steps = parts.Length > 1 ? Song.StepsPerBar / int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) : Song.StepsPerBar;
            yield return (parts[0], steps);
        }
    }
}
