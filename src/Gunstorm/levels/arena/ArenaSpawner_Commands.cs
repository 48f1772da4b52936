/*
 * Gives the console two commands that act on the live firing range. Both check that the range's
 * objects exist before anything else, then turn the typed word into a kind and report a bad one as
 * an error. Spawning goes through the live ArenaSpawner, dropping through the scene's
 * ItemDropController.
 */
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
        // A number is read as a unit id, not as a place in the list.
        int index = ArenaSpawnKinds.Find(kind);
        if (index < 0) return ConsoleResult.Error($"No enemy '{kind}' in the firing range.");
        var k = ArenaSpawnKinds.All[index];
        // This also moves the spawner's own selection, so the N key afterwards sends the same kind
        // at the level set below.
        spawner.Select(k.Id);
        spawner.level = Math.Clamp(level, 1, StaticValue.MAX_LEVEL_ENEMY);
        int made = 0;
        // A count below 1 still sends one, and a null from Spawn is not counted. On an empty
        // range, three ground units get offsets of -1.8, -0.9 and 0.
        for (int i = 0; i < Math.Max(1, count); i++) if (spawner.Spawn(k.Id, spawner.level) != null) made++;
        return ConsoleResult.Ok($"Sent in {made} × {k.Name} at level {spawner.level}");
    }

    [ConsoleCommand("drop", "Firing range: 'drop TYPE [VALUE]' lays a pickup 2 units ahead of the soldier (coin, health, or a gun type such as GunLaser).")]
    private static ConsoleResult Drop(string type, float value = 10f)
    {
        var soldier = ArenaScene.Soldier;
        var drops = Gunstorm.Engine.EngineObject.FindObjectOfType<ItemDropController>();
        if (soldier == null || !soldier.IsAlive || drops == null) return ConsoleResult.Error("The firing range is not open.");
        if (!Enum.TryParse<ItemDropType>(type, ignoreCase: true, out var kind)) return ConsoleResult.Error($"No pickup '{type}'.");
        var p = soldier.Transform.Position;
        // Ahead follows his facing: at x = 5 and facing left, the pickup lands at x = 3.
        var at = new System.Numerics.Vector2(p.X + (soldier.IsFacingRight ? 2f : -2f), p.Y + 1.2f);
        var record = new ItemDropData(kind, value, 100f);
        // A gun is laid whatever the stage's difficulty: the range has no stage, and this is asked for by hand.
        if (ItemDropGun.GunIdOf(kind) >= 0) drops.SpawnGun(record, at);
        else drops.Spawn(new List<ItemDropData> { record }, at, null);
        return ConsoleResult.Ok($"Dropped {kind}");
    }
}
