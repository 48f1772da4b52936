using System.Numerics;

namespace Gunstorm;

/// <summary>
/// How a map and its level objects bring enemies into play. The campaign controller implements it (templates,
/// pools, the unit registry); tests give a small double. Every call returns null when the id has no template,
/// after the implementation's own log line, and the caller then does nothing more with it.
/// </summary>
public interface IMapEnemySpawner
{
    /// <summary>A map entry (a pack member): kind, position, zone, pack, flags, bounty and drops from the entry.</summary>
    BaseEnemy? SpawnEnemy(EnemySpawnData data);

    /// <summary>A scripted spawn (spawners, waves, aircraft): the unit of this kind and level at the position, registered.</summary>
    BaseEnemy? SpawnEnemy(int id, int level, Vector2 position);

    /// <summary>Whether enemies may come in from the screen sides; the auto-spawn trigger and boss arenas switch it.</summary>
    bool IsAllowSpawnSideEnemy { get; set; }
}

/// <summary>
/// The few HUD reactions the map asks for. The HUD implements it; with none set the map plays on without them.
/// </summary>
public interface IMapHud
{
    /// <summary>Shows the "go" arrow pointing right (or left).</summary>
    void ShowGoArrow(bool pointRight);

    /// <summary>Hides the in-fight controls once the final zone is cleared.</summary>
    void HideControls();

    /// <summary>Starts the boss warning banner; its end posts <see cref="EventID.WarningBossDone"/>.</summary>
    void ShowBossWarning();
}
