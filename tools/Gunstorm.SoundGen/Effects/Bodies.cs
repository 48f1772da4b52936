/*
 * Builds the sounds of bodies, voices and bosses from code. AddTo stores a function under each
 * sound's name, and nothing is rendered until that function is called. A recipe layers buffers
 * with Mix, then usually drives them, adds room and passes the result to Finish; the heartbeat and
 * the pulse are loops and end differently. Recipes with randomness seed their own Rng from a fixed
 * name, so they do not depend on the order they are called in. Within one recipe the layers share
 * that Rng, so adding or moving a random layer changes the ones after it.
 */
using Gunstorm.SoundGen.Dsp;
using Gunstorm.SoundGen.Music;
using Gunstorm.SoundGen.Voice;
using static Gunstorm.SoundGen.Effects.Shape;

namespace Gunstorm.SoundGen.Effects;

/// <summary>The soldier's body, enemy voices and the bosses' roars, laughs and stomps.</summary>
public static class Bodies
{
    public static void AddTo(Dictionary<string, Func<Sound>> r)
    {
        // Assigning through the indexer replaces an entry already stored under the same name
        // instead of throwing.
        r[SoundCatalog.STEP_1] = () => Step(1);
        r[SoundCatalog.STEP_2] = () => Step(2);
        r[SoundCatalog.STEP_3] = () => Step(3);
        r[SoundCatalog.JUMP] = () => Finish(Mix(Weapons.Swish(Rng.For("jump"), 0.22), Thump(120, 70, 0.02, 0.06), 0, 0.4f), 0.6f);
        r[SoundCatalog.LAND] = () => Finish(Mix(Thump(110, 45, 0.03, 0.14), Gravel(Rng.For("land"), 0.16, 10), 0.005, 0.6f), 0.8f);
        r[SoundCatalog.HURT_1] = () => Grunt("hurt1", 135, "uh", 0.22);
        r[SoundCatalog.HURT_2] = () => Grunt("hurt2", 150, "a", 0.26);
        r[SoundCatalog.PLAYER_DEATH] = () => Scream("pdeath", 170, 85, "a", 0.95, 0.15f);
        r[SoundCatalog.REVIVE] = Revive;
        r[SoundCatalog.LOW_HP_LOOP] = Heartbeat;
        r[SoundCatalog.WEAPON_SWITCH] = () => Finish(Interface.Cock(Rng.For("switch")), 0.75f);
        r[SoundCatalog.SWIM_MOVE] = () => Finish(World.Water(Rng.For("swim"), 0.6, 0.4f), 0.6f);
        r[SoundCatalog.ENEMY_HURT_1] = () => Grunt("ehurt1", 115, "o", 0.22);
        r[SoundCatalog.ENEMY_HURT_2] = () => Grunt("ehurt2", 105, "e", 0.25);
        r[SoundCatalog.ENEMY_DEATH_1] = () => Scream("edeath1", 190, 90, "a", 0.8, 0.1f);
        r[SoundCatalog.ENEMY_DEATH_2] = () => Scream("edeath2", 150, 70, "aw", 0.7, 0.2f);
        r[SoundCatalog.ENEMY_DEATH_3] = () => Scream("edeath3", 220, 120, "e", 0.6, 0.05f);
        r[SoundCatalog.BOSS_ROAR] = Roar;
        r[SoundCatalog.BOSS_LAUGH] = Laugh;
        r[SoundCatalog.BOSS_STOMP] = Stomp;
        r[SoundCatalog.BOSS_CHARGE] = BossCharge;
        r[SoundCatalog.BOSS_APPEAR] = BossAppear;
        r[SoundCatalog.BOSS_PULSE_LOOP] = Pulse;
    }

    /// <summary>Grit under a boot: many tiny clicks.</summary>
    private static float[] Gravel(Rng rng, double seconds, int grains)
    {
        var x = new float[Sound.Frames(seconds)];
        // Grains start within the first 60 % of the time, so a 0.12 s call places them no later
        // than 0.072 s. Each grain draws its noise first, then its position, then its gain, and
        // that order is part of the result.
        for (int k = 0; k < grains; k++)
            x = Mix(x, Noise(rng, 0.012, FilterKind.BandPass, _ => 1800 + rng.Float() * 3500, 2, t => Env.Perc(t, 0.0003, 0.008)), rng.Float() * seconds * 0.6, 0.3f + rng.Float() * 0.3f);
        return x;
    }

    /// <summary>
    /// The take number changes the seed, the first Thump value and the grain count together: take 1
    /// uses 102 and 7 grains, take 3 uses 126 and 9.
    /// </summary>
    private static Sound Step(int take)
    {
        var rng = Rng.For("step" + take);
        var x = new float[Sound.Frames(0.16)];
        x = Mix(x, Thump(90 + take * 12, 50, 0.02, 0.05), 0, 0.7f);
        x = Mix(x, Noise(rng, 0.08, FilterKind.LowPass, _ => 700, 0.8, t => Env.Perc(t, 0.001, 0.04)), 0, 0.8f);
        x = Mix(x, Gravel(rng, 0.12, 6 + take), 0.004, 0.5f);
        return Finish(x, 0.55f);
    }

