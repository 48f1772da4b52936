using System.Numerics;
using Gunstorm.Engine.Physics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using AXf = nkast.Aether.Physics2D.Common.Transform;
using nkast.Aether.Physics2D.Collision.Shapes;
using PolygonTools = nkast.Aether.Physics2D.Common.PolygonTools;

namespace Gunstorm.Engine.Tests.Physics;

public class TriggerShapeTests
{
    private static TriggerShape Make(string shape, float x, float y, float degrees = 0f)
    {
        Shape s = shape switch
        {
            "circle" => new CircleShape(0.5f, 0f),
            "box" => new PolygonShape(PolygonTools.CreateRectangle(0.5f, 0.5f), 0f),
            "thin" => new PolygonShape(PolygonTools.CreateRectangle(0.1f, 1f), 0f),
            "edge" => new EdgeShape(new AVec(0f, -1f), new AVec(0f, 1f)),
            _ => throw new ArgumentException(shape),
        };
        var xf = new AXf(new AVec(x, y), degrees * MathF.PI / 180f);
        TriggerShape.FromShape(s, in xf, out var result);
        return result;
    }

    /// <summary>
    /// Unit circle and box (half size 0.5) and a 0.2-wide bar; polygons and edges carry the library's 0.01 skin, so
    /// shapes 0.005 apart touch and 0.02 apart do not.
    /// </summary>
    [Theory]
    [InlineData("circle", 0f, 0f, 0f, "circle", 0.99f, 0f, true)]
    [InlineData("circle", 0f, 0f, 0f, "circle", 1.01f, 0f, false)]
    [InlineData("circle", 0f, 0f, 0f, "box", 1.005f, 0f, true)]
    [InlineData("circle", 0f, 0f, 0f, "box", 1.02f, 0f, false)]
    [InlineData("circle", 0f, 0f, 0f, "box", 0.9f, 0.9f, false)]        // the bounds overlap, the corner stays outside
    [InlineData("circle", 0f, 0f, 0f, "box", 0.8f, 0.8f, true)]
    [InlineData("box", 0f, 0f, 45f, "box", 1.2f, 0f, true)]             // a diamond reaches 0.707 to the side
    [InlineData("box", 0f, 0f, 45f, "box", 1.23f, 0f, false)]
    [InlineData("thin", 0f, 0f, 90f, "thin", 0f, 0f, true)]             // a cross: edges cross, no corner inside
    [InlineData("edge", 0f, 0f, 0f, "circle", 0.5f, 0f, true)]
    [InlineData("edge", 0f, 0f, 0f, "circle", 0.53f, 0f, false)]
    [InlineData("edge", 0f, 0f, 0f, "box", 0f, 0f, true)]               // an edge through a box
    public void Shapes_touch_as_the_library_measures_contacts(string a, float ax, float ay, float angle, string b, float bx, float by, bool touch)
    {
        var sa = Make(a, ax, ay, angle);
        var sb = Make(b, bx, by);
        Assert.Equal(touch, TriggerShape.Touch(in sa, in sb));
        Assert.Equal(touch, TriggerShape.Touch(in sb, in sa));
    }

    /// <summary>A shape moved straight through a 0.2-wide bar meets it; moved past its end, or stopping short, it does not.</summary>
    [Theory]
    [InlineData("circle", -3f, 0f, 6f, 0f, true)]
    [InlineData("box", -3f, 0f, 6f, 0f, true)]
    [InlineData("box", -3f, 0f, 6f, 2f, true)]            // slanted through
    [InlineData("circle", -3f, 1.6f, 6f, 0f, false)]      // above the bar's top
    [InlineData("box", -3f, 1.6f, 6f, 0f, false)]
    [InlineData("box", -3f, 0f, 2f, 0f, false)]           // stops short
    [InlineData("box", -3f, 1.62f, 6f, -0.1f, false)]     // sinking past the bar's top without reaching it
    [InlineData("box", -3f, 1.62f, 6f, -0.3f, true)]      // sinking far enough to clip its top corner
    [InlineData("edge", -3f, 0f, 6f, 0f, true)]
    [InlineData("edge", 0f, -5f, 0f, 10f, true)]          // along its own line, through the bar lengthwise
    public void A_straight_move_meets_what_it_passes_through(string shape, float x, float y, float dx, float dy, bool meets)
    {
        var start = Make(shape, x, y);
        var bar = Make("thin", 0f, 0f);
        Assert.False(TriggerShape.Touch(in start, in bar));
        Assert.Equal(meets, TriggerShape.SweptTouch(in start, new Vector2(dx, dy), in bar));
    }
}
