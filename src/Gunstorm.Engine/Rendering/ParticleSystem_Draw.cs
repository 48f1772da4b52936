/*
 * Turns the live particles, the first _count slots of _particles, into one quad each on a draw
 * list. Draw takes size and colour at the particle's age from OverLifetime and changes no
 * particle, so drawing does not disturb the simulation. Particles without a sprite share SoftDot,
 * which MakeSoftDot computes once for the type.
 */
using System.Numerics;

namespace Gunstorm.Engine.Rendering;

public sealed partial class ParticleSystem
{
    private const int DotSize = 32;

    /// <summary>A soft round dot, the picture of particles without a sprite.</summary>
    public static readonly Texture SoftDot = MakeSoftDot();

    public override void Draw(IDrawList list)
    {
        if (_count == 0) return;
        var sprite = Sprite;
        var texture = sprite?.Texture ?? SoftDot;
        var uv = sprite?.Uv ?? new RectangleF(0f, 0f, 1f, 1f);
        // Particle size is the quad's width and the height follows the sprite: 64 by 32 gives 0.5,
        // so size 2 draws 2 by 1.
        float aspect = sprite != null && sprite.Rect.Width > 0f ? sprite.Rect.Height / sprite.Rect.Width : 1f;
        var blend = Additive ? BlendMode.Additive : BlendMode.Alpha;
        bool local = SimulationSpace == ParticleSpace.Local;
        // World particles had the emitter's transform applied at birth in EmitOne; applying it
        // here too would move them twice.
        var m = local ? new LocalToWorld(Transform.LocalToWorldMatrix) : LocalToWorld.Identity;
        var uvBL = new Vector2(uv.X, uv.Bottom);
        var uvBR = new Vector2(uv.Right, uv.Bottom);
        var uvTR = new Vector2(uv.Right, uv.Y);
        var uvTL = new Vector2(uv.X, uv.Y);

        for (int i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            OverLifetime(p, out float size, out Color color);
            if (size <= 0f || color.A <= 0f) continue;
            float hw = size * 0.5f, hh = size * aspect * 0.5f;
            Vector2 ax, ay;
            float speed = p.Velocity.Length();
            if (VelocityStretch > 0f && speed > 1e-4f)
            {
                // Sparks: the long side follows the motion.
                var d = p.Velocity / speed;
                // Only the length grows, by speed times VelocityStretch: size 0.2 at speed 10 and
                // stretch 0.05 draws 0.7 long. Rotation is ignored on this path.
                hw += speed * VelocityStretch * 0.5f;
                ax = d;
                ay = new Vector2(-d.Y, d.X);
            }
            else
            {
                float r = p.Rotation * Mathf.Deg2Rad;
                ax = new Vector2(MathF.Cos(r), MathF.Sin(r));
                ay = new Vector2(-ax.Y, ax.X);
            }
            var x = ax * hw;
            var y = ay * hh;
            var c = p.Position;
            var q = new Quad4
            {
                BottomLeft = new QuadVertex(m.Apply(c - x - y), uvBL, color),
                BottomRight = new QuadVertex(m.Apply(c + x - y), uvBR, color),
                TopRight = new QuadVertex(m.Apply(c + x + y), uvTR, color),
                TopLeft = new QuadVertex(m.Apply(c - x + y), uvTL, color),
            };
            list.Quad(texture, q, blend);
        }
    }

    /// <summary>Position of a live particle in world units (for tests and debug drawing).</summary>
    public Vector2 GetParticleWorldPosition(int index)
    {
        // The unsigned cast makes a negative index huge, so one test covers both ends. An index is
        // no lasting identity, as AgeParticles moves the last particle into a freed slot.
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        var p = _particles[index].Position;
        return SimulationSpace == ParticleSpace.Local ? new LocalToWorld(Transform.LocalToWorldMatrix).Apply(p) : p;
    }

    private static Texture MakeSoftDot()
    {
        var px = new byte[DotSize * DotSize * 4];
        float c = (DotSize - 1) * 0.5f;
        for (int y = 0; y < DotSize; y++)
        for (int x = 0; x < DotSize; x++)
        {
            float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / (DotSize * 0.5f);
            float a = Mathf.Clamp01(1f - d);
            // Smoothstep flattens the falloff at centre and rim: 0.25 becomes about 0.156, while
            // 0.5 stays 0.5.
            a = a * a * (3f - 2f * a);
            int o = (y * DotSize + x) * 4;
            px[o] = px[o + 1] = px[o + 2] = 255;
            px[o + 3] = (byte)MathF.Round(a * 255f);
        }
        return new Texture("builtin/soft-dot", DotSize, DotSize, px);
    }
}
