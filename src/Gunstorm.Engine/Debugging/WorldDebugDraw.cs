using System.Numerics;
using Gunstorm.Engine.Animation;
using Gunstorm.Engine.Physics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.Debugging;

/// <summary>
/// The world-space debug overlays, drawn after the world and before the screen pass: collider outlines (green
/// solid, yellow triggers), the bones of every skeleton, and the main camera's view rectangle with its centre.
/// Nothing is built while the flags are off. Line widths are given in screen pixels, so the lines stay thin at
/// any zoom. Reuses one visitor, so a frame of outlines allocates nothing.
/// </summary>
public sealed class WorldDebugDraw
{
    public const float ColliderPixels = 1.5f;
    public const float BonePixels = 2f;
    public const float JointPixels = 5f;
    public const float CameraPixels = 2f;
    public const float CentreCrossPixels = 18f;

    private readonly ColliderOutlineVisitor _outline;
    private IDrawList? _list;
    private float _width;

    public WorldDebugDraw() => _outline = DrawOutline;

    /// <param name="pixelsPerUnit">Screen pixels per world unit of the world pass.</param>
    public void Draw(EngineContext context, IDrawList list, float pixelsPerUnit)
    {
        if (!DebugFlags.AnyWorldDrawing || pixelsPerUnit <= 0f) return;
        float pixel = 1f / pixelsPerUnit;
        if (DebugFlags.ShowColliders && context.FindSystem<PhysicsSystem>() is { } physics)
        {
            _list = list;
            _width = ColliderPixels * pixel;
            physics.ForEachColliderOutline(_outline);
            _list = null;
        }
        if (DebugFlags.ShowBones && context.FindSystem<RenderSystem>() is { } renderers)
        {
            var sorted = renderers.Sorted;
            for (int i = 0; i < sorted.Count; i++)
                if (sorted[i] is SkeletonAnimation { IsAlive: true, IsValid: true } skeleton) DrawSkeleton(list, skeleton, pixel);
        }
        if (DebugFlags.ShowCamera && Camera.MainOf(context) is { } camera) DrawCamera(list, camera, pixel);
    }

    /// <summary>
    /// Each bone as a joint square joined to its parent's joint, plus a spur along its own x axis when it has a
    /// length, so rigs whose bones have no length (cut-out puppets) still read as a skeleton.
    /// </summary>
    private static void DrawSkeleton(IDrawList list, SkeletonAnimation skeleton, float pixel)
    {
        var m = skeleton.Transform.LocalToWorldMatrix;
        var bones = skeleton.Skeleton.Bones;
        float width = BonePixels * pixel, joint = JointPixels * 0.5f * pixel;
        var link = DebugPalette.Bone.WithAlpha(0.55f);
        for (int i = 0; i < bones.Length; i++)
        {
            var bone = bones[i];
            var at = Vector2.Transform(bone.WorldPosition, m);
            if (bone.Parent != null) DebugShapes.Line(list, Vector2.Transform(bone.Parent.WorldPosition, m), at, width, link);
            float length = bone.Data.Length;
            if (length > 0f) DebugShapes.Line(list, at, Vector2.Transform(bone.LocalToWorld(new Vector2(length, 0f)), m), width, DebugPalette.Bone);
            float size = bone.Parent == null ? joint * 1.6f : joint;
            DebugShapes.Fill(list, at.X - size, at.Y - size, at.X + size, at.Y + size, DebugPalette.Bone);
        }
    }

    private static void DrawCamera(IDrawList list, Camera camera, float pixel)
    {
        var b = camera.WorldBounds;
        float w = CameraPixels * pixel;
        DebugShapes.Frame(list, b.X, b.Y, b.Right, b.Bottom, w, DebugPalette.CameraBounds);
        var c = new Vector2(b.X + b.Width * 0.5f, b.Y + b.Height * 0.5f);
        float arm = CentreCrossPixels * 0.5f * pixel;
        DebugShapes.Line(list, c - new Vector2(arm, 0f), c + new Vector2(arm, 0f), w, DebugPalette.CameraBounds);
        DebugShapes.Line(list, c - new Vector2(0f, arm), c + new Vector2(0f, arm), w, DebugPalette.CameraBounds);
    }

    private void DrawOutline(Collider2D collider, ReadOnlySpan<Vector2> points, bool closed)
    {
        var colour = collider.IsTrigger ? DebugPalette.TriggerCollider : DebugPalette.SolidCollider;
        int segments = closed ? points.Length : points.Length - 1;
        for (int i = 0; i < segments; i++)
            DebugShapes.Line(_list!, points[i], points[(i + 1) % points.Length], _width, colour);
    }
}
