/*
 * Checks what a trigger pull does to ammunition and which bullets it puts in the scene, along with
 * the fire rate clock and the handling of a gun's record. Most tests build a gun through
 * FightScope, call Attack or ReleaseCrossBullets and then read the live bullets' angles or
 * positions. The host is not stepped in between, so bullets are seen as they were released.
 * Ammunition is limited only for guns marked special before they are built.
 */
using Gunstorm.Engine;

namespace Gunstorm.Tests.Combat.Weapons;

/// <summary>Fire rate, ammunition, pellets, cross-bursts, spray and the record a gun keeps.</summary>
[Collection("GameData")]
public sealed class GunTests : IDisposable
{
    private readonly FightScope _fight = new();

    public void Dispose() => _fight.Dispose();

    [Theory]
    // attacks per second, first frame (at 60 fps) a second shot may leave, cross-burst allowed
    [InlineData(2f, 31, false)]
    [InlineData(3f, 21, false)]
    [InlineData(4f, 16, false)]   // 15 frames is exactly 0.25 s: not more than the interval
    [InlineData(5f, 13, true)]    // 0.2 s in single precision is the burst threshold itself
    [InlineData(6f, 11, true)]
    [InlineData(10f, 7, true)]
    public void A_shot_needs_strictly_more_than_the_interval_at_60_fps(float rate, int firstFrame, bool crossBurst)
    {
        var clock = new FireRate();
        float interval = FireRate.Interval(rate);
        Assert.True(clock.TryShoot(0f, interval));
        // At 10 shots a second the interval is 0.1 s, or 6 frames; frame 6 only equals it, so
        // frame 7 is the first to pass.
        int frame = 1;
        while (!clock.TryShoot(frame / 60f, interval)) frame++;
        Assert.Equal(firstFrame, frame);
        Assert.Equal(crossBurst, FireRate.AllowsCrossBurst(rate));
    }

    [Theory]
    // special, ammo before, pulls, bullets released, ammo after, OutOfAmmo posts
    [InlineData(false, 0, 3, 3, 0, 0)]
    [InlineData(true, 3, 2, 2, 1, 0)]
    [InlineData(true, 1, 2, 1, 0, 1)]   // the last round leaves; the next pull only reports
    [InlineData(true, 0, 2, 0, 0, 2)]
    public void Limited_guns_spend_a_round_a_pull_and_report_running_dry(bool special, int ammo, int pulls, int bullets, int ammoAfter, int posts)
    {
        if (special) FightScope.SpecialGun(StaticValue.GUN_ID_FAMAS);
        var gun = _fight.Gun<GunFamas>();
        gun.ammo = ammo;
        // The pulls follow each other with no time between them and still release bullets, so
        // Attack itself does not enforce the fire rate; that is the clock's task.
        for (int i = 0; i < pulls; i++) gun.Attack(_fight.Hit(1f));
        // A gun that is not in the special table starts with 0 rounds here, fires all three pulls
        // and stays at 0.
        Assert.Equal(special, !gun.isInfinityAmmo);
        Assert.Equal(bullets, _fight.Live<BulletFamasGun>().Count());
        Assert.Equal(ammoAfter, gun.ammo);
        Assert.Equal(posts, _fight.outOfAmmo);
    }

    [Fact]
    public void The_spread_gun_fans_five_bullets_for_one_round()
    {
        FightScope.SpecialGun(StaticValue.GUN_ID_SPREAD);
        var gun = _fight.Gun<GunSpread>();
        gun.ammo = 2;
        gun.Attack(_fight.Hit(1f));
        // Engine angles run up to 360, so Signed turns 350 into -10. Rounding removes conversion
        // noise, and sorting keeps the release order out of the test.
        var angles = Bullets<BulletSpreadGun>().Select(b => Signed(MathF.Round(b.Transform.EulerAngles.Z))).OrderBy(a => a);
        Assert.Equal(new[] { -20f, -10f, 0f, 10f, 20f }, angles);
        Assert.Equal(1, gun.ammo);
    }

