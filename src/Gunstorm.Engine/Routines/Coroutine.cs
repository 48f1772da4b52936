using System.Collections;

namespace Gunstorm.Engine;

/// <summary>Handle of a running routine; pass it to StopCoroutine or yield it to wait for the routine to end.</summary>
public sealed class Coroutine
{
    internal enum WaitKind { NextFrame, Seconds, RealSeconds, EndOfFrame, FixedUpdate, Until, While, Routine }

    internal readonly Stack<IEnumerator> Stack = new(2);
    internal GameBehaviour? Owner;
    internal WaitKind Wait;
    internal double ResumeAt;
    internal Func<bool>? Condition;
    internal Coroutine? Awaited;
    internal int LastStepFrame;

    /// <summary>True once the routine finished or was stopped.</summary>
    public bool IsDone { get; internal set; }
}
