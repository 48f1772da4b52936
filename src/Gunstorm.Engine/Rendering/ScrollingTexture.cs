using System.Numerics;

namespace Gunstorm.Engine.Rendering;

/// <summary>
/// Slides the texture of the <see cref="SpriteRenderer"/> on the same object by <see cref="Speed"/> (texture
/// widths and heights per second): flowing water, conveyor belts, scrolling skies. The texture is marked to wrap.
/// </summary>
public sealed class ScrollingTexture : Behaviour
{
    private SpriteRenderer? _target;

    public Vector2 Speed { get; set; } = new(0.1f, 0f);
    public bool UseUnscaledTime { get; set; }

    public SpriteRenderer? Target
    {
        get => _target ??= GetComponent<SpriteRenderer>();
        set => _target = value;
    }

    protected internal override void OnEnable()
    {
        var tex = Target?.Sprite?.Texture;
        if (tex != null) tex.Wrap = true;
    }

    protected internal override void Update()
    {
        var target = Target;
        if (target == null) return;
        var time = GameObject.Context.Time;
        float dt = UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime;
        var o = target.UvOffset + Speed * dt;
        // Kept within one repeat so the offset never grows large enough to lose precision.
        target.UvOffset = new Vector2(o.X - MathF.Floor(o.X), o.Y - MathF.Floor(o.Y));
        var tex = target.Sprite?.Texture;
        if (tex != null) tex.Wrap = true;
    }
}
