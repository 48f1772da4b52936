namespace Gunstorm;

/// <summary>Where a campaign stage is, from scene start to its result screen.</summary>
public enum StageState
{
    /// <summary>Map built, first pack spawned, music on, paused.</summary>
    Created,
    BoosterSelection,
    /// <summary>The soldier is being put down (on foot at once, or riding the jet).</summary>
    Placing,
    Playing,
    /// <summary>The last zone is cleared: paused, enemies gone, the soldier's victory pose.</summary>
    Finishing,
    Won,
    /// <summary>The soldier fell; slow motion and his death animation.</summary>
    Dying,
    SaveMe,
    Lost,
    /// <summary>The map could not start (missing map, unknown controller, boat without its boat).</summary>
    Stopped,
}