    [Fact]
    public void The_shotgun_fires_its_record_pellets_in_a_fan_and_kicks_the_camera()
    {
        var gun = _fight.Gun<Shotgun>(bulletPerShoot: 5);
        gun.Attack(_fight.Hit(1f));
        var angles = Bullets<BulletShotgun>().Select(b => Signed(MathF.Round(b.Transform.EulerAngles.Z))).OrderBy(a => a).ToArray();
        // Five pellets 6 degrees apart, centred on the aim, reach 2 * 6 = 12 degrees to each side.
        Assert.Equal(new[] { -12f, -6f, 0f, 6f, 12f }, angles);
        Assert.Equal((0.15f, 0.2f), _fight.LastShake);
    }

    [Fact]
    public void A_cross_burst_fans_its_bullets_and_guns_without_one_only_spend_the_round()
    {
        var point = new GameObject("Cross").Transform;
        var uzi = _fight.Gun<GunUzi>();
        uzi.numberCrossBullet = 3;
        uzi.ReleaseCrossBullets(_fight.Hit(1f), point, true);
        var angles = Bullets<BulletUzi>().Select(b => MathF.Round(b.Transform.EulerAngles.Z, 1)).OrderBy(a => a);
        // Three bullets spread over 45 degrees lie 45 / 2 = 22.5 apart, starting at 0 rather than
        // centred on it.
        Assert.Equal(new[] { 0f, 22.5f, 45f }, angles);

        FightScope.SpecialGun(StaticValue.GUN_ID_AWP);
        var awp = _fight.Gun<GunAWP>();
        awp.ammo = 5;
        awp.numberCrossBullet = 3;
        awp.ReleaseCrossBullets(_fight.Hit(1f), point, true);
        Assert.Empty(Bullets<BulletAWP>());
        // The round is spent although no bullet leaves.
        Assert.Equal(4, awp.ammo);
    }

    [Fact]
    public void Spraying_guns_nudge_bullets_sideways_within_the_spray_and_others_do_not()
    {
        var uzi = _fight.Gun<GunUzi>();
        var scar = _fight.Gun<GunScarH>();
        // Every shot must stay within the spray, but only one in twenty has to be clearly off the
        // line, so the test does not hang on a single small nudge.
        for (int i = 0; i < 20; i++) { uzi.Attack(_fight.Hit(1f)); scar.Attack(_fight.Hit(1f)); }
        var sprayed = Bullets<BulletUzi>().Select(b => b.Transform.Position.Y).ToArray();
        Assert.All(sprayed, y => Assert.InRange(y, -BaseGun.SprayOffset, BaseGun.SprayOffset));
        Assert.Contains(sprayed, y => MathF.Abs(y) > 0.01f);
        Assert.All(Bullets<BulletScarHGun>(), b => Assert.Equal(0f, b.Transform.Position.Y));
    }

    [Fact]
    public void A_later_init_keeps_the_first_record_and_options_add_the_four_numbers()
    {
        var gun = _fight.Gun<GunM4>(attacksPerSecond: 4f);
        var first = gun.baseStats;
        // Changed after the first Init, so the 7 read at the end shows that the second Init kept
        // this very record while the level moved on to 5.
        gun.baseStats!._criticalRate = 7f;
        gun.Init(5);
        Assert.Same(first, gun.baseStats);
        Assert.Equal(5, gun.level);

        var stats = new UnitStats();
        gun.AddTo(stats);
        Assert.Equal((2f, 4f, 7f), (stats.damage, stats.attackTimePerSecond, stats.criticalRate));
    }

    [Theory]
    // stun chance in percent, stunned
    [InlineData(100f, true)]
    [InlineData(0f, false)]
    public void The_small_tesla_may_stun_by_its_record_chance(float chance, bool stuns)
    {
        var gun = _fight.Gun<GunTeslaMini>(record: new SO_GunTeslaMiniStats { _stunChance = chance, _stunDuration = 1.5f });
        var hit = _fight.Hit(1f);
        gun.Attack(hit);
        // The stun is decided when the shot is fired and travels on the hit; the enemy receives it
        // only when the bullet makes contact.
        Assert.Equal(stuns, hit.HasDebuff(DebuffType.Stun));
        var enemy = _fight.Target(100f);
        Bullets<BulletTeslaMini>().Single().OnContact(FightScope.ColliderOf(enemy));
        // An enemy that was not stunned reads -1 here.
        Assert.Equal(stuns ? 1.5f : -1f, enemy.stunnedFor);
    }

    private IEnumerable<T> Bullets<T>() where T : BaseBullet => _fight.Live<T>();

    /// <summary>
    /// Maps angles above 180 to negative ones, so 340 becomes -20, while 180 itself stays.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
