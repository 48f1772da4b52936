/*
 * Registers one-shot recipes in the caller's dictionary as functions, so no sample is rendered
 * until one of them is invoked. A recipe takes a named generator where it needs randomness, layers
 * float buffers with Mix, may add Room, and ends in Finish, which sets the peak. Mix can hand back
 * a longer array, so its result has to be kept. Random layers within a recipe draw from one
 * generator in turn, so adding or reordering them changes what the later ones get. Cock is public
 * because the shotgun borrows it for its pump.
 */
using Gunstorm.SoundGen.Dsp;
using Gunstorm.SoundGen.Music;
using static Gunstorm.SoundGen.Effects.Shape;

namespace Gunstorm.SoundGen.Effects;

/// <summary>Menus, rewards, pickups and the result screen: bright, short and friendly.</summary>
public static class Interface
{
    public static void AddTo(Dictionary<string, Func<Sound>> r)
    {
        r[SoundCatalog.UI_CLICK] = () => Finish(Mix(Tone(0.05, _ => 1700, t => Env.Perc(t, 0.0005, 0.03)), Click(Rng.For("click"), 0.004, 4000), 0, 0.5f), 0.7f);
        r[SoundCatalog.UI_HOVER] = () => Finish(Tone(0.07, t => Env.Sweep(t, 900, 1300, 0.04), t => Env.Perc(t, 0.004, 0.05) * 0.6f, Triangleish), 0.45f);
        r[SoundCatalog.UI_BACK] = () => Finish(Mix(Tone(0.07, _ => 1100, t => Env.Perc(t, 0.002, 0.05), Triangleish), Tone(0.1, _ => 740, t => Env.Perc(t, 0.002, 0.07), Triangleish), 0.055), 0.6f);
        r[StaticValue.SOUND_SFX_SHOW_DIALOG] = ShowDialog;
        r[StaticValue.SOUND_SFX_TEXT_TYPING] = TextTyping;
        r[StaticValue.SOUND_SFX_GET_REWARD] = () => Finish(Room(Mix(Chime(new[] { 84, 88, 91, 96 }, 0.07, 0.9), Sparkle(Rng.For("reward"), 1.2), 0.15, 0.4f), 0.5f));
        r[StaticValue.SOUND_SFX_PURCHASE_SUCCESS] = Purchase;
        r[StaticValue.SOUND_SFX_UPGRADE_SUCCESS] = Upgrade;
        r[StaticValue.SOUND_SFX_SHOW_DAILY_GIFT] = DailyGift;
        r[StaticValue.SOUND_SFX_EQUIP_WEAPON] = () => Finish(Room(Cock(Rng.For("equip")), 0.2f, 0.3f, 0.1));
        r[StaticValue.SOUND_SFX_ONE_STAR] = () => Star(1);
        r[StaticValue.SOUND_SFX_TWO_STAR] = () => Star(2);
        r[StaticValue.SOUND_SFX_THREE_STAR] = () => Star(3);
        r[SoundCatalog.STAR_POP] = () => Finish(Pop(Rng.For("pop"), 700), 0.8f);
        r[StaticValue.SOUND_SFX_CRITICAL_HIT] = CriticalHit;
        // The second note enters at 0.07 s, just before the first ends at 0.08 s, so there is no
        // gap; Mix stretches the 0.08 s buffer to about 0.37 s to hold it.
        r[SoundCatalog.PICKUP_COIN] = () => Finish(Mix(Tone(0.08, _ => Notes.Hz(83), t => 0.8f, ph => Osc.Pulse(ph, 0.05, 0.5)), Tone(0.3, _ => Notes.Hz(88), t => Env.Perc(t, 0.001, 0.28), ph => Osc.Pulse(ph, 0.06, 0.5)), 0.07), 0.6f);
        r[SoundCatalog.PICKUP_HEALTH] = () => Finish(Room(Chime(new[] { 72, 76, 79, 84 }, 0.06, 0.5, 2, 1.2), 0.35f), 0.75f);
        r[SoundCatalog.PICKUP_GUN] = () => Finish(Mix(Cock(Rng.For("gunpick")), Chime(new[] { 79, 86 }, 0.08, 0.4, 2, 1), 0.2, 0.5f));
        r[SoundCatalog.PICKUP_ITEM] = () => Finish(Tone(0.25, t => Env.Sweep(t, 300, 900, 0.12), t => Env.Perc(t, 0.005, 0.22), Triangleish), 0.75f);
        for (int i = 0; i < SoundCatalog.Combo.Length; i++)
        {
            // The functions run after the loop has ended and would all see the final value of i,
            // so each one captures its own copy.
            int n = i;
            // The step raises chime and pop together: n = 0 gives notes 72 and 84 with a 500 Hz
            // pop, n = 7 gives 84 and 96 with 1130 Hz.
            r[SoundCatalog.Combo[i]] = () => Finish(Room(Mix(Chime(new[] { 72 + Major(n), 84 + Major(n) }, 0.0, 0.55, 2, 2.5), Pop(Rng.For("combo" + n), 500 + n * 90), 0, 0.6f), 0.3f), 0.8f);
        }
        r[SoundCatalog.COMBO_MAX] = () => Finish(Room(Mix(Chime(new[] { 84, 88, 91, 96, 100 }, 0.045, 0.8, 2, 2.5), Sparkle(Rng.For("combomax"), 1.0), 0.1, 0.4f), 0.45f));
        r[StaticValue.SOUND_SFX_CARTOUCHE] = Cartouche;
    }

