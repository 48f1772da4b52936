namespace Gunstorm.SoundGen.Dsp;

/// <summary>A small seeded random source (xorshift), so every run makes the same sounds.</summary>
public sealed class Rng
{
    private ulong _state;

    public Rng(ulong seed) => _state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;

    /// <summary>A seed from a name that is the same on every machine (FNV-1a).</summary>
    public static Rng For(string name)
    {
        ulong h = 14695981039346656037UL;
        foreach (char c in name) { h ^= c; h *= 1099511628211UL; }
        return new Rng(h);
    }

    public ulong Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 7;
        _state ^= _state << 17;
        return _state;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Float() => (Next() >> 40) / (float)(1UL << 24);

    /// <summary>Uniform in [-1, 1).</summary>
    public float Noise() => Float() * 2f - 1f;

    public float Range(float lo, float hi) => lo + (hi - lo) * Float();

    public int Int(int below) => (int)(Next() % (ulong)below);
}
