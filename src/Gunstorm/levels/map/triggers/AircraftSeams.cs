namespace Gunstorm;

/// <summary>A flying enemy that enters from one side of the screen (the bomber); the trigger tells it which.</summary>
public interface IFlyInFromSide
{
    void SetFromLeft(bool fromLeft);
}

/// <summary>A boss that needs its arena's points (minion spawn points, patrol bounds, laser points).</summary>
public interface IBossArenaAware
{
    void SetArena(TriggerPointBoss arena);
}
