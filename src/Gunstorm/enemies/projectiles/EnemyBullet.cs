using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>
/// Common ground of every enemy shot: it leaves 0.7 beyond any camera bound (the bottom included, so a shot
/// falling into a pit does not fly for ever) and after its lifetime: 2 s in survival, and in the other modes a
/// long backstop that no ordinary flight reaches, so a shot that can neither hit nor leave (a missile circling
/// its target) still ends. Triggers (sensors, flame areas, pickups) and the shooter's own side never stop it.
/// </summary>
public abstract class EnemyBullet : BaseBullet
{
    public const float ShakeAmount = 0.15f, ShakeDuration = 0.35f;
    public const string SoundExplosive = "sfx_explosive";

    protected EnemyBullet()
    {
        isDeactiveWhenOutScreen = true;
        lifeTime = 2f;
    }

    /// <summary>Seconds after which a shot ends outside survival.</summary>
    public const float BackstopLifeTime = 10f;

    protected override void TrackingDeactive()
    {
        if (GameData.mode == GameMode.Survival ? TrackLifeTime() : TrackBackstop()) return;
        if (isDeactiveWhenOutScreen && IsOutOfScreen(ScreenMargin)) Deactive();
    }

    private bool TrackBackstop()
    {
        if (!isTrackingLifeTime) return false;
        timerLifeTime += Time.DeltaTime;
        if (timerLifeTime < MathF.Max(lifeTime, BackstopLifeTime)) return false;
        timerLifeTime = 0f;
        Deactive();
        return true;
    }

    public override void OnContact(Collider2D other)
    {
        if (other.IsTrigger || other.Transform.Root.GameObject.CompareTag(StaticValue.TAG_ENEMY)) return;
        base.OnContact(other);
    }

    /// <summary>The medium blast with a small shake and a bang, shared by rockets, shells and bombs.</summary>
    protected void Explosion(EffectObjectName effect, string? sound = SoundExplosive)
    {
        SpawnEffect(effect);
        CombatCamera.AddShake(ShakeAmount, ShakeDuration);
        if (sound != null) PlaySfx(sound);
    }
}
