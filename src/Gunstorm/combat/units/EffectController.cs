using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// The scene's particle effects and damage texts. Each particle kind is one system that is moved and
/// replayed, so two impacts of a kind in one frame show once. Texts come from their pools and are made from
/// the template (or built plainly when the scene has none) when the pool is empty, so a text never fails.
/// </summary>
public partial class EffectController : Singleton<EffectController>
{
    public const float CritShakeStrength = 0.1f;
    public const float CritShakeDuration = 0.1f;

    public TextDamage? textDamageLabel;
    public EffectTextCRIT? textCRIT;

    public ParticleSystem? fxExplosiveGas;
    public ParticleSystem? fxExplosiveBomb;
    public ParticleSystem? fxExplosiveC4;
    public ParticleSystem? fxBulletImpact;
    public ParticleSystem? fxBulletImpactExplodeSmall;
    public ParticleSystem? fxBulletImpactExplodeMedium;
    public ParticleSystem? fxBulletImpactExplodeLarge;
    public ParticleSystem? fxBulletImpactSplitGun;
    public ParticleSystem? fxBulletImpactTeslaMini;
    public ParticleSystem? fxWoodBoxBroken;
    public ParticleSystem? fxExplosiveMultiple;
    public ParticleSystem? fxStoneRainExplosion;
    public ParticleSystem? fxStoneBrokenSmall;
    public ParticleSystem? fxStoneBrokenMedium;
    public ParticleSystem? fxGroundSmoke;

    /// <summary>The menu's weapon preview keeps its numbers apart; null outside the menu.</summary>
    public ObjectPooling<TextDamage>? menuTextPool;

    internal ObjectPooling<TextDamage>? InGameTextPool => PoolingController.Instance.poolTextDamageLabel;

    public ParticleSystem? GetParticleSystem(EffectObjectName effect) => effect switch
    {
        EffectObjectName.BulletImpactNormal => fxBulletImpact,
        EffectObjectName.BulletImpactExplodeSmall => fxBulletImpactExplodeSmall,
        EffectObjectName.BulletImpactExplodeMedium => fxBulletImpactExplodeMedium,
        EffectObjectName.ExplosionBomb => fxExplosiveBomb,
        EffectObjectName.ExplosionGas => fxExplosiveGas,
        EffectObjectName.WoodBoxBroken => fxWoodBoxBroken,
        EffectObjectName.BulletImpactExplodeLarge => fxBulletImpactExplodeLarge,
        EffectObjectName.ExplosionC4 => fxExplosiveC4,
        EffectObjectName.ExplosionMultiple => fxExplosiveMultiple,
        EffectObjectName.StoneRainExplosion => fxStoneRainExplosion,
        EffectObjectName.StoneBrokenSmall => fxStoneBrokenSmall,
        EffectObjectName.StoneBrokenMedium => fxStoneBrokenMedium,
        EffectObjectName.GroundSmoke => fxGroundSmoke,
        EffectObjectName.BulletImpactSplitGun => fxBulletImpactSplitGun,
        EffectObjectName.BulletImpactTeslaMini => fxBulletImpactTeslaMini,
        _ => null,
    };

    public void SpawnParticleEffect(EffectObjectName effect, Vector3 position)
    {
        var fx = GetParticleSystem(effect);
        if (fx == null) return;
        fx.Transform.Position = position;
        fx.Restart(true);
    }

    public TextDamage SpawnTextLabel(Vector3 position, Color color, string text, int fontSize, Transform? parent)
    {
        var label = TakeText();
        label.Active(position, text, color, fontSize, parent, true);
        return label;
    }

    public TextDamage SpawnTextDamageLabel(Vector3 position, AttackData hit, Transform? parent)
    {
        var label = TakeText();
        label.Active(position, hit, parent, true);
        return label;
    }

    public EffectTextCRIT SpawnTextCRIT(Vector3 position, Transform? parent)
    {
        var crit = PoolingController.Instance.poolTextCRIT?.New() ?? MakeWord(textCRIT);
        crit.Active(position, parent ?? PoolingController.Instance.groupText);
        CombatCamera.AddShake(CritShakeStrength, CritShakeDuration);
        SoundManager.Instance?.PlaySfx(StaticValue.SOUND_SFX_CRITICAL_HIT);
        return crit;
    }

    /// <summary>A BANG or WHAM word from its pool, made fresh when the pool is empty.</summary>
    public T SpawnWord<T>(ObjectPooling<T>? pool, T? template, Vector3 position) where T : EffectTextWord, new()
    {
        var word = pool?.New() ?? MakeWord(template);
        word.Active(position, PoolingController.Instance.groupText);
        return word;
    }

    /// <summary>
    /// Fills the in-game text pool up to <paramref name="count"/> idle labels, so the numbers and BLOCK words of a
    /// busy fight reuse labels instead of making them mid-fight.
    /// </summary>
    public void StockTexts(int count)
    {
        var pool = InGameTextPool;
        if (pool == null || pool.Count >= count) return;
        var made = new TextDamage[count - pool.Count];
        for (int i = 0; i < made.Length; i++)
        {
            made[i] = TakeText();
            made[i].Active(Vector3.Zero, "", Color.White, UnitTexts.StatusFontSize, PoolingController.Instance.groupText, true);
        }
        foreach (var label in made) label.Deactive();
    }

    /// <summary>Fills the CRIT word's pool up to <paramref name="count"/> idle words, as <see cref="StockTexts"/> does for numbers.</summary>
    public void StockCritWords(int count)
    {
        var pool = PoolingController.Instance.poolTextCRIT;
        if (pool == null || pool.Count >= count) return;
        var made = new EffectTextCRIT[count - pool.Count];
        for (int i = 0; i < made.Length; i++)
        {
            made[i] = MakeWord(textCRIT);
            made[i].Active(Vector3.Zero, PoolingController.Instance.groupText);
        }
        foreach (var word in made) word.Deactive();
    }

    private TextDamage TakeText()
    {
        var label = InGameTextPool?.New();
        if (label != null) return label;
        if (textDamageLabel != null) return EngineObject.Instantiate(textDamageLabel, PoolingController.Instance.groupText);
        var go = new GameObject(nameof(TextDamage));
        go.AddComponent<TextMesh>();
        go.AddComponent<FloatingText>();
        return go.AddComponent<TextDamage>();
    }

    private static T MakeWord<T>(T? template) where T : EffectTextWord, new()
    {
        if (template != null) return EngineObject.Instantiate(template, PoolingController.Instance.groupText);
        var go = new GameObject(typeof(T).Name);
        go.AddComponent<TextMesh>();
        go.AddComponent<FloatingText>();
        return go.AddComponent<T>();
    }
}
