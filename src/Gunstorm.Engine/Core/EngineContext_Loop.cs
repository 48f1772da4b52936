namespace Gunstorm.Engine;

public sealed partial class EngineContext
{
    /// <summary>
    /// Runs one frame of <paramref name="realDeltaTime"/> real seconds, in this order:
    /// 1 clock and input → 2 pending scene load → 3 Start of new behaviours → 4 fixed steps (each: FixedUpdate,
    /// physics step with its contact messages, routines waiting for the physics step; none at time scale 0)
    /// → 5 Update → 6 delayed calls → 7 routines → 8 tweens → 9 animation (events fire here) → 10 LateUpdate
    /// (camera last by execution order) → 11 particles and other after-late work → 12 render → 13 end-of-frame
    /// routines → 14 destroy queue → 15 end-of-frame systems.
    /// </summary>
    public void Tick(float realDeltaTime)
    {
        _current = this;
        var t = Time;
        float real = MathF.Max(0f, realDeltaTime);
        float clamped = MathF.Min(real, t.MaximumDeltaTime);
        t.FrameCount++;
        t.UnscaledDeltaTime = clamped;
        t.UnscaledTime += real;
        float dt = clamped * t.TimeScale;
        t.DeltaTime = dt;
        t.TimeAsDouble += dt;

        for (int i = 0; i < _systems.Count; i++) _systems[i].BeginFrame();

        Scenes.ApplyPending();
        RunStarts();

        if (dt > 0f)
        {
            t.FixedAccumulator += dt;
            int steps = 0;
            while (t.FixedAccumulator + 1e-7 >= t.FixedDeltaTime)
            {
                if (steps == t.MaxFixedStepsPerFrame) { t.FixedAccumulator = 0; break; }
                float step = t.FixedDeltaTime;
                t.FixedAccumulator -= step;
                t.FixedTime += step;
                t.InFixedStep = true;
                t.DeltaTime = step;
                FixedList.Run(BehaviourList.Phase.FixedUpdate);
                for (int i = 0; i < _systems.Count; i++) _systems[i].FixedStep(step);
                Routines.RunAfterFixedStep();
                t.InFixedStep = false;
                steps++;
            }
            t.DeltaTime = dt;
        }

        UpdateList.Run(BehaviourList.Phase.Update);
        Invokes.Run();
        Routines.RunFrame();
        for (int i = 0; i < _systems.Count; i++) _systems[i].TweenStep(dt);
        for (int i = 0; i < _systems.Count; i++) _systems[i].AnimationStep(dt);
        LateList.Run(BehaviourList.Phase.LateUpdate);
        for (int i = 0; i < _systems.Count; i++) _systems[i].AfterLateUpdate(dt);

        RenderHook?.Invoke();

        Routines.RunEndOfFrame();
        RunDelayedDestroys();
        FlushDestroyed();
        for (int i = 0; i < _systems.Count; i++) _systems[i].EndFrame();
    }
}
