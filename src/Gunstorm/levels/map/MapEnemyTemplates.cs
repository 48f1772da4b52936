using System.Globalization;
using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>The template of an enemy kind by its id: the enemy families' table, then the campaign's own stand-ins.</summary>
public static class MapEnemyTemplates
{
    public static Prefab? Find(int id)
    {
        if (EnemyTemplates.Has(id))
        {
            var prefab = Resources.Load<Prefab>(string.Format(CultureInfo.InvariantCulture, EnemyTemplates.ResourceFormat, id));
            if (prefab != null) return prefab;
        }
        return EnemyTemplates.TemplateOf(id);
    }
}
