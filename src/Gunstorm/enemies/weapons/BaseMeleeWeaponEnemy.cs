using Gunstorm.Engine;
using Gunstorm.Engine.Animation;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// The knife an enemy carries: it follows the owner's knife bone like the gun follows the gun bone. The strike
/// itself (who is hit and when) belongs to the owner's animation event.
/// </summary>
public class BaseMeleeWeaponEnemy : GameBehaviour
{
    public SkeletonAnimation? skeletonAnimation;
    public string windBone = "";
    public BoneFollower? bone;
    public SpriteRenderer? spr;
    /// <summary>The rig slot that draws the knife, with its attachment; empty when <see cref="spr"/> draws it.</summary>
    public string weaponSlot = "", weaponAttachment = "";

    private BaseEnemy? owner;

    public bool IsShown { get; private set; } = true;

    protected override void Awake() => EnsureFollowers();

    /// <summary>Adds the bone followers once; also run by <c>Active</c> for a weapon made before it woke.</summary>
    private void EnsureFollowers()
    {
        if (bone != null) return;
        bone = EnemyWeaponView.Follower(GameObject);
    }

    public virtual void Active(BaseEnemy shooter)
    {
        EnsureFollowers();
        owner = shooter;
        skeletonAnimation = shooter.skeletonAnimation;
        if (bone != null && skeletonAnimation is { IsValid: true } sk && shooter.knifeBone.Length > 0) bone.SetBone(sk, shooter.knifeBone);
        Show(true);
    }

    public virtual void Show(bool isShown)
    {
        IsShown = isShown;
        EnemyWeaponView.Show(spr, owner, weaponSlot, weaponAttachment, isShown);
    }
}
