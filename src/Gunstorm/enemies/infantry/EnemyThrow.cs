using System.Numerics;
using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>The throw both grenade-carrying soldiers make, on the throw animation's release event.</summary>
public static class EnemyThrow
{
    public const string SoundThrow = "sfx_throw_grenade";

    /// <summary>
    /// A grenade from the pool (or a copy of <paramref name="template"/>) with the thrower's projectile damage and
    /// radius, from <paramref name="startPoint"/> to <paramref name="destination"/>, leaving along
    /// <paramref name="throwDirection"/> mirrored when the thrower faces left.
    /// </summary>
    public static BaseGrenadeEnemy Throw(BaseEnemy thrower, BaseGrenadeEnemy? template, Transform? startPoint, Vector2 throwDirection, Vector2 destination)
    {
        var record = thrower.baseStats as SO_EnemyHasProjectileStats;
        var grenade = BaseGrenadeEnemy.Take(template);
        // The pooled grenade keeps its record between throws.
        var hit = InfantryKit.Fill(grenade.attackData ?? new AttackData(thrower, 0f), thrower, record?._projectileDamage ?? 0f, record?._projectileDamageRadius ?? 0f);
        var start = (startPoint ?? thrower.Transform).Position;
        var dir = thrower.IsFacingRight ? throwDirection : new Vector2(-throwDirection.X, throwDirection.Y);
        var group = PoolingController.Exists ? PoolingController.Instance.groupGrenade : null;
        grenade.Active(hit, start, new Vector3(destination, 0f), dir, group);
        SoundManager.Instance?.PlaySfx(SoundThrow);
        return grenade;
    }
}
