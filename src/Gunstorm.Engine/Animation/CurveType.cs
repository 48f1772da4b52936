namespace Gunstorm.Engine.Animation;

/// <summary>How a keyframe moves toward the next one. Stored on the earlier key of each pair.</summary>
public enum CurveType : byte
{
    Linear = 0,
    /// <summary>Holds the key's value until the next key.</summary>
    Stepped = 1,
    /// <summary>Eases in and out (smoothstep).</summary>
    Smooth = 2,
}

internal static class KeyFrames
{
    /// <summary>Maps a 0..1 progress between two keys through the curve of the earlier key.</summary>
    public static float Shape(CurveType curve, float t) => curve switch
    {
        CurveType.Stepped => 0f,
        CurveType.Smooth => t * t * (3f - 2f * t),
        _ => t,
    };

    /// <summary>Index of the last key whose time is at or before <paramref name="time"/> (0 when before the first).</summary>
    public static int FindKey(float[] times, float time)
    {
        int lo = 0, hi = times.Length - 1;
        if (hi <= 0 || time <= times[0]) return 0;
        if (time >= times[hi]) return hi;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (times[mid] <= time) lo = mid;
            else hi = mid - 1;
        }
        return lo;
    }

    /// <summary>Progress 0..1 from key <paramref name="i"/> toward key i+1 at <paramref name="time"/>, shaped by its curve; −1 at or past the last key.</summary>
    public static float Progress(float[] times, CurveType[] curves, int i, float time)
    {
        if (i >= times.Length - 1) return -1f;
        float t0 = times[i], t1 = times[i + 1];
        if (time <= t0) return 0f;
        float span = t1 - t0;
        float p = span <= 0f ? 1f : Math.Min(1f, (time - t0) / span);
        return Shape(curves[i], p);
    }

    public static bool TryParse(string? text, out CurveType curve)
    {
        switch (text)
        {
            case null or "" or "linear": curve = CurveType.Linear; return true;
            case "stepped": curve = CurveType.Stepped; return true;
            case "smooth": curve = CurveType.Smooth; return true;
            default: curve = CurveType.Linear; return false;
        }
    }
}
