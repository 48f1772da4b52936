/*
 * Turns a tween's settings into a start and a change, then writes points between them to the
 * target. Capture runs once, when the tween starts, and fills From and Change; later evaluations
 * reuse them through Apply, or ApplyShake for shakes, so Capture must come first. All state lives
 * in the TweenCore, including the shake's current segment and its two end points.
 */
using System.Numerics;

namespace Gunstorm.Engine.Tweening;

/// <summary>Reads start values from a tween's target and writes eased values back.</summary>
internal static class TweenValues
{
    /// <summary>Captures the start, resolves relative ends and speed-based durations.</summary>
    public static void Capture(TweenCore c)
    {
        switch (c.Kind)
        {
            case TweenKind.Float: c.From = new Vector4(c.Getter!(), 0f, 0f, 0f); break;
            case TweenKind.Move: c.From = new Vector4(c.Transform!.Position, 0f); break;
            case TweenKind.LocalMove:
            case TweenKind.Shake: c.From = new Vector4(c.Transform!.LocalPosition, 0f); break;
            case TweenKind.Scale: c.From = new Vector4(c.Transform!.LocalScale, 0f); break;
            case TweenKind.Rotate: c.From = new Vector4(c.Transform!.EulerAngles, 0f); break;
            case TweenKind.LocalRotate: c.From = new Vector4(c.Transform!.LocalEulerAngles, 0f); break;
            case TweenKind.Color: { var k = c.Tintable!.Color; c.From = new Vector4(k.R, k.G, k.B, k.A); break; }
            case TweenKind.Fade: c.From = new Vector4(c.Tintable!.Color.A, 0f, 0f, 0f); break;
            default: c.From = default; break;
        }
        if (c.Kind is TweenKind.Shake or TweenKind.Interval or TweenKind.Sequence)
        {
            c.Change = default;
            return;
        }

        Vector4 end = c.Relative ? c.From + c.EndArg : c.EndArg;
        // From 350 to 10 degrees the delta is +20, so the end becomes 370 and the turn does not
        // run back through 340 degrees.
        if (!c.Relative && c.Kind is TweenKind.Rotate or TweenKind.LocalRotate)
        {
            // The short way round each axis, as a turn to an angle is meant.
            end = new Vector4(
                c.From.X + Mathf.DeltaAngle(c.From.X, c.EndArg.X),
                c.From.Y + Mathf.DeltaAngle(c.From.Y, c.EndArg.Y),
                c.From.Z + Mathf.DeltaAngle(c.From.Z, c.EndArg.Z), 0f);
        }
        c.Change = end - c.From;
        // Unselected axes must be zeroed before the distance is measured: an x-only move from (2,
        // 7, 0) to x = 5 covers 3 units, whatever its y.
        if (c.Axes != 0)
        {
            if ((c.Axes & 1) == 0) c.Change.X = 0f;
            if ((c.Axes & 2) == 0) c.Change.Y = 0f;
            if ((c.Axes & 4) == 0) c.Change.Z = 0f;
        }
        if (c.SpeedBased)
        {
            // Until this point Duration holds a speed: 10 units at speed 5 become 2 seconds. A
            // speed of 0 gives duration 0, which finishes on its first run. Clearing the flag
            // keeps the result from being converted again.
            float speed = c.Duration;
            float distance = c.Kind is TweenKind.Float or TweenKind.Fade ? MathF.Abs(c.Change.X) : c.Change.Length();
            c.Duration = speed > 0f ? distance / speed : 0f;
            c.SpeedBased = false;
        }
    }

    /// <summary>Writes the value at eased progress <paramref name="e"/> of loop <paramref name="loop"/>.</summary>
    public static void Apply(TweenCore c, float e, int loop)
    {
        Vector4 v = c.From + c.Change * e;
        // Each loop starts where the previous one ended: from 1 with a change of 3, loop 2 runs
        // from 7 to 10.
        if (c.LoopType == LoopType.Incremental) v += c.Change * loop;
        switch (c.Kind)
        {
            case TweenKind.Float: c.Setter!(v.X); break;
            case TweenKind.Move: c.Transform!.Position = Masked(c, c.Transform.Position, v); break;
            case TweenKind.LocalMove: c.Transform!.LocalPosition = Masked(c, c.Transform.LocalPosition, v); break;
            case TweenKind.Scale: c.Transform!.LocalScale = new Vector3(v.X, v.Y, v.Z); break;
            case TweenKind.Rotate: c.Transform!.Rotation = Rotations.Euler(v.X, v.Y, v.Z); break;
            case TweenKind.LocalRotate: c.Transform!.LocalRotation = Rotations.Euler(v.X, v.Y, v.Z); break;
            case TweenKind.Color: c.Tintable!.Color = new Color(v.X, v.Y, v.Z, v.W); break;
            // The current colour is read again on each write, so changes made to the other
            // channels meanwhile survive.
            case TweenKind.Fade: { var k = c.Tintable!.Color; k.A = v.X; c.Tintable.Color = k; break; }
        }
    }

    private static Vector3 Masked(TweenCore c, Vector3 current, Vector4 v)
    {
        if (c.Axes == 0) return new Vector3(v.X, v.Y, v.Z);
        if ((c.Axes & 1) != 0) current.X = v.X;
        if ((c.Axes & 2) != 0) current.Y = v.Y;
        if ((c.Axes & 4) != 0) current.Z = v.Z;
        return current;
    }

    /// <summary>
    /// A shake visits one random point per segment (vibrato segments a second), each roughly opposite the last
    /// within <see cref="TweenCore.Randomness"/> degrees, shrinking to nothing when fading out, and ends home.
    /// </summary>
    public static void ApplyShake(TweenCore c, float t, RandomSource random)
    {
        // At least two segments, since the last one only leads home.
        int n = Math.Max(2, (int)MathF.Round(c.Vibrato * c.Duration));
        // At t = 1 the product equals n, one past the last segment, hence the cap. With n = 5, t =
        // 0.5 gives segment 2, halfway through.
        int k = Math.Min(n - 1, (int)(t * n));
        // A long frame can skip segments; stepping through each one keeps ShakeA as the point
        // before ShakeB and each angle built on the last.
        while (c.ShakeSegment < k)
        {
            c.ShakeSegment++;
            c.ShakeA = c.ShakeB;
            c.ShakeB = NextShakePoint(c, c.ShakeSegment, n, random);
        }
        float local = Mathf.Clamp01(t * n - k);
        var offset = t >= 1f ? Vector3.Zero : Vector3.Lerp(c.ShakeA, c.ShakeB, local);
        c.Transform!.LocalPosition = new Vector3(c.From.X, c.From.Y, c.From.Z) + offset;
    }

    private static Vector3 NextShakePoint(TweenCore c, int segment, int n, RandomSource random)
    {
        if (segment >= n - 1) return Vector3.Zero;
        // The first direction is free; later ones turn 180 degrees plus or minus Randomness, so 0
        // shakes along one line.
        c.ShakeAngle = segment == 0
            ? random.Range(0f, 360f)
            : c.ShakeAngle + 180f + random.Range(-c.Randomness, c.Randomness);
        // With n = 5 the points shrink by 1, 0.8, 0.6 and 0.4 before the last segment returns
        // home.
        float decay = c.FadeOut ? 1f - (float)segment / n : 1f;
        float a = c.ShakeAngle * Mathf.Deg2Rad;
        return new Vector3(MathF.Cos(a) * c.ShakeStrength.X, MathF.Sin(a) * c.ShakeStrength.Y, 0f) * decay;
    }
}
