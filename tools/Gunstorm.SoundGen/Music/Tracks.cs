/*
 * Writes the game's looping music as text patterns and renders each piece to a Sound. A method
 * creates a Song with a fixed number of bars, adds parts, fills them with drum patterns, bass
 * lines, chords and melodies, and ends by rendering the song as a loop. Bars count from 0 and hold
 * 16 steps, so the lengths after the colons in a melody add up to 16 for each bar it covers. Kits
 * and drum takes share the song's random source. Each call builds its own Song, which matters
 * because Program runs the recipes in parallel.
 */
using Gunstorm.SoundGen.Dsp;

namespace Gunstorm.SoundGen.Music;

/// <summary>The looping music: the menu's march and one mood per map, survival and the boss fight.</summary>
public static class Tracks
{
    /// <summary>Menu: a heroic march in D minor, horns over low strings and a snare corps.</summary>
    public static Sound Menu()
    {
        var song = new Song("music_menu", 104, 12);
        var kit = new Kit(song.Rng, 0.45, 210);
        // One chord per bar, so 12 names for the 12 bars given to Song. A change of length must
        // also reach the melodies and the last-bar argument of the Drum calls, which is inclusive
        // (0 to 11).
        const string prog = "Dm Bb F C Dm Bb Gm A Dm Bb C A";

        var drums = song.Part(0.55f, 0f, 0.2f);
        drums.Drum("X.......x.......", kit.Kick, 0, 11);
        drums.Drum("x..o.oo.x..o.o.o|x..o.ooox.oxo.xx", kit.Snare, 0, 11, 0.55f);
        // The 64 steps span four bars, so the crash lands on bars 0, 4 and 8, where the horn's
        // phrases also begin.
        drums.Drum("X...............................................................", kit.Crash, 0, 11, 0.5f);
        var timpani = song.Part(0.55f, -0.1f, 0.3f);
        var timp = Kit.Takes(song.Rng, r => Drums.Tom(r, 73, 0.9, 0.05f), 2);
        timpani.Drum("X.......x.......|x.......x...x.x.", timp, 0, 11);

        song.Part(0.42f, -0.35f, 0.25f).Bass(prog, "R-R-R-R-R-R-5-8-", 0, Instruments.Strings(1400, 0.02));
        song.Part(0.6f, 0f, 0.1f).Bass(prog, "R...R.R.R...R.5.", 0, Instruments.Bass(900));
        song.Part(0.28f, 0.35f, 0.35f).Chords(prog, 0, Instruments.Brass(1800), 55, 0.55f, 8);
        song.Part(0.25f, -0.2f, 0.45f).Chords(prog, 0, Instruments.Strings(2200, 0.3), 62, 0.5f);

        var horn = song.Part(0.62f, 0.1f, 0.3f);
        // The bar lines only help the reader and are stripped before Melody gets the text. The
        // lengths check out bar by bar: 6+2+4+2+2, 8+4+4, 6+2+4+2+2 and 12+4 are each 16, so the
        // phrase fills bars 0 to 3 and the next one starts at 4.
        horn.Melody("A4:6 D5:2 D5:4 C5:2 D5:2 | F5:8 D5:4 Bb4:4 | C5:6 A4:2 F4:4 A4:2 C5:2 | G4:12 .:4".Replace("|", ""), 0, Instruments.Brass(3200), 0.9f);
        horn.Melody("A4:6 D5:2 D5:4 E5:2 F5:2 G5:6 F5:2 D5:4 Bb4:4 D5:4 Bb4:4 G4:4 Bb4:4 A4:4 C#5:4 E5:4 A5:4", 4, Instruments.Brass(3200), 0.9f);
        // The last bar sits on the A chord, and its closing C#5 and E5 pull back to the D minor of
        // bar 0 when the loop restarts.
        horn.Melody("F5:6 E5:2 D5:4 A4:4 Bb4:6 C5:2 D5:4 F5:4 E5:6 D5:2 C5:4 E5:4 A4:8 C#5:4 E5:4", 8, Instruments.Brass(3200), 0.9f);
        return song.Render(loop: true);
    }

