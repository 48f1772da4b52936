using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// Slows game time to a fifth for a number of real seconds, with the physics step shrunk to match so bodies
/// move smoothly, then restores normal time and calls back once. It sits beside <see cref="CameraFollow"/>
/// and runs after every other LateUpdate.
/// <para>
/// A slow motion started while another runs restarts the clock with the new duration but keeps the pending
/// callback, which runs before the new one when the slow motion ends: the final zone's slow motion ends the
/// stage even if the soldier dies (and starts his own slow motion) during it.
/// </para>
/// </summary>
public sealed class SlowMotion : GameBehaviour
{
    public const float SlowTimeScale = 0.2f;
    /// <summary>Game time runs at <see cref="SlowTimeScale"/>, so scaled seconds times this are real seconds.</summary>
    public const float RealTimeFactor = 5f;

    public Action? endSlowMotionCallback;
    /// <summary>Length of the slow motion in real seconds.</summary>
    public float duration;
    public float timer;

    public bool IsShowing { get; private set; }

    public override int ExecutionOrder => CameraFollow.CameraExecutionOrder;

    public void Show(float duration, Action? callback)
    {
        // Combined, not replaced: a pending callback (the stage's finish) must not be lost.
        endSlowMotionCallback = (Action?)Delegate.Combine(endSlowMotionCallback, callback);
        IsShowing = true;
        Follow.SetSlowMotion();
        this.duration = duration;
        timer = 0f;
        Time.TimeScale = SlowTimeScale;
    }

    /// <summary>Returns the camera to the soldier.</summary>
    public void Reset() => Follow.ResetCameraToPlayer();

    private CameraFollow Follow => GetComponent<CameraFollow>() ?? CameraFollow.Instance;

    protected override void LateUpdate()
    {
        if (!IsShowing) return;

        Time.FixedDeltaTime = Time.TimeScale * TimeState.DefaultFixedDeltaTime;
        timer += Time.DeltaTime * RealTimeFactor;
        if (timer < duration) return;

        Time.TimeScale = 1f;
        Time.FixedDeltaTime = TimeState.DefaultFixedDeltaTime;
        IsShowing = false;
        // Cleared before the call, so a callback that starts a new slow motion keeps its own callback.
        var callback = endSlowMotionCallback;
        endSlowMotionCallback = null;
        callback?.Invoke();
    }
}
