using Gunstorm.Engine;
using Gunstorm.Engine.Physics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// A bridge rigged with charges: the soldier's first step turns it red over 0.5 s and it blows up
/// <see cref="delayExplode"/> later. It acts once: later contacts neither restart the colour nor the fuse.
/// </summary>
public sealed class ExplosiveBridge : GameBehaviour
{
    public const float RedTime = 0.5f;
    public const string SfxExplosive = "sfx_explosive", C4State = "C4";

    public float delayExplode = 0.5f;
    /// <summary>The charges: hidden until the fuse is lit (their "C4" state), then shown blinking.</summary>
    public List<GameObject> c4 = new();
    public SpriteRenderer? sprite;
    public bool isTriggered;
    private float redTimer = -1f;

    protected override void Awake()
    {
        sprite ??= GetComponent<SpriteRenderer>();
        foreach (var charge in c4) if (!charge.IsNullOrDead()) charge.SetActive(false);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (isTriggered || !PlayerContact.IsPlayer(collision.Collider)) return;
        isTriggered = true;
        redTimer = 0f;
        Invoke(nameof(Explode), delayExplode);
        foreach (var charge in c4) if (!charge.IsNullOrDead()) charge.SetActive(true);
    }

    protected override void Update()
    {
        if (redTimer < 0f) return;
        redTimer += Time.DeltaTime;
        ColorSetter(1f - Mathf.Clamp01(redTimer / RedTime));
        if (redTimer >= RedTime) redTimer = -1f;
    }

    /// <summary>Keeps red and alpha; green and blue become <paramref name="v"/>.</summary>
    public void ColorSetter(float v)
    {
        if (sprite == null) return;
        var c = sprite.Color;
        sprite.Color = new Color(c.R, v, v, c.A);
    }

    public void Explode()
    {
        EngineObject.FindObjectOfType<EffectController>()?.SpawnParticleEffect(EffectObjectName.ExplosionBomb, Transform.Position);
        SoundManager.Instance?.PlaySfx(SfxExplosive);
        MapCamera.Find()?.AddShake(0.4f, 0.3f);
        GameObject.SetActive(false);
    }
}
