using Gunstorm.Engine;
using Gunstorm.Engine.Animation;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>What the guns and knives in enemy hands share: following a rig bone and showing their picture.</summary>
public static class EnemyWeaponView
{
    /// <summary>The bone follower on <paramref name="go"/> (added when missing), turning and mirroring with the bone.</summary>
    public static BoneFollower Follower(GameObject go)
    {
        var follower = go.GetComponent<BoneFollower>() ?? go.AddComponent<BoneFollower>();
        follower.FollowBoneRotation = true;
        follower.FollowSkeletonFlip = true;
        return follower;
    }

    /// <summary>Shows or hides the sprite and, when the holder's rig draws the weapon, its slot's attachment.</summary>
    public static void Show(SpriteRenderer? spr, BaseEnemy? holder, string weaponSlot, string weaponAttachment, bool isShown)
    {
        if (spr != null) spr.Enabled = isShown;
        if (weaponSlot.Length == 0 || holder?.skeletonAnimation is not { IsValid: true } sk) return;
        var slot = sk.Skeleton.FindSlot(weaponSlot);
        if (slot != null) slot.AttachmentName = isShown ? weaponAttachment : null;
    }
}
