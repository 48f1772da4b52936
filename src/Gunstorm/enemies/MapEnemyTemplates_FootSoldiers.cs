using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>Maps find the foot soldiers among the kinds registered with <see cref="EnemyTemplates"/>.</summary>
public static partial class MapEnemyTemplates
{
    static partial void FootSoldier(int id, ref Prefab? prefab) => prefab ??= EnemyTemplates.InfantryTemplate(id);
}