    /// <summary>
    /// The weights add up to 1, so the added octave brightens the wave without raising its possible
    /// peak above that of its two parts.
    /// </summary>
    private static float Triangleish(double ph) => Osc.Triangle(ph) * 0.8f + Osc.Sine(ph * 2) * 0.2f;

    /// <summary>
    /// Turns a scale step into semitones. Step 7 is the octave (12), but step 8 wraps to 0 instead
    /// of climbing on; a negative step would index outside the table.
    /// </summary>
    private static int Major(int degree) => new[] { 0, 2, 4, 5, 7, 9, 11, 12 }[degree % 8];

    /// <summary>A bubbly pop: a quick upward chirp with a tick on it.</summary>
    private static float[] Pop(Rng rng, double hz) =>
        Mix(Tone(0.14, t => Env.Sweep(t, hz * 0.5, hz * 2, 0.05), t => Env.Perc(t, 0.002, 0.1)), Click(rng, 0.003, 2500), 0, 0.3f);

    /// <summary>Glittering high grains that thin out.</summary>
    private static float[] Sparkle(Rng rng, double seconds)
    {
        var x = new float[Sound.Frames(seconds)];
        for (int k = 0; k < 26; k++)
        {
            // Grains start within the first 80% of the time, and their gain falls with the start:
            // for 1.2 seconds, a grain at 0.6 gets 0.25 * 0.5 = 0.125.
            double at = rng.Float() * seconds * 0.8;
            // Tone calls the pitch function for every sample, so the frequency is redrawn
            // throughout the grain. The grain's length therefore also decides how many draws are
            // used up before the next start time is picked.
            x = Mix(x, Tone(0.12, _ => 3000 + rng.Float() * 3500, t => Env.Perc(t, 0.001, 0.08)), at, 0.25f * (float)(1 - at / seconds));
        }
        return x;
    }

    /// <summary>A gun's slide pulled back and let go: two metallic clacks.</summary>
    public static float[] Cock(Rng rng)
    {
        // The pull sounds at 0 s, a softer scrape follows at 0.06 s, and the release lands at 0.22
        // s with a thump for weight. The last layer ends near 0.33 s, inside the buffer.
        var x = new float[Sound.Frames(0.42)];
        x = Mix(x, Noise(rng, 0.06, FilterKind.BandPass, _ => 2500, 1.5, t => Env.Perc(t, 0.001, 0.04)), 0, 0.8f);
        x = Mix(x, Metal(1800, 0.06), 0.005, 0.4f);
        x = Mix(x, Noise(rng, 0.09, FilterKind.BandPass, t => Env.Sweep(t, 1500, 3500, 0.05), 1.2, t => Env.Perc(t, 0.002, 0.05) * 0.4f), 0.06);
        x = Mix(x, Noise(rng, 0.08, FilterKind.BandPass, _ => 1900, 1.2, t => Env.Perc(t, 0.0005, 0.06)), 0.22, 1f);
        x = Mix(x, Metal(1300, 0.09), 0.222, 0.5f);
        x = Mix(x, Thump(300, 120, 0.02, 0.05), 0.22, 0.5f);
        return x;
    }

    private static Sound ShowDialog()
    {
        var rng = Rng.For("dialog");
        var x = Noise(rng, 0.3, FilterKind.BandPass, t => Env.Sweep(t, 400, 3000, 0.2), 1.5, t => Env.Adsr(t, 0.18, 0.12, 0.05, 0.6, 0.1) * 0.5f);
        // The pop enters while the whoosh is still opening and ends with it, at about 0.30 s.
        x = Mix(x, Pop(rng, 600), 0.16, 0.8f);
        return Finish(Room(x, 0.25f), 0.75f);
    }

    private static Sound TextTyping()
    {
        var rng = Rng.For("typing");
        var x = new float[Sound.Frames(1.3)];
        double t = 0.01;
        // Keys start 0.045 s apart plus a random share of 0.05 s, so a draw of 0.5 gives a gap of
        // 0.07 s. Stopping at 1.2 s leaves room for the last 0.03 s key in the 1.3 s buffer.
        while (t < 1.2)
        {
            var key = Noise(rng, 0.03, FilterKind.BandPass, _ => 2800 + rng.Float() * 1200, 2, tt => Env.Perc(tt, 0.0003, 0.02));
            x = Mix(x, key, t, 0.6f + rng.Float() * 0.4f);
            x = Mix(x, Tone(0.03, _ => 1500 + rng.Float() * 300, tt => Env.Perc(tt, 0.0005, 0.015)), t, 0.15f);
            t += 0.045 + rng.Float() * 0.05;
        }
        return Finish(x, 0.6f);
    }

