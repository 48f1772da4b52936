using Gunstorm.Engine.MonoGame.Rendering;
using Microsoft.Xna.Framework;

namespace Gunstorm.Engine.Tests.Rendering;

/// <summary>The parts of the MonoGame renderer that need no graphics device.</summary>
public class MonoGameAdapterTests
{
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1000, 800, 0, 119, 1000, 562)]       // taller window: bars above and below
    [InlineData(2560, 1080, 320, 0, 1920, 1080)]     // wider window: bars at the sides
    [InlineData(0, 0, 0, 0, 1, 1)]                   // minimised
    public void Game_view_is_the_largest_centred_16_by_9_rectangle(int w, int h, int x, int y, int rw, int rh) =>
        Assert.Equal(new Rectangle(x, y, rw, rh), Letterbox.Fit(new Rectangle(0, 0, w, h)));

    [Theory]
    [InlineData("1/2 <color=yellow>+500</color>", "1/2 |c[#FFFF00FF]+500|cd")]
    [InlineData("<color=#ff000080>a</color>b", "|c[#FF000080]a|cdb")]
    [InlineData("plain", "plain")]
    public void Colour_markup_becomes_font_commands(string markup, string expected) =>
        Assert.Equal(expected, FontStashMarkup.ToCommands(markup, '|'));
}