    /// <summary>Map 1, the desert: an oud over darbuka and a drone, in E with the raised third.</summary>
    public static Sound Desert()
    {
        var song = new Song("music_map_1", 104, 12);
        var kit = new Kit(song.Rng);
        const string prog = "E F E Dm E F Dm E Am F E E";

        var perc = song.Part(0.7f, 0f, 0.2f);
        // Takes are given song.Rng in call order, so adding or moving one of these calls can
        // change the sound of the drums made after it.
        var doum = Kit.Takes(song.Rng, r => Drums.Tom(r, 95, 0.4, 0.1f));
        var tek = Kit.Takes(song.Rng, Drums.Tek);
        // Swing belongs to a part. The shaker and the frame drum play on parts of their own and
        // are not given this value.
        perc.Swing = 0.12;
        perc.Drum("X.....x...X.....", doum, 0, 11);
        perc.Drum("...x.o.xx..x.oox", tek, 0, 11, 0.55f);
        song.Part(0.35f, 0.45f, 0.15f).Drum("x.o.x.o.x.o.xoo.", kit.Shaker, 0, 11, 0.5f);
        var frame = Kit.Takes(song.Rng, r => Drums.Tom(r, 60, 1.0, 0.3f), 2);
        song.Part(0.45f, -0.2f, 0.4f).Drum("X...............................", frame, 0, 11);

        var drone = song.Part(0.3f, 0f, 0.4f);
        // Notes start at steps 0, 64 and 128 and last 64 steps, so they meet end to end and fill
        // all 192 steps of the 12 bars. E and B are root and fifth with no third, which leaves the
        // raised third to the chords and the oud.
        for (int bar = 0; bar < 12; bar += 4)
        {
            drone.Note(bar * 16, 64, Notes.Midi("E2"), 0.6f, Instruments.Pad(700, 0.8, 1));
            drone.Note(bar * 16, 64, Notes.Midi("B2"), 0.5f, Instruments.Pad(700, 0.8, 1));
        }
        song.Part(0.55f, 0f, 0.1f).Bass(prog, "R.....R...R.5...", 0, Instruments.Bass(700));
        song.Part(0.22f, 0.3f, 0.5f).Chords(prog, 0, Instruments.Strings(1800, 0.4), 57, 0.45f);

        var oud = song.Part(0.75f, -0.15f, 0.25f);
        var pluck = Instruments.Pluck(0.994, 0.55);
        // The space that ends the first string keeps F4:4 and G#4:2 apart when the two strings are
        // joined.
        oud.Melody("E4:2 F4:2 G#4:4 F4:2 E4:2 F4:2 G#4:2 A4:4 G#4:2 F4:2 E4:4 F4:4 " +
                   "G#4:2 A4:2 B4:4 C5:2 B4:2 A4:2 G#4:2 A4:4 F4:4 D4:8", 0, pluck, 0.85f);
        oud.Melody("E5:4 D5:2 C5:2 B4:4 G#4:4 A4:2 B4:2 C5:4 B4:2 A4:2 G#4:2 F4:2 " +
                   "F4:2 E4:2 D4:4 F4:2 A4:2 D5:4 B4:8 G#4:4 E4:4", 4, pluck, 0.85f);
        oud.Melody("C5:4 B4:2 A4:2 E5:4 C5:4 A4:2 C5:2 F5:4 E5:2 D5:2 C5:4 " +
                   "B4:2 C5:2 B4:2 A4:2 G#4:4 F4:4 E4:12 .:4", 8, pluck, 0.85f);
        // An answering flute an octave up in the second half.
        song.Part(0.25f, 0.4f, 0.5f).Melody(".:8 E6:4 C6:4 .:8 A5:4 F5:4 .:8 G#5:2 A5:2 B5:4 .:16", 8, Instruments.Flute(), 0.6f);
        return song.Render(loop: true);
    }

