using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.Debugging;

/// <summary>
/// Where the console's parts sit on the 1280×720 screen canvas (y up): a panel over the top third of the view,
/// the edit line along its bottom and the output rows above it, newest lowest. The font is monospaced, so
/// columns and the caret follow from one character width, which the renderer measures from the font.
/// </summary>
public sealed class ConsoleLayout
{
    public const string Font = "Mono";
    public const float TextSize = 15f;
    public const float Padding = 10f;
    public const float InputHeight = 28f;
    public const int VisibleRows = 12;
    /// <summary>Width of a DejaVu Sans Mono character as a share of its line height, until the renderer measures it.</summary>
    public const float DefaultCharAdvance = 0.517f;
    public const string Prompt = "> ";

    private float _charAdvance = DefaultCharAdvance;

    /// <summary>Character width over line height of the console font.</summary>
    public float CharAdvance
    {
        get => _charAdvance;
        set => _charAdvance = value > 0.05f && value < 2f ? value : DefaultCharAdvance;
    }

    public float CharWidth => TextSize * _charAdvance;

    public float PanelLeft => 0f;
    public float PanelRight => ScreenCanvas.Width;
    public float PanelTop => ScreenCanvas.Height;
    public float PanelBottom => ScreenCanvas.Height - MathF.Round(ScreenCanvas.Height / 3f);

    public float InputTop => PanelBottom + InputHeight;
    public float InputCentreY => PanelBottom + InputHeight * 0.5f;

    /// <summary>Height of one output row: the rows share what is left above the edit line.</summary>
    public float RowHeight => (PanelTop - InputTop - Padding * 0.5f - 4f) / VisibleRows;

    /// <summary>Centre height of the output row <paramref name="fromBottom"/> rows above the newest.</summary>
    public float RowCentreY(int fromBottom) => InputTop + 4f + RowHeight * (fromBottom + 0.5f);

    /// <summary>Characters that fit across an output row.</summary>
    public int Columns => Math.Max(8, (int)((PanelRight - PanelLeft - 2f * Padding - 8f) / CharWidth));

    /// <summary>Characters of the edit line shown after the prompt.</summary>
    public int InputColumns => Columns - Prompt.Length;

    public float TextLeft => PanelLeft + Padding;

    /// <summary>Left edge of the character at <paramref name="column"/> of the edit line (0 is the first after the prompt).</summary>
    public float InputColumnX(int column) => TextLeft + (Prompt.Length + column) * CharWidth;

    /// <summary>First character of the edit line shown, so the caret is always in view on a long line.</summary>
    public int InputWindowStart(int length, int caret)
    {
        int columns = InputColumns - 1;   // room for the caret after the last character
        if (length <= columns) return 0;
        return Math.Clamp(caret - columns, 0, length - columns);
    }
}
