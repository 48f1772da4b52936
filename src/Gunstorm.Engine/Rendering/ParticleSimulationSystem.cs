namespace Gunstorm.Engine.Rendering;

/// <summary>
/// Steps every enabled particle system once per frame after LateUpdate, in scaled time (a paused game freezes
/// its effects) unless the system asks for real time. Finished effects with a stop action are disabled or
/// destroyed after the pass.
/// </summary>
public sealed class ParticleSimulationSystem : EngineSystem
{
    private readonly List<ParticleSystem> _systems = new(64);
    private readonly List<ParticleSystem> _finished = new(8);

    public int Count => _systems.Count;

    internal void Add(ParticleSystem ps)
    {
        if (!_systems.Contains(ps)) _systems.Add(ps);
    }

    internal void Remove(ParticleSystem ps) => _systems.Remove(ps);

    protected internal override void AfterLateUpdate(float dt)
    {
        float unscaled = Context.Time.UnscaledDeltaTime;
        for (int i = 0; i < _systems.Count; i++)
        {
            var ps = _systems[i];
            if (!ps.IsActiveAndEnabled) continue;
            bool keep;
            try { keep = ps.Simulate(ps.UseUnscaledTime ? unscaled : dt); }
            catch (Exception e) { Log.Exception(e, ps); keep = true; }
            if (!keep) _finished.Add(ps);
        }
        for (int i = 0; i < _finished.Count; i++)
        {
            var ps = _finished[i];
            if (!ps.IsActiveAndEnabled) continue;
            if (ps.StopAction == ParticleStopAction.Destroy) EngineObject.Destroy(ps.GameObject);
            else ps.GameObject.SetActive(false);
        }
        _finished.Clear();
    }
}
