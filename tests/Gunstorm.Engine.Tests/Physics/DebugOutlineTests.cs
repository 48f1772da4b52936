/*
 * Checks the debug view of colliders in two ways: as outlines handed to a callback, and as quads
 * sent to a draw list. One scene with a box, a circle, an edge and a disabled box serves both, and
 * the outlines collected first give the number of quads expected from the drawing.
 */
using System.Numerics;
using Gunstorm.Engine.Physics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.Tests.Physics;

public class DebugOutlineTests
{
    private sealed class QuadCounter : IDrawList
    {
        public int Quads;
        /// <summary>
        /// Only quads drawn with the plain white texture count, which is how the outline lines
        /// arrive here.
        /// </summary>
        public void Quad(Texture texture, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, RectangleF uv, Color color) { if (texture == Texture.White) Quads++; }
        public void Text(in TextDrawing text) { }
    }

    [Fact]
    public void Outlines_list_every_enabled_collider_in_world_points()
    {
        using var host = PhysicsKit.Host();
        var crate = PhysicsKit.Box("crate", new Vector2(3, 1), Kind.Dynamic, size: new Vector2(2, 1));
        PhysicsKit.Circle("ball", new Vector2(-2, 0), 0.5f);
        var ledge = new GameObject("ledge");
        // Three points make two segments, and each is listed as an open outline of its own, hence
        // "ledge" twice below.
        ledge.AddComponent<EdgeCollider2D>().Points = new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(2, 1) };
        PhysicsKit.Box("hidden", Vector2.Zero).GetComponent<BoxCollider2D>()!.Enabled = false;

        var seen = new List<(string Name, Vector2[] Points, bool Closed)>();
        // The points are copied because they are read after the callback has returned.
        host.Physics().ForEachColliderOutline((c, pts, closed) => seen.Add((c.Name, pts.ToArray(), closed)));

        Assert.Equal(new[] { "ball", "crate", "ledge", "ledge" }, seen.ConvertAll(s => s.Name).OrderBy(n => n));
        var box = seen.Find(s => s.Name == "crate");
        Assert.True(box.Closed);
        Assert.Contains(new Vector2(4, 1.5f), box.Points);
        Assert.Contains(new Vector2(2, 0.5f), box.Points);
        var ball = seen.Find(s => s.Name == "ball");
        Assert.All(ball.Points, p => Assert.Equal(0.5f, Vector2.Distance(p, new Vector2(-2, 0)), 4));
        Assert.All(seen.FindAll(s => s.Name == "ledge"), s => Assert.False(s.Closed));

        var counter = new QuadCounter();
        host.Physics().DrawColliders(counter, Color.Green);
        // One quad is drawn per line: 4 for the box, as many as the circle has points because its
        // outline closes, and 1 for each ledge segment.
        Assert.Equal(4 + ball.Points.Length + 2, counter.Quads);
    }
}
