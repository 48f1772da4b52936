/*
 * Finds tweens by the object they drive and ends them through the per-tween Kill. That only flags
 * them, and the list is compacted in the tween step, so walking it by index here stays valid.
 */
namespace Gunstorm.Engine.Tweening;

public sealed partial class TweenSystem
{
    /// <summary>Kills the tweens driving <paramref name="target"/> (a GameObject also stands for its components).</summary>
    public int Kill(object target, bool complete = false)
    {
        int killed = 0;
        // The count is fixed first because completing a tween runs callbacks that may append new
        // ones, which this call leaves alone.
        int n = _active.Count;
        for (int i = 0; i < n; i++)
        {
            var c = _active[i];
            if (c.Killed || c.InSequence || !Matches(c.Target, target)) continue;
            Kill(c, complete);
            killed++;
        }
        return killed;
    }

    public int KillAll(bool complete = false)
    {
        int killed = 0;
        int n = _active.Count;
        for (int i = 0; i < n; i++)
        {
            var c = _active[i];
            // Followers already flagged by an earlier tween's chain are skipped and not counted.
            if (c.Killed || c.InSequence) continue;
            Kill(c, complete);
            killed++;
        }
        return killed;
    }

    public bool IsTweening(object target)
    {
        for (int i = 0; i < _active.Count; i++)
        {
            var c = _active[i];
            if (!c.Killed && !c.InSequence && Matches(c.Target, target)) return true;
        }
        return false;
    }

    private static bool Matches(object? tweenTarget, object target) =>
        tweenTarget != null && (ReferenceEquals(tweenTarget, target) ||
                                (target is GameObject go && tweenTarget is Component comp && comp.GameObjectOrNull == go));
}
