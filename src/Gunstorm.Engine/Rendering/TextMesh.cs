using System.Numerics;

namespace Gunstorm.Engine.Rendering;

/// <summary>
/// Text placed in the world (damage numbers, comic hit words, signs). <see cref="CharacterSize"/> is the height
/// of one line in world units, multiplied by the transform's vertical scale so a scale tween makes it pop.
/// The text follows the transform's turn about z but never mirrors: a unit facing left keeps readable text.
/// Font names are those the renderer registered ("Sans", "Sans-Bold", "Display").
/// </summary>
public class TextMesh : Renderer, ITintable
{
    public const string DefaultFont = "Sans";

    public string Text { get; set; } = "";
    public string FontName { get; set; } = DefaultFont;
    public float CharacterSize { get; set; } = 0.5f;
    public Color Color { get; set; } = Color.White;
    public Color OutlineColor { get; set; } = Color.Black;
    /// <summary>World units; 0 draws no outline.</summary>
    public float OutlineWidth { get; set; }
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    public TextVerticalAlignment VerticalAlignment { get; set; } = TextVerticalAlignment.Middle;
    /// <summary>Honour colour mark-up in <see cref="Text"/>.</summary>
    public bool RichText { get; set; } = true;

    public override void Draw(IDrawList list)
    {
        if (string.IsNullOrEmpty(Text) || Color.A <= 0f) return;
        var t = Transform;
        var p = t.Position;
        float scale = MathF.Abs(t.LossyScale.Y);
        if (scale <= 0f || CharacterSize <= 0f) return;
        var up = t.Up;
        float rotation = MathF.Atan2(-up.X, up.Y) * Mathf.Rad2Deg;
        list.Text(new TextDrawing(Text, FontName, new Vector2(p.X, p.Y), CharacterSize * scale, Color, Alignment,
            rotation, OutlineColor, OutlineWidth * scale, RichText, VerticalAlignment));
    }
}