    /// <summary>
    /// An unpitched breath leads into a vowel that falls from 1.15 to 0.8 of the pitch: 135 gives
    /// 155.25 down to 108.
    /// </summary>
    private static Sound Grunt(string seed, double pitch, string vowel, double seconds)
    {
        var rng = Rng.For(seed);
        var x = Formant.Say(new Segment[] { new("h", 0.03, 0, 0, 0.5f), new(vowel, seconds, pitch * 1.15, pitch * 0.8) }, rng, 0.3f, 0.15f);
        return Finish(Fx.Drive(x, 1.5f), 0.8f);
    }

    /// <summary>
    /// The vowel is split 30/70, first rising to the starting pitch, then sliding to the end pitch;
    /// both parts meet at the same value, so the pitch does not jump. The player's death rises from
    /// 153 to 170 in 0.285 s, then falls to 85 in 0.665 s.
    /// </summary>
    private static Sound Scream(string seed, double from, double to, string vowel, double seconds, float rough)
    {
        var rng = Rng.For(seed);
        var x = Formant.Say(new Segment[] { new("h", 0.04, 0, 0, 0.4f), new(vowel, seconds * 0.3, from * 0.9, from), new(vowel, seconds * 0.7, from, to, 0.8f) }, rng, 0.25f, rough);
        return Finish(Room(Fx.Drive(x, 1.6f), 0.2f, 0.5f, 0.2), 0.85f);
    }

    private static Sound Revive()
    {
        var rng = Rng.For("revive");
        var x = new float[Sound.Frames(1.5)];
        // Two envelopes are multiplied: the line swells to 0.6 at 1.0 s, then the release takes it
        // to zero at 1.2 s, exactly where the noise ends. At 1.1 s the level is 0.3.
        x = Mix(x, Noise(rng, 1.2, FilterKind.BandPass, t => Env.Sweep(t, 300, 5000, 1.1), 3, t => (float)Env.Line(t, 0, 0.6, 1.0) * Env.Adsr(t, 1.0, 0.01, 0.1, 1, 0.2)), 0, 0.6f);
        x = Mix(x, Shape.Chime(new[] { 67, 72, 76, 79, 84 }, 0.16, 0.7, 2, 1.5), 0.2, 0.8f);
        return Finish(Room(x, 0.4f));
    }

    private static Sound Heartbeat()
    {
        // Lub-dub once per loop, quick and anxious.
        var one = Mix(Thump(70, 40, 0.03, 0.12), Thump(80, 45, 0.03, 0.1), 0.16, 0.75f);
        // Filters the two thumps in place before the beep is mixed in, so the 880 Hz beep keeps
        // its edge.
        Biquad.Apply(one, FilterKind.LowPass, 250);
        // The buffer length is the loop length, so 0.8 s sets 75 heartbeats a minute.
        var x = new float[Sound.Frames(0.8)];
        x = Mix(x, one, 0.02);
        var beep = Tone(0.12, _ => 880, t => Env.Adsr(t, 0.09, 0.005, 0.02, 0.8, 0.02), ph => Osc.Pulse(ph, 0.04, 0.5));
        x = Mix(x, beep, 0.4, 0.18f);
        Fx.RemoveDrift(x);
        // The mean goes before the level is set, because subtracting it moves the peak.
        return Fx.CentreMean(new Sound(x)).Normalise(0.8f);
    }

    private static Sound Roar()
    {
        var rng = Rng.For("roar");
        // Each vowel begins at the pitch where the one before it ended, 62 to 74 to 55 to 42, so
        // the roar bends without steps.
        var v = Formant.Say(new Segment[] { new("h", 0.08, 0, 0, 0.6f), new("aw", 0.5, 62, 74), new("a", 0.8, 74, 55), new("o", 0.5, 55, 42, 0.7f) }, rng, 0.6f, 0.9f);
        Fx.Drive(v, 3f);
        // A growl under the voice: a low buzz that flutters.
        var growl = new Phasor();
        var glp = new Biquad(FilterKind.LowPass, 420, 1.5);
        // The oscillator and filter carry state, so this function has to run once per sample, in
        // order. The 27 Hz flutter moves the gain between 0.2 and 1, and the release ends at 1.6 +
        // 0.25 = 1.85 s, the rendered length.
        var g = Render(1.85, t => glp.Process(Osc.Saw(growl.Step(Env.Line(t, 58, 44, 1.8)), 0.003)) * (float)(0.6 + 0.4 * Math.Sin(2 * Math.PI * 27 * t)) * Env.Adsr(t, 1.6, 0.1, 0.3, 0.9, 0.25));
        v = Mix(v, Fx.Drive(g, 2f), 0.08, 0.9f);
        var x = new float[v.Length + Sound.Frames(0.3)];
        x = Mix(x, v);
        x = Mix(x, Noise(rng, 1.8, FilterKind.LowPass, _ => 180, 0.9, t => Env.Adsr(t, 1.4, 0.2, 0.3, 0.8, 0.4)), 0, 0.8f);
        return Finish(Room(x, 0.35f, 0.8f, 0.4));
    }

