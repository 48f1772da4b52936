using System.Security.Cryptography;

namespace Kelp.Sdk.PrefsHelper;

/// <summary>
/// The masks of the secured numbers: a random value per process, varied per number so that equal numbers do
/// not look equal in memory. It only has to keep a memory scanner from finding a known number, and it has no
/// part in the game's logic, so it does not come from the game's seeded random source.
/// </summary>
internal static class SecuredMask
{
    private static readonly long ProcessMask = BitConverter.ToInt64(RandomNumberGenerator.GetBytes(8));
    private static long _counter;

    public static long Next() => ProcessMask ^ (Interlocked.Increment(ref _counter) * unchecked((long)0x9E3779B97F4A7C15UL));
}

/// <summary>An int kept masked in memory; converts to and from int.</summary>
public readonly struct SecuredInt : IEquatable<SecuredInt>
{
    private readonly int _mask, _masked;

    public SecuredInt(int value)
    {
        _mask = (int)SecuredMask.Next();
        _masked = value ^ _mask;
    }

    public int Value => _masked ^ _mask;
    public static implicit operator int(SecuredInt v) => v.Value;
    public static implicit operator SecuredInt(int v) => new(v);
    public bool Equals(SecuredInt other) => Value == other.Value;
    public override bool Equals(object? obj) => obj is SecuredInt s && Equals(s);
    public override int GetHashCode() => Value.GetHashCode();
    public override string ToString() => Value.ToString();
}

/// <summary>A long kept masked in memory; converts to and from long.</summary>
public readonly struct SecuredLong : IEquatable<SecuredLong>
{
    private readonly long _mask, _masked;

    public SecuredLong(long value)
    {
        _mask = SecuredMask.Next();
        _masked = value ^ _mask;
    }

    public long Value => _masked ^ _mask;
    public static implicit operator long(SecuredLong v) => v.Value;
    public static implicit operator SecuredLong(long v) => new(v);
    public bool Equals(SecuredLong other) => Value == other.Value;
    public override bool Equals(object? obj) => obj is SecuredLong s && Equals(s);
    public override int GetHashCode() => Value.GetHashCode();
    public override string ToString() => Value.ToString();
}

/// <summary>A float kept masked in memory (its bits are masked); converts to and from float.</summary>
public readonly struct SecuredFloat : IEquatable<SecuredFloat>
{
    private readonly int _mask, _masked;

    public SecuredFloat(float value)
    {
        _mask = (int)SecuredMask.Next();
        _masked = BitConverter.SingleToInt32Bits(value) ^ _mask;
    }

    public float Value => BitConverter.Int32BitsToSingle(_masked ^ _mask);
    public static implicit operator float(SecuredFloat v) => v.Value;
    public static implicit operator SecuredFloat(float v) => new(v);
    public bool Equals(SecuredFloat other) => Value.Equals(other.Value);
    public override bool Equals(object? obj) => obj is SecuredFloat s && Equals(s);
    public override int GetHashCode() => Value.GetHashCode();
    public override string ToString() => Value.ToString();
}

/// <summary>A double kept masked in memory (its bits are masked); converts to and from double.</summary>
public readonly struct SecuredDouble : IEquatable<SecuredDouble>
{
    private readonly long _mask, _masked;

    public SecuredDouble(double value)
    {
        _mask = SecuredMask.Next();
        _masked = BitConverter.DoubleToInt64Bits(value) ^ _mask;
    }

    public double Value => BitConverter.Int64BitsToDouble(_masked ^ _mask);
    public static implicit operator double(SecuredDouble v) => v.Value;
    public static implicit operator SecuredDouble(double v) => new(v);
    public bool Equals(SecuredDouble other) => Value.Equals(other.Value);
    public override bool Equals(object? obj) => obj is SecuredDouble s && Equals(s);
    public override int GetHashCode() => Value.GetHashCode();
    public override string ToString() => Value.ToString();
}
