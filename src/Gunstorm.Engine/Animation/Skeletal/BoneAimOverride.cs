using System.Numerics;

namespace Gunstorm.Engine.Animation;

/// <summary>
/// Turns a bone so its x axis points at a world point, after the animation pose and before drawing, bone followers
/// and animation events — guns fire along that bone. The point is <see cref="Target"/>'s position when set, else
/// <see cref="TargetPoint"/>. <see cref="Mix"/> blends between the animated angle (0) and the aimed one (1).
/// Without a skeleton set it takes the nearest one at or above its object when enabled.
/// </summary>
public sealed class BoneAimOverride : BoneHook
{
    public Transform? Target { get; set; }
    /// <summary>World point aimed at when <see cref="Target"/> is not set.</summary>
    public Vector3 TargetPoint { get; set; }
    public float Mix { get; set; } = 1f;
    /// <summary>Degrees added to the aimed angle, for art drawn at an angle to its bone.</summary>
    public float AngleOffset { get; set; }

    protected override SkeletonAnimation? FindDefaultSkeleton() => GameObject.GetComponentInParent<SkeletonAnimation>();
    protected override void AddTo(SkeletonAnimation skeleton) => skeleton.AddAim(this);
    protected override void RemoveFrom(SkeletonAnimation skeleton) => skeleton.RemoveAim(this);

    internal void ApplyTo(SkeletonAnimation owner, Skeleton skeleton)
    {
        if (Mix <= 0f) return;
        var bone = Bone;
        if (bone == null) return;
        var world = Target != null && Target.IsAlive ? Target.Position : TargetPoint;
        var local = owner.WorldToSkeleton(world);
        float dx = local.X - bone.WorldX, dy = local.Y - bone.WorldY;
        if (dx * dx + dy * dy < 1e-10f) return;

        // Direction in the parent's space: the bone's local rotation that turns its x axis that way.
        float pa, pb, pc, pd;
        var parent = bone.Parent;
        if (parent != null) { pa = parent.A; pb = parent.B; pc = parent.C; pd = parent.D; }
        else { pa = skeleton.ScaleX; pb = 0f; pc = 0f; pd = skeleton.ScaleY; }
        float det = pa * pd - pb * pc;
        if (MathF.Abs(det) < 1e-12f) return;
        float lx = (pd * dx - pb * dy) / det, ly = (pa * dy - pc * dx) / det;
        float angle = MathF.Atan2(ly, lx) * Mathf.Rad2Deg + AngleOffset;
        if (bone.ScaleX < 0f) angle += 180f;
        bone.Rotation += Mathf.DeltaAngle(bone.Rotation, angle) * Mathf.Clamp01(Mix);
        skeleton.UpdateWorldTransform(bone.Data.Index);
    }
}
