using System.Numerics;

namespace Gunstorm.Engine.Rendering;

public enum LineTextureMode
{
    /// <summary>The texture spans the whole line once.</summary>
    Stretch,
    /// <summary>The texture repeats every <see cref="LineRenderer.TileLength"/> world units.</summary>
    Tile,
}

/// <summary>
/// A strip through a list of points (laser and lightning beams, trails): width and colour run from the start
/// to the end by distance along the line, one quad per segment, joints mitred so segments meet without gaps.
/// Points are world positions, or local to the transform when <see cref="UseWorldSpace"/> is false.
/// <see cref="TextureOffset"/> slides the texture along (x) and across (y) the line; mark the texture
/// <see cref="Texture.Wrap"/> to scroll it. <see cref="Color"/> tints the whole gradient (fades).
/// </summary>
public sealed partial class LineRenderer : Renderer, ITintable
{
    private const float MaxMiter = 2f;

    private Vector3[] _points = new Vector3[8];
    private Vector2[] _world = new Vector2[8];
    private float[] _distance = new float[8];
    private int _count;

    public bool UseWorldSpace { get; set; } = true;
    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    public Color Color { get; set; } = Color.White;

    /// <summary>Null draws flat colour.</summary>
    public Texture? Texture { get; set; }
    public LineTextureMode TextureMode { get; set; }
    public float TileLength { get; set; } = 1f;
    public Vector2 TextureOffset { get; set; }
    public BlendMode Blend { get; set; }

    public int PositionCount
    {
        get => _count;
        set
        {
            int n = Math.Max(0, value);
            EnsureCapacity(n);
            for (int i = _count; i < n; i++) _points[i] = default;
            _count = n;
        }
    }

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        return _points[index];
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        _points[index] = position;
    }

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        EnsureCapacity(positions.Length);
        positions.CopyTo(_points);
        _count = positions.Length;
    }

    /// <summary>Length of the line in world units as last drawn or measured.</summary>
    public float Length
    {
        get
        {
            BuildWorldPoints();
            return _count > 0 ? _distance[_count - 1] : 0f;
        }
    }

    private void EnsureCapacity(int n)
    {
        if (n <= _points.Length) return;
        int size = Math.Max(n, _points.Length * 2);
        Array.Resize(ref _points, size);
        _world = new Vector2[size];
        _distance = new float[size];
    }

    private void BuildWorldPoints()
    {
        var m = UseWorldSpace ? LocalToWorld.Identity : new LocalToWorld(Transform.LocalToWorldMatrix);
        float d = 0f;
        for (int i = 0; i < _count; i++)
        {
            var p = _points[i];
            var w = m.Apply(p.X, p.Y);
            if (i > 0) d += Vector2.Distance(_world[i - 1], w);
            _world[i] = w;
            _distance[i] = d;
        }
    }
}
