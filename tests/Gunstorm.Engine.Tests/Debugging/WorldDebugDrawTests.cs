/*
 * Checks the overlays drawn over the game world for colliders, bones and the camera by counting
 * and measuring the recorded quads. A test sets the flags it needs, builds a small scene in a
 * headless host, steps it and then draws it. Line widths are given in pixels and divided by
 * PixelsPerUnit, so the sizes compared here are in world units. The flags are process-wide, hence
 * the shared collection and the base class that resets them.
 */
using System.Numerics;
using Gunstorm.Engine.Animation;
using Gunstorm.Engine.Debugging;
using Gunstorm.Engine.Rendering;
using RecordingDrawList = Gunstorm.Engine.Rendering.RecordingDrawList;
using Gunstorm.Engine.Tests.Physics;

namespace Gunstorm.Engine.Tests.Debugging;

[Collection(nameof(DebugFlagsCollection))]
public class WorldDebugDrawTests : DebugFlagsTest
{
    /// <summary>
    /// At 50 pixels per unit, one pixel is 0.02 world units.
    /// </summary>
    private const float PixelsPerUnit = 50f;

    /// <summary>
    /// Uses a new list for each call, so the quads returned come from this one draw.
    /// </summary>
    private static RecordingDrawList Draw(HeadlessHost host)
    {
        var list = new RecordingDrawList();
        new WorldDebugDraw().Draw(host.Context, list, PixelsPerUnit);
        return list;
    }

    /// <summary>
    /// Measures the quad's left edge, which is the line's thickness at any rotation, where the
    /// bounding box would only fit lines along an axis.
    /// </summary>
    private static float Thickness(RecordedQuad q) => Vector2.Distance(q.BottomLeft, q.TopLeft);

