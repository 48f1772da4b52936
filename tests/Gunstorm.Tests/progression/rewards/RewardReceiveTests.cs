/*
 * Hands reward lists to RewardUtils.Receive over a small known player state and checks what
 * changed, then checks the texts that RewardElement shows for a reward. xUnit builds a new
 * instance for each case, so the constructor refills the static GameData tables every time and
 * Dispose closes the scope afterwards. Plain rewards are compared through Holdings, which flattens
 * the player's data into one string. Guns are not part of that string, so the gun tests read
 * playerGuns, the gems and the list entry itself.
 */
using Gunstorm.Engine;
using Gunstorm.Tests.Data.Player;
using static Gunstorm.Tests.Data.Player.PlayerTables;

namespace Gunstorm.Tests.Progression.Rewards;

/// <summary>
/// The name evaluates to "GameData", the same collection the HUD tests join by string. xUnit does
/// not run tests of one collection in parallel, which matters because they all overwrite the same
/// static tables.
/// </summary>
[Collection(nameof(GameData))]
public sealed class RewardReceiveTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the scope is open by the time
    /// GameData is filled.
    /// </summary>
    private readonly PlayerDataScope _scope = new();

    public RewardReceiveTests()
    {
        // The amounts start above zero so that adding differs from overwriting: 100 coins must
        // read c110, not c100.
        GameData.playerResources = new _PlayerResourcesData { coin = 10, gem = 10 };
        GameData.playerProfile = new _PlayerProfile { level = 1 };
        GameData.playerGuns = new _PlayerGunData { [Uzi] = new() { id = Uzi, level = 1 } };
        GameData.playerGrenades = new _PlayerGrenadeData();
        GameData.playerMeleeWeapons = new _PlayerMeleeWeaponData();
        // Only Hp is present. BoosterHp therefore tests adding to a stock (1 + 2 = Hp3), and the
        // other boosters test a grant to a missing key (Damage2).
        GameData.playerBoosters = new _PlayerBoosterData { [BoosterType.Hp] = 1 };
        _scope.ClearRecords();
    }

    public void Dispose() => _scope.Dispose();

    /// <summary>What the player holds, as one comparable line.</summary>
    private static string Holdings()
    {
        var r = GameData.playerResources;
        // Sorted by key so the text does not depend on the order of insertion. Grenades and melee
        // weapons need no sorting here, as no case holds more than one of either.
        var boosters = string.Join(",", GameData.playerBoosters.OrderBy(b => b.Key).Select(b => $"{b.Key}{b.Value}"));
        var grenades = string.Join(",", GameData.playerGrenades.Values.Select(g => $"{g.id}x{g.quantity}"));
        var melee = string.Join(",", GameData.playerMeleeWeapons.Values.Select(m => $"{m.id}L{m.level}"));
        return $"c{r.coin} g{r.gem} s{r.stamina} m{r.medal} t{r.tournamentTicket} xp{GameData.playerProfile.exp} b[{boosters}] n[{grenades}] w[{melee}]";
    }

    [Theory]
    [InlineData(RewardType.Coin, 100, "c110 g10 s0 m0 t0 xp0 b[Hp1] n[] w[]")]
    [InlineData(RewardType.Gem, 5, "c10 g15 s0 m0 t0 xp0 b[Hp1] n[] w[]")]
    [InlineData(RewardType.Exp, 50, "c10 g10 s0 m0 t0 xp50 b[Hp1] n[] w[]")]
    [InlineData(RewardType.Stamina, 3, "c10 g10 s3 m0 t0 xp0 b[Hp1] n[] w[]")]
    [InlineData(RewardType.Medal, 4, "c10 g10 s0 m4 t0 xp0 b[Hp1] n[] w[]")]
    [InlineData(RewardType.TournamentTicket, 2, "c10 g10 s0 m0 t2 xp0 b[Hp1] n[] w[]")]
    [InlineData(RewardType.BoosterHp, 2, "c10 g10 s0 m0 t0 xp0 b[Hp3] n[] w[]")]
    [InlineData(RewardType.BoosterDamage, 2, "c10 g10 s0 m0 t0 xp0 b[Hp1,Damage2] n[] w[]")]
    [InlineData(RewardType.BoosterCoinMagnet, 1, "c10 g10 s0 m0 t0 xp0 b[Hp1,CoinMagnet1] n[] w[]")]
    [InlineData(RewardType.BoosterSpeed, 1, "c10 g10 s0 m0 t0 xp0 b[Hp1,Speed1] n[] w[]")]
    [InlineData(RewardType.BoosterCritical, 1, "c10 g10 s0 m0 t0 xp0 b[Hp1,Critical1] n[] w[]")]
    [InlineData(RewardType.GrenadeF1, 5, "c10 g10 s0 m0 t0 xp0 b[Hp1] n[500x5] w[]")]
    [InlineData(RewardType.MeleeWeaponPan, 1, "c10 g10 s0 m0 t0 xp0 b[Hp1] n[] w[601L1]")]
    [InlineData((RewardType)7, 100, "c10 g10 s0 m0 t0 xp0 b[Hp1] n[] w[]")]   // unknown type: skipped
    public void Each_type_goes_to_its_player_data(RewardType type, int value, string holdings)
    {
        RewardUtils.Receive(new List<RewardData> { new(type, value) });

        Assert.Equal(holdings, Holdings());
    }

    /// <summary>
    /// The unknown entry comes first, so an exception or an early return would lose the coins (10 +
    /// 100) and the gem (10 + 1) behind it.
    /// </summary>
    [Fact]
    public void An_unknown_type_does_not_stop_the_rest_of_the_list()
    {
        RewardUtils.Receive(new List<RewardData> { new((RewardType)7, 5), new(RewardType.Coin, 100), new(RewardType.Gem, 1) });

        Assert.Equal("c110 g11 s0 m0 t0 xp0 b[Hp1] n[] w[]", Holdings());
    }

    [Theory]
    [InlineData(RewardType.GunSpread, Spread, false)]   // new gun: added, the entry stays a gun
    [InlineData(RewardType.GunM4, M4, true)]            // owned with an exchange value: the entry becomes gems
    public void Guns_are_added_or_exchanged_for_gems_and_the_entry_reads_what_was_given(RewardType type, int gunId, bool owned)
    {
        if (owned) GameData.playerGuns[gunId] = new PlayerGunData { id = gunId, level = 3 };
        // Kept in a variable because Receive replaces an exchanged entry within the list, and the
        // asserts read it back.
        var list = new List<RewardData> { new(type, 1) };

        RewardUtils.Receive(list);

        Assert.True(GameData.playerGuns.ContainsKey(gunId));
        if (owned)
        {
            Assert.Equal((RewardType.Gem, M4Gems), (list[0].type, list[0].value));
            Assert.Equal(10 + M4Gems, GameData.playerResources.gem);
            // Level 3 must survive: the exchange pays gems instead of raising the gun, not as
            // well.
            Assert.Equal(3, GameData.playerGuns[gunId].level);
        }
        else
        {
            Assert.Equal(type, list[0].type);
            Assert.Equal((1, 10), (GameData.playerGuns[gunId].level, GameData.playerResources.gem));
        }
    }

    [Fact]
    public void An_owned_gun_without_an_exchange_value_gains_levels_instead_of_failing()
    {
        // With no exchange values left, the owned gun takes the level path: a reward of 1 moves it
        // from 3 to 5, gems stay at 10 and the entry keeps its gun type.
        GameData.gunValueGem.Clear();
        GameData.playerGuns[M4] = new PlayerGunData { id = M4, level = 3 };
        var list = new List<RewardData> { new(RewardType.GunM4, 1) };

        RewardUtils.Receive(list);

        Assert.Equal((5, 10, RewardType.GunM4), (GameData.playerGuns[M4].level, GameData.playerResources.gem, list[0].type));
    }

    [Theory]
    [InlineData(RewardType.Coin, 1000, "x1,000")]
    [InlineData(RewardType.Exp, 1000, "1,000")]
    [InlineData(RewardType.Gem, 5, "x5")]
    public void Reward_cell_label(RewardType type, int value, string label)
    {
        // The component is added before its child exists, so a text lookup made only at that
        // moment would find nothing. After SetInformation the label must be written and cell.value
        // must be the child's text.
        var cell = new GameObject("Cell").AddComponent<RewardElement>();
        var child = new GameObject("Value", cell.Transform);
        var text = child.AddComponent<Gunstorm.Engine.Rendering.TextMesh>();

        cell.SetInformation(new RewardData(type, value));

        Assert.Equal(label, text.Text);
        Assert.Same(text, cell.value);
    }

    /// <summary>
    /// CellText puts an x before experience too (60 gives "x60"), whereas SetInformation leaves it
    /// off.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Coin, 500, "x500")]
    [InlineData(RewardType.Exp, 60, "x60")]
    [InlineData(RewardType.Gem, 1200, "x1,200")]
    public void Reward_row_cells_share_one_form(RewardType type, int value, string label)
    {
        Assert.Equal(label, RewardElement.CellText(new RewardData(type, value)));
    }
}
