/*
 * Animates a standing dummy's sack, one step per Update: a springy lean, a fading hit colour and
 * the fall of a new sack. Each method runs down a value set elsewhere in the class: leanSpeed by
 * Kick, flashLeft by EffectTakeDamage, dropLeft by StandUp. Once its value is spent, the method
 * returns early.
 */
using System.Numerics;
using Gunstorm.Engine;

namespace Gunstorm;

public sealed partial class ArenaDummy
{
    private void Wobble(float dt)
    {
        if (body == null || dt <= 0f) return;
        if (LeanDegrees == 0f && leanSpeed == 0f) return;
        // Semi-implicit Euler: steady at 60 fps and at the fixed step alike.
        leanSpeed += (-WobbleStiffness * LeanDegrees - WobbleDamping * leanSpeed) * dt;
        LeanDegrees = Math.Clamp(LeanDegrees + leanSpeed * dt, -MaxLeanDegrees, MaxLeanDegrees);
        // Both must be small, because mid-swing the lean passes zero at high speed.
        if (MathF.Abs(LeanDegrees) < 0.05f && MathF.Abs(leanSpeed) < 0.5f) LeanDegrees = leanSpeed = 0f;
        body.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, LeanDegrees * (MathF.PI / 180f));
    }

    private void Flash(float dt)
    {
        if (flashLeft <= 0f) return;
        flashLeft = MathF.Max(0f, flashLeft - dt);
        var c = Color.Lerp(Color.White, FlashColor, flashLeft / FlashSeconds);
        if (bodyPicture != null) bodyPicture.Color = c;
        if (headPicture != null) headPicture.Color = c;
    }

    /// <summary>A fresh sack falls onto the post and settles with a small bounce.</summary>
    private void Drop(float dt)
    {
        // A zero dt gets past this test, so StandUp's Drop(0f) can place the sack at full height
        // straight away.
        if (body == null || dropLeft <= 0f && dt > 0f) return;
        dropLeft = MathF.Max(0f, dropLeft - dt);
        float t = 1f - dropLeft / DropSeconds;
        float fall = 1f - OutBounce(t);
        var p = body.Transform.LocalPosition;
        body.Transform.LocalPosition = new Vector3(p.X, restY + fall * DropHeight, p.Z);
    }

    /// <summary>
    /// Four parabolas that each touch 1: the first landing is at t = 1/2.75, and the next dips to
    /// 0.75, a rebound of 0.25 * 1.4 = 0.35 units.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
