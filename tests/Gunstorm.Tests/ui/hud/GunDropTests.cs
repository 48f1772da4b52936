/*
 * Opens the gun pop-up for a known and an unknown gun id, and checks the name, the logged error
 * and the freezing of units.
 */
using Gunstorm.Engine;
using Gunstorm.Tests.Data.Player;

namespace Gunstorm.Tests.Ui.Hud;

[Collection("GameData")]
public sealed class GunDropTests
{
    [Theory]
    [InlineData(PlayerTables.Spread, "SPREAD", 0)]
    [InlineData(PlayerTables.UnknownGun, "", 1)]
    public void The_pop_up_names_the_gun_and_freezes_the_fight_until_closed(int id, string name, int errors)
    {
        using var f = new HudFixture();
        GameData.staticGunData.GetData(PlayerTables.Spread)!.gunName = "Spread";

        f.Hud.hudGunDrop.Open(id);
        Assert.Equal(name, f.Hud.hudGunDrop.gunName);
        Assert.Equal(errors, f.Scope.Log.Count(LogLevel.Error, HudGunDrop.InvalidGunId + id));
        f.Hud.hudGunDrop.Close();
        // The second Close must do nothing: a single "units on" is expected, even for an unknown
        // gun.
        f.Hud.hudGunDrop.Close();

        Assert.Equal(new[] { "units off", "units on" }, f.Game.Calls.ToArray());
    }
}
