using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>What the armed soldier kinds share: picking the weapon of the map, drawing order, the attack interval.</summary>
public static class InfantryKit
{
    public const string NoGunMessage = "Gun prefabs length = 0";
    public const string NoKnifeMessage = "Knife prefabs length = 0";
    public const int MinSortingOrder = 200, MaxSortingOrder = 700;

    public static PoolingController? Pools => PoolingController.Exists ? PoolingController.Instance : null;

    /// <summary>Campaign: the map's weapon (map number − 1, or the first past the end); survival: any; otherwise the first.</summary>
    public static int WeaponIndex(int count)
    {
        if (count <= 0) return -1;
        if (GameData.mode == GameMode.Campaign && GameData.currentStage != null)
        {
            int i = BaseEnemy.MapNumberOf(GameData.currentStage.id) - 1;
            return i >= 0 && i < count ? i : 0;
        }
        if (GameData.mode == GameMode.Survival) return EngineContext.Current.Random.Range(0, count);
        return 0;
    }

    /// <summary>A copy of the chosen template under the unit; none (with a warning) when there are no templates.</summary>
    public static T? CreateWeapon<T>(BaseEnemy owner, T[] templates, string missingMessage) where T : Component
    {
        int i = WeaponIndex(templates.Length);
        if (i < 0)
        {
            DebugCustom.LogWarning(missingMessage);
            return null;
        }
        var copy = EngineObject.Instantiate(templates[i], owner.Transform);
        copy.GameObject.SetActive(true);
        return copy;
    }

    /// <summary>A random drawing order in 200..699 for the rig, so overlapping soldiers never flicker.</summary>
    public static void SortSkeleton(BaseEnemy unit)
    {
        if (unit.skeletonAnimation != null) unit.skeletonAnimation.SortingOrder = EngineContext.Current.Random.Range(MinSortingOrder, MaxSortingOrder);
    }

    /// <summary>The fight's player: the registered one, else the unit the camera follows as its player.</summary>
    public static BaseUnit? FindPlayer()
    {
        if (!GameController.Exists) return null;
        var gc = GameController.Instance;
        if (gc.Player != null) return gc.Player;
        var follow = CombatCamera.Live?.player;
        return follow == null ? null : gc.GetUnit(follow.Root.GameObject);
    }

    /// <summary>
    /// The unit's plain attack (live damage, radius 0, not critical, the normal-gun slot, no weapon id) written
    /// into <paramref name="slot"/>, made once and reused: targets work on their own copy of a hit, so one
    /// record per weapon serves every shot and strike without a new object each time.
    /// </summary>
    public static AttackData LiveHit(BaseUnit unit, ref AttackData? slot) => Fill(slot ??= new AttackData(unit, 0f), unit, unit.stats.damage, 0f);

    public static AttackData Fill(AttackData hit, BaseUnit attacker, float damage, float radius)
    {
        hit.attacker = attacker;
        hit.damage = damage;
        hit.radiusDealDamage = radius;
        hit.isCritical = false;
        hit.weapon = WeaponType.NormalGun;
        hit.weaponId = -1;
        hit.debuffs = null;
        return hit;
    }

    /// <summary>The knife's blow: everyone inside the unit's near circle takes its live hit.</summary>
    public static void StrikeNearby(BaseEnemy unit, ref AttackData? slot)
    {
        var victims = unit.nearbyVictims;
        for (int i = 0; i < victims.Count; i++) victims[i].TakeDamage(LiveHit(unit, ref slot));
    }

    /// <summary>A strike or throw pose is over: the action track goes back to empty at once.</summary>
    public static void ClearActionPose(BaseEnemy unit) => unit.skeletonAnimation?.AnimationState.SetEmptyAnimation(BaseEnemy.TrackAction, 0f);

    /// <summary>More than the attack rate has passed since the last attack started.</summary>
    public static bool IntervalElapsed(BaseEnemy unit) => Time.GameTime - unit.lastTimeAttack > unit.stats.AttackRate;
}

/// <summary>
/// A call due at a game time, kept as a field and checked in the unit's frame step. Re-arming replaces the
/// pending time, so a unit that leaves and re-enters a circle quickly never gets two calls.
/// </summary>
public struct DueTime
{
    private float at;
    private bool armed;

    public readonly bool IsArmed => armed;

    public void Arm(float delay)
    {
        at = Time.GameTime + delay;
        armed = true;
    }

    public void Cancel() => armed = false;

    /// <summary>True once, on the first check at or after the due time.</summary>
    public bool Consume()
    {
        if (!armed || Time.GameTime < at) return false;
        armed = false;
        return true;
    }
}
