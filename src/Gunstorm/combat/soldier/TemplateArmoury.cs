/*
 * Builds the soldier's guns, melee weapons and grenades from prefabs. Guns and melee weapons share
 * Create, which instantiates, parents and names the object; the caller then sets the level and
 * wraps it in a slot. Grenades take another path: one inactive instance per id is kept in
 * grenadeTemplates, and each throw gets its grenade from that instance's Create.
 */
using Gunstorm.Engine;
using Gunstorm.Engine.Animation;

namespace Gunstorm;

/// <summary>
/// Weapons from the shipped templates: each is created under the soldier's weapon group, follows its bone of
/// the rig, is named after its equipment name and set to its level. A missing template gives no weapon.
/// </summary>
public sealed class TemplateArmoury : ISoldierArmoury
{
    public static readonly TemplateArmoury Instance = new();

    public ISoldierGun? CreateGun(int id, int level, Rambo owner)
    {
        var gun = Create<BaseGun>(GameResourcesUtils.GetGunTemplate(id), owner, owner.equipGunBoneName);
        if (gun == null) return null;
        gun.Init(level);
        return new GunSlot(gun);
    }

    public ISoldierMelee? CreateMelee(int id, int level, Rambo owner)
    {
        var melee = Create<BaseMeleeWeapon>(GameResourcesUtils.GetMeleeWeaponTemplate(id), owner, owner.equipMeleeWeaponBoneName);
        if (melee == null) return null;
        melee.Init(level);
        // Without a valid skeleton the weapon is still returned, only with no swing effect set up.
        if (owner.skeletonAnimation is { IsValid: true } sk) melee.InitEffect(sk, owner.effectWindBoneName);
        return new MeleeSlot(melee);
    }

    private readonly Dictionary<int, BaseGrenade?> grenadeTemplates = new();

    public ISoldierGrenade? CreateGrenade(int id, Rambo owner)
    {
        var template = GrenadeTemplate(id);
        return template == null ? null : new GrenadeSlot(template.Create());
    }

    /// <summary>
    /// Asking can itself instantiate and cache the template, so the first throw finds it ready.
    /// </summary>
    public bool HasGrenade(int id) => GrenadeTemplate(id) != null;

    private BaseGrenade? GrenadeTemplate(int id)
    {
        if (grenadeTemplates.TryGetValue(id, out var known) && known != null && known.IsAlive) return known;   // a template of an earlier scene is gone with it
        var prefab = GameResourcesUtils.GetGrenadeTemplate(id);
        BaseGrenade? template = null;
        if (prefab != null)
        {
            var go = EngineObject.Instantiate(prefab);
            go.SetActive(false);
            template = go.GetComponent<BaseGrenade>();
        }
        // A null is stored too but does not count as a hit above, so a missing id is looked up
        // again on each call.
        grenadeTemplates[id] = template;
        return template;
    }

    private static T? Create<T>(Prefab? template, Rambo owner, string boneName) where T : BaseEquipment
    {
        if (template == null) return null;
        var go = EngineObject.Instantiate(template, owner.groupWeapon ?? owner.Transform);
        var equipment = go.GetComponent<T>();
        if (equipment == null)
        {
            // The instance already exists in the scene, so a prefab lacking the component must be
            // destroyed or it would stay under the soldier.
            EngineObject.Destroy(go);
            return null;
        }
        // A follower already on the prefab is reused, so two never steer one weapon.
        if (owner.skeletonAnimation is { IsValid: true } sk)
            (go.GetComponent<BoneFollower>() ?? go.AddComponent<BoneFollower>()).SetBone(sk, boneName);
        if (equipment.equipmentName.Length > 0) go.Name = equipment.equipmentName;
        return equipment;
    }
}
