using Gunstorm.Engine.Debugging;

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
    /// A frame frozen by <see cref="DebugPaused"/> runs only 1, 12 and 15, with no game time passing.
    /// With <see cref="Timings"/> on, each stretch is charged to one of <see cref="EngineSections"/>.
    /// </summary>
    public void Tick(float realDeltaTime)
    {
        _current = this;
        var timings = Timings;
        long lap = timings?.NextFrame() ?? 0;
        var t = Time;
        float real = MathF.Max(0f, realDeltaTime);
        float clamped = MathF.Min(real, t.MaximumDeltaTime);
        t.FrameCount++;
        t.UnscaledDeltaTime = clamped;
        t.UnscaledTime += real;

        // The console reads its keys here, so a step asked for this frame runs this frame.
        for (int i = 0; i < _systems.Count; i++) _systems[i].BeginFrame();

        if (FrozenThisFrame())
        {
            t.DeltaTime = 0f;
            lap = Lap(timings, EngineSections.Other, lap);
            RenderHook?.Invoke();
            lap = Lap(timings, EngineSections.Render, lap);
            for (int i = 0; i < _systems.Count; i++) _systems[i].EndFrame();
            Lap(timings, EngineSections.Other, lap);
            return;
        }

        float dt = clamped * t.TimeScale;
        t.DeltaTime = dt;
        t.TimeAsDouble += dt;

        Scenes.ApplyPending();
        RunStarts();
        lap = Lap(timings, EngineSections.Other, lap);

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
            lap = Lap(timings, EngineSections.Physics, lap);
        }

        UpdateList.Run(BehaviourList.Phase.Update);
        lap = Lap(timings, EngineSections.Update, lap);
        Invokes.Run();
        Routines.RunFrame();
        lap = Lap(timings, EngineSections.Routines, lap);
        for (int i = 0; i < _systems.Count; i++) _systems[i].TweenStep(dt);
        lap = Lap(timings, EngineSections.Tweens, lap);
        for (int i = 0; i < _systems.Count; i++) _systems[i].AnimationStep(dt);
        lap = Lap(timings, EngineSections.Animation, lap);
        LateList.Run(BehaviourList.Phase.LateUpdate);
        lap = Lap(timings, EngineSections.Late, lap);
        for (int i = 0; i < _systems.Count; i++) _systems[i].AfterLateUpdate(dt);
        lap = Lap(timings, EngineSections.Other, lap);

        RenderHook?.Invoke();
        lap = Lap(timings, EngineSections.Render, lap);

        Routines.RunEndOfFrame();
        lap = Lap(timings, EngineSections.Routines, lap);
        RunDelayedDestroys();
        FlushDestroyed();
        for (int i = 0; i < _systems.Count; i++) _systems[i].EndFrame();
        Lap(timings, EngineSections.Other, lap);
    }
}
