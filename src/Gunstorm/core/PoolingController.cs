/*
 * Gives the play scene one shared place to find idle objects, with a separately typed pool for
 * each pooled class. A user calls New on the matching pool, has to supply an object itself when
 * that returns null, and the object later goes back through its PoolSlot. Objects in use are not
 * listed here, so a pool's Count says nothing about how many are active. InitPool has to run
 * before the first take or return, because the pool fields hold null until then.
 */
using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// The play scene's pools, one per pooled class, and the four nodes pooled objects are grouped under.
/// The pools are made by <see cref="InitPool"/>, which the game controller calls first thing when the
/// play scene starts; nothing takes from a pool before that. Pools and their objects die with the scene.
/// </summary>
public partial class PoolingController : Singleton<PoolingController>
{
    /// <summary>Initial storage of every pool.</summary>
    public const int InitialPoolCapacity = 8;

    /// <summary>
    /// These four are not set by InitPool and may be null, so users have to accept a missing
    /// parent; the split gun, for one, passes groupBullet on as it finds it.
    /// </summary>
    public Transform? groupBullet;
    public Transform? groupGrenade;
    public Transform? groupEffect;
    public Transform? groupText;

    /// <summary>
    /// The null! initializer only quiets the compiler: the field really is null until InitPool
    /// assigns it, and calling New on it before that throws. A new pool needs both a field here and
    /// a line in InitPool; forgetting the second still compiles.
    /// </summary>
    public ObjectPooling<BulletUzi> poolBulletUzi = null!;
    public ObjectPooling<BulletMachineGunM4> poolBulletMachineGunM4 = null!;
    public ObjectPooling<BulletScarHGun> poolBulletScarHGun = null!;
    public ObjectPooling<BulletAWP> poolBulletAWP = null!;
    public ObjectPooling<BulletShotgun> poolBulletShotgun = null!;
    public ObjectPooling<BulletP100> poolBulletP100 = null!;
    public ObjectPooling<BulletBullpup> poolBulletBullpup = null!;
    public ObjectPooling<BulletSniperRifle> poolBulletSniperRifle = null!;
    public ObjectPooling<BulletTeslaMini> poolBulletTeslaMini = null!;
    public ObjectPooling<BulletSpreadGun> poolBulletSpreadGun = null!;
    public ObjectPooling<BulletRocketChaser> poolBulletRocketChaser = null!;
    public ObjectPooling<BulletFamasGun> poolBulletFamasGun = null!;
    public ObjectPooling<BulletSplitGun> poolBulletSplitGun = null!;
    /// <summary>
    /// Names do not always repeat the class: this one holds FireBall, and poolBulletBomb holds
    /// Bomb. Go by the type argument.
    /// </summary>
    public ObjectPooling<FireBall> poolBulletFireBall = null!;
    public ObjectPooling<BulletKamePower> poolBulletKamePower = null!;
    public ObjectPooling<BombSupportSkill> poolBombSupportSkill = null!;
    public ObjectPooling<BombSupportSurvival> poolBombSupportSurvival = null!;
    public ObjectPooling<BulletRifle> poolBulletRifle = null!;
    public ObjectPooling<BulletPistol> poolBulletPistol = null!;
    public ObjectPooling<BulletSniper> poolBulletSniper = null!;
    public ObjectPooling<BulletTank> poolBulletTank = null!;
    public ObjectPooling<BulletTankCannon> poolBulletTankCannon = null!;
    public ObjectPooling<Bomb> poolBulletBomb = null!;
    public ObjectPooling<HomingMissile> poolHomingMissile = null!;
    public ObjectPooling<BulletPlasma> poolBulletPlasma = null!;
    public ObjectPooling<Torpedo> poolTorpedo = null!;
    public ObjectPooling<BulletSpider> poolBulletSpider = null!;
    public ObjectPooling<BulletBazooka> poolBulletBazooka = null!;
    public ObjectPooling<BulletBossMegatron> poolBulletBossMegatron = null!;
    public ObjectPooling<RocketBossMegatank> poolRocketBossMegatank = null!;
    public ObjectPooling<RocketBossSubmarine> poolRocketBossSubmarine = null!;
    public ObjectPooling<BulletPoisonBossVenom> poolBulletPoisonBossVenom = null!;
    public ObjectPooling<BulletBossProfessor> poolBulletBossProfessor = null!;
    public ObjectPooling<StoneBossMonkey> poolStoneBossMonkey = null!;
    public ObjectPooling<StoneBossMonkeyMinion> poolStoneBossMonkeyMinion = null!;
    /// <summary>
    /// ObjectPooling is an invariant generic class, so a pool of one class cannot be used as a pool
    /// of its base class, even where the two are related. That is why each class has its own field.
    /// </summary>
    public ObjectPooling<BaseGrenade> poolBaseGrenade = null!;
    public ObjectPooling<BaseGrenadeEnemy> poolBaseGrenadeEnemy = null!;
    public ObjectPooling<EnemyRifle> poolEnemyRifle = null!;
    public ObjectPooling<EnemyGeneral> poolEnemyGeneral = null!;
    public ObjectPooling<EnemyGrenade> poolEnemyGrenade = null!;
    public ObjectPooling<EnemyKnife> poolEnemyKnife = null!;
    public ObjectPooling<EnemyHelicopter> poolEnemyHelicopter = null!;
    public ObjectPooling<EnemyTank> poolEnemyTank = null!;
    public ObjectPooling<EnemyTankCannon> poolEnemyTankCannon = null!;
    public ObjectPooling<EnemyBomber> poolEnemyBomber = null!;
    public ObjectPooling<EnemySniper> poolEnemySniper = null!;
    public ObjectPooling<EnemyFire> poolEnemyFire = null!;
    public ObjectPooling<EnemyMarine> poolEnemyMarine = null!;
    public ObjectPooling<EnemyParachutist> poolEnemyParachutist = null!;
    public ObjectPooling<EnemyBazooka> poolEnemyBazooka = null!;
    public ObjectPooling<EnemyMonkey> poolEnemyMonkey = null!;
    public ObjectPooling<EnemySpider> poolEnemySpider = null!;
    public ObjectPooling<BossMonkeyMinion> poolBossMonkeyMinion = null!;
    /// <summary>
    /// Damage labels and the three word effects are pooled separately, so a taker gets the exact
    /// effect class it asked for without a cast.
    /// </summary>
    public ObjectPooling<TextDamage> poolTextDamageLabel = null!;
    public ObjectPooling<EffectTextBANG> poolTextBANG = null!;
    public ObjectPooling<EffectTextCRIT> poolTextCRIT = null!;
    public ObjectPooling<EffectTextWHAM> poolTextWHAM = null!;
    public ObjectPooling<ItemDropHealth> poolItemDropHealth = null!;
    public ObjectPooling<ItemDropCoin> poolItemDropCoin = null!;
    public ObjectPooling<ItemDropGun> poolItemDropGun = null!;
    public ObjectPooling<PoisonTrap> poolPoisonTrap = null!;
    public ObjectPooling<Spike> poolSpike = null!;
}
