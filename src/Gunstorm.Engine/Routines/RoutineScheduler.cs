using System.Collections;
using Gunstorm.Engine.Routines;

namespace Gunstorm.Engine;

/// <summary>
/// Runs IEnumerator routines. A routine resumes in the routine phase of the first frame whose scaled time has
/// reached its wait (so at time scale 0 no timed wait ends), at the end of the frame, after a physics step,
/// or when a condition holds. Yielding another IEnumerator runs it as a nested routine; yielding a
/// <see cref="Coroutine"/> waits for it to finish.
/// </summary>
public sealed class RoutineScheduler
{
    // Timed waits compare against accumulated float frame times; this slack absorbs their rounding.
    private const double TimeSlack = 1e-5;

    private readonly EngineContext _ctx;
    private readonly List<Coroutine> _active = new(64);
    private readonly List<Coroutine> _scratch = new(64);

    internal RoutineScheduler(EngineContext ctx) => _ctx = ctx;

    public int RunningCount => _active.Count;

    internal Coroutine Start(GameBehaviour owner, IEnumerator routine)
    {
        var c = new Coroutine { Owner = owner };
        c.Stack.Push(routine);
        _active.Add(c);
        Step(c);
        return c;
    }

    internal void Stop(Coroutine c)
    {
        if (c.IsDone) return;
        c.IsDone = true;
        c.Stack.Clear();
        c.Condition = null;
        c.Awaited = null;
    }

    internal void StopAll(GameBehaviour owner)
    {
        for (int i = 0; i < _active.Count; i++)
            if (_active[i].Owner == owner) Stop(_active[i]);
    }

    /// <summary>Advances the routine until it waits or ends.</summary>
    private void Step(Coroutine c)
    {
        c.LastStepFrame = _ctx.Time.FrameCount;
        while (!c.IsDone)
        {
            if (c.Stack.Count == 0) { Finish(c); return; }
            var top = c.Stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Exception(e, c.Owner);
                Finish(c);
                return;
            }
            if (c.IsDone) return;                       // stopped from inside
            if (!more) { c.Stack.Pop(); continue; }     // nested routine ended: continue the outer one
            if (SetWait(c, top.Current)) return;
        }
    }

    /// <summary>Returns true when the routine must wait; false to keep stepping now (a nested routine was pushed).</summary>
    private bool SetWait(Coroutine c, object? y)
    {
        var t = _ctx.Time;
        switch (y)
        {
            case null: c.Wait = Coroutine.WaitKind.NextFrame; return true;
            case WaitForSeconds w: c.Wait = Coroutine.WaitKind.Seconds; c.ResumeAt = t.TimeAsDouble + w.Seconds; return true;
            case WaitForSecondsRealtime r: c.Wait = Coroutine.WaitKind.RealSeconds; c.ResumeAt = t.UnscaledTime + r.Seconds; return true;
            case WaitForEndOfFrame: c.Wait = Coroutine.WaitKind.EndOfFrame; return true;
            case WaitForFixedUpdate: c.Wait = Coroutine.WaitKind.FixedUpdate; return true;
            case WaitUntil u: c.Wait = Coroutine.WaitKind.Until; c.Condition = u.Predicate; return !u.Predicate();
            case WaitWhile w2: c.Wait = Coroutine.WaitKind.While; c.Condition = w2.Predicate; return w2.Predicate();
            case Coroutine other: c.Wait = Coroutine.WaitKind.Routine; c.Awaited = other; return !other.IsDone;
            case IEnumerator nested: c.Stack.Push(nested); return false;
            default: c.Wait = Coroutine.WaitKind.NextFrame; return true;
        }
    }

    private static void Finish(Coroutine c)
    {
        c.IsDone = true;
        c.Stack.Clear();
        c.Condition = null;
        c.Awaited = null;
    }

    private bool Ready(Coroutine c, int frame)
    {
        var t = _ctx.Time;
        switch (c.Wait)
        {
            case Coroutine.WaitKind.NextFrame: return c.LastStepFrame < frame;
            case Coroutine.WaitKind.Seconds: return t.TimeAsDouble + TimeSlack >= c.ResumeAt;
            case Coroutine.WaitKind.RealSeconds: return t.UnscaledTime + TimeSlack >= c.ResumeAt;
            case Coroutine.WaitKind.Until: return c.Condition!();
            case Coroutine.WaitKind.While: return !c.Condition!();
            case Coroutine.WaitKind.Routine: return c.Awaited!.IsDone;
            default: return false;
        }
    }

    /// <summary>The routine phase of the frame (after Update and the delayed calls).</summary>
    internal void RunFrame() => Run(kindFilter: null);

    internal void RunEndOfFrame() => Run(Coroutine.WaitKind.EndOfFrame);

    internal void RunAfterFixedStep() => Run(Coroutine.WaitKind.FixedUpdate);

    private void Run(Coroutine.WaitKind? kindFilter)
    {
        int frame = _ctx.Time.FrameCount;
        _scratch.Clear();
        _scratch.AddRange(_active);   // routines started while running wait for the next pass
        for (int i = 0; i < _scratch.Count; i++)
        {
            var c = _scratch[i];
            if (c.IsDone) continue;
            bool match = kindFilter == null
                ? c.Wait != Coroutine.WaitKind.EndOfFrame && c.Wait != Coroutine.WaitKind.FixedUpdate && Ready(c, frame)
                : c.Wait == kindFilter;
            if (!match) continue;
            if (c.Owner != null && (!c.Owner.IsAlive || !c.Owner.GameObject.ActiveInHierarchy)) { Stop(c); continue; }
            Step(c);
        }
        _scratch.Clear();
        _active.RemoveAll(IsDoneCoroutine);
    }

    private static readonly Predicate<Coroutine> IsDoneCoroutine = c => c.IsDone;
}
