/*
 * Builds each gun without a prepared record, so that Init has to load the shipped one, then checks
 * the record's exact type and its rate. The rate is then run through a FireRate clock frame by
 * frame to find when a second shot may leave.
 */
using Gunstorm.Engine;

namespace Gunstorm.Tests.Combat.Weapons;

/// <summary>Each gun reads its own shipped record as its own kind, and fires at that record's rate at 60 fps.</summary>
[Collection("GameData")]
public sealed class GunRecordTests : IDisposable
{
    private readonly FightScope _fight = new();

    public void Dispose() => _fight.Dispose();

    [Theory]
    // gun, record kind, first frame a second shot may leave at 60 fps, cross-burst rate
    [InlineData(typeof(GunUzi), typeof(SO_GunStats), 13, true)]
    [InlineData(typeof(GunM4), typeof(SO_GunStats), 14, false)]
    [InlineData(typeof(GunScarH), typeof(SO_GunStats), 18, false)]
    [InlineData(typeof(GunAWP), typeof(SO_GunStats), 61, false)]
    [InlineData(typeof(Shotgun), typeof(SO_GunStats), 43, false)]
    [InlineData(typeof(GunP100), typeof(SO_GunStats), 17, false)]
    [InlineData(typeof(GunBullpup), typeof(SO_GunStats), 13, false)]
    [InlineData(typeof(GunSniperRifle), typeof(SO_GunStats), 67, false)]
    [InlineData(typeof(GunTeslaMini), typeof(SO_GunTeslaMiniStats), 19, false)]
    [InlineData(typeof(GunSpread), typeof(SO_GunStats), 25, false)]
    [InlineData(typeof(GunRocketChaser), typeof(SO_GunRocketChaserStats), 41, false)]
    [InlineData(typeof(GunFamas), typeof(SO_GunStats), 11, true)]
    [InlineData(typeof(GunLaser), typeof(SO_GunLaserStats), 61, false)]
    [InlineData(typeof(GunSplit), typeof(SO_GunSplitStats), 31, false)]
    [InlineData(typeof(GunFireBall), typeof(SO_GunFireBallStats), 51, false)]
    [InlineData(typeof(GunTesla), typeof(SO_GunTeslaStats), 61, false)]
    [InlineData(typeof(GunKamePower), typeof(SO_GunKamePowerStats), 61, false)]
    [InlineData(typeof(GunFlame), typeof(SO_GunFlameStats), 61, false)]
    public void A_gun_loads_its_record_and_fires_at_its_rate(Type kind, Type recordKind, int firstFrame, bool crossBurst)
    {
        // The type is known only at run time, so the component is created by reflection.
        // FightScope.Gun is not used, because it would set a record before Init.
        var gun = (BaseGun)new GameObject(kind.Name, _fight.Shooter.Transform).AddComponent((Component)Activator.CreateInstance(kind)!);
        gun.Init(1);
        Assert.IsType(recordKind, gun.baseStats);
        Assert.Equal(gun.baseStats!._attackTimePerSecond, gun.attackTimePerSecond);

        var clock = new FireRate();
        float interval = FireRate.Interval(gun.attackTimePerSecond);
        // The shot at time zero starts the clock, and the loop then looks for the first frame
        // strictly past the interval. One shot a second gives frame 61, since 60 / 60 is not more
        // than 1.
        clock.TryShoot(0f, interval);
        int frame = 1;
        while (!clock.TryShoot(frame / 60f, interval)) frame++;
        Assert.Equal(firstFrame, frame);
        // The frame alone does not decide this: GunUzi and GunBullpup both fire again at frame 13,
        // but an interval slightly above 0.2 s rounds up to that frame too and allows no burst.
        Assert.Equal(crossBurst, FireRate.AllowsCrossBurst(gun.attackTimePerSecond));
    }
}
