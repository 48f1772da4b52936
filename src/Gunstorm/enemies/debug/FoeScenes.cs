using System.Numerics;
using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// Look-at scenes for the foot soldiers, built on the firing range: "Foes" stands all nine kinds in a row
/// (sensors off, so they only idle), "Foes Map 1" … "Foes Map 3" in that map's skins, and "Foe Rifle", "Foe Sniper" … put one kind four units in front of the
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
        ctx.Scenes.Register(Lineup, _ => BuildLineup(0));
        for (int map = 1; map <= 3; map++)
        {
            int m = map;
            ctx.Scenes.Register(Lineup + " Map " + m, _ => BuildLineup(m));
        }
        foreach (var (name, id) in Kinds)
        {
            int kind = id;
            ctx.Scenes.Register(FightPrefix + name, _ => BuildFight(kind));
        }
    }

    /// <summary>The nine kinds in a row; with a map number they wear that map's skins (the scene plays its stage "map.1").</summary>
    private static void BuildLineup(int map)
    {
        ArenaScene.BuildYard(Array.Empty<float>());
        if (map > 0)
        {
            GameData.mode = GameMode.Campaign;
            GameData.currentStage = new StageData(map.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".1", Difficulty.Normal);
        }
        new GameObject("Foe Spawner").AddComponent<FoeSpawner>().lineup = true;
    }

    private static void BuildFight(int id)
    {
        ArenaScene.BuildYard(Array.Empty<float>());
        new GameObject("Foe Spawner").AddComponent<FoeSpawner>().kind = id;
    }

    /// <summary>
    /// Spawns on the first frame, once the scene is built and awake: a unit activated inside the scene's
    /// construction would be activated before its own creation step has set up its rig.
    /// </summary>
    private sealed class FoeSpawner : GameBehaviour
    {
        public bool lineup;
        public int kind;

        protected override void Start()
        {
            var soldier = ArenaScene.Soldier!.Transform.Position;
            if (!lineup)
            {
                EnemyTemplates.Spawn(kind, 1, new Vector3(soldier.X + 4f, kind == EnemyIds.Parachutist ? 4f : 0.05f, 0f));
                return;
            }
            float x = soldier.X - 5.2f;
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
    }
}
