using static Gunstorm.Tests.Combat.CombatFixtures;

namespace Gunstorm.Tests.Combat;

public class HealRulesTests
{
    [Theory]
    // max hp, hp, value, from an item?, item bonus skill, healed amount, hp after, shown
    [InlineData(1000f, 900f, 0f, true, 0f, 500f, 1000f, "+5000 HP")]      // the floor, then the cap
    [InlineData(3000f, 1000f, 0f, true, 0f, 1000f, 2000f, "+10000 HP")]   // half of what is missing
    [InlineData(1000f, 0f, 0f, true, 20f, 600f, 600f, "+6000 HP")]        // the bonus skill raises it
    [InlineData(1000f, 500f, 400f, false, 20f, 400f, 900f, "+4000 HP")]   // other heals give their value
    [InlineData(1000f, 200f, 800f, false, 0f, 800f, 1000f, "+8000 HP")]   // a full heal
    public void Heals_floor_item_pickups_at_500_and_cap_at_maximum(float maxHp, float hp, float value, bool fromItem,
        float bonus, float amount, float after, string shown)
    {
        var stats = StatsOf(new SO_BaseUnitStats { _hp = maxHp });
        stats.SetStats(hp, StatsType.Hp);
        var skills = bonus > 0f ? new FakeSkills().With(SkillNames.S_BonusItemHealthValue, bonus) : new FakeSkills();

        float healed = HealRules.Amount(stats, value, fromItem, skills);
        HealRules.Apply(stats, healed);

        Assert.Equal(amount, healed, 3);
        Assert.Equal(after, stats.hp, 3);
        Assert.Equal(shown, string.Format(UnitTexts.FormatHealHp, HealRules.DisplayedAmount(healed)));
    }
}
