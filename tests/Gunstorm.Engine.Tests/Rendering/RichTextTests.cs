/*
 * Checks how colour markup is split into runs of text and how it is stripped. The parsing test
 * flattens each run to a short string, using Hex for its colour, so a whole result is compared as
 * one list.
 */
using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.Tests.Rendering;

public class RichTextTests
{
    // Runs written as "text|colour" with "-" for the text's own colour.
    [Theory]
    [InlineData("plain", "plain|-")]
    [InlineData("<color=yellow>500</color> coins", "500|#FFFF00FF", " coins|-")]
    [InlineData("Get <COLOR=Red>x2</Color>!", "Get |-", "x2|#FF0000FF", "!|-")]
    [InlineData("<color=#00FF0080>half</color>", "half|#00FF0080")]
    [InlineData("<color=#0F0>g</color>", "g|#00FF00FF")]
    [InlineData("<color=\"orange\">o</color>", "o|#FFA500FF")]
    [InlineData("<color=red>a<color=blue>b</color>c</color>d", "a|#FF0000FF", "b|#0000FFFF", "c|#FF0000FF", "d|-")]
    [InlineData("<color=red>never closed", "never closed|#FF0000FF")]
    [InlineData("stray</color> close", "stray close|-")]
    [InlineData("<b>bold</b> and <size=40>big</size>", "bold and big|-")]
    [InlineData("a < b and <colour=red>", "a < b and <colour=red>|-")]
    [InlineData("<color=nonsense>x</color>", "<color=nonsense>x|-")]
    [InlineData("", new string[0])]
    public void Colour_markup_becomes_runs(string text, params string[] expected)
    {
        // Closing a nested tag returns to the colour outside it. An unknown colour name stays
        // visible as text, while its closing tag is still dropped.
        var runs = RichText.Parse(text);
        var actual = new List<string>();
        foreach (var r in runs) actual.Add($"{r.Text}|{(r.Color is { } c ? Hex(c) : "-")}");
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void Strip_leaves_the_visible_text()
    {
        Assert.Equal("Deal 30 damage", RichText.Strip("Deal <color=#ff4400>30</color> damage"));
        Assert.Equal("no tags", RichText.Strip("no tags"));
    }

    private static string Hex(Color c)
    {
        // Converting to Color32 gives whole bytes, so colours compare exactly as red, green, blue
        // and alpha. A colour written without alpha must come out as FF.
        Color32 b = c;
        return $"#{b.R:X2}{b.G:X2}{b.B:X2}{b.A:X2}";
    }
}
