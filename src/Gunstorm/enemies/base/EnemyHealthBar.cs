using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// The small world-space bar over an enemy: a dark back and a red fill, two sprite renderers under one
/// "Health Bar" object. The fill is the unit's <see cref="BaseUnit.healthBar"/>; the unit shows and hides the
/// bar object and sets the fill's width. The fill's sprite is pivoted on its left edge, so it shrinks toward it.
/// </summary>
public static class EnemyHealthBar
{
    public const float Width = 0.8f, Height = 0.08f;
    public static readonly Color BackColor = new(0.1f, 0.1f, 0.1f, 0.8f);
    public static readonly Color FillColor = new(0.9f, 0.15f, 0.1f, 1f);

    /// <summary>Builds the bar at <paramref name="localOffset"/> above the unit and sets it as the unit's health bar.</summary>
    public static SpriteRenderer Build(BaseUnit unit, Vector3 localOffset, int sortingOrder = 900)
    {
        var bar = new GameObject("Health Bar", unit.Transform);
        bar.Transform.LocalPosition = localOffset;
        var back = bar.AddComponent<SpriteRenderer>();
        back.Sprite = Sprite.WhitePixel();
        back.DrawMode = SpriteDrawMode.Sliced;
        back.Size = new Vector2(Width, Height);
        back.Color = BackColor;
        back.SortingOrder = sortingOrder;

        var fillObject = new GameObject("Fill", bar.Transform);
        fillObject.Transform.LocalPosition = new Vector3(-Width / 2f, 0f, 0f);
        var fill = fillObject.AddComponent<SpriteRenderer>();
        fill.Sprite = new Sprite("health bar fill", Texture.White, null, new Vector2(0f, 0.5f), 1f);
        fill.DrawMode = SpriteDrawMode.Sliced;
        fill.Size = new Vector2(Width, Height);
        fill.Color = FillColor;
        fill.SortingOrder = sortingOrder + 1;

        unit.healthBar = fill;
        unit.healthBarSizeX = Width;
        bar.SetActive(false);
        return fill;
    }
}
