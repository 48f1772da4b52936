using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;
using Gunstorm.Engine.Tweening;

namespace Gunstorm;

/// <summary>
/// A straw target on a post: takes hits like an enemy (numbers float up over it), flashes, falls apart in a
/// puff when its hit points run out and stands up again, whole, <see cref="RespawnSeconds"/> later.
/// </summary>
public sealed class ArenaDummy : BaseUnit
{
    public const float RespawnSeconds = 3f;
    public const float DefaultHp = 90f;

    public GameObject? body;
    public SpriteRenderer? flash;
    public SpriteRenderer? bar;
    public float barWidth = 0.9f;
    public float respawnAt = float.PositiveInfinity;
    public int deaths;

    private static readonly SO_BaseUnitStats Record = new() { _hp = DefaultHp };

    public override bool IsFacingRight => false;

    protected override void Awake()
    {
        base.Awake();
        baseStats ??= Record;
        stats.Init(baseStats);
    }

    protected override void Start() => GameController.Instance.AddUnit(GameObject, this);

    public override void TakeDamage(AttackData attackData) => ReceiveHit(attackData);
    public override void TakeDamage(float damage) => ReceiveHit(damage);

    public override void EffectTakeDamage()
    {
        if (flash == null) return;
        flash.Color = new Color(1f, 0.35f, 0.3f, 1f);
        flash.ColorTo(Color.White, 0.12f);
    }

    public override void UpdateHealthBar(bool isAutoHide)
    {
        if (bar == null) return;
        float w = barWidth * HpPercent;
        bar.Transform.LocalScale = new Vector3(w, 0.1f, 1f);
        var p = bar.Transform.LocalPosition;
        bar.Transform.LocalPosition = new Vector3(-barWidth * 0.5f + w * 0.5f, p.Y, p.Z);
    }

    public override void Die()
    {
        if (isDead) return;
        base.Die();
        deaths++;
        body?.SetActive(false);
        Puff(Transform.Position + new Vector3(0f, 0.9f, 0f));
        SoundManager.Instance?.PlaySfx(StaticValue.SOUND_SFX_EXPLOSIVE);
        CombatCamera.AddShake(0.06f, 0.15f);
        respawnAt = Time.GameTime + RespawnSeconds;
    }

    protected override void Update()
    {
        if (!isDead || Time.GameTime < respawnAt) return;
        respawnAt = float.PositiveInfinity;
        Renew();
        body?.SetActive(true);
        UpdateHealthBar(false);
        if (body == null) return;
        body.Transform.LocalScale = new Vector3(1f, 0.2f, 1f);
        body.Transform.ScaleTo(Vector3.One, 0.25f).SetEase(Ease.OutBack);
    }

    public override void Renew()
    {
        base.Renew();
        if (baseStats != null) stats.Init(baseStats);
    }

    private readonly SpriteRenderer?[] puffs = new SpriteRenderer?[3];
    private Action? hidePuffs;

    /// <summary>A flash between two dust clouds; the three pictures are made on the first death and reused.</summary>
    private void Puff(Vector3 at)
    {
        hidePuffs ??= HidePuffs;
        for (int i = 0; i < puffs.Length; i++)
        {
            var r = puffs[i];
            if (r == null || !r.GameObject.IsAlive)
            {
                var go = new GameObject("Dummy Puff");
                r = ArenaTemplates.AddPicture(go, i == 1 ? "Sprites/Effects/explosion_flash" : "Sprites/Effects/dust_puff", "Effects", 8);
                puffs[i] = r;
            }
            r.GameObject.SetActive(true);
            r.Transform.Position = at + new Vector3((i - 1) * 0.25f, i * 0.15f, 0f);
            r.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1f);
            r.Color = Color.White;
            r.Transform.ScaleTo(1.3f, 0.45f).SetEase(Ease.OutQuad);
            var fade = r.ColorTo(new Color(1f, 1f, 1f, 0f), 0.5f);
            if (i == 0) fade.OnComplete(hidePuffs);
        }
    }

    private void HidePuffs()
    {
        foreach (var r in puffs) r?.GameObject.SetActive(false);
    }
}
