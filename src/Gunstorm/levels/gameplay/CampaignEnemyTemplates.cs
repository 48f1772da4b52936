using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// The enemy template of a kind id for campaign maps, which name their kinds by id: the machines and beasts
/// the enemy kinds provide, plus kinds registered here (the human kinds as they arrive, the yard's stand-in).
/// </summary>
public static class CampaignEnemyTemplates
{
    private static readonly Dictionary<int, Prefab> registered = new();

    public static void Register(int id, Prefab template)
    {
        lock (registered) registered[id] = template;
    }

    public static Prefab? Find(int id)
    {
        lock (registered)
            if (registered.TryGetValue(id, out var template)) return template;
        return EnemyTemplates.MachineTemplate(id);
    }

    /// <summary>
    /// Hidden template instances of <paramref name="ids"/> under <paramref name="parent"/>, one per kind the
    /// templates know (an unknown id is left out, so spawning it later logs and spawns nothing).
    /// </summary>
    public static List<BaseEnemy> Instantiate(IReadOnlyList<int> ids, Transform parent)
    {
        var list = new List<BaseEnemy>(ids.Count);
        foreach (int id in ids)
        {
            bool known = false;
            foreach (var e in list) if (e.id == id) known = true;
            if (known) continue;
            var prefab = Find(id);
            if (prefab == null) continue;
            var go = EngineObject.Instantiate(prefab, parent);
            go.SetActive(false);
            var enemy = go.GetComponent<BaseEnemy>();
            if (enemy == null) continue;
            enemy.id = id;
            list.Add(enemy);
        }
        return list;
    }
}