    /// <summary>Map 2, the laboratory: pulsing synths, a squelchy bass and four-on-the-floor drums in C minor.</summary>
    public static Sound Lab()
    {
        var song = new Song("music_map_2", 132, 16);
        var kit = new Kit(song.Rng, 0.3, 220);
        const string prog = "Cm Ab Fm G Cm Ab Eb G Cm Ab Fm G Cm Ab Eb G";
        song.RoomSize = 0.6f;

        var drums = song.Part(0.6f, 0f, 0.1f);
        drums.Drum("X...x...X...x...", kit.Kick, 0, 15);
        // The arrangement builds in steps of four bars: clap and open hat wait for bar 4, the
        // crash and the lead for bar 8.
        drums.Drum("....x.......x...", kit.Clap, 4, 15, 0.7f);
        song.Part(0.3f, 0.3f, 0.05f).Drum("..x...x...x...x.", kit.OpenHat, 4, 15, 0.6f);
        song.Part(0.25f, -0.3f, 0.05f).Drum("xoxoxoxoxoxoxoxx", kit.Hat, 0, 15, 0.6f);
        drums.Drum("X...............................................................", kit.Crash, 8, 15, 0.5f);

        var bass = song.Part(0.55f, 0f, 0.05f);
        bass.Bass(prog, "R.R8R.RbR.R8R5R.", 0, Instruments.Acid(2000, 6));
        var arp = song.Part(0.28f, 0.35f, 0.3f);
        arp.Arpeggio(prog, "0124210241042012", 0, Instruments.Arp(3500), 60, 1, 0.55f);
        var arpEcho = song.Part(0.12f, -0.5f, 0.3f);
        // Despite its name this part is not delayed: it plays the same figure from the same bar.
        // It differs by a base note 12 semitones higher (72 against 60), a lower level and a place
        // on the other side.
        arpEcho.Arpeggio(prog, "0124210241042012", 0, Instruments.Arp(2500), 72, 1, 0.4f);
        song.Part(0.25f, 0f, 0.5f).Chords(prog, 4, Instruments.Pad(1300, 0.5, 0.8), 55, 0.5f);

        var bleep = song.Part(0.25f, -0.25f, 0.5f);
        // The lengths total 96 steps, or six bars, played once. The two-note calls fall on the
        // last four steps of bars 0, 2, 3 and 5, so they are over before the lead enters at bar 8.
        bleep.Melody(".:12 G5:2 C6:2 .:28 Eb6:2 D6:2 .:12 G5:2 C6:2 .:28 Bb5:2 B5:2", 0, Instruments.Bell(2, 2, 0.5), 0.6f);
        var lead = song.Part(0.5f, 0.05f, 0.35f);
        lead.Melody("G5:3 Eb5:3 C5:2 D5:4 Eb5:4 C5:3 Eb5:3 Ab5:2 G5:4 Eb5:4 F5:3 Ab5:3 C6:2 Bb5:4 Ab5:4 G5:8 B4:4 D5:4", 8, Instruments.Lead(0.25, 4200), 0.8f);
        lead.Melody("G5:3 Eb5:3 C5:2 D5:4 Eb5:4 C5:3 Eb5:3 Ab5:2 G5:2 F5:2 Eb5:4 Bb4:4 Eb5:4 G5:4 Bb5:4 B5:6 G5:2 D5:4 B4:4", 12, Instruments.Lead(0.25, 4200), 0.8f);
        return song.Render(loop: true);
    }

    /// <summary>Map 3, the jungle: marimba and flute over tribal toms and shakers, in A minor.</summary>
    public static Sound Jungle()
    {
        var song = new Song("music_map_3", 112, 12);
        var kit = new Kit(song.Rng);
        const string prog = "Am G F G Am G F E Am C G Am";

        var toms = song.Part(0.6f, 0f, 0.25f);
        var low = Kit.Takes(song.Rng, r => Drums.Tom(r, 85, 0.45, 0.1f));
        var mid = Kit.Takes(song.Rng, r => Drums.Tom(r, 150, 0.25, 0.2f));
        var high = Kit.Takes(song.Rng, r => Drums.Tom(r, 240, 0.16, 0.25f));
        toms.Swing = 0.1;
        toms.Drum("X..x..X...x..X..", low, 0, 11);
        toms.Drum("..o...x.o..x..xo", mid, 0, 11, 0.6f);
        toms.Drum(".x..o..x.x..o..x", high, 0, 11, 0.45f);
        var shaker = song.Part(0.3f, 0.5f, 0.15f);
        // Kept equal to the swing of the toms. With different values the off-beats of the two
        // parts would no longer fall together.
        shaker.Swing = 0.1;
        shaker.Drum("xoXoxoXoxoXoxoXo", kit.Shaker, 0, 11, 0.55f);
        var wood = Kit.Takes(song.Rng, r => Drums.WoodBlock(r, 820), 2);
        song.Part(0.3f, -0.5f, 0.2f).Drum("x..x..x...x.x...", wood, 0, 11, 0.5f);

        song.Part(0.6f, 0f, 0.1f).Bass(prog, "R..R..5.R..R.58.", 0, Instruments.Bass(600, 1.2));
        var marimba = song.Part(0.45f, 0.25f, 0.3f);
        // The figure is eight steps long, so it runs twice in each bar.
        marimba.Arpeggio(prog, "02130213", 0, Instruments.Marimba(0.5), 57, 2, 0.65f);
        song.Part(0.2f, -0.25f, 0.5f).Chords(prog, 0, Instruments.Pad(1100, 0.5, 0.7), 57, 0.45f);

        var flute = song.Part(0.55f, -0.05f, 0.4f);
        flute.Melody("E5:4 D5:2 C5:2 A4:8 B4:2 D5:2 G5:4 E5:4 D5:4 C5:4 A4:4 C5:2 D5:2 E5:4 D5:12 .:4", 0, Instruments.Flute(), 0.8f);
        // Bar 7 is the E chord, so the phrase ends on B, G# and E. The G# leads back to the A
        // minor of bar 8.
        flute.Melody("A5:4 G5:2 E5:2 D5:4 E5:4 G5:4 E5:2 D5:2 B4:8 A4:2 C5:2 F5:4 E5:2 D5:2 C5:4 B4:8 G#4:4 E4:4", 4, Instruments.Flute(), 0.8f);
        flute.Melody("A4:2 C5:2 E5:4 A5:4 G5:4 E5:4 G5:4 C6:4 G5:4 B5:4 G5:4 D5:4 B4:4 A4:12 .:4", 8, Instruments.Flute(), 0.8f);
        return song.Render(loop: true);
    }

