using System.Globalization;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// Turns an item's numeric id into the name of a shipped resource and loads it: the templates of the soldier,
/// guns, grenades and melee weapons, and the icons of menus, reward pop-ups, rank badges and the skill tree.
/// Templates are loaded on every call; pictures are kept in caches that live for the whole run.
/// </summary>
/// <remarks>
/// A template is the engine's <see cref="Prefab"/> registered under the name; instantiating it gives the object
/// that carries the named component (a <c>Rambo</c>, a <c>BaseGun</c>, a <c>BaseGrenade</c> or a
/// <c>BaseMeleeWeapon</c>). A missing template gives null: callers treat that as a fault of the shipped
/// resources.
/// </remarks>
public static partial class GameResourcesUtils
{
    public const string FormatRamboTemplate = "rambo_{0}";
    public const string FormatGunTemplate = "gun_{0}";
    public const string FormatGrenadeTemplate = "grenade_{0}";
    public const string FormatMeleeWeaponTemplate = "melee_weapon_{0}";

    public static Prefab? GetRamboTemplate(int id) => LoadTemplate(StaticValue.PATH_RAMBO_TEMPLATE, FormatRamboTemplate, id);

    public static Prefab? GetGunTemplate(int id) => LoadTemplate(StaticValue.PATH_GUN_TEMPLATE, FormatGunTemplate, id);

    public static Prefab? GetGrenadeTemplate(int id) => LoadTemplate(StaticValue.PATH_GRENADE_TEMPLATE, FormatGrenadeTemplate, id);

    public static Prefab? GetMeleeWeaponTemplate(int id) =>
        LoadTemplate(StaticValue.PATH_MELEE_WEAPON_TEMPLATE, FormatMeleeWeaponTemplate, id);

    /// <summary>The resource name of a template: the folder, then the id formatted into the file name.</summary>
    public static string TemplatePath(string folder, string format, int id) =>
        folder + string.Format(CultureInfo.InvariantCulture, format, id);

    private static Prefab? LoadTemplate(string folder, string format, int id) =>
        Resources.Load<Prefab>(TemplatePath(folder, format, id));

    /// <summary>Ids in resource names are plain decimal numbers, the same on every machine ("Sprites/Gun/100").</summary>
    private static string Decimal(int id) => id.ToString(CultureInfo.InvariantCulture);

    private static Sprite? LoadSprite(string path) => Resources.Load<Sprite>(path);
}
