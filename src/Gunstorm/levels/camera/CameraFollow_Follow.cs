using System.Numerics;
using Gunstorm.Engine;

namespace Gunstorm;

public sealed partial class CameraFollow
{
    protected override void LateUpdate()
    {
        float dt = Time.DeltaTime;

        if (flagMoveToNewZone)
        {
            ScrollToNewZone(dt);
            return;
        }

        if (target != null)
        {
            var wanted = Clamped(target.Position.X + paddingHorizontal, target.Position.Y + paddingVertical);
            float t = Mathf.Clamp01(followSpeed * dt);
            Transform.Position = Vector3.Lerp(Transform.Position, new Vector3(wanted, CameraZ), t);
        }

        // A paused frame neither fades the shake nor jitters the picture behind the pause screen.
        if (shakeAmount != 0f && dt > 0f) Shake(dt);
    }

    /// <summary>
    /// Fades the shake by its rate and puts the camera straight on a random point around the followed point,
    /// within the same margins (with nothing to follow the shake only fades). The random offset is scaled by <see cref="shakeScale"/>; at 0 the camera keeps
    /// the smoothed position of the follow step.
    /// </summary>
    private void Shake(float dt)
    {
        shakeAmount = Mathf.MoveTowards(shakeAmount, 0f, shakeDelta * dt);
        float radius = shakeAmount * Math.Clamp(shakeScale, 0f, 1f);
        if (radius == 0f || target == null) return;
        var p = target.Position;
        var point = Clamped(p.X + paddingHorizontal + Rng.Range(-radius, radius),
            p.Y + paddingVertical + Rng.Range(-radius, radius));
        Transform.Position = new Vector3(point, CameraZ);
    }

    /// <summary>
    /// The camera centre closest to (x, y) that keeps the view inside the margins. When the margins are closer
    /// than the view is wide the right margin wins, and when closer than it is high the bottom margin wins.
    /// </summary>
    public Vector2 Clamped(float x, float y)
    {
        if (x - horzExtent < marginLeft) x = marginLeft + horzExtent;
        if (x + horzExtent > marginRight) x = marginRight - horzExtent;
        if (y + vertExtent > marginTop) y = marginTop - vertExtent;
        if (y - vertExtent < marginBottom) y = marginBottom + vertExtent;
        return new Vector2(x, y);
    }
}
