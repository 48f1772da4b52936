/*
 * Walks the outlines of the live colliders and either hands them to a visitor or draws them.
 * ForEachColliderOutline goes through the bodies' collider lists and lets each collider emit its
 * local shapes into one reused OutlineSink, which turns them into world points and calls the
 * visitor. DrawColliders runs the same walk with the sink's own Draw method as visitor, after
 * storing the list, colour and width there. Because the sink and its buffer are shared, a visitor
 * must not start another outline pass, and must copy points it wants to keep.
 */
using Gunstorm.Engine.Rendering;
using NVec = System.Numerics.Vector2;

namespace Gunstorm.Engine.Physics;

/// <summary>Receives one outline of a collider in world points; <paramref name="points"/> is only valid during the call.</summary>
public delegate void ColliderOutlineVisitor(Collider2D collider, ReadOnlySpan<NVec> points, bool closed);

/// <summary>Collider outlines for the debug overlay, built into reused buffers.</summary>
public sealed partial class PhysicsSystem
{
    private OutlineSink? _outline;

    /// <summary>Calls <paramref name="visitor"/> with every outline of every enabled collider (circles as 24-gons).</summary>
    public void ForEachColliderOutline(ColliderOutlineVisitor visitor)
    {
        var sink = _outline ??= new OutlineSink();
        // Circle, Polygon and Edge call Visitor without a null check, so it has to be set before
        // the first EmitShapes and stay set until the loop ends.
        sink.Visitor = visitor;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var cols = _bodies[i].Colliders;
            for (int c = 0; c < cols.Count; c++)
            {
                var col = cols[c];
                if (!col.IsLive) continue;
                sink.Begin(col);
                col.EmitShapes(sink);
            }
        }
        sink.Visitor = null;
    }

    /// <summary>Draws every enabled collider's outline as thin white-texture quads (triggers at half alpha).</summary>
    public void DrawColliders(IDrawList list, Color color, float lineWidth = 0.03f)
    {
        var sink = _outline ??= new OutlineSink();
        sink.List = list;
        sink.Color = color;
        sink.Width = lineWidth;
        ForEachColliderOutline(sink.DrawVisitor);
        sink.List = null;
    }

    private sealed class OutlineSink : ShapeSink
    {
        private const int CircleSegments = 24;
        /// <summary>
        /// Must hold at least CircleSegments points, since Circle writes without a length check;
        /// only Polygon grows it.
        /// </summary>
        private NVec[] _buffer = new NVec[32];
        private Collider2D _col = null!;
        private Affine2 _toWorld;

        public ColliderOutlineVisitor? Visitor;
        public IDrawList? List;
        public Color Color;
        public float Width;
        /// <summary>
        /// Created once with the sink, so drawing each frame makes no new delegate.
        /// </summary>
        public readonly ColliderOutlineVisitor DrawVisitor;

        public OutlineSink() => DrawVisitor = Draw;

        public void Begin(Collider2D col)
        {
            _col = col;
            _toWorld = Affine2.World(col.Transform);
        }

        public override void Circle(NVec center, float radius)
        {
            var c = _toWorld.Apply(center);
            // One scale factor serves both axes, so the outline stays round whatever the transform
            // does.
            float r = radius * _toWorld.RadiusScale;
            for (int i = 0; i < CircleSegments; i++)
            {
                float a = i * (MathF.PI * 2f / CircleSegments);
                _buffer[i] = c + new NVec(MathF.Cos(a), MathF.Sin(a)) * r;
            }
            Visitor!(_col, _buffer.AsSpan(0, CircleSegments), true);
        }

        public override void Polygon(ReadOnlySpan<NVec> points)
        {
            // The old points need no copying because the loop below overwrites the part that is
            // used.
            if (_buffer.Length < points.Length) _buffer = new NVec[points.Length * 2];
            for (int i = 0; i < points.Length; i++) _buffer[i] = _toWorld.Apply(points[i]);
            Visitor!(_col, _buffer.AsSpan(0, points.Length), true);
        }

        public override void Edge(NVec a, NVec b)
        {
            _buffer[0] = _toWorld.Apply(a);
            _buffer[1] = _toWorld.Apply(b);
            Visitor!(_col, _buffer.AsSpan(0, 2), false);
        }

        private void Draw(Collider2D col, ReadOnlySpan<NVec> points, bool closed)
        {
            var color = col.IsTrigger ? Color.WithAlpha(Color.A * 0.5f) : Color;
            // A closed outline of 4 points has 4 segments, the last wrapping to point 0 through
            // the modulo below; an open edge of 2 points has 1.
            int segments = closed ? points.Length : points.Length - 1;
            for (int i = 0; i < segments; i++)
            {
                var a = points[i];
                var b = points[(i + 1) % points.Length];
                var d = b - a;
                float len = d.Length();
                // Repeated points give no direction, and dividing by their length would spoil the
                // normal.
                if (len < 1e-6f) continue;
                // Half the width goes to each side: a segment from (0, 0) to (1, 0) at width 0.03
                // gets n = (0, 0.015), a quad from y = -0.015 to 0.015.
                var n = new NVec(-d.Y, d.X) / len * (Width * 0.5f);
                List!.Quad(Texture.White, a - n, b - n, b + n, a + n, new RectangleF(0, 0, 1, 1), color);
            }
        }
    }
}
