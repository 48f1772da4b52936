using System.Numerics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.Tweening;

/// <summary>Tweens of transforms and colours. Every one starts from the value at its start and ends exactly on the value given.</summary>
public static class TweenExtensions
{
    private const byte X = 1, Y = 2;

    private static TweenSystem SystemOf(Component c) => c.GameObject.Context.GetSystem<TweenSystem>();

    private static Tween Make(Transform t, TweenKind kind, Vector3 end, float duration, byte axes = 0)
    {
        var c = SystemOf(t).Create(kind, t, duration);
        c.Transform = t;
        c.EndArg = new Vector4(end, 0f);
        c.Axes = axes;
        return new Tween(c);
    }

    /// <summary>World position.</summary>
    public static Tween MoveTo(this Transform t, Vector3 to, float duration) => Make(t, TweenKind.Move, to, duration);
    public static Tween MoveXTo(this Transform t, float x, float duration) => Make(t, TweenKind.Move, new Vector3(x, 0f, 0f), duration, X);
    public static Tween MoveYTo(this Transform t, float y, float duration) => Make(t, TweenKind.Move, new Vector3(0f, y, 0f), duration, Y);
    /// <summary>World position moved by <paramref name="by"/> from where it is when the tween starts.</summary>
    public static Tween MoveBy(this Transform t, Vector3 by, float duration) => Make(t, TweenKind.Move, by, duration).SetRelative();

    public static Tween LocalMoveTo(this Transform t, Vector3 to, float duration) => Make(t, TweenKind.LocalMove, to, duration);
    public static Tween LocalMoveXTo(this Transform t, float x, float duration) => Make(t, TweenKind.LocalMove, new Vector3(x, 0f, 0f), duration, X);
    public static Tween LocalMoveYTo(this Transform t, float y, float duration) => Make(t, TweenKind.LocalMove, new Vector3(0f, y, 0f), duration, Y);

    /// <summary>Local scale.</summary>
    public static Tween ScaleTo(this Transform t, Vector3 to, float duration) => Make(t, TweenKind.Scale, to, duration);
    public static Tween ScaleTo(this Transform t, float uniform, float duration) => Make(t, TweenKind.Scale, new Vector3(uniform), duration);

    /// <summary>World rotation as Euler degrees, the short way round; with SetRelative, by that many degrees (may spin whole turns).</summary>
    public static Tween RotateTo(this Transform t, Vector3 eulerDegrees, float duration) => Make(t, TweenKind.Rotate, eulerDegrees, duration);
    public static Tween LocalRotateTo(this Transform t, Vector3 eulerDegrees, float duration) => Make(t, TweenKind.LocalRotate, eulerDegrees, duration);

    /// <summary>
    /// Shakes the local position about where it is at the start and returns there: <paramref name="vibrato"/>
    /// moves a second, each within <paramref name="randomness"/> degrees of reversing the last, smaller and
    /// smaller when <paramref name="fadeOut"/>. Directions come from the engine's seeded random source.
    /// </summary>
    public static Tween ShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        ShakePosition(t, duration, new Vector3(strength, strength, 0f), vibrato, randomness, fadeOut);

    public static Tween ShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        var c = SystemOf(t).Create(TweenKind.Shake, t, duration);
        c.Transform = t;
        c.ShakeStrength = strength;
        c.Vibrato = Math.Max(1, vibrato);
        c.Randomness = Mathf.Clamp(randomness, 0f, 180f);
        c.FadeOut = fadeOut;
        c.Ease = Ease.Linear;
        return new Tween(c);
    }

    public static Tween ColorTo(this ITintable target, Color to, float duration)
    {
        var c = Create(target, TweenKind.Color, duration);
        c.EndArg = new Vector4(to.R, to.G, to.B, to.A);
        return new Tween(c);
    }

    /// <summary>Alpha only; the colour's other channels stay free for other tweens.</summary>
    public static Tween FadeTo(this ITintable target, float alpha, float duration)
    {
        var c = Create(target, TweenKind.Fade, duration);
        c.EndArg = new Vector4(alpha, 0f, 0f, 0f);
        return new Tween(c);
    }

    /// <summary>Kills the tweens of this transform.</summary>
    public static int KillTweens(this Transform t, bool complete = false) => SystemOf(t).Kill(t, complete);

    private static TweenCore Create(ITintable target, TweenKind kind, float duration)
    {
        var system = target is Component comp ? SystemOf(comp) : EngineContext.Current.GetSystem<TweenSystem>();
        var c = system.Create(kind, target, duration);
        c.Tintable = target;
        return c;
    }
}
