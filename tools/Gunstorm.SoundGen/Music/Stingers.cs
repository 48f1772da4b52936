using Gunstorm.SoundGen.Dsp;

namespace Gunstorm.SoundGen.Music;

/// <summary>The short pieces played once when a stage is won or lost.</summary>
public static class Stingers
{
    /// <summary>A brass fanfare in C: a triplet call, a rising arpeggio and a held major chord under a cymbal.</summary>
    public static Sound Win()
    {
        var song = new Song("music_win", 120, 2, tailSeconds: 1.6);
        var kit = new Kit(song.Rng, 0.5, 200);
        var brass = Instruments.Brass(3400);
        var horn = song.Part(0.7f, 0f, 0.3f);
        // Triplet pick-up: three notes in the space of two sixteenths each.
        horn.Note(0, 1.2, Notes.Midi("G4"), 0.8f, brass);
        horn.Note(1.33, 1.2, Notes.Midi("G4"), 0.8f, brass);
        horn.Note(2.67, 1.2, Notes.Midi("G4"), 0.8f, brass);
        horn.Melody(".:4 C5:4 F5:2 A5:2 G5:2 B5:2 C6:16", 0, brass, 0.9f);
        var chords = song.Part(0.4f, 0.2f, 0.4f);
        chords.Chords("C/2 F/4 G/4 C", 0, Instruments.Brass(2400), 55, 0.6f);
        chords.Chords("C/2 F/4 G/4 C", 0, Instruments.Strings(2600, 0.05), 64, 0.5f);
        var drums = song.Part(0.6f, 0f, 0.3f);
        drums.Drum("oooooooooooox.x.X...............", kit.Snare, 0, 1, 0.7f);
        drums.Drum("................X...............", kit.Crash, 0, 1);
        drums.Drum("................X...............", kit.Kick, 0, 1);
        song.Part(0.45f, 0f, 0.1f).Bass("C/2 F/4 G/4 C", "R-------", 0, Instruments.Bass(900));
        return song.Render(loop: false, seconds: 5.0);
    }

    /// <summary>A slow falling line in A minor over a dark pad, ending on a low drum.</summary>
    public static Sound Lose()
    {
        var song = new Song("music_lose", 84, 2, tailSeconds: 1.8);
        var lead = song.Part(0.6f, 0f, 0.45f);
        lead.Melody("E5:4 D5:4 C5:4 B4:4 A4:4 G#4:4 A4:8", 0, Instruments.Strings(2400, 0.08), 0.8f);
        lead.Melody("C5:4 B4:4 A4:4 G#4:4 E4:4 E4:4 E4:8", 0, Instruments.Brass(1600), 0.5f);
        var pad = song.Part(0.35f, 0f, 0.5f);
        pad.Chords("Am/2 Dm/4 E/4 Am", 0, Instruments.Pad(900, 0.3, 1.0), 52, 0.6f);
        song.Part(0.5f, 0f, 0.2f).Bass("Am/2 Dm/4 E/4 Am", "R-------", 0, Instruments.Bass(500, 1));
        var boom = Kit.Takes(song.Rng, r => Drums.Tom(r, 55, 1.6, 0.2f), 1);
        song.Part(0.6f, 0f, 0.4f).Drum("........................X.......", boom, 0, 1);
        return song.Render(loop: false, seconds: 7.0);
    }
}
