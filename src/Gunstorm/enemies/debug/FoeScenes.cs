using System.Numerics;
using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// Look-at scenes for the foot soldiers, built on the firing range: "Foes" stands all nine kinds in a row
/// (sensors off, so they only idle), and "Foe Rifle", "Foe Sniper" … put one kind four units in front of the
/// soldier to fight him. Registered for the desktop host and the CLI's screenshots.
/// </summary>
public static class FoeScenes
{
    public const string Lineup = "Foes";
    public const string FightPrefix = "Foe ";

    private static readonly (string name, int id)[] Kinds =
    {
        ("Rifle", EnemyIds.Rifle), ("General", EnemyIds.General), ("Grenade", EnemyIds.Grenade), ("Knife", EnemyIds.Knife),
        ("Sniper", EnemyIds.Sniper), ("Fire", EnemyIds.Fire), ("Parachutist", EnemyIds.Parachutist), ("Marine", EnemyIds.Marine),
        ("Bazooka", EnemyIds.Bazooka),
    };

    public static void Register(EngineContext ctx)
    {
        ctx.Scenes.Register(Lineup, BuildLineup);
        foreach (var (name, id) in Kinds)
        {
            int kind = id;
            ctx.Scenes.Register(FightPrefix + name, _ => BuildFight(kind));
        }
    }

    private static void BuildLineup(Scene scene)
    {
        var soldier = ArenaScene.BuildYard(Array.Empty<float>());
        float x = soldier.Transform.Position.X - 5.2f;
        foreach (var (_, id) in Kinds)
        {
            var e = EnemyTemplates.Spawn(id, 1, new Vector3(x, id == EnemyIds.Parachutist ? 2.6f : 0.05f, 0f));
            if (e != null)
            {
                e.ActiveSensor(false);
                e.canMove = false;
            }
            x += 1.55f;
        }
    }

    private static void BuildFight(int id)
    {
        var soldier = ArenaScene.BuildYard(Array.Empty<float>());
        var p = soldier.Transform.Position;
        EnemyTemplates.Spawn(id, 1, new Vector3(p.X + 4f, id == EnemyIds.Parachutist ? 4f : 0.05f, 0f));
    }
}
