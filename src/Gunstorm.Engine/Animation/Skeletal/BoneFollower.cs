using System.Numerics;

namespace Gunstorm.Engine.Animation;

/// <summary>
/// Keeps its object on a bone of a skeleton animation (usually another object's: a gun on the shooter's hand bone).
/// It follows the bone's world position and, optionally, its rotation and the skeleton's mirroring, which it shows as
/// a half turn about Y, never as a scale. It is updated right after its skeleton is posed, before animation events
/// are delivered, so an event handler firing from a follower's child sees this frame's position. It may be added
/// at run time; without a skeleton set it takes the nearest one above its object when enabled.
/// </summary>
public sealed class BoneFollower : BoneHook
{
    /// <summary>Turns the object with the bone's world angle.</summary>
    public bool FollowBoneRotation { get; set; } = true;

    /// <summary>Faces the object the way the skeleton faces (a half turn about Y when it shows mirrored).</summary>
    public bool FollowSkeletonFlip { get; set; } = true;

    /// <summary>Binds to a bone and moves there at once.</summary>
    public void SetBone(SkeletonAnimation skeleton, string boneName)
    {
        SkeletonAnimation = skeleton;
        BoneName = boneName;
        UpdatePosition();
    }

    protected override SkeletonAnimation? FindDefaultSkeleton() => Transform.Parent?.GameObject.GetComponentInParent<SkeletonAnimation>();
    protected override void AddTo(SkeletonAnimation skeleton) => skeleton.AddFollower(this);
    protected override void RemoveFrom(SkeletonAnimation skeleton) => skeleton.RemoveFollower(this);

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdatePosition();
    }

    /// <summary>Moves to the bone now (called by the skeleton after every pose).</summary>
    public void UpdatePosition()
    {
        var target = SkeletonAnimation;
        if (target == null || !target.IsAlive || !IsAlive) return;
        var bone = Bone;
        if (bone == null) return;
        var m = target.Transform.LocalToWorldMatrix;
        var p = Vector3.Transform(new Vector3(bone.WorldX, bone.WorldY, 0f), m);
        var t = Transform;
        t.Position = new Vector3(p.X, p.Y, t.Position.Z);
        if (!FollowBoneRotation && !FollowSkeletonFlip) return;

        var ax = Vector3.TransformNormal(new Vector3(bone.A, bone.C, 0f), m);
        var ay = Vector3.TransformNormal(new Vector3(bone.B, bone.D, 0f), m);
        bool mirrored = ax.X * ay.Y - ax.Y * ay.X < 0f;
        float angle = FollowBoneRotation ? MathF.Atan2(ax.Y, ax.X) * Mathf.Rad2Deg : (mirrored ? 180f : 0f);
        // Under a half turn about Y a right axis at angle θ needs z = 180° − θ.
        t.Rotation = FollowSkeletonFlip && mirrored ? Rotations.Euler(0f, 180f, 180f - angle) : Rotations.Euler(0f, 0f, FollowBoneRotation ? angle : 0f);
    }
}
