namespace Gunstorm.SoundGen.Dsp;

/// <summary>
/// A small room: four damped feedback combs and two all-passes per side, the two sides tuned apart so
/// the room is wide. Enough to put the music and the blasts in a space.
/// </summary>
public sealed class Reverb
{
    private static readonly int[] CombTimes = { 1116, 1188, 1277, 1356 };
    private static readonly int[] AllPassTimes = { 556, 441 };
    private const int StereoSpread = 23;

    private readonly float _feedback, _damp;

    public Reverb(float roomSize = 0.8f, float damp = 0.3f)
    {
        _feedback = 0.7f + 0.28f * roomSize;
        _damp = damp;
    }

    /// <summary>The wet sound of a mono send, into each channel of <paramref name="into"/>.</summary>
    public void Process(float[] send, Sound into, float wet)
    {
        for (int c = 0; c < into.ChannelCount; c++)
        {
            var output = Side(send, c * StereoSpread);
            var dst = into.Channels[c];
            int n = Math.Min(dst.Length, output.Length);
            for (int i = 0; i < n; i++) dst[i] += output[i] * wet;
        }
    }

    private float[] Side(float[] input, int spread)
    {
        // The tunings are for 44.1 kHz; halve them for our rate.
        var output = new float[input.Length];
        foreach (int t in CombTimes)
        {
            var buf = new float[(t + spread) / 2];
            float store = 0;
            int idx = 0;
            for (int i = 0; i < input.Length; i++)
            {
                float y = buf[idx];
                store = y * (1 - _damp) + store * _damp;
                buf[idx] = input[i] * 0.05f + store * _feedback;
                output[i] += y;
                if (++idx == buf.Length) idx = 0;
            }
        }
        foreach (int t in AllPassTimes)
        {
            var buf = new float[(t + spread) / 2];
            int idx = 0;
            for (int i = 0; i < output.Length; i++)
            {
                float b = buf[idx];
                float y = -output[i] + b;
                buf[idx] = output[i] + b * 0.5f;
                output[i] = y;
                if (++idx == buf.Length) idx = 0;
            }
        }
        return output;
    }
}
