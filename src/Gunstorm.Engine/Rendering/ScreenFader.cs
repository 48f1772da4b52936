using System.Numerics;
using Gunstorm.Engine.Tweening;

namespace Gunstorm.Engine.Rendering;

/// <summary>
/// A colour laid over the whole screen (scene changes, death fades, white flashes). Drawn in the screen pass on
/// the "Overlay" layer above everything by default. <see cref="Fade"/> runs in real time so it works while the
/// game is paused or loading.
/// </summary>
public sealed class ScreenFader : Renderer, ITintable
{
    private Tween _fade;

    public Color Color { get; set; } = Color.Black.WithAlpha(0f);

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(Mathf.Clamp01(value));
    }

    public override bool ScreenSpace => true;

    public bool IsFading => _fade.IsActive;

    protected internal override void Awake()
    {
        SortingLayerName = "Overlay";
        SortingOrder = 30000;
    }

    /// <summary>Fades to <paramref name="alpha"/> over <paramref name="seconds"/> of real time, replacing a fade under way.</summary>
    public Tween Fade(float alpha, float seconds, Action? done = null)
    {
        _fade.Kill();
        _fade = this.FadeTo(Mathf.Clamp01(alpha), seconds).SetEase(Ease.Linear).SetUnscaled();
        if (done != null) _fade.OnComplete(done);
        return _fade;
    }

    public override void Draw(IDrawList list)
    {
        var c = Color;
        if (c.A <= 0f) return;
        var q = new Quad4
        {
            BottomLeft = new QuadVertex(new Vector2(0f, 0f), new Vector2(0f, 1f), c),
            BottomRight = new QuadVertex(new Vector2(ScreenCanvas.Width, 0f), new Vector2(1f, 1f), c),
            TopRight = new QuadVertex(new Vector2(ScreenCanvas.Width, ScreenCanvas.Height), new Vector2(1f, 0f), c),
            TopLeft = new QuadVertex(new Vector2(0f, ScreenCanvas.Height), new Vector2(0f, 0f), c),
        };
        list.Quad(Texture.White, q, BlendMode.Alpha);
    }
}
