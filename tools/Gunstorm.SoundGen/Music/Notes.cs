namespace Gunstorm.SoundGen.Music;

/// <summary>Note names ("C#4", "Bb2"), MIDI numbers and chord names ("Dm", "Bb", "F#dim", "E7", "A5").</summary>
public static class Notes
{
    private static readonly Dictionary<char, int> Letters = new() { ['C'] = 0, ['D'] = 2, ['E'] = 4, ['F'] = 5, ['G'] = 7, ['A'] = 9, ['B'] = 11 };

    public static double Hz(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>"A4" is 69; "C4" is middle C, 60.</summary>
    public static int Midi(string name)
    {
        int pc = PitchClass(name, out int used);
        int octave = int.Parse(name[used..], System.Globalization.CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + pc;
    }

    /// <summary>The pitch class (0 = C) of a note or chord name, and how many characters it took.</summary>
    public static int PitchClass(string name, out int used)
    {
        if (!Letters.TryGetValue(char.ToUpperInvariant(name[0]), out int pc)) throw new FormatException($"'{name}' is not a note.");
        used = 1;
        while (used < name.Length && (name[used] == '#' || name[used] == 'b'))
        {
            pc += name[used] == '#' ? 1 : -1;
            used++;
        }
        return (pc + 12) % 12;
    }

    /// <summary>Root pitch class and the chord's intervals above it.</summary>
    public static (int Root, int[] Intervals) Chord(string name)
    {
        int root = PitchClass(name, out int used);
        string quality = name[used..];
        int[] iv = quality switch
        {
            "" => new[] { 0, 4, 7 },
            "m" => new[] { 0, 3, 7 },
            "dim" => new[] { 0, 3, 6 },
            "aug" => new[] { 0, 4, 8 },
            "7" => new[] { 0, 4, 7, 10 },
            "m7" => new[] { 0, 3, 7, 10 },
            "maj7" => new[] { 0, 4, 7, 11 },
            "sus4" => new[] { 0, 5, 7 },
            "sus2" => new[] { 0, 2, 7 },
            "5" => new[] { 0, 7 },
            _ => throw new FormatException($"Unknown chord '{name}'."),
        };
        return (root, iv);
    }

    /// <summary>The chord's notes in close position from the lowest one at or above <paramref name="floor"/>.</summary>
    public static int[] Voicing(string chord, int floor)
    {
        var (root, iv) = Chord(chord);
        int r = floor + ((root - floor) % 12 + 12) % 12;
        var notes = iv.Select(i => r + i).ToList();
        // Keep the voicing compact: fold notes more than an octave above the floor down an octave.
        for (int k = 0; k < notes.Count; k++) if (notes[k] >= floor + 12 && notes.Count > 2) notes[k] -= 12;
        notes.Sort();
        return notes.ToArray();
    }

    /// <summary>The chord's root in the bass register (A1 .. G#2).</summary>
    public static int BassRoot(string chord)
    {
        var (root, _) = Chord(chord);
        return 33 + ((root - 9) % 12 + 12) % 12;
    }
}
