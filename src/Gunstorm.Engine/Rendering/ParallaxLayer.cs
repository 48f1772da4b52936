using System.Numerics;

namespace Gunstorm.Engine.Rendering;

/// <summary>
/// A background layer that follows a share of the camera's motion: <see cref="Factor"/> 0 stays put in the
/// world, 1 moves with the camera (looks fixed on screen), between is depth. With <see cref="WrapWidth"/> set,
/// the layer jumps by whole widths to stay around the camera, so a strip built of repeating pictures at least
/// two widths long never runs out. Placed after LateUpdate, when the camera has finished moving.
/// </summary>
public sealed class ParallaxLayer : Behaviour
{
    private Vector3 _origin;
    private Vector2 _cameraOrigin;
    private bool _anchored;

    public Vector2 Factor { get; set; } = new(0.5f, 0.5f);
    /// <summary>World width of one repeat of the layer; 0 turns wrapping off.</summary>
    public float WrapWidth { get; set; }
    /// <summary>The camera followed; the main camera when null.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Takes the current layer and camera positions as the new resting pair.</summary>
    public void Reanchor() => _anchored = false;

    protected internal override void OnEnable()
    {
        _anchored = false;
        GameObject.Context.GetSystem<ParallaxSystem>().Add(this);
    }

    protected internal override void OnDisable() => GameObject.Context.FindSystem<ParallaxSystem>()?.Remove(this);

    internal void Follow()
    {
        var cam = Camera ?? Camera.MainOf(GameObject.Context);
        if (cam == null || !cam.IsAlive) return;
        var cp = cam.Transform.Position;
        var camPos = new Vector2(cp.X, cp.Y);
        if (!_anchored)
        {
            _origin = Transform.Position;
            _cameraOrigin = camPos;
            _anchored = true;
        }
        var delta = camPos - _cameraOrigin;
        var pos = _origin + new Vector3(delta.X * Factor.X, delta.Y * Factor.Y, 0f);
        if (WrapWidth > 0f)
        {
            float k = MathF.Round((camPos.X - pos.X) / WrapWidth);
            if (k != 0f)
            {
                _origin.X += k * WrapWidth;
                pos.X += k * WrapWidth;
            }
        }
        Transform.Position = pos;
    }
}

/// <summary>Moves the parallax layers once the camera has moved for the frame.</summary>
public sealed class ParallaxSystem : EngineSystem
{
    private readonly List<ParallaxLayer> _layers = new(8);

    public override int Order => -100;

    internal void Add(ParallaxLayer l)
    {
        if (!_layers.Contains(l)) _layers.Add(l);
    }

    internal void Remove(ParallaxLayer l) => _layers.Remove(l);

    protected internal override void AfterLateUpdate(float dt)
    {
        for (int i = 0; i < _layers.Count; i++)
        {
            try { _layers[i].Follow(); }
            catch (Exception e) { Log.Exception(e, _layers[i]); }
        }
    }
}
