using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Animation;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>The preview's spawner: each enemy is its rig standing still in its idle pose, facing the soldier's way in.</summary>
public sealed class StatueSpawner : IMapEnemySpawner
{
    private readonly Dictionary<int, SkeletonData?> rigs = new();

    public bool IsAllowSpawnSideEnemy { get; set; }

    public BaseEnemy? SpawnEnemy(EnemySpawnData data)
    {
        Statue(data.id, data.position);
        return null;
    }

    public BaseEnemy? SpawnEnemy(int id, int level, Vector2 position)
    {
        Statue(id, position);
        return null;
    }

    /// <summary>The rig folder of a kind: the kind's name, with the two spelled differently.</summary>
    public static string RigPath(int id)
    {
        string kind = (SurvivalEnemy)id switch
        {
            SurvivalEnemy.TankCannon => "Tank Cannon",
            _ => ((SurvivalEnemy)id).ToString(),
        };
        return $"Enemy/{kind}/{kind.Replace(' ', '_').ToLowerInvariant()}_skeleton";
    }

    private void Statue(int id, Vector2 at)
    {
        if (!rigs.TryGetValue(id, out var rig))
        {
            var text = Resources.Load<TextAsset>(RigPath(id));
            rig = text == null ? null : SkeletonJson.Read(text.Text, null, p => Resources.Load<Sprite>(p));
            rigs[id] = rig;
        }
        if (rig == null) return;
        var go = new GameObject("Statue " + (SurvivalEnemy)id);
        go.Transform.Position = new Vector3(at, 0f);
        var sk = go.AddComponent<SkeletonAnimation>();
        sk.SkeletonData = rig;
        sk.SortingLayerName = "Units";
        // Enemies face left, toward the soldier coming from the left.
        sk.FlipX = true;
        if (sk.IsValid && rig.FindAnimation("idle") != null) sk.AnimationState.SetAnimation(0, "idle", true);
    }
}
