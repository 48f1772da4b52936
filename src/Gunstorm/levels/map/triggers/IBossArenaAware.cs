namespace Gunstorm;

/// <summary>A boss that needs its arena's points (minion spawn points, patrol bounds, laser points).</summary>
public interface IBossArenaAware
{
    void SetArena(TriggerPointBoss arena);
}
