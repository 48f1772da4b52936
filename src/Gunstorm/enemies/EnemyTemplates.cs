using System.Globalization;
using System.Numerics;
using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>The unit ids of the ordinary enemy kinds (the same numbers the maps and survival spawn by).</summary>
public static class EnemyIds
{
    public const int Rifle = 0, General = 1, Grenade = 2, Knife = 3, Sniper = 4, Fire = 5, Marine = 6, Parachutist = 7,
        Monkey = 8, Spider = EnemyTemplates.SpiderId, Bazooka = 11, Helicopter = 100, Bomber = 101, Tank = 102, TankCannon = 103;
}

/// <summary>
/// Every enemy kind's template by unit id. Each partial file of this class registers its own kinds in its
/// own partial method (<see cref="RegisterInfantry"/>, <see cref="RegisterMachines"/>), so kinds are added
/// without touching the others. A template is built in code (rig, skin by map, colliders, sensors, weapon)
/// and also registered as a resource under "Enemy Template/enemy_{id}".
/// </summary>
public static partial class EnemyTemplates
{
    public const string ResourceFormat = "Enemy Template/enemy_{0}";
    public const string NotInListMessage = "Enemy id not in list prefabs=";

    private static readonly Dictionary<int, Prefab> Prefabs = new();
    private static readonly Dictionary<int, Func<Transform?, GameObject>> Builders = new();
    private static readonly PerEngine<int, BaseEnemy> Instances = new();
    private static readonly object Gate = new();
    private static volatile bool registered;
    [ThreadStatic] private static EngineContext? resourcesEngine;

    static partial void RegisterInfantry();
    static partial void RegisterMachines();

    /// <summary>Registers every kind once per run, and its resource name once in each running engine.</summary>
    public static void RegisterAll()
    {
        if (!registered)
        {
            lock (Gate)
            {
                if (!registered)
                {
                    RegisterInfantry();
                    RegisterMachines();
                    registered = true;
                }
            }
        }
        if (!EngineContext.HasCurrent || ReferenceEquals(resourcesEngine, EngineContext.Current)) return;
        resourcesEngine = EngineContext.Current;
        lock (Gate)
            foreach (var pair in Builders) Resources.RegisterPrefab(ResourceName(pair.Key), pair.Value);
    }

    public static string ResourceName(int id) => string.Format(CultureInfo.InvariantCulture, ResourceFormat, id);

    /// <summary>Adds (or replaces) the template of <paramref name="id"/>.</summary>
    public static void Register(int id, string name, Func<Transform?, GameObject> build)
    {
        lock (Gate)
        {
            Prefabs[id] = new Prefab("Enemy/" + name, build);
            Builders[id] = build;
        }
        Instances.Map.Remove(id);
        if (EngineContext.HasCurrent) Resources.RegisterPrefab(ResourceName(id), build);
    }

    /// <summary>The ids with a template, in no particular order.</summary>
    public static IReadOnlyCollection<int> Ids
    {
        get
        {
            RegisterAll();
            return Prefabs.Keys;
        }
    }

    public static bool Has(int id) => TemplateOf(id) != null;

    /// <summary>The registered template of a foot-soldier kind (or any kind registered here), else null.</summary>
    public static Prefab? InfantryTemplate(int id)
    {
        RegisterAll();
        return Prefabs.TryGetValue(id, out var prefab) ? prefab : null;
    }

    /// <summary>The template of any ordinary kind: the ones registered here, then the machines and beasts.</summary>
    public static Prefab? TemplateOf(int id) => InfantryTemplate(id) ?? MachineTemplate(id);

    /// <summary>
    /// The kind's template in the running scene: an inactive unit kept for copying, made on first use. An id
    /// without a template logs "Enemy id not in list prefabs=" with the id and gives null.
    /// </summary>
    public static BaseEnemy? GetTemplate(int id)
    {
        RegisterAll();
        var instances = Instances.Map;
        if (instances.TryGetValue(id, out var known) && known.IsAlive) return known;
        var prefab = TemplateOf(id);
        if (prefab == null)
        {
            DebugCustom.LogError(NotInListMessage + id.ToString(CultureInfo.InvariantCulture));
            return null;
        }
        var go = EngineObject.Instantiate(prefab);
        go.SetActive(false);
        var unit = go.GetComponent<BaseEnemy>();
        if (unit == null) return null;
        unit.id = id;
        instances[id] = unit;
        return unit;
    }

    /// <summary>A unit of kind <paramref name="id"/> from its pool (or a new copy), active at the position and level.</summary>
    public static BaseEnemy? Spawn(int id, int level, Vector3 position)
    {
        var template = GetTemplate(id);
        if (template == null) return null;
        var unit = template.GetFromPool(template);
        unit.Active(id, level, position);
        return unit;
    }
}
