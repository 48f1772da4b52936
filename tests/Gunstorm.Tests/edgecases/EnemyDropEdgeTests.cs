using Gunstorm.Tests.Enemies.Base;

namespace Gunstorm.Tests.EdgeCases;

/// <summary>
/// What a dying enemy leaves: at most one entry of its list, walked from the last entry, each tried with its
/// share of what the later entries left over, and the bounty as a sure coin on top.
/// </summary>
[Collection("GameData")]
public sealed class EnemyDropEdgeTests : IDisposable
{
    private const int Deaths = 4000;
    private readonly EnemyFixture _f = new();
    public void Dispose() => _f.Dispose();

    [Theory]
    // drop rates in list order (health, then gun), bounty, expected share of deaths leaving an item, of those the gun's share
    [InlineData(new[] { 70f }, 0, 0.70f, 0f)]
    [InlineData(new[] { 30f, 70f }, 0, 1f, 0.70f)]            // the 30 entry is tried with 30 / 30: it always drops
    [InlineData(new[] { 10f, 20f }, 0, 0.296f, 0.676f)]       // 20 %, then 10 / 80 = 12.5 % rounds to 12 %
    [InlineData(new[] { 60f, 70f }, 0, 1f, 0.70f)]            // rates past 100 in total: the leftover is clamped
    [InlineData(new float[0], 5, 0f, 0f)]                     // bounty only
    [InlineData(new[] { 0f }, 3, 0f, 0f)]
    public void A_death_leaves_at_most_one_entry_by_its_share_and_the_bounty_as_a_coin(float[] rates, int bounty, float itemShare, float gunShare)
    {
        var e = _f.Enemy(3f);
        for (int i = 0; i < rates.Length; i++)
        {
            var type = i == rates.Length - 1 && rates.Length > 1 ? ItemDropType.GunSpread : ItemDropType.Health;
            e.itemDropList.Add(new ItemDropData(type, 1f, rates[i]));
        }
        e.bounty = bounty;

        int items = 0, guns = 0;
        for (int n = 0; n < Deaths; n++)
        {
            var drops = e.GetItemDrop();
            int coins = drops.Count(d => d.type == ItemDropType.Coin);
            Assert.Equal(bounty > 0 ? 1 : 0, coins);
            if (bounty > 0) Assert.Equal((float)bounty, drops.Single(d => d.type == ItemDropType.Coin).value);
            int picked = drops.Count - coins;
            Assert.InRange(picked, 0, 1);
            items += picked;
            if (drops.Any(d => d.type == ItemDropType.GunSpread)) guns++;
        }

        Assert.InRange(items / (float)Deaths, itemShare - 0.03f, itemShare + 0.03f);
        if (items > 0) Assert.InRange(guns / (float)items, gunShare - 0.04f, gunShare + 0.04f);
    }
}
