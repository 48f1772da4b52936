using Gunstorm.Engine;
using Gunstorm.Engine.Animation;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// The gun an enemy soldier holds. It follows the shooter's gun bone (position, rotation and mirror, not scale)
/// and its fire point follows the muzzle bone, so shots leave the drawn barrel whatever the pose. Each shot
/// plays the muzzle flash (made when the gun is first bound) and launches the variant's round from its pool, or a copy of
/// <see cref="bulletTemplate"/> when the pool is empty. The picture is either <see cref="spr"/> or, when the rig
/// draws the weapon itself, the rig's <see cref="weaponSlot"/>.
/// </summary>
public abstract class BaseGunEnemy : GameBehaviour
{
    public SpriteRenderer? spr;
    public Transform? firePoint;
    public Transform? muzzlePoint;
    public BaseBullet? bulletTemplate;
    public BaseMuzzle? muzzleTemplate;
    public BaseMuzzle? muzzle;
    public BoneFollower? bone;
    /// <summary>The rig slot that draws this weapon, with its attachment; empty when <see cref="spr"/> draws it.</summary>
    public string weaponSlot = "", weaponAttachment = "";

    protected BaseEnemy? shooter;
    private AttackData? shotHit;
    private Transform? release;
    private BoneFollower? fireBone;

    public bool IsShown { get; private set; } = true;

    protected override void Awake() => EnsureFollowers();

    /// <summary>Adds the bone followers once; also run by <c>Active</c> for a weapon made before it woke.</summary>
    private void EnsureFollowers()
    {
        if (bone != null) return;
        bone = EnemyWeaponView.Follower(GameObject);
        if (firePoint != null && firePoint != Transform) fireBone = EnemyWeaponView.Follower(firePoint.GameObject);
    }

    /// <summary>Binds the gun to <paramref name="owner"/>'s gun bone (and the fire point to its muzzle bone) and shows it.</summary>
    public virtual void Active(BaseEnemy owner)
    {
        EnsureFollowers();
        EnsureMuzzle();
        // The shot's hit record and its turned release point are made here too, so a pooled unit's first shot
        // in a fight makes nothing.
        shotHit ??= new AttackData(owner, 0f);
        release ??= new GameObject("Release Point", Transform).Transform;
        shooter = owner;
        if (owner.skeletonAnimation is { IsValid: true } sk)
        {
            if (bone != null && owner.gunBone.Length > 0) bone.SetBone(sk, owner.gunBone);
            if (fireBone != null && owner.firePointBone.Length > 0) fireBone.SetBone(sk, owner.firePointBone);
        }
        Show(true);
    }

    /// <summary>Shows or hides the weapon's picture; a hidden gun still shoots if asked (kinds gate that).</summary>
    public virtual void Show(bool isShown)
    {
        IsShown = isShown;
        EnemyWeaponView.Show(spr, shooter, weaponSlot, weaponAttachment, isShown);
    }

    /// <summary>The flash, then the round of the variant.</summary>
    public virtual void Attack(BaseEnemy attacker)
    {
        PlayMuzzle();
        Launch(attacker);
    }

    protected abstract void Launch(BaseEnemy attacker);

    private void PlayMuzzle()
    {
        EnsureMuzzle();
        muzzle?.Active();
    }

    /// <summary>
    /// Makes the flash once per gun. It is made when the gun is bound rather than at its first shot, so a pooled
    /// unit's first shot in a fight builds nothing.
    /// </summary>
    private void EnsureMuzzle()
    {
        var at = muzzlePoint ?? firePoint;
        if (muzzle != null || muzzleTemplate == null || at == null) return;
        muzzle = Instantiate(muzzleTemplate, at.Parent);
        muzzle.Transform.SetPositionAndRotation(at.Position, at.Rotation);
    }

    /// <summary>A round from <paramref name="pool"/>, else a copy of the template, else a bare round of that class.</summary>
    protected T TakeBullet<T>(ObjectPooling<T>? pool) where T : BaseBullet, new()
    {
        var bullet = pool?.New();
        if (bullet != null) return bullet;
        if (bulletTemplate != null && bulletTemplate.GameObject.Template != null)
        {
            var copy = Instantiate(bulletTemplate.GameObject).GetComponent<T>();
            if (copy != null) return copy;
        }
        return new GameObject(typeof(T).Name).AddComponent<T>();
    }

    /// <summary>The shooter's live hit, from the fire point, at its record's bullet speed, under the bullet group.</summary>
    protected void Fire(BaseBullet bullet, BaseEnemy attacker)
    {
        float speed = attacker.baseStats?._bulletSpeed ?? 0f;
        bullet.Active(InfantryKit.LiveHit(attacker, ref shotHit), ReleasePoint(attacker), speed, Pools?.groupBullet);
    }

    /// <summary>
    /// The muzzle, turned along the line the arm aims (from the muzzle to the aim bone's target). The shot's
    /// kick throws the barrel up on the very frame the round leaves; the round follows the aim, the kick is
    /// only seen. Without an aim target the muzzle's own rotation is used.
    /// </summary>
    private Transform ReleasePoint(BaseEnemy attacker)
    {
        var muzzleAt = firePoint ?? Transform;
        var aimAt = attacker.aimBone?.Target;
        if (aimAt == null) return muzzleAt;
        var from = muzzleAt.Position;
        var to = aimAt.Position - from;
        if (to.X * to.X + to.Y * to.Y < 1e-6f) return muzzleAt;
        release ??= new GameObject("Release Point", Transform).Transform;
        float angle = MathF.Atan2(to.Y, to.X) * Mathf.Rad2Deg;
        bool left = to.X < 0f;
        release.SetPositionAndRotation(from, left ? Rotations.Euler(0f, 180f, 180f - angle) : Rotations.Euler(0f, 0f, angle));
        return release;
    }

    protected static PoolingController? Pools => PoolingController.Exists ? PoolingController.Instance : null;
}