    private static Sound Laugh()
    {
        var rng = Rng.For("laugh");
        var segs = new List<Segment>();
        // Each "a" falls 8 %, but the next starts only 5 % below the last start: 170 to 156.4,
        // then 161.5. That small jump up keeps the syllables apart while the laugh sinks.
        double pitch = 170;
        for (int k = 0; k < 5; k++)
        {
            segs.Add(new("h", 0.07, 0, 0, 0.6f));
            segs.Add(new("a", 0.14, pitch, pitch * 0.92));
            segs.Add(new(".", 0.05, 0, 0));
            pitch *= 0.95;
        }
        var x = Formant.Say(segs, rng, 0.2f, 0.25f);
        return Finish(Room(Fx.Drive(x, 1.4f), 0.45f, 0.8f, 0.5), 0.85f);
    }

    private static Sound Stomp()
    {
        var rng = Rng.For("stomp");
        var x = new float[Sound.Frames(1.1)];
        x = Mix(x, Thump(90, 28, 0.12, 0.55), 0, 1f);
        x = Mix(x, Noise(rng, 0.9, FilterKind.LowPass, t => Env.Sweep(t, 1500, 120, 0.4), 0.8, t => Env.Perc(t, 0.003, 0.6)), 0, 0.7f);
        x = Mix(x, Metal(260, 0.5), 0.01, 0.25f);
        x = Mix(x, Gravel(rng, 0.8, 25), 0.05, 0.5f);
        return Finish(Room(Fx.Drive(x, 2f), 0.3f, 0.8f, 0.3));
    }

    private static Sound BossCharge()
    {
        var rng = Rng.For("bosscharge");
        var x = new float[Sound.Frames(1.6)];
        var p = new Phasor();
        // The sweep is exponential, so halfway through, at 0.7 s, it has reached about 190 Hz, not
        // 330. The release begins at 1.42 s, just after pitch and level have peaked, and is over
        // at 1.5 s.
        x = Mix(x, Render(1.5, t => Osc.Saw(p.Step(Env.Sweep(t, 60, 600, 1.4)), 0.01) * (float)Env.Line(t, 0.1, 0.7, 1.4) * Env.Adsr(t, 1.42, 0.01, 0.1, 1, 0.08)));
        // Filtering here touches the saw alone; the rumble is mixed in afterwards.
        Biquad.Apply(x, FilterKind.LowPass, 2000, 2);
        x = Mix(x, Noise(rng, 1.5, FilterKind.LowPass, _ => 120, 0.8, t => (float)Env.Line(t, 0.2, 1, 1.4) * Env.Adsr(t, 1.42, 0.05, 0.1, 1, 0.08)), 0, 0.8f);
        return Finish(Fx.Drive(x, 2f), 0.85f);
    }

    private static Sound BossAppear()
    {
        var rng = Rng.For("appear");
        var x = new float[Sound.Frames(2.6)];
        // Notes 50 and 51 are direct neighbours, and their clash gives the chord its menace.
        foreach (var n in new[] { 38, 45, 50, 51 })
            x = Mix(x, Instruments.Brass(1400)(Notes.Hz(n), 1.8, 0.8f, rng), 0, 0.2f);
        x = Mix(x, Instruments.Choir()(Notes.Hz(62), 1.6, 0.7f, rng), 0.1, 0.15f);
        x = Mix(x, Drums.Tom(rng, 45, 1.8, 0.3f), 0, 0.6f);
        return Finish(Room(x, 0.45f, 0.9f, 0.2));
    }

    private static Sound Pulse()
    {
        // An eight-to-the-second throb that comes round exactly once a second.
        var hum = new Phasor(); var hi = new Phasor();
        var lp = new Biquad(FilterKind.LowPass, 900, 2);
        return Loop(2.0, 0.25, t =>
        {
            // The cosine peaks four times a second, and squaring it narrows the peaks: the gain
            // runs from 0.3 to 1 and is 0.475 halfway. Over the 2 s given to Loop, the throb, the
            // 55 Hz saw and the 440 Hz sine complete 8, 110 and 880 whole cycles; a new frequency
            // needs a whole count too, or the seam will be heard.
            double beat = 0.5 + 0.5 * Math.Cos(2 * Math.PI * 4 * t);
            float s = Osc.Saw(hum.Step(55), 55.0 / Sound.Rate) + Osc.Sine(hi.Step(440)) * 0.3f;
            return lp.Process(s) * (float)(0.3 + 0.7 * beat * beat);
        });
    }
}
