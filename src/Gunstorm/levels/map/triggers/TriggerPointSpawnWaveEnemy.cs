/*
 * The soldier's contact disables the collider and then spawns the whole burst in one loop through
 * the current map's spawner. Each enemy gets its own draw of template and x offset.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>A burst of ground enemies around a centre (± 5 in x) when the soldier walks in; single use.</summary>
public sealed class TriggerPointSpawnWaveEnemy : GameBehaviour
{
    public const float SpreadX = 5f;

    public int totalEnemies = 10;
    public int minLevel = 1, maxLevel = 3;
    public Transform? spawnPointCenter;
    public List<int> enemyTemplates = new();
    public Collider2D? col;

    protected override void Awake() => col ??= GetComponent<Collider2D>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!PlayerContact.IsPlayer(other) || col is { Enabled: false }) return;
        if (col != null) col.Enabled = false;
        var spawner = Map.Current?.spawner;
        if (spawner == null || enemyTemplates.Count == 0) return;
        var random = EngineContext.Current.Random;
        var centre = spawnPointCenter?.Position ?? Transform.Position;
        var stage = Map.Stage;
        for (int i = 0; i < totalEnemies; i++)
        {
            // A template listed twice takes two of the indexes, so repeats in the list weight the
            // draw.
            int id = enemyTemplates[random.Range(0, enemyTemplates.Count)];
            // The upper bound is exclusive for whole numbers, hence the + 1: 1 and 3 give level 1,
            // 2 or 3.
            int level = GameData.mode == GameMode.Campaign
                ? BaseEnemy.LevelForStage(stage.id, stage.difficulty)
                : random.Range(minLevel, maxLevel + 1);
            // Only x varies: a centre at x 20 spreads enemies from 15 to 25.
            spawner.SpawnEnemy(id, level, new Vector2(centre.X + random.Range(-SpreadX, SpreadX), centre.Y));
        }
    }
}
