/*
 * Checks what happens when the player is granted a gun or melee weapon, whether it is new, already
 * owned or missing from the tables. The constructor gives the player four guns and 10 gems, and
 * each test grants a weapon, then compares the level, gems, log line and saves. A gun grant can
 * also change playerResources, so both objects must be in GameData before the call.
 */
using Gunstorm.Engine;
using static Gunstorm.Tests.Data.Player.PlayerTables;

namespace Gunstorm.Tests.Data.Player;

[Collection(nameof(GameData))]
public sealed class WeaponGrantTests : IDisposable
{
    private readonly PlayerDataScope _scope = new();
    private readonly _PlayerGunData _guns;

    public WeaponGrantTests()
    {
        // Each gun leads to a different branch: Uzi is one below its top level of 10, M4 has a gem
        // value and Bare has no prices. The last id is owned but absent from the gun table, and
        // only the counting test depends on it.
        _guns = new _PlayerGunData
        {
            [Uzi] = new() { id = Uzi, level = 9 },
            [M4] = new() { id = M4, level = 3 },
            [Bare] = new() { id = Bare, level = 1 },
            [UnknownGun + 1] = new() { id = UnknownGun + 1, level = 1 },
        };
        GameData.playerGuns = _guns;
        GameData.playerResources = new _PlayerResourcesData { gem = 10 };
        _scope.ClearRecords();
    }

    public void Dispose() => _scope.Dispose();

    [Theory]
    // not in the gun table: nothing changes, nothing is saved
    [InlineData(UnknownGun, null, 0, false, 10, LogLevel.Error, "[ReceiveNewGun] Key not found=42", 0)]
    // new guns: level 1, marked new; only a special gun comes with its level-1 ammunition
    [InlineData(P100, 1, 0, true, 10, null, null, 1)]
    [InlineData(Spread, 1, SpreadAmmo, true, 10, null, null, 1)]
    // owned and worth gems: paid back, level kept
    [InlineData(M4, 3, 0, false, 10 + M4Gems, LogLevel.Info, "[ReceiveNewGun] Player guns key exist id=1, refund=40", 1)]
    // owned, no gem value: two levels up, stopped at the top level (9 -> 10 of 10); no prices means level 1
    [InlineData(Uzi, 10, 0, false, 10, LogLevel.Error, "[ReceiveNewGun] ID not in JSON=0, increase gun level", 1)]
    [InlineData(Bare, 1, 0, false, 10, LogLevel.Error, "[ReceiveNewGun] ID not in JSON=3, increase gun level", 1)]
    public void ReceiveNewGun_branches(int id, int? level, int ammo, bool isNew, int gems, LogLevel? logLevel, string? line, int saves)
    {
        _guns.ReceiveNewGun(id);

        // A null level stands for a gun that must not have been added.
        if (level == null)
        {
            Assert.False(_guns.ContainsKey(id));
        }
        else
        {
            var gun = _guns[id];
            Assert.Equal((id, level.Value, ammo, isNew), (gun.id, gun.level, gun.ammo, gun.isNew));
        }
        Assert.Equal(gems, GameData.playerResources.gem);
        if (line != null) Assert.True(_scope.HasLine(logLevel!.Value, line), line);
        Assert.Equal(saves, _scope.Saves(_PlayerGunData.LogName));
        // When nothing was saved the stored text must still be empty; otherwise it must equal the
        // JSON that was logged.
        Assert.Equal(saves == 0 ? "" : _scope.LoggedJson(_PlayerGunData.LogName), PlayerDataScope.Stored(p => p.playerGunData));
    }

    /// <summary>
    /// The refund saves the resources and posts its event before the guns are saved, so one grant
    /// makes two saves of different data. The selector cuts each save entry just after its first
    /// '=', dropping the JSON; the comparison therefore relies on the log names ending in '='.
    /// </summary>
    [Fact]
    public void A_refund_grants_the_gems_plays_the_purchase_sound_then_saves_the_guns()
    {
        _guns.ReceiveNewGun(M4);

        Assert.Equal(
            new[] { "save " + _PlayerResourcesData.LogName, "ReceiveGem", "sfx sfx_purchase_success", "save " + _PlayerGunData.LogName },
            _scope.Timeline.Select(t => t.StartsWith("save ") ? t[..(t.IndexOf('=') + 1)] : t));
        Assert.Equal(new[] { (EventID.ReceiveGem, (object?)M4Gems) }, _scope.Events);
    }

    [Fact]
    public void Counts_skip_owned_guns_the_table_does_not_know()
    {
        _guns[Spread] = new() { id = Spread, level = 1 };

        // Uzi, M4 and Bare make three normal guns and Spread one special gun; the fifth owned gun
        // is in neither count.
        Assert.Equal((3, 1), (_guns.GetNumberOfNormalGun(), _guns.GetNumberOfSpecialGun()));
    }

    [Theory]
    [InlineData(99, null, 0, LogLevel.Error, "[ReceiveNewMeleeWeapon] Key not found=99")]
    [InlineData(PlayerTables.Pan, 1, 1, null, null)]
    [InlineData(PlayerTables.Knife, 4, 1, LogLevel.Info, "[ReceiveNewMeleeWeapon] Player melee weapons key exist id=600, increase level")]
    public void ReceiveNewMeleeWeapon_adds_or_raises_up_to_the_top_level(int id, int? level, int saves, LogLevel? logLevel, string? line)
    {
        // Starts one below the level expected for an owned Knife, so a repeated grant goes from 3
        // to 4.
        var melee = new _PlayerMeleeWeaponData { [PlayerTables.Knife] = new() { id = PlayerTables.Knife, level = 3 } };
        GameData.playerMeleeWeapons = melee;
        GameData.playerResources.gem = 0;

        melee.ReceiveNewMeleeWeapon(id);

        // The conditional gives null when the weapon is not owned, which matches the null level of
        // the unknown id.
        Assert.Equal(level, melee.TryGetValue(id, out var w) ? w.level : null);
        if (level == 1) Assert.True(melee[id].isNew);
        if (line != null) Assert.True(_scope.HasLine(logLevel!.Value, line), line);
        Assert.Equal(saves, _scope.Saves(_PlayerMeleeWeaponData.LogName));
        // Unlike a gun, a melee weapon that is already owned brings no gems back.
        Assert.Equal(0, GameData.playerResources.gem);
    }
}
