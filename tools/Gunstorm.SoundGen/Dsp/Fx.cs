namespace Gunstorm.SoundGen.Dsp;

/// <summary>Effects over whole buffers: drive, echo, room, fades, offset removal and the loop seams.</summary>
public static class Fx
{
    /// <summary>Soft clipping: <paramref name="drive"/> 1 is gentle, 10 is a fuzz.</summary>
    public static float[] Drive(float[] x, float drive)
    {
        float norm = 1f / MathF.Tanh(drive);
        for (int i = 0; i < x.Length; i++) x[i] = MathF.Tanh(x[i] * drive) * norm;
        return x;
    }

    /// <summary>Fewer levels and a held sample rate, for digital crunch.</summary>
    public static float[] Crush(float[] x, int levels, int hold)
    {
        float held = 0;
        for (int i = 0; i < x.Length; i++)
        {
            if (i % hold == 0) held = MathF.Round(x[i] * levels) / levels;
            x[i] = held;
        }
        return x;
    }

    public static float[] Echo(float[] x, double seconds, float feedback, float mix)
    {
        int d = Sound.Frames(seconds);
        var y = (float[])x.Clone();
        for (int i = d; i < y.Length; i++) y[i] += y[i - d] * feedback;
        for (int i = 0; i < x.Length; i++) x[i] = x[i] * (1 - mix) + y[i] * mix;
        return x;
    }

    /// <summary>Fades the first and last stretch to silence so a one-shot starts and ends without a click.</summary>
    public static float[] Edges(float[] x, double fadeIn = 0.002, double fadeOut = 0.01)
    {
        int fi = Math.Min(x.Length, Sound.Frames(fadeIn)), fo = Math.Min(x.Length, Sound.Frames(fadeOut));
        for (int i = 0; i < fi; i++) x[i] *= (float)i / fi;
        for (int i = 0; i < fo; i++) x[x.Length - 1 - i] *= (float)i / fo;
        return x;
    }

    /// <summary>Takes out a slow offset (below 20 Hz) that asymmetric waves and drive leave.</summary>
    public static float[] RemoveDrift(float[] x)
    {
        var hp = new OnePole(20);
        for (int i = 0; i < x.Length; i++) x[i] = hp.High(x[i]);
        return x;
    }

    /// <summary>
    /// Makes a loop of <paramref name="loopFrames"/> from a longer rendering: what rang on past the end
    /// (notes, echoes, the room) is laid over the start, as it would sound when the loop comes round.
    /// </summary>
    public static Sound FoldTail(Sound s, int loopFrames)
    {
        var loop = s.Resized(loopFrames);
        for (int c = 0; c < s.ChannelCount; c++)
            for (int i = loopFrames; i < s.Length; i++) loop.Channels[c][(i - loopFrames) % loopFrames] += s.Channels[c][i];
        return loop;
    }

    /// <summary>
    /// Makes a loop of a steady sound (an engine, a flame) by cross-fading the stretch past the end into
    /// the start with equal power; the last sample then runs straight into the first.
    /// </summary>
    public static Sound CrossLoop(Sound s, int loopFrames)
    {
        int fade = s.Length - loopFrames;
        var loop = s.Resized(loopFrames);
        for (int c = 0; c < s.ChannelCount; c++)
            for (int i = 0; i < fade; i++)
            {
                double t = (double)i / fade;
                loop.Channels[c][i] = (float)(s.Channels[c][i] * Math.Sin(t * Math.PI / 2) + s.Channels[c][loopFrames + i] * Math.Cos(t * Math.PI / 2));
            }
        return loop;
    }

    /// <summary>Subtracts each channel's mean: no offset, and a loop stays seamless.</summary>
    public static Sound CentreMean(Sound s)
    {
        foreach (var ch in s.Channels)
        {
            double sum = 0;
            foreach (var v in ch) sum += v;
            float mean = (float)(sum / ch.Length);
            for (int i = 0; i < ch.Length; i++) ch[i] -= mean;
        }
        return s;
    }

    /// <summary>Lifts quiet passages against loud hits without a click: a sample-by-sample soft knee.</summary>
    public static Sound SoftLimit(Sound s, float knee = 0.6f)
    {
        foreach (var ch in s.Channels)
            for (int i = 0; i < ch.Length; i++)
            {
                float a = MathF.Abs(ch[i]);
                if (a <= knee) continue;
                float over = (a - knee) / (1 - knee);
                ch[i] = MathF.Sign(ch[i]) * (knee + (1 - knee) * MathF.Tanh(over));
            }
        return s;
    }
}
