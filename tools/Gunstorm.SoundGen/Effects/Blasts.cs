using Gunstorm.SoundGen.Dsp;
using static Gunstorm.SoundGen.Effects.Shape;

namespace Gunstorm.SoundGen.Effects;

/// <summary>Explosions: a falling low punch, a roar of noise closing down, crackling debris and the room.</summary>
public static class Blasts
{
    public static void AddTo(Dictionary<string, Func<Sound>> r)
    {
        r[StaticValue.SOUND_SFX_EXPLOSIVE] = () => Finish(Explosion(Rng.For("explosive"), 1.6, 1f));
        r[SoundCatalog.EXPLOSION_SMALL] = () => Finish(Explosion(Rng.For("explosion_small"), 0.8, 0.6f), 0.85f);
        r[SoundCatalog.EXPLOSION_LARGE] = () => Finish(Explosion(Rng.For("explosion_large"), 2.6, 1.4f));
    }

    /// <summary>An explosion lasting about <paramref name="seconds"/>; <paramref name="size"/> lowers and widens it.</summary>
    public static float[] Explosion(Rng rng, double seconds, float size)
    {
        var x = new float[Sound.Frames(seconds)];
        double body = seconds * 0.55;
        x = Mix(x, Thump(110 / size, 28, 0.25 * size, body * 0.7), 0, 1f);
        x = Mix(x, Noise(rng, seconds, FilterKind.LowPass, t => Env.Sweep(t, 5000 / Math.Sqrt(size), 180, body), 0.9, t => Env.Perc(t, 0.004, body)), 0, 0.9f);
        // Rumble: low noise that outlasts the blast.
        x = Mix(x, Noise(rng, seconds, FilterKind.LowPass, _ => 140, 0.7, t => Env.Perc(t, 0.02, seconds * 0.9)), 0, 1.2f);
        x = Mix(x, Click(rng, 0.01, 1500), 0, 0.6f);
        // Debris: short crackles spread over the first half.
        for (int k = 0; k < 18 * size; k++)
        {
            double at = 0.04 + Math.Pow(rng.Float(), 1.6) * seconds * 0.5;
            x = Mix(x, Noise(rng, 0.03, FilterKind.BandPass, _ => 1500 + rng.Float() * 3000, 2, t => Env.Perc(t, 0.0005, 0.015)), at, 0.35f * (float)(1 - at / seconds));
        }
        Fx.Drive(x, 2.5f);
        return Room(x, 0.35f, 0.8f, 0.3);
    }
}