    private static Sound Purchase()
    {
        var rng = Rng.For("purchase");
        var x = new float[Sound.Frames(1.1)];
        for (int k = 0; k < 5; k++) x = Mix(x, Metal(2600 + rng.Float() * 900, 0.12), k * 0.045 + rng.Float() * 0.01, 0.5f);
        // Starts after the last coin, which is struck at 0.19 s at the latest. The chime needs 2 *
        // 0.09 + 0.8 = 0.98 s, so the buffer grows to about 1.2 s.
        x = Mix(x, Chime(new[] { 88, 95 }, 0.09, 0.8, 2, 1.5), 0.22, 0.9f);
        return Finish(Room(x, 0.3f));
    }

    private static Sound Upgrade()
    {
        var rng = Rng.For("upgrade");
        var x = new float[Sound.Frames(1.6)];
        var saw = new Phasor();
        // The phasor lives outside the function and carries its phase from sample to sample, which
        // keeps the rising pitch free of jumps.
        x = Mix(x, Render(0.6, t => Osc.Saw(saw.Step(Env.Sweep(t, 200, 1600, 0.55)), 0.03) * (float)Env.Line(t, 0.1, 0.5, 0.55)), 0);
        // Filters in place while only the riser is in the buffer; moved below the next two steps,
        // it would dull the chime and the sparkle too.
        Biquad.Apply(x, FilterKind.LowPass, 3000);
        x = Mix(x, Chime(new[] { 72, 76, 79, 84 }, 0.0, 1.0, 2, 2), 0.58, 0.9f);
        x = Mix(x, Sparkle(rng, 0.9), 0.6, 0.5f);
        return Finish(Room(x, 0.4f));
    }

    private static Sound DailyGift()
    {
        var pluck = Instruments.Pluck(0.997, 0.6);
        var rng = Rng.For("gift");
        var x = new float[Sound.Frames(1.5)];
        int[] notes = { 67, 71, 74, 79, 83, 86, 91 };
        // One pluck instrument plays the whole run, a note every 60 ms. The plucks are handed the
        // generator the sparkle uses afterwards, so changing the notes can change the sparkle as
        // well.
        for (int k = 0; k < notes.Length; k++) x = Mix(x, pluck(Notes.Hz(notes[k]), 0.6, 1, rng), k * 0.06, 0.7f);
        x = Mix(x, Sparkle(rng, 1.2), 0.3, 0.5f);
        return Finish(Room(x, 0.45f));
    }

    private static Sound Star(int count)
    {
        var rng = Rng.For("star" + count);
        var x = new float[Sound.Frames(0.7 + count * 0.15)];
        // Count must be 1, 2 or 3, as anything else falls outside the table. More stars mean a
        // higher note, a higher pop and a longer ring: three stars give note 91, 1050 Hz and 0.9
        // s.
        int note = new[] { 84, 88, 91 }[count - 1];
        x = Mix(x, Pop(rng, 600 + count * 150), 0, 0.7f);
        x = Mix(x, Chime(new[] { note, note + 12 }, 0.0, 0.6 + count * 0.1, 2, 2), 0.02);
        if (count == 3) x = Mix(x, Sparkle(rng, 0.8), 0.1, 0.6f);
        return Finish(Room(x, 0.35f), 0.85f);
    }

    private static Sound CriticalHit()
    {
        var rng = Rng.For("crit");
        var x = new float[Sound.Frames(0.6)];
        x = Mix(x, Thump(220, 50, 0.06, 0.2));
        x = Mix(x, Noise(rng, 0.2, FilterKind.LowPass, t => Env.Sweep(t, 6000, 400, 0.12), 0.8, t => Env.Perc(t, 0.001, 0.12)), 0, 0.9f);
        x = Mix(x, Metal(2100, 0.4), 0.01, 0.5f);
        // Drives the finished mix in place, so the layers distort together. Finish resets the
        // level afterwards, so the amount changes the colour and not the final peak.
        Fx.Drive(x, 2f);
        return Finish(x);
    }

    private static Sound Cartouche()
    {
        // Spent cases dropping on a hard floor: each bounce comes sooner and softer than the one before.
        var rng = Rng.For("cartouche");
        var x = new float[Sound.Frames(0.75)];
        double t = 0.0, gap = 0.16;
        for (int k = 0; k < 6; k++)
        {
            // Bounces fall at 0, 0.16, 0.26, 0.32, 0.36 and 0.38 s as the gap shrinks to 62% each
            // time, with gains of 0.9, 0.6, 0.45 and so on. The second, higher strike 20 to 40 ms
            // later sounds like another case landing.
            x = Mix(x, Metal(3100 + rng.Float() * 600, 0.1), t, 0.9f / (1 + k * 0.5f));
            x = Mix(x, Metal(3900 + rng.Float() * 600, 0.08), t + 0.02 + rng.Float() * 0.02, 0.5f / (1 + k * 0.5f));
            t += gap;
            gap *= 0.62;
        }
        return Finish(x, 0.75f);
    }
}
