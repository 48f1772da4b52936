using System.Collections;

namespace Gunstorm.Engine;

/// <summary>
/// Base of the game's scripted components: the lifecycle of <see cref="Behaviour"/> plus timed routines and
/// named delayed calls. Hiding the object stops its routines; destroying it also cancels its delayed calls.
/// Physics messages (trigger and collision enter/exit) are declared in the physics part of this class.
/// </summary>
public abstract partial class GameBehaviour : Behaviour
{
    private RoutineScheduler Routines => GameObject.Context.Routines;
    private InvokeScheduler Invokes => GameObject.Context.Invokes;

    /// <summary>Starts a routine; it runs to its first wait before this returns.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        if (!GameObject.ActiveInHierarchy)
            throw new InvalidOperationException($"Coroutine couldn't be started because the game object '{Name}' is inactive!");
        return Routines.Start(this, routine);
    }

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine != null) Routines.Stop(routine);
    }

    public void StopAllCoroutines() => Routines.StopAll(this);

    /// <summary>Calls the parameterless method named <paramref name="methodName"/> after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(string methodName, float delay) => Invokes.Schedule(this, methodName, delay, -1f);

    public void InvokeRepeating(string methodName, float delay, float repeatRate) => Invokes.Schedule(this, methodName, delay, repeatRate);

    public void Invoke(Action action, float delay) => Invokes.Schedule(this, action, delay);

    public bool IsInvoking(string methodName) => Invokes.IsPending(this, methodName);

    public bool IsInvoking() => Invokes.IsPending(this, null);

    /// <summary>Cancels every pending delayed call of this behaviour.</summary>
    public void CancelInvoke() => Invokes.Cancel(this, null);

    public void CancelInvoke(string methodName) => Invokes.Cancel(this, methodName);

    internal override void StopScheduledWork() => Routines.StopAll(this);
}
