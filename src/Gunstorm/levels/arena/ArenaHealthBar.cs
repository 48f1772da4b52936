using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// A small rounded hit-point bar over a range target: a dark frame and a fill that shrinks from the right and
/// turns from green through yellow to red as the hit points run out.
/// </summary>
public sealed class ArenaHealthBar : Component
{
    public const float Width = 0.9f, Height = 0.13f, Inset = 0.025f;
    public const string BackPicture = "Sprites/Arena/dummy_bar_back", FillPicture = "Sprites/Arena/dummy_bar_fill";

    public SpriteRenderer? back;
    public SpriteRenderer? fill;

    public static readonly Color Full = new(0.35f, 0.85f, 0.3f, 1f), Half = new(1f, 0.82f, 0.2f, 1f), Low = new(0.95f, 0.28f, 0.2f, 1f);

    /// <summary>The fill's colour at <paramref name="percent"/> of full hit points.</summary>
    public static Color ColorAt(float percent) =>
        percent >= 0.5f ? Color.Lerp(Half, Full, (percent - 0.5f) * 2f) : Color.Lerp(Low, Half, percent * 2f);

    public float Shown { get; private set; } = 1f;

    public void Show(float percent)
    {
        percent = Math.Clamp(percent, 0f, 1f);
        Shown = percent;
        if (fill == null) return;
        float inner = Width - 2f * Inset, h = Height - 2f * Inset;
        // The rounded ends need their full height; below that the fill just hides.
        float w = inner * percent;
        fill.Enabled = w >= h;
        fill.Size = new Vector2(w, h);
        fill.Color = ColorAt(percent);
        var p = fill.Transform.LocalPosition;
        fill.Transform.LocalPosition = new Vector3(-inner * 0.5f + w * 0.5f, p.Y, p.Z);
    }

    /// <summary>A bar centred at <paramref name="local"/> under <paramref name="parent"/>.</summary>
    public static ArenaHealthBar Create(Transform parent, Vector3 local)
    {
        var go = new GameObject("Health Bar", parent);
        go.Transform.LocalPosition = local;
        var bar = go.AddComponent<ArenaHealthBar>();
        bar.back = Sliced(go, BackPicture, new Vector2(Width, Height), 3);
        var fillGo = new GameObject("Fill", go.Transform);
        bar.fill = Sliced(fillGo, FillPicture, new Vector2(Width - 2f * Inset, Height - 2f * Inset), 4);
        bar.Show(1f);
        return bar;
    }

    private static SpriteRenderer Sliced(GameObject go, string picture, Vector2 size, int order)
    {
        var r = ArenaTemplates.AddPicture(go, picture, "Units", order);
        r.DrawMode = SpriteDrawMode.Sliced;
        r.Size = size;
        return r;
    }
}
