namespace Gunstorm.Tests.Items;

/// <summary>How a coin drop splits over the little spray of coins.</summary>
[Collection("GameData")]
public sealed class CoinSplitTests : IDisposable
{
    private readonly ItemsFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    // value, coins drawn (2..4), coins made, value of each
    [InlineData(10f, 2, 2, 5)]
    [InlineData(10f, 3, 3, 3)]     // 3.33 rounds to 3
    [InlineData(10f, 4, 4, 2)]     // 2.5 rounds to the even 2
    [InlineData(6f, 4, 4, 2)]      // 1.5 rounds to the even 2
    [InlineData(5f, 2, 2, 2)]      // 2.5 rounds to 2: the coins carry a little less than the drop
    [InlineData(1f, 4, 1, 1)]
    [InlineData(3f, 4, 3, 1)]
    [InlineData(2.9f, 3, 2, 1)]    // the value is truncated to the count: 2 coins of 1.45 → 1
    public void A_value_splits_into_the_drawn_count_or_fewer_when_it_is_smaller(float value, int rolled, int count, int each)
    {
        int n = ItemDropController.CoinCount(value, rolled);

        Assert.Equal(count, n);
        Assert.Equal(each, ItemDropController.CoinValue(value, n));
    }

    [Theory]
    [InlineData(0.99f)]
    [InlineData(0f)]
    [InlineData(-5f)]
    [InlineData(float.NaN)]
    public void A_value_below_one_gives_no_coin_and_divides_nothing(float value)
    {
        Assert.Equal(0, ItemDropController.CoinCount(value, 3));

        _f.Spawn(ItemDropType.Coin, value);

        Assert.Empty(_f.Active<ItemDropCoin>());
    }

    [Fact]
    public void A_drop_of_ten_lays_two_to_four_coins_each_carrying_its_share()
    {
        for (int round = 0; round < 6; round++)
        {
            _f.Spawn(ItemDropType.Coin, 10f);
            var coins = _f.Active<ItemDropCoin>();

            Assert.InRange(coins.Count, 2, 4);
            int share = ItemDropController.CoinValue(10f, coins.Count);
            Assert.All(coins, c => Assert.Equal((ItemDropType.Coin, (float)share, 100f), (c.data!.type, c.data.value, c.data.dropRate)));
            foreach (var c in coins) c.Deactive();
        }
    }

    [Fact]
    public void Coins_burst_upward_and_apart()
    {
        _f.Spawn(ItemDropType.Coin, 40f, y: 1f);
        _f.Host.Step(3);

        var coins = _f.Active<ItemDropCoin>();
        Assert.All(coins, c => Assert.True(c.rigid!.Velocity.Y > 1f, $"vy {c.rigid.Velocity.Y}"));
        Assert.True(coins.Select(c => c.rigid!.Velocity.X).Distinct().Count() > 1);
    }
}
