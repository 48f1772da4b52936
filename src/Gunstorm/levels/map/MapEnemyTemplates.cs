using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>The template of an enemy kind by its id, from the enemy families' template tables.</summary>
public static partial class MapEnemyTemplates
{
    public static Prefab? Find(int id)
    {
        var machine = EnemyTemplates.MachineTemplate(id);
        if (machine != null) return machine;
        Prefab? foot = null;
        FootSoldier(id, ref foot);
        return foot;
    }

    /// <summary>The foot soldiers' table fills this in (rifle, general, grenadier, knife, sniper, bazooka ...).</summary>
    static partial void FootSoldier(int id, ref Prefab? prefab);
}
