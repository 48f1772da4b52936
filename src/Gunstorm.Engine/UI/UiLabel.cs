using System.Numerics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.UI;

/// <summary>
/// Text in its box, honouring the colour mark-up (<c>&lt;color=name&gt;</c>, <c>&lt;color=#RRGGBBAA&gt;</c>,
/// tags in any case). <see cref="FontSize"/> is the line height in layout units. With <see cref="Wrap"/> the
/// text breaks at spaces to fit the box's width; the broken text is kept until the text, font, size or width
/// change, so a steady label costs nothing per frame. <see cref="UpperCase"/> shows the text upper-cased: the
/// mark-up still works because tags and colour names are read in any case.
/// </summary>
public sealed class UiLabel : UiGraphic
{
    private string _text = "";
    private string _shown = "";
    private string? _wrapKey;
    private string _wrapFont = "";
    private float _wrapSize, _wrapWidth;
    private bool _wrapUpper;

    public UiLabel() => IsRaycastTarget = false;

    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    public string Font { get; set; } = TextMesh.DefaultFont;
    public float FontSize { get; set; } = 24f;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    public TextVerticalAlignment VerticalAlignment { get; set; } = TextVerticalAlignment.Middle;
    public bool Wrap { get; set; }

    /// <summary>Shrinks the text (never grows it) so its widest line fits the box (long translated titles).</summary>
    public bool ShrinkToFit { get; set; }
    public bool UpperCase { get; set; }
    public bool RichText { get; set; } = true;
    public Color OutlineColor { get; set; } = Color.Black;
    /// <summary>Layout units; 0 draws no outline.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>The text as drawn: upper-cased and wrapped as asked.</summary>
    public string ShownText
    {
        get
        {
            Refresh();
            return _shown;
        }
    }

    public int LineCount
    {
        get
        {
            var s = ShownText;
            if (s.Length == 0) return 0;
            int n = 1;
            foreach (char c in s) if (c == '\n') n++;
            return n;
        }
    }

    /// <summary>Width of the widest shown line in layout units (to fit a badge or place an icon after a number).</summary>
    public float PreferredWidth
    {
        get
        {
            var shown = ShownText;
            if (shown.Length == 0) return 0f;
            if (!string.Equals(_measuredText, shown, StringComparison.Ordinal) || _measuredFont != Font)
            {
                _measuredText = shown;
                _measuredFont = Font;
                float widest = 0f;
                foreach (var line in shown.Split('\n'))
                {
                    var plain = RichText && Rendering.RichText.MayHaveMarkup(line) ? Rendering.RichText.Strip(line) : line;
                    widest = MathF.Max(widest, UiTextMetrics.Measurer.Measure(plain, Font));
                }
                _measuredWidth = widest;
            }
            return _measuredWidth * FontSize;
        }
    }

    private string? _measuredText;
    private string _measuredFont = "";
    private float _measuredWidth;

    private void Refresh()
    {
        float width = Rect.Size.X;
        float widthKey = Wrap ? width : -1f;
        if (string.Equals(_wrapKey, _text, StringComparison.Ordinal) && _wrapFont == Font && _wrapSize == FontSize && _wrapUpper == UpperCase && _wrapWidth == widthKey)
            return;
        _wrapKey = _text;
        _wrapFont = Font;
        _wrapSize = FontSize;
        _wrapUpper = UpperCase;
        _wrapWidth = widthKey;
        string s = UpperCase ? _text.ToUpperInvariant() : _text;
        _shown = Wrap && width > 0f && FontSize > 0f ? TextWrapper.Wrap(s, Font, width / FontSize, RichText) : s;
    }

    protected internal override void DrawUi(ref UiDrawContext ctx)
    {
        if (_text.Length == 0) return;
        var color = DrawColor;
        if (color.A <= 0f) return;
        Refresh();
        var r = Rect.CanvasRect;
        float sy = MathF.Abs(Rect.CanvasScale.Y);
        float size = FontSize * sy;
        if (size <= 0f) return;
        if (ShrinkToFit)
        {
            float wide = PreferredWidth, room = Rect.Size.X;
            if (wide > room && room > 0f) size *= room / wide;
        }
        float x = Alignment switch { TextAlignment.Left => r.X, TextAlignment.Right => r.Right, _ => r.X + r.Width * 0.5f };
        float y = VerticalAlignment switch { TextVerticalAlignment.Top => r.Bottom, TextVerticalAlignment.Bottom => r.Y, _ => r.Y + r.Height * 0.5f };
        var outline = OutlineColor;
        outline.A *= Rect.InheritedAlpha;
        ctx.List.Text(new TextDrawing(_shown, Font, new Vector2(x, y), size, color, Alignment, 0f, outline, OutlineWidth * sy, RichText, VerticalAlignment));
    }
}
