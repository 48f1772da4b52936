using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// A straw training dummy on a post. It takes hits the way an enemy does (the numbers float up over it), flashes
/// and rocks back on its post, sheds straw, and at 0 hit points bursts into straw and burlap scraps, leaving the
/// bare post; <see cref="RespawnSeconds"/> later a fresh sack drops back onto the post.
/// Everything is driven here frame by frame, so hits make no tweens and no new objects.
/// </summary>
public sealed partial class ArenaDummy : BaseUnit
{
    public const float RespawnSeconds = 3f;
    public const float DefaultHp = 90f;
    public const float FlashSeconds = 0.12f;
    /// <summary>The wobble: a damped spring on the sack's lean, kicked by each hit away from the attacker.</summary>
    public const float WobbleKick = 140f, WobbleStiffness = 260f, WobbleDamping = 9f, MaxLeanDegrees = 22f;
    public const float DropSeconds = 0.35f, DropHeight = 1.4f;

    /// <summary>The sack on the post (body and head); it leans about the top of the post.</summary>
    public GameObject? body;
    public SpriteRenderer? bodyPicture;
    public SpriteRenderer? headPicture;
    public ArenaHealthBar? bar;
    public DummyDebris? debris;
    public float respawnAt = float.PositiveInfinity;
    public int deaths;

    public float LeanDegrees { get; private set; }
    private float leanSpeed, flashLeft, dropLeft;
    private float restY;

    private static readonly SO_BaseUnitStats Record = new() { _hp = DefaultHp };
    private static readonly Color FlashColor = new(1f, 0.45f, 0.4f, 1f);

    public override bool IsFacingRight => false;

    protected override void Awake()
    {
        base.Awake();
        baseStats ??= Record;
        stats.Init(baseStats);
        if (body != null) restY = body.Transform.LocalPosition.Y;
    }

    protected override void Start() => GameController.Instance.AddUnit(GameObject, this);

    public override void TakeDamage(AttackData attackData)
    {
        if (!isDead && !attackData.attacker.isDead) Kick(attackData.attacker.Transform.Position.X);
        ReceiveHit(attackData);
    }

    public override void TakeDamage(float damage) => ReceiveHit(damage);

    /// <summary>Rocks the sack away from a hit that came from <paramref name="fromX"/>.</summary>
    public void Kick(float fromX)
    {
        float away = fromX <= Transform.Position.X ? -1f : 1f;
        leanSpeed += away * WobbleKick;
    }

    public override void EffectTakeDamage()
    {
        flashLeft = FlashSeconds;
        debris?.Hit(BodyCenterPoint.Position);
    }

    public override void UpdateHealthBar(bool isAutoHide) => bar?.Show(HpPercent);

    public override void Die()
    {
        if (isDead) return;
        base.Die();
        deaths++;
        body?.SetActive(false);
        bar?.Show(0f);
        // The bare post keeps no empty bar over it.
        bar?.GameObject.SetActive(false);
        debris?.Break(BodyCenterPoint.Position);
        SoundManager.Instance?.PlaySfx(StaticValue.SOUND_SFX_EXPLOSIVE);
        CombatCamera.AddShake(0.06f, 0.15f);
        respawnAt = Time.GameTime + RespawnSeconds;
    }

    public override void Renew()
    {
        base.Renew();
        if (baseStats != null) stats.Init(baseStats);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (isDead)
        {
            if (Time.GameTime >= respawnAt) StandUp();
            return;
        }
        Wobble(dt);
        Flash(dt);
        Drop(dt);
    }

    private void StandUp()
    {
        respawnAt = float.PositiveInfinity;
        Renew();
        LeanDegrees = leanSpeed = flashLeft = 0f;
        dropLeft = DropSeconds;
        body?.SetActive(true);
        bar?.GameObject.SetActive(true);
        Drop(0f);
        UpdateHealthBar(false);
    }
}
