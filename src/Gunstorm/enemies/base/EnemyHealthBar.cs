using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// The small world-space bar over an enemy: a dark rounded frame and a red fill, two nine-slice sprite renderers
/// under one "Health Bar" object. The fill is the unit's <see cref="BaseUnit.healthBar"/>; the unit shows and hides
/// the bar object and sets the fill's width. The fill's picture is pivoted on its left edge, so it shrinks toward it.
/// </summary>
public static class EnemyHealthBar
{
    /// <summary>The fill at full hit points; the frame is <see cref="Pad"/> bigger on every side.</summary>
    public const float Width = 0.76f, Height = 0.07f, Pad = 0.035f;
    public const string FramePicture = "Sprites/Enemy/Bar/health_frame", FillPicture = "Sprites/Enemy/Bar/health_fill";

    /// <summary>Builds the bar at <paramref name="localOffset"/> above the unit and sets it as the unit's health bar.</summary>
    public static SpriteRenderer Build(BaseUnit unit, Vector3 localOffset, int sortingOrder = 900)
    {
        var bar = new GameObject("Health Bar", unit.Transform);
        bar.Transform.LocalPosition = localOffset;
        var frame = bar.AddComponent<SpriteRenderer>();
        frame.Sprite = Picture(FramePicture, new Vector2(0.5f, 0.5f));
        frame.DrawMode = SpriteDrawMode.Sliced;
        frame.Size = new Vector2(Width + 2f * Pad, Height + 2f * Pad);
        frame.SortingOrder = sortingOrder;

        var fillObject = new GameObject("Fill", bar.Transform);
        fillObject.Transform.LocalPosition = new Vector3(-Width / 2f, 0f, 0f);
        var fill = fillObject.AddComponent<SpriteRenderer>();
        fill.Sprite = Picture(FillPicture, new Vector2(0f, 0.5f));
        fill.DrawMode = SpriteDrawMode.Sliced;
        fill.Size = new Vector2(Width, Height);
        fill.SortingOrder = sortingOrder + 1;

        unit.healthBar = fill;
        unit.healthBarSizeX = Width;
        bar.SetActive(false);
        return fill;
    }

    /// <summary>The shipped picture, or (without content, as in headless tests) a white square with the same pivot.</summary>
    private static Sprite Picture(string path, Vector2 pivot) =>
        Resources.Load<Sprite>(path) ?? new Sprite(path, Texture.White, null, pivot, 1f);
}
