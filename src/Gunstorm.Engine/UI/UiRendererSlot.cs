using System.Numerics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.UI;

/// <summary>
/// Shows a world renderer (a skeleton with its animations, a sprite, particles) inside a UI box: the
/// renderer's root object is moved to the box each time the UI draws, scaled from world units to layout
/// units by <see cref="UnitsPerWorldUnit"/>, and the render passes leave it to the UI (it still animates).
/// The hosted object is kept outside the canvas; with <see cref="OwnsTarget"/> it goes when the slot goes.
/// </summary>
public sealed class UiRendererSlot : UiElement
{
    private Renderer? _target;

    public Renderer? Target
    {
        get => _target;
        set
        {
            if (_target != null && _target.IsAlive) _target.DrawnByOwner = false;
            _target = value;
            if (value != null) value.DrawnByOwner = true;
        }
    }

    /// <summary>Layout units per world unit (100 shows world art at its pixel size).</summary>
    public float UnitsPerWorldUnit { get; set; } = 100f;

    /// <summary>Where in the box the renderer's origin sits (0..1; the centre by default).</summary>
    public Vector2 Origin { get; set; } = new(0.5f, 0.5f);

    public bool OwnsTarget { get; set; } = true;

    protected internal override void DrawUi(ref UiDrawContext ctx)
    {
        var r = _target;
        if (r == null || !r.IsAlive || !r.IsActiveAndEnabled) return;
        var box = Rect.CanvasRect;
        var root = r.Transform.Root;
        var scale = Rect.CanvasScale * UnitsPerWorldUnit;
        root.Position = new Vector3(box.X + box.Width * Origin.X, box.Y + box.Height * Origin.Y, 0f);
        root.LocalScale = new Vector3(scale.X, scale.Y, 1f);
        if (r is ITintable tint)
        {
            // The groups above fade the hosted picture with the rest of the screen.
            var c = tint.Color;
            float alpha = c.A;
            c.A = alpha * Rect.InheritedAlpha;
            tint.Color = c;
            try { r.Draw(ctx.List); }
            finally
            {
                c.A = alpha;
                tint.Color = c;
            }
            return;
        }
        r.Draw(ctx.List);
    }

    protected internal override void OnDestroy()
    {
        if (_target == null || !_target.IsAlive) return;
        if (OwnsTarget) EngineObject.Destroy(_target.Transform.Root.GameObject);
        else _target.DrawnByOwner = false;
    }
}
