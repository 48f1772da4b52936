using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>
/// A bomb of an air strike: it falls under its rigid body (no motion of its own), and on contact deals its plain
/// damage to every unit within <see cref="Radius"/>, each once. Bombs are released above the top camera bound,
/// so they never leave by the screen check; their lifetime is long enough for the fall.
/// </summary>
public abstract class AirStrikeBomb : BaseBullet
{
    public const float Radius = 2.5f;
    public const float BombLifeTime = 6f;
    public const float ShakeAmount = 0.15f;
    public const float ShakeDuration = 0.35f;
    public const string SoundExplosive = "sfx_explosive";

    public int layerVictim = Physics2D.AllLayers;
    public float damage;

    private readonly Blast blast = new();

    public Collider2D[] victims => blast.colliders;

    protected AirStrikeBomb()
    {
        isDeactiveWhenOutScreen = false;
        lifeTime = BombLifeTime;
    }

    public void Active(Vector3 position, float damage, Transform? parent)
    {
        this.damage = damage;
        timerLifeTime = 0f;
        Transform.SetParent(parent, false);
        Transform.Position = new Vector3(position.X, position.Y, 0f);
        GameObject.SetActive(true);
    }

    protected override void Move() { }

    /// <summary>Whether this contact sets the bomb off.</summary>
    protected virtual bool ReactsTo(Collider2D other) => true;

    public override void OnContact(Collider2D other)
    {
        if (!GameObject.ActiveSelf || !ReactsTo(other)) return;
        Explode();
        SpawnHitEffect();
        Deactive();
    }

    public void Explode() => blast.DealRaw(Transform.Position, damage, Radius, layerVictim);

    public override void SpawnHitEffect()
    {
        SpawnEffect(EffectObjectName.ExplosionBomb);
        CombatCamera.AddShake(ShakeAmount, ShakeDuration);
        PlaySfx(SoundExplosive);
    }
}

/// <summary>The soldier's bomb skill: it falls through upper platforms.</summary>
public partial class BombSupportSkill : AirStrikeBomb
{
    public const string TagGroundUpstairs = "Ground Upstairs";

    protected override bool ReactsTo(Collider2D other) => !other.GameObject.CompareTag(TagGroundUpstairs);

    protected override void ReturnToPool() => ReturnTo(Pools?.poolBombSupportSkill, this);
}

/// <summary>The survival arena's air strike: any contact sets it off.</summary>
public partial class BombSupportSurvival : AirStrikeBomb
{
    protected override void ReturnToPool() => ReturnTo(Pools?.poolBombSupportSurvival, this);
}
