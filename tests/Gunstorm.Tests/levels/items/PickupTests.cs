/*
 * Follows item drops from spawn to their return to the pool: which records yield a pickup, how
 * long coins last, how the magnet carries them and how touching one collects it. A test sets any
 * GameData it needs, spawns through the ItemsFixture, steps the headless host and then reads the
 * active drops, their pool slots and the fixture's log of GetItemDrop events. GameData is static,
 * so it must be set before the spawn that depends on it, and the shared collection keeps these
 * tests from running in parallel with others that use it.
 */
using System.Numerics;

namespace Gunstorm.Tests.Items;

/// <summary>Which drops appear, how long coins stay, the magnet, and taking pickups.</summary>
[Collection("GameData")]
public sealed class PickupTests : IDisposable
{
    private readonly ItemsFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    // mode, difficulty, whether a gun record gives a gun pickup
    [InlineData(GameMode.Campaign, Difficulty.Normal, true)]
    [InlineData(GameMode.Campaign, Difficulty.Hard, false)]
    [InlineData(GameMode.Campaign, Difficulty.Crazy, false)]
    [InlineData(GameMode.Survival, Difficulty.Crazy, true)]
    [InlineData(GameMode.Survival, Difficulty.Normal, true)]
    public void Guns_drop_in_survival_and_on_normal_campaign_stages_only(GameMode mode, Difficulty difficulty, bool drops)
    {
        // Both values have to be in place before the spawn. Crazy gives no gun in campaign yet
        // gives one in survival, so difficulty counts only in campaign.
        GameData.mode = mode;
        GameData.currentStage = new StageData("1.2", difficulty);

        _f.Spawn(ItemDropType.GunTesla, 0f);

        var guns = _f.Active<ItemDropGun>();
        Assert.Equal(drops ? 1 : 0, guns.Count);
        // The sprite is compared by reference, so the lookup for gun 106 has to return the same
        // instance the pickup was given.
        if (drops) Assert.Same(GameResourcesUtils.GetGunImage(106), guns[0].gunImage!.Sprite);
    }

    /// <summary>
    /// Types that give no gun answer -1, which callers must not take for a gun id.
    /// </summary>
    [Theory]
    [InlineData(ItemDropType.GunSpread, 100)]
    [InlineData(ItemDropType.GunFlame, 108)]
    [InlineData(ItemDropType.Coin, -1)]
    [InlineData(ItemDropType.Ammo, -1)]
    public void A_gun_record_names_the_special_gun_it_gives(ItemDropType type, int gunId) =>
        Assert.Equal(gunId, ItemDropGun.GunIdOf(type));

    [Fact]
    public void An_ammo_record_gives_nothing_and_a_health_record_one_pack()
    {
        _f.Spawn(ItemDropType.Ammo, 5f);
        // Asking for the base type catches a drop of whatever kind, not just an ammo one.
        Assert.Empty(_f.Active<BaseItemDrop>());

        _f.Spawn(ItemDropType.Health, 3f);
        var pack = Assert.Single(_f.Active<ItemDropHealth>());
        Assert.Equal(3f, pack.data!.value);
    }

    [Fact]
    public void An_untouched_coin_blinks_from_four_seconds_and_is_gone_at_seven()
    {
        // A value of 1 makes exactly one coin whatever count is drawn, which is what lets
        // Assert.Single hold.
        _f.Spawn(ItemDropType.Coin, 1f, x: 5f);
        var coin = Assert.Single(_f.Active<ItemDropCoin>());

        _f.Host.StepSeconds(3.9f);
        Assert.False(coin.flagFlash);
        Assert.Equal(1f, coin.spr!.Color.A);

        // 3.9 + 0.45 = 4.35 s, just past the start of the blinking.
        _f.Host.StepSeconds(0.45f);
        Assert.True(coin.flagFlash);
        var seen = new HashSet<float>();
        // Sampling frame by frame shows that alpha jumps between 0 and 1; a fade would add values
        // in between and fail the set comparison.
        for (int i = 0; i < 60; i++) { _f.Host.Step(); seen.Add(coin.spr.Color.A); }
        Assert.Equal(new HashSet<float> { 0f, 1f }, seen);

        // The timed steps add up to 6.05 s, so the 60 sampled frames must supply the rest of the
        // seven seconds. Changing that frame count shifts this check.
        _f.Host.StepSeconds(1.7f);
        Assert.False(coin.GameObject.ActiveSelf);
        Assert.True(coin.PoolSlot.IsIdle);
        // Expiry must not be reported as a pickup.
        Assert.Empty(_f.picked);
    }

