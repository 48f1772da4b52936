/*
 * Checks how a camera turns screen, viewport and world coordinates into one another, and which
 * camera counts as the main one. Each test opens a HeadlessHost before it makes any object, then
 * builds its cameras through MakeCamera. Expected values are worked out by hand from the camera's
 * position, half height and aspect.
 */
using System.Numerics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.Tests.Rendering;

public class CameraTests
{
    private static Camera MakeCamera(float x, float y, float size = 5f, float depth = 0f)
    {
        var cam = new GameObject("camera").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(x, y, -10);
        cam.OrthographicSize = size;
        cam.Depth = depth;
        return cam;
    }

    [Theory]
    [InlineData(0f, 0f, 640f, 360f)]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(12.5f, -3f, 1280f, 720f)]
    [InlineData(-7f, 4f, 100.5f, 611.25f)]
    public void Screen_and_world_points_convert_both_ways(float camX, float camY, float sx, float sy)
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera(camX, camY);

        // With the camera at the origin, screen (0, 0) gives world (-8.889, -5): y grows upwards
        // on both sides, so no axis is flipped.
        var world = cam.ScreenToWorld(new Vector2(sx, sy));
        var back = cam.WorldToScreen(world);

        Assert.Equal(sx, back.X, 2);
        Assert.Equal(sy, back.Y, 2);
        // The view is 2×size high and aspect times that wide, centred on the camera.
        Assert.Equal(camX + (sx / 1280f - 0.5f) * 2f * 5f * 16f / 9f, world.X, 3);
        Assert.Equal(camY + (sy / 720f - 0.5f) * 10f, world.Y, 3);
    }

    [Fact]
    public void Bounds_and_viewport_follow_the_view_size()
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera(10, 0, 3f);
        cam.SetViewSize(400, 400);

        Assert.Equal(1f, cam.Aspect);
        // A half height of 3 at aspect 1 reaches 3 units each way from (10, 0), hence 7 to 13 and
        // -3 to 3.
        Assert.Equal(new RectangleF(7, -3, 6, 6), cam.WorldBounds);
        var corner = cam.ViewportToWorld(new Vector3(1, 1, 0));
        Assert.Equal(new Vector3(13, 3, 0), corner);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0f), cam.WorldToViewport(new Vector3(10, 0, 0)));
    }

    [Fact]
    public void Main_is_the_enabled_camera_with_the_highest_depth()
    {
        using var host = new HeadlessHost();
        Assert.Null(Camera.Main);
        var a = MakeCamera(0, 0, depth: 0);
        var b = MakeCamera(0, 0, depth: 2);
        Assert.Same(b, Camera.Main);
        b.Enabled = false;
        Assert.Same(a, Camera.Main);
        b.Enabled = true;
        b.GameObject.SetActive(false);
        Assert.Same(a, Camera.Main);
        // Destruction is checked only after a step. b is still inactive here, so no candidate
        // remains.
        EngineObject.Destroy(a.GameObject);
        host.Step();
        Assert.Null(Camera.Main);
    }
}
