namespace Gunstorm.Engine;

/// <summary>
/// A subsystem plugged into the frame loop (physics, tweens, animation, particles, input, audio...).
/// Each hook runs at its documented point of <see cref="EngineContext.Tick"/>; systems run in <see cref="Order"/>.
/// </summary>
public abstract class EngineSystem
{
    protected internal EngineContext Context { get; internal set; } = null!;

    /// <summary>Lower runs first within a hook.</summary>
    public virtual int Order => 0;

    /// <summary>Step 1: read devices.</summary>
    protected internal virtual void BeginFrame() { }
    /// <summary>Step 4, after every FixedUpdate pass: one physics step and its contact messages.</summary>
    protected internal virtual void FixedStep(float dt) { }
    /// <summary>Step 7: tweens.</summary>
    protected internal virtual void TweenStep(float dt) { }
    /// <summary>Step 8: animation (animation events fire here).</summary>
    protected internal virtual void AnimationStep(float dt) { }
    /// <summary>Step 10: after LateUpdate (particles and anything that must see final transforms).</summary>
    protected internal virtual void AfterLateUpdate(float dt) { }
    /// <summary>Step 12: after rendering and end-of-frame routines.</summary>
    protected internal virtual void EndFrame() { }
    /// <summary>Called when the engine shuts down.</summary>
    protected internal virtual void Shutdown() { }
}