    /// <summary>Survival: fast rock in E minor, chugging guitars and a synth lead.</summary>
    public static Sound Survival()
    {
        var song = new Song("music_survival", 152, 16);
        var kit = new Kit(song.Rng, 0.3, 200);
        const string prog = "Em C D B Em C Am B Em C D B Em C Am B";
        song.RoomSize = 0.55f;

        var drums = song.Part(0.62f, 0f, 0.12f);
        drums.Drum("X.....x.X.x.....|X.....x.X...x.x.", kit.Kick, 0, 15);
        drums.Drum("....X.......X...|....X.......X.xo", kit.Snare, 0, 15, 0.9f);
        drums.Drum("x.x.x.x.x.x.x.x.", kit.Hat, 0, 15, 0.5f);
        drums.Drum("X...............................................................", kit.Crash, 0, 15, 0.55f);

        var guitarL = song.Part(0.3f, -0.6f, 0.1f);
        var guitarR = song.Part(0.3f, 0.6f, 0.1f);
        var chug = Instruments.PowerChord(7);
        // Both guitars play the same line through one instrument. The wrappers double the
        // frequency to lift it an octave, and the right side is also raised by 0.1 percent: a 110
        // Hz note becomes 220 Hz on the left and 220.22 Hz on the right. That small difference
        // keeps the sides from being identical and makes the pair sound wide.
        guitarL.Bass(prog, "R.RRR.RRR.R.R-R-", 0, (hz, len, v, r) => chug(hz * 2, len, v, r));
        guitarR.Bass(prog, "R.RRR.RRR.R.R-R-", 0, (hz, len, v, r) => chug(hz * 2 * 1.001, len, v, r));
        song.Part(0.55f, 0f, 0.05f).Bass(prog, "RRRRRRRRRRRRRR8R", 0, Instruments.Bass(1000, 2));

        var hook = song.Part(0.35f, 0.2f, 0.3f);
        // The hook is 32 steps, or two bars, so it is placed at bars 0, 2, 4 and 6 and ends just
        // as the lead begins at bar 8.
        for (int bar = 0; bar < 8; bar += 2)
            hook.Melody("E5:2 .:2 E5:2 G5:2 .:2 E5:2 D5:2 E5:2 .:2 B4:2 D5:2 E5:2 .:4 B4:4", bar, Instruments.Lead(0.5, 3000), 0.7f);
        var lead = song.Part(0.5f, -0.05f, 0.3f);
        lead.Melody("B4:4 E5:4 G5:4 F#5:2 E5:2 G5:4 E5:4 C5:4 E5:4 F#5:4 A5:4 F#5:4 D5:4 D#5:6 F#5:2 B5:8", 8, Instruments.Lead(0.3, 4500), 0.85f);
        // The last four notes, B, D#, F# and A, spell a B seventh chord, which resolves to E minor
        // when the loop restarts.
        lead.Melody("B5:4 A5:2 G5:2 F#5:4 E5:4 E5:4 G5:4 C5:4 E5:4 A5:4 E5:4 C5:4 A4:4 B4:4 D#5:4 F#5:4 A5:4", 12, Instruments.Lead(0.3, 4500), 0.85f);
        return song.Render(loop: true);
    }

