namespace Gunstorm.Engine.Tweening;

/// <summary>
/// The tween service of the current engine. Besides the transform and colour shortcuts in
/// <see cref="TweenExtensions"/>: a tween of any float through a getter and setter, sequences, delayed calls,
/// and killing by target.
/// </summary>
public static class Tweens
{
    private static TweenSystem System => EngineContext.Current.GetSystem<TweenSystem>();

    /// <summary>Tweens a float from its value at the start to <paramref name="end"/>; the setter receives every value.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration)
    {
        var c = System.Create(TweenKind.Float, null, duration);
        c.Getter = getter;
        c.Setter = setter;
        c.EndArg = new System.Numerics.Vector4(end, 0f, 0f, 0f);
        return new Tween(c);
    }

    public static Sequence Sequence() => new(new Tween(System.Create(TweenKind.Sequence, null, 0f)));

    /// <summary>Calls <paramref name="callback"/> after <paramref name="seconds"/> of tween time.</summary>
    public static Tween Delay(float seconds, Action callback)
    {
        var c = System.Create(TweenKind.Interval, null, seconds);
        c.Ease = Ease.Linear;
        return new Tween(c).OnComplete(callback);
    }

    /// <summary>Kills every tween of <paramref name="target"/> (a transform, a tintable, a set target; a GameObject covers its components).</summary>
    public static int Kill(object target, bool complete = false) => System.Kill(target, complete);

    public static int KillAll(bool complete = false) => System.KillAll(complete);

    public static bool IsTweening(object target) => System.IsTweening(target);

    public static int ActiveCount => System.ActiveCount;
}
