/*
 * Checks the floating damage numbers and comic words from spawning until their return to the
 * pools. Some tests call EffectController directly, others let a unit take damage and then look up
 * the text that appeared. Stepping the engine host lets the effects run out, after which the pool
 * counts and object identity show whether they came back and were reused. The pools are shared
 * through PoolingController and must be initialised before the first effect is spawned.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Tests.Core;
using static Gunstorm.Tests.Combat.CombatFixtures;

namespace Gunstorm.Tests.Combat;

/// <summary>Damage numbers and comic words: their figures, styles, and their round trip through the pools.</summary>
public sealed class DamageTextTests : IDisposable
{
    private readonly EngineScope _engine = new();

    public DamageTextTests() => PoolingController.Instance.InitPool();
    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(WeaponType.NormalGun, false, 3)]
    [InlineData(WeaponType.NormalGun, true, 7)]
    [InlineData(WeaponType.Grenade, true, 7)]    // grenade style wins over critical
    public void A_hits_number_is_ten_times_its_damage_within_15_percent_in_its_style(WeaponType weapon, bool critical, int size)
    {
        var attacker = Enemy(10f);
        var effects = EffectController.Instance;
        var hit = new AttackData(attacker, 12.34f, 0f, critical, weapon);
        var seen = new HashSet<int>();
        // The figure is drawn anew for each label, so many draws are needed. For 12.34 damage the
        // centre is 123.4, and 15 % either way gives 104.89 to 141.91, shown as 105 to 142.
        for (int i = 0; i < 200; i++)
        {
            var label = effects.SpawnTextDamageLabel(Vector3.Zero, hit, null);
            int shown = int.Parse(label.Text);
            Assert.InRange(shown, 105, 142);
            seen.Add(shown);
            Assert.Equal(size, label.FontSize);
            var expected = weapon == WeaponType.Grenade ? label.colorGrenadeDamage : critical ? label.colorCriticalDamage : label.colorNormalDamage;
            Assert.Equal(expected, label.TextColor);
            Assert.Equal(EffectTexts.Font, label.textDamage!.FontName);
        }
        // Guards against a constant figure, which would pass the range check every time.
        Assert.True(seen.Count > 10);
    }

    [Fact]
    public void A_plain_number_is_exactly_ten_times_red_size_3_and_goes_back_to_its_pool_when_it_has_floated()
    {
        var unit = Enemy(100f);
        // The number is spawned by the unit's own damage handling, so the unit needs a point to
        // show it at.
        unit.showDamagePoint = unit.Transform;
        unit.TakeDamage(12.34f);

        var label = EngineObject.FindObjectOfType<TextDamage>()!;
        Assert.Equal(("123", 3, UnitTexts.PlainDamageColor), (label.Text, label.FontSize, label.TextColor));
        Assert.True(label.IsFloating);

        _engine.Host.StepSeconds(1.5f);
        Assert.False(label.GameObject.ActiveSelf);
        Assert.Equal(1, PoolingController.Instance.poolTextDamageLabel.Count);

        // The second hit must empty the pool again and rewrite the label already held here. Its
        // text changing to 10 proves that no new object was made.
        unit.TakeDamage(1f);
        Assert.Equal(0, PoolingController.Instance.poolTextDamageLabel.Count);
        Assert.Equal("10", label.Text);    // the same object, reused
    }

    [Fact]
    public void A_critical_hit_pops_the_CRIT_word_above_the_body_which_returns_to_its_own_pool()
    {
        var unit = Enemy(100f);
        unit.Transform.Position = new Vector3(2f, 3f, 0f);
        unit.TakeDamage(new AttackData(Enemy(10f, "Attacker"), 1f, 0f, true));

        var crit = EngineObject.FindObjectOfType<EffectTextCRIT>()!;
        Assert.Equal(new Vector3(2f, 4f, 0f), crit.Transform.Position);
        Assert.Equal(EffectTexts.Font, crit.Mesh.FontName);
        Assert.True(crit.Mesh.OutlineWidth > 0f);

        _engine.Host.StepSeconds(1f);
        Assert.False(crit.GameObject.ActiveSelf);
        Assert.Equal(1, PoolingController.Instance.poolTextCRIT.Count);
        Assert.Same(crit, EffectController.Instance.SpawnTextCRIT(Vector3.Zero, null));
    }

    [Fact]
    public void Numbers_and_comic_words_pop_over_a_target_without_covering_the_fight()
    {
        // Sizes are glyph heights in world units; the soldier stands about 1.5 tall.
        const float soldierHeight = 1.5f;
        var hit = new AttackData(Enemy(10f), 5f, 0f, true);
        var crit = EffectController.Instance.SpawnTextCRIT(Vector3.Zero, null);
        var number = EffectController.Instance.SpawnTextDamageLabel(Vector3.Zero, hit, null);
        float wordPeak = 0f, numberPeak = 0f;
        // The size changes while the effect plays, so the peak over 40 frames is what counts. With
        // a height of 1.5, the word must peak between 0.225 and 0.75 and the number between 0.15
        // and 0.75.
        for (int i = 0; i < 40; i++)
        {
            _engine.Host.Step(1);
            wordPeak = MathF.Max(wordPeak, crit.Mesh.CharacterSize);
            numberPeak = MathF.Max(numberPeak, number.textDamage!.CharacterSize);
        }
        Assert.InRange(wordPeak, 0.15f * soldierHeight, 0.5f * soldierHeight);
        Assert.InRange(numberPeak, 0.1f * soldierHeight, 0.5f * soldierHeight);
        Assert.True(TextDamage.WorldSize(3) < TextDamage.WorldSize(7));
    }

    [Fact]
    public void Word_effects_return_once_even_when_deactivated_twice()
    {
        var pool = PoolingController.Instance.poolTextWHAM;
        var wham = EffectController.Instance.SpawnWord<EffectTextWHAM>(pool, null, Vector3.Zero);
        wham.Deactive();
        // A second return must not add the object again, or the pool could hand one effect to two
        // callers.
        wham.Deactive();
        Assert.Equal(1, pool.Count);
        Assert.Equal("WHAM!", wham.Mesh.Text);
    }
}