    /// <summary>The boss: a chromatic ostinato, brass and choir over heavy drums in D.</summary>
    public static Sound Boss()
    {
        var song = new Song("music_boss", 144, 16);
        var kit = new Kit(song.Rng, 0.5, 170);
        const string prog = "Dm Dm Eb Eb Dm Dm Bb A Dm Dm Eb Eb Dm Dm Bb A";
        song.RoomSize = 0.85f;

        var drums = song.Part(0.62f, 0f, 0.25f);
        drums.Drum("X..X..X...X.X...", kit.Kick, 0, 15);
        drums.Drum("....X.......X...|....X.......XoXX", kit.Snare, 0, 15, 0.85f);
        drums.Drum("x.x.x.x.x.x.x.x.", kit.Hat, 8, 15, 0.4f);
        drums.Drum("X...............................", kit.Crash, 0, 15, 0.5f);
        var toms = Kit.Takes(song.Rng, r => Drums.Tom(r, 70, 0.7, 0.15f));
        song.Part(0.5f, -0.1f, 0.35f).Drum("X.....X.....X...", toms, 0, 15);

        // The ostinato keeps the half step above the root in the bass whatever the chord.
        var ostinato = song.Part(0.55f, 0f, 0.1f);
        var bass = Instruments.Bass(1100, 2);
        for (int bar = 0; bar < 16; bar++)
        {
            // These lines follow prog by hand, so a change to one needs the same change in the
            // other. Within each eight bars, 6 takes the Bb line, 7 the A line, 2 and 3 the Eb
            // line and the rest the D line. Bar 10, for example, gives 10 % 8 = 2 and so Eb. Each
            // line is eight notes of two steps, exactly one bar.
            string line = bar % 8 == 6 ? "Bb1:2 Bb1:2 B1:2 Bb1:2 Bb1:2 D2:2 C2:2 B1:2" : bar % 8 == 7 ? "A1:2 A1:2 Bb1:2 A1:2 A1:2 C#2:2 E2:2 A1:2"
                : bar % 8 is 2 or 3 ? "Eb2:2 Eb2:2 E2:2 Eb2:2 Eb2:2 G2:2 F2:2 E2:2" : "D2:2 D2:2 Eb2:2 D2:2 D2:2 F2:2 E2:2 Eb2:2";
            ostinato.Melody(line, bar, bass, 0.9f);
        }
        song.Part(0.3f, 0.3f, 0.3f).Chords(prog, 0, Instruments.Brass(1500), 50, 0.6f, 4);
        song.Part(0.3f, -0.3f, 0.6f).Chords(prog, 0, Instruments.Choir(), 62, 0.5f);
        var tremolo = song.Part(0.16f, 0.5f, 0.4f);
        tremolo.Chords(prog, 8, Instruments.Strings(3000, 0.01), 74, 0.5f, 1);

        var horn = song.Part(0.6f, -0.05f, 0.35f);
        // One phrase of 128 steps covers bars 8 to 15, the whole second half.
        horn.Melody("D5:8 A4:4 D5:4 F5:6 E5:2 D5:8 Eb5:8 G5:4 Bb5:4 Bb5:6 A5:2 G5:8 A5:8 F5:4 D5:4 E5:4 F5:4 Eb5:4 D5:4 D5:4 F5:4 Bb5:8 A5:8 C#5:4 E5:4", 8, Instruments.Brass(3400), 0.9f);
        horn.Melody("D4:4 .:4 A4:4 .:4 D4:4 .:4 F4:2 E4:2 D4:4", 0, Instruments.Brass(2200), 0.6f);
        // Answers the D phrase of bars 0 and 1 over the Eb chords of bars 2 and 3. The horn then
        // rests until bar 8.
        horn.Melody("Eb4:4 .:4 Bb4:4 .:4 Eb4:4 .:4 G4:2 F4:2 Eb4:4", 2, Instruments.Brass(2200), 0.6f);
        return song.Render(loop: true);
    }
}
