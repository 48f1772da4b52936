using System.Numerics;

namespace Gunstorm.Engine.Rendering;

/// <summary>
/// An orthographic 2-D camera looking down −z at its transform's x and y (its rotation is not used).
/// <see cref="OrthographicSize"/> is half the visible height in world units; the width follows from the view's
/// aspect. Screen points are pixels of the game view with the origin at its bottom-left, y up; viewport points
/// run 0..1 over the same view. The renderer draws through <see cref="Main"/>.
/// </summary>
public sealed class Camera : Behaviour
{
    public const int DefaultPixelWidth = 1280, DefaultPixelHeight = 720;

    private float _orthographicSize = 5f;

    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = MathF.Max(0.0001f, value);
    }

    /// <summary>The enabled camera with the highest depth is the main one.</summary>
    public float Depth { get; set; }

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1f);

    public int PixelWidth { get; private set; } = DefaultPixelWidth;
    public int PixelHeight { get; private set; } = DefaultPixelHeight;

    public float Aspect => (float)PixelWidth / PixelHeight;
    public float HalfWidth => _orthographicSize * Aspect;

    /// <summary>Set by the renderer each frame to the size of the game view in pixels.</summary>
    public void SetViewSize(int pixelWidth, int pixelHeight)
    {
        PixelWidth = Math.Max(1, pixelWidth);
        PixelHeight = Math.Max(1, pixelHeight);
    }

    /// <summary>The main camera of the current engine, or null when no camera is enabled.</summary>
    public static Camera? Main => MainOf(EngineContext.Current);

    public static Camera? MainOf(EngineContext context) => context.FindSystem<CameraRegistry>()?.Main;

    /// <summary>The visible world rectangle: X, Y at its bottom-left corner.</summary>
    public RectangleF WorldBounds
    {
        get
        {
            var c = Centre;
            float hw = HalfWidth;
            return new RectangleF(c.X - hw, c.Y - _orthographicSize, hw * 2f, _orthographicSize * 2f);
        }
    }

    private Vector2 Centre
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    public Vector3 ViewportToWorld(Vector3 viewport)
    {
        var c = Centre;
        return new Vector3(c.X + (viewport.X * 2f - 1f) * HalfWidth, c.Y + (viewport.Y * 2f - 1f) * _orthographicSize, viewport.Z);
    }

    public Vector3 WorldToViewport(Vector3 world)
    {
        var c = Centre;
        return new Vector3((world.X - c.X) / HalfWidth * 0.5f + 0.5f, (world.Y - c.Y) / _orthographicSize * 0.5f + 0.5f, world.Z);
    }

    public Vector3 ScreenToWorld(Vector3 screen) =>
        ViewportToWorld(new Vector3(screen.X / PixelWidth, screen.Y / PixelHeight, screen.Z));

    public Vector3 WorldToScreen(Vector3 world)
    {
        var v = WorldToViewport(world);
        return new Vector3(v.X * PixelWidth, v.Y * PixelHeight, v.Z);
    }

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var w = ScreenToWorld(new Vector3(screen, 0f));
        return new Vector2(w.X, w.Y);
    }

    public Vector2 WorldToScreen(Vector2 world)
    {
        var s = WorldToScreen(new Vector3(world, 0f));
        return new Vector2(s.X, s.Y);
    }

    /// <summary>World-to-clip matrix (row vectors, x and y in −1..1) for renderers.</summary>
    public Matrix4x4 ViewProjection
    {
        get
        {
            var c = Centre;
            return Matrix4x4.CreateOrthographicOffCenter(c.X - HalfWidth, c.X + HalfWidth, c.Y - _orthographicSize, c.Y + _orthographicSize, -1000f, 1000f);
        }
    }

    protected internal override void OnEnable() => GameObject.Context.GetSystem<CameraRegistry>().Add(this);
    protected internal override void OnDisable() => GameObject.Context.GetSystem<CameraRegistry>().Remove(this);
}

/// <summary>The enabled cameras of one engine.</summary>
public sealed class CameraRegistry : EngineSystem
{
    private readonly List<Camera> _cameras = new(4);

    public IReadOnlyList<Camera> Cameras => _cameras;

    internal void Add(Camera c)
    {
        if (!_cameras.Contains(c)) _cameras.Add(c);
    }

    internal void Remove(Camera c) => _cameras.Remove(c);

    /// <summary>Highest depth wins; among equals the one enabled first.</summary>
    public Camera? Main
    {
        get
        {
            Camera? best = null;
            for (int i = 0; i < _cameras.Count; i++)
            {
                var c = _cameras[i];
                if (!c.IsAlive) continue;
                if (best == null || c.Depth > best.Depth) best = c;
            }
            return best;
        }
    }
}
