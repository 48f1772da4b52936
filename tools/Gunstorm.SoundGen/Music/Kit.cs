/*
 * Renders every drum once, when the kit is built, so a song can reuse the buffers for all its
 * hits. The takes are made in a fixed order from one Rng, so changing a count or the order alters
 * the noise of later takes and whatever the song draws afterwards.
 */
using Gunstorm.SoundGen.Dsp;

namespace Gunstorm.SoundGen.Music;

/// <summary>A drum kit: a few takes of each drum, so repeated hits are not identical.</summary>
public sealed class Kit
{
    public Kit(Rng rng, double kickDecay = 0.38, double snareTone = 190)
    {
        Kick = Takes(rng, r => Drums.Kick(r, 1, kickDecay));
        Snare = Takes(rng, r => Drums.Snare(r, snareTone));
        Hat = Takes(rng, r => Drums.Hat(r, 0.045));
        OpenHat = Takes(rng, r => Drums.Hat(r, 0.22), 2);
        Crash = Takes(rng, r => Drums.Crash(r), 1);
        Clap = Takes(rng, Drums.Clap, 2);
        Shaker = Takes(rng, r => Drums.Shaker(r));
    }

    public float[][] Kick { get; }
    public float[][] Snare { get; }
    public float[][] Hat { get; }
    public float[][] OpenHat { get; }
    public float[][] Crash { get; }
    public float[][] Clap { get; }
    public float[][] Shaker { get; }

    /// <summary>
    /// The takes differ only through what make draws from the shared rng. Count should be at least
    /// 1: Part.Drum takes a remainder by the number of variants, which throws on an empty array.
    /// </summary>
    public static float[][] Takes(Rng rng, Func<Rng, float[]> make, int count = 4)
    {
        var takes = new float[count][];
        for (int i = 0; i < count; i++) takes[i] = make(rng);
        return takes;
    }
}