    [Fact]
    public void Nothing_is_drawn_while_the_flags_are_off()
    {
        using var host = PhysicsKit.Host();
        PhysicsKit.Box("crate", Vector2.Zero);
        new GameObject("camera").AddComponent<Camera>();
        new GameObject("rig").AddComponent<SkeletonAnimation>().SkeletonData = Animation.TestRigs.Soldier();
        // The scene holds one thing for each overlay, so zero quads can only come from the flags
        // and not from an empty scene.
        host.Step();

        Assert.Equal(0, Draw(host).QuadCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Colliders_are_thin_outlines_green_when_solid_and_yellow_when_triggers(bool trigger)
    {
        DebugFlags.ShowColliders = true;
        using var host = PhysicsKit.Host();
        PhysicsKit.Box("crate", new Vector2(3, 1), trigger: trigger, size: new Vector2(2, 1));
        host.Step();

        var quads = Draw(host).Quads.ToArray();

        Assert.Equal(4, quads.Length);
        Assert.All(quads, q => Assert.Equal(trigger ? DebugPalette.TriggerCollider : DebugPalette.SolidCollider, q.Color));
        Assert.All(quads, q => Assert.Equal(WorldDebugDraw.ColliderPixels / PixelsPerUnit, Thickness(q), 4));
        // A box 2 wide centred on x = 3 spans 2 to 4. The line is centred on the edge, so half its
        // thickness, 0.015 units or 0.75 pixels, lies outside on each side.
        Assert.Equal(2f - 0.015f, quads.Min(q => q.MinX), 3);      // the box's left side, half a line either way
        Assert.Equal(4f + 0.015f, quads.Max(q => q.MaxX), 3);
    }

    [Fact]
    public void Bones_show_a_joint_per_bone_linked_to_its_parent_with_a_spur_along_bones_with_length()
    {
        DebugFlags.ShowBones = true;
        using var host = new HeadlessHost();
        var rig = new GameObject("rig");
        rig.Transform.Position = new Vector3(10, 0, 0);
        rig.AddComponent<SkeletonAnimation>().SkeletonData = Animation.TestRigs.Soldier();
        host.Step();

        var quads = Draw(host).Quads.ToArray();

        // root, body, arm, gun: four joints, three links to parents, three spurs (the root has no length).
        Assert.Equal(10, quads.Length);
        // Only red is compared for the whole set, so links and spurs may differ from the joints in
        // the other channels, such as alpha.
        Assert.All(quads, q => Assert.Equal(DebugPalette.Bone.R, q.Color.R));
        // Joints are recognised by the full bone colour and by being as wide as they are high,
        // within 1e-4.
        var joints = quads.Where(q => q.Color == DebugPalette.Bone && MathF.Abs(q.MaxX - q.MinX - (q.MaxY - q.MinY)) < 1e-4f).ToList();
        // The rig stands at x = 10, so a joint at (10, 1) shows that bone positions are moved by
        // the object's transform.
        Assert.Contains(joints, j => Vector2.Distance(new Vector2((j.MinX + j.MaxX) / 2, (j.MinY + j.MaxY) / 2), new Vector2(10, 1)) < 1e-3f);
    }

    [Fact]
    public void The_camera_shows_its_view_rectangle_inside_the_view_and_a_cross_at_its_centre()
    {
        DebugFlags.ShowCamera = true;
        using var host = new HeadlessHost();
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(4, 2, -10);
        camera.OrthographicSize = 3f;
        host.Step();

        var quads = Draw(host).Quads.ToArray();
        var view = camera.WorldBounds;

        // Four border lines and two strokes of the cross. The border has to be drawn first,
        // because the cross is taken from index 4 on.
        Assert.Equal(6, quads.Length);
        Assert.All(quads, q => Assert.Equal(DebugPalette.CameraBounds, q.Color));
        // The outer edge of the outline meets the view's edge exactly. A line centred on the edge,
        // as colliders have, would put half its width out of sight. Y is the lower side and Bottom
        // the upper, since world Y grows upwards.
        Assert.Equal(view.X, quads.Min(q => q.MinX), 4);
        Assert.Equal(view.Right, quads.Max(q => q.MaxX), 4);
        Assert.Equal(view.Y, quads.Min(q => q.MinY), 4);
        Assert.Equal(view.Bottom, quads.Max(q => q.MaxY), 4);
        var cross = quads[4..];
        Assert.All(cross, q => Assert.Equal(new Vector2(4, 2), (q.BottomLeft + q.TopRight) / 2, new Vector2EqualityComparer()));
    }

    [Fact]
    public void Drawing_every_overlay_each_frame_allocates_nothing()
    {
        DebugFlags.ShowColliders = DebugFlags.ShowBones = DebugFlags.ShowCamera = true;
        using var host = PhysicsKit.Host();
        // Every other ball is a trigger, so both collider colours are drawn.
        for (int i = 0; i < 30; i++) PhysicsKit.Circle($"ball{i}", new Vector2(i, 0), 0.5f, trigger: i % 2 == 0);
        new GameObject("camera").AddComponent<Camera>();
        new GameObject("rig").AddComponent<SkeletonAnimation>().SkeletonData = Animation.TestRigs.Soldier();
        host.Step();
        var draw = new WorldDebugDraw();
        var list = new RecordingDrawList();
        // Three draws let the list and any buffers reach full size before bytes are counted.
        for (int i = 0; i < 3; i++) { list.Clear(); draw.Draw(host.Context, list, PixelsPerUnit); }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) { list.Clear(); draw.Draw(host.Context, list, PixelsPerUnit); }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against passing by drawing nothing. The list is cleared before each draw, so the
        // count is for the last one, and 30 circles must give more than 720 quads.
        Assert.True(list.QuadCount > 30 * 24);
    }

    private sealed class Vector2EqualityComparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-4f;
        /// <summary>
        /// Vectors within the tolerance count as equal, so a hash of their coordinates could differ
        /// for an equal pair; a constant cannot.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
