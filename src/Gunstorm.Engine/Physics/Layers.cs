namespace Gunstorm.Engine.Physics;

/// <summary>
/// The 32 named physics layers and which pairs collide. Layer 0 is "Default". Names are defined once at
/// start-up by the game; the matrix starts with every pair colliding.
/// </summary>
public static class Layers
{
    public const int Count = 32;

    private static readonly string?[] Names = CreateNames();
    private static readonly uint[] Matrix = CreateMatrix();

    private static int _version;

    /// <summary>Raised when the matrix changes so live colliders can refresh their filters.</summary>
    public static event Action? Changed;

    /// <summary>
    /// Bumped on every change of the matrix. Each physics world compares it before its step and refreshes its
    /// filters on its own thread, so engines running side by side never touch each other's worlds.
    /// </summary>
    internal static int Version => Volatile.Read(ref _version);

    private static string?[] CreateNames()
    {
        var n = new string?[Count];
        n[0] = "Default";
        n[1] = "TransparentFX";
        n[2] = "Ignore Raycast";
        n[4] = "Water";
        n[5] = "UI";
        return n;
    }

    private static uint[] CreateMatrix()
    {
        var m = new uint[Count];
        Array.Fill(m, uint.MaxValue);
        return m;
    }

    public static void Define(int number, string name)
    {
        if ((uint)number >= Count) throw new ArgumentOutOfRangeException(nameof(number));
        lock (Names) Names[number] = name;
    }

    /// <summary>The layer's number, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name)
    {
        lock (Names)
            for (int i = 0; i < Count; i++)
                if (Names[i] == name) return i;
        return -1;
    }

    public static string LayerToName(int number) => (uint)number < Count ? Names[number] ?? "" : "";

    /// <summary>A bit mask of the named layers; unknown names are skipped.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var n in names)
        {
            int l = NameToLayer(n);
            if (l >= 0) mask |= 1 << l;
        }
        return mask;
    }

    public static void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if ((uint)a >= Count) throw new ArgumentOutOfRangeException(nameof(a));
        if ((uint)b >= Count) throw new ArgumentOutOfRangeException(nameof(b));
        lock (Matrix)
        {
            if (ignore) { Matrix[a] &= ~(1u << b); Matrix[b] &= ~(1u << a); }
            else { Matrix[a] |= 1u << b; Matrix[b] |= 1u << a; }
        }
        Interlocked.Increment(ref _version);
        Changed?.Invoke();
    }

    public static bool GetIgnoreLayerCollision(int a, int b) => (Matrix[a] & (1u << b)) == 0;

    /// <summary>Bit mask of the layers that layer <paramref name="layer"/> collides with.</summary>
    public static uint CollisionMask(int layer) => Matrix[layer];

    /// <summary>Every layer collides with every other again (tests).</summary>
    public static void ResetMatrix()
    {
        lock (Matrix) Array.Fill(Matrix, uint.MaxValue);
        Interlocked.Increment(ref _version);
        Changed?.Invoke();
    }
}
