using System.Text;
using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.MonoGame.Rendering;

/// <summary>Turns the game's colour mark-up into FontStashSharp's rich-text colour commands.</summary>
public static class FontStashMarkup
{
    /// <summary>
    /// Each coloured run becomes <c>{prefix}c[#RRGGBBAA]text{prefix}cd</c>. The renderer uses a control
    /// character as the prefix so a '/' in a label stays a slash.
    /// </summary>
    public static string ToCommands(string markup, char prefix)
    {
        var runs = RichText.Parse(markup);
        var sb = new StringBuilder(markup.Length + 16);
        foreach (var run in runs)
        {
            if (run.Color is { } c)
            {
                Color32 b = c;
                sb.Append(prefix).Append("c[#")
                  .Append(b.R.ToString("X2")).Append(b.G.ToString("X2")).Append(b.B.ToString("X2")).Append(b.A.ToString("X2"))
                  .Append(']').Append(run.Text).Append(prefix).Append("cd");
            }
            else sb.Append(run.Text);
        }
        return sb.ToString();
    }
}