    [Fact]
    public void With_the_magnet_a_coin_flies_to_the_soldier_after_two_seconds_and_never_expires_on_the_way()
    {
        // Set before the spawn, because the coin already has its delayed move scheduled right
        // after it appears.
        GameData.isAutoCollectCoin = true;
        var soldier = _f.world.Soldier(-12f);
        _f.Spawn(ItemDropType.Coin, 1f, x: 8f);
        var coin = Assert.Single(_f.Active<ItemDropCoin>());

        Assert.True(coin.IsInvoking(coin.methodNameAutoMove));
        _f.Host.StepSeconds(1.9f);
        Assert.False(coin.isAutoMoveToPlayer);
        // 1.9 + 0.2 = 2.1 s, so the two checks bracket the two-second delay.
        _f.Host.StepSeconds(0.2f);
        Assert.True(coin.isAutoMoveToPlayer);

        // The coin has about 20 units to cover, which takes 0.8 s at 25 units a second, so 1.5 s
        // leaves room for the pickup.
        _f.Host.StepSeconds(1.5f);
        var taken = Assert.Single(_f.picked);
        Assert.Equal((ItemDropType.Coin, 1f), (taken.type, taken.value));
        Assert.True(coin.PoolSlot.IsIdle);
        // Coins are reused from the pool, so the flag has to be down again or the next spawn would
        // start out flying.
        Assert.False(coin.isAutoMoveToPlayer);
        Assert.NotNull(soldier);
    }

    [Fact]
    public void The_magnet_coin_travels_at_twenty_five_units_a_second()
    {
        GameData.isAutoCollectCoin = true;
        _f.world.Soldier(-15f);
        _f.Spawn(ItemDropType.Coin, 1f, x: 15f);
        var coin = Assert.Single(_f.Active<ItemDropCoin>());
        // Measuring starts only once the flight has begun, so the two-second wait does not count
        // as travel time.
        _f.Host.StepUntil(() => coin.isAutoMoveToPlayer);
        var before = coin.Transform.Position;

        // Half a second covers 12.5 of the 30 units, so the coin is still under way when it is
        // measured.
        _f.Host.StepSeconds(0.5f);

        float moved = Vector3.Distance(before, coin.Transform.Position);
        Assert.InRange(moved, 25f * 0.5f - 0.5f, 25f * 0.5f + 0.5f);
    }

    [Fact]
    public void A_health_pack_waits_for_the_soldier_and_is_taken_once_when_he_touches_it()
    {
        _f.Spawn(ItemDropType.Health, 2f, x: 3f, y: 1.5f);
        var pack = Assert.Single(_f.Active<ItemDropHealth>());
        // Ten seconds is well past the seven after which a coin is gone; a health pack has no such
        // limit.
        _f.Host.StepSeconds(10f);
        Assert.True(pack.GameObject.ActiveSelf);
        Assert.Empty(_f.picked);

        var soldier = _f.world.Soldier(2f);
        // At 0.02 a step, 120 steps carry the soldier up to 2.4 units, from x 2 past the pack at x
        // 3. The loop stops at the first pickup.
        for (int i = 0; i < 120 && _f.picked.Count == 0; i++)
        {
            soldier.Transform.Position += new Vector3(0.02f, 0f, 0f);
            _f.Host.Step();
        }
        // The soldier stays on the spot for ten more steps, so a second pickup of the same pack
        // would show in the log.
        _f.Host.Step(10);

        var taken = Assert.Single(_f.picked);
        Assert.Equal((ItemDropType.Health, 2f), (taken.type, taken.value));
        Assert.True(pack.PoolSlot.IsIdle);

        _f.Spawn(ItemDropType.Health, 1f);
        // The pack just returned is the one handed out next, which proves it really went back to
        // its pool.
        Assert.Same(pack, Assert.Single(_f.Active<ItemDropHealth>()));
    }

    [Fact]
    public void A_gun_still_lying_there_when_the_wave_ends_goes_with_it()
    {
        GameData.mode = GameMode.Survival;
        _f.Spawn(ItemDropType.GunSpread, 0f);
        var gun = Assert.Single(_f.Active<ItemDropGun>());
        // Counted while the gun is out, so its return must add exactly one.
        int idle = _f.pools.poolItemDropGun.Count;

        EventDispatcher.Instance.PostEvent(EventID.CompleteWave);
        EventDispatcher.Instance.PostEvent(EventID.CompleteWave);

        // Back in its pool once, however many waves end.
        Assert.False(gun.GameObject.ActiveSelf);
        Assert.Equal(idle + 1, _f.pools.poolItemDropGun.Count);
    }

    [Fact]
    public void The_first_kills_take_their_coins_from_pools_filled_at_build()
    {
        var pool = _f.pools.poolItemDropCoin;
        Assert.Equal(ItemDropController.PrewarmCoins, pool.Count);
        Assert.Equal(ItemDropController.PrewarmHealth, _f.pools.poolItemDropHealth.Count);
        Assert.Empty(_f.Active<ItemDropCoin>());

        _f.Spawn(ItemDropType.Coin, 12f);

        int shown = _f.Active<ItemDropCoin>().Count;
        Assert.InRange(shown, 2, 4);
        // The pool shrinks by exactly the coins shown, so they were taken from the prewarmed
        // stock.
        Assert.Equal(ItemDropController.PrewarmCoins - shown, pool.Count);
    }

    [Fact]
    public void A_dying_enemy_with_a_bounty_leaves_its_coins()
    {
        var enemy = _f.world.Enemy(4f);
        enemy.bounty = 12;

        enemy.TakeDamage(1000f);

        var coins = _f.Active<ItemDropCoin>();
        Assert.InRange(coins.Count, 2, 4);
        // A bounty of 12 splits evenly into 2, 3 or 4 coins (6, 4 or 3 each), so rounding plays no
        // part here.
        Assert.All(coins, c => Assert.Equal(ItemDropController.CoinValue(12f, coins.Count), c.data!.value));
    }
}
