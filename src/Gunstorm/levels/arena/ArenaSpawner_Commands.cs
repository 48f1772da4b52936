using Gunstorm.Engine.Debugging;

namespace Gunstorm;

/// <summary>The spawner's console command, for scripts and screenshots.</summary>
public static class ArenaSpawnerCommands
{
    [ConsoleCommand("spawn", "Firing range: 'spawn KIND [LEVEL] [COUNT]' sends enemies in (KIND is a name or id), 'spawn clear' removes them.")]
    private static ConsoleResult Spawn(string kind, int level = 1, int count = 1)
    {
        var spawner = ArenaSpawner.Live;
        if (spawner == null || !spawner.IsAlive) return ConsoleResult.Error("The firing range is not open.");
        if (kind == "clear")
        {
            spawner.Clear();
            return ConsoleResult.Ok("Range cleared");
        }
        int index = ArenaSpawnKinds.Find(kind);
        if (index < 0) return ConsoleResult.Error($"No enemy '{kind}' in the firing range.");
        var k = ArenaSpawnKinds.All[index];
        spawner.Select(k.Id);
        spawner.level = Math.Clamp(level, 1, StaticValue.MAX_LEVEL_ENEMY);
        int made = 0;
        for (int i = 0; i < Math.Max(1, count); i++) if (spawner.Spawn(k.Id, spawner.level) != null) made++;
        return ConsoleResult.Ok($"Sent in {made} × {k.Name} at level {spawner.level}");
    }
}
