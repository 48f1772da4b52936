using System.Collections;
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Routines;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// Scenery pieces in three depths that drift against the camera while the soldier moves, each wrapping
/// between <see cref="startPoint"/> and <see cref="endPoint"/>. The loader's image layers use the engine's
/// <see cref="ParallaxLayer"/>; this is for pieces placed one by one.
/// </summary>
public sealed class ParalaxObject : GameBehaviour
{
    public const float MinCameraMove = 0.02f;

    public float nearSpeed, middleSpeed, farSpeed;
    public Transform? endPoint, startPoint;
    public List<Transform> nearObjects = new(), middleObjects = new(), farObjects = new();
    public float lastCameraX;
    private bool ready;

    protected override void Start()
    {
        if (nearObjects.Count == 0 && farObjects.Count == 0) { Enabled = false; return; }
        StartCoroutine(Anchor());
    }

    private IEnumerator Anchor()
    {
        yield return new WaitForSeconds(0.5f);
        if (MapCamera.Find() is { } cam) lastCameraX = cam.Transform.Position.X;
        ready = true;
    }

    protected override void Update()
    {
        var cam = MapCamera.Find();
        var player = GameController.Instance.Player;
        if (!ready || cam == null || player == null || !player.IsMoving || startPoint == null || endPoint == null) return;
        float x = cam.Transform.Position.X;
        if (MathF.Abs(x - lastCameraX) <= MinCameraMove) return;
        float dir = MathF.Sign(x - lastCameraX);
        lastCameraX = x;
        float dt = Time.DeltaTime;
        Drift(nearObjects, nearSpeed, dir, dt);
        Drift(middleObjects, middleSpeed, dir, dt);
        Drift(farObjects, farSpeed, dir, dt);
    }

    private void Drift(List<Transform> list, float speed, float dir, float dt)
    {
        float start = startPoint!.Position.X, end = endPoint!.Position.X;
        foreach (var t in list)
        {
            var p = t.Position;
            if (p.X < end) p.X = start;
            else if (p.X > start) p.X = end;
            else p.X += -dir * speed * dt;
            t.Position = p;
        }
    }
}

/// <summary>
/// A texture sliding by <see cref="offsetSpeed"/> per second (water, sand blowing, conveyor belts), returning to
/// its first offset once it has slid 10 repeats; the offset returns to the first one when the component is disabled.
/// </summary>
public sealed class AnimatedUV : GameBehaviour
{
    public Vector2 offsetSpeed = new(0.1f, 0f);
    public Vector2 defaultUVOffset;
    public SpriteRenderer? mat;
    public float limitOffsetX, limitOffsetY;

    protected override void Start()
    {
        mat ??= GetComponent<SpriteRenderer>();
        if (mat == null) { Enabled = false; return; }
        if (mat.Sprite?.Texture is { } tex) tex.Wrap = true;
        defaultUVOffset = mat.UvOffset;
        limitOffsetX = defaultUVOffset.X + 10f;
        limitOffsetY = defaultUVOffset.Y + 10f;
    }

    protected override void Update()
    {
        if (mat == null) return;
        var o = mat.UvOffset + offsetSpeed * Time.DeltaTime;
        if (o.X >= limitOffsetX || o.X <= -limitOffsetX) o.X = defaultUVOffset.X;
        if (o.Y >= limitOffsetY || o.Y <= -limitOffsetY) o.Y = defaultUVOffset.Y;
        mat.UvOffset = o;
    }

    protected override void OnDisable()
    {
        if (mat != null) mat.UvOffset = defaultUVOffset;
    }
}
