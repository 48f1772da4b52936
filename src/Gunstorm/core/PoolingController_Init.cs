/*
 * Fills the controller's 62 pool fields, in the order they are declared, so the two lists can be
 * compared line by line. No pooled object is created here: each pool starts with Count 0, so the
 * first New on it returns null and the taker has to supply the object. The pools fill only as
 * objects are returned. The group transforms are left untouched.
 */
namespace Gunstorm;

public partial class PoolingController
{
    /// <summary>Creates every pool empty, with room for eight idle objects.</summary>
    public void InitPool()
    {
        // Each assignment stands alone, so their order does not matter. A second call would
        // replace pools already in use: idle objects in the old ones would no longer be reachable
        // through the controller, while an active object that looks its pool up on return would
        // land in the new one.
        poolBulletUzi = new ObjectPooling<BulletUzi>(InitialPoolCapacity);
        poolBulletMachineGunM4 = new ObjectPooling<BulletMachineGunM4>(InitialPoolCapacity);
        poolBulletScarHGun = new ObjectPooling<BulletScarHGun>(InitialPoolCapacity);
        poolBulletAWP = new ObjectPooling<BulletAWP>(InitialPoolCapacity);
        poolBulletShotgun = new ObjectPooling<BulletShotgun>(InitialPoolCapacity);
        poolBulletP100 = new ObjectPooling<BulletP100>(InitialPoolCapacity);
        poolBulletBullpup = new ObjectPooling<BulletBullpup>(InitialPoolCapacity);
        poolBulletSniperRifle = new ObjectPooling<BulletSniperRifle>(InitialPoolCapacity);
        poolBulletTeslaMini = new ObjectPooling<BulletTeslaMini>(InitialPoolCapacity);
        poolBulletSpreadGun = new ObjectPooling<BulletSpreadGun>(InitialPoolCapacity);
        poolBulletRocketChaser = new ObjectPooling<BulletRocketChaser>(InitialPoolCapacity);
        poolBulletFamasGun = new ObjectPooling<BulletFamasGun>(InitialPoolCapacity);
        poolBulletSplitGun = new ObjectPooling<BulletSplitGun>(InitialPoolCapacity);
        // The capacity is starting storage, not a limit. Storing a ninth idle object makes the
        // stack grow; Clean later cuts the pool back to KeptByClean, a separate constant that is
        // also 8.
        poolBulletFireBall = new ObjectPooling<FireBall>(InitialPoolCapacity);
        poolBulletKamePower = new ObjectPooling<BulletKamePower>(InitialPoolCapacity);
        poolBombSupportSkill = new ObjectPooling<BombSupportSkill>(InitialPoolCapacity);
        poolBombSupportSurvival = new ObjectPooling<BombSupportSurvival>(InitialPoolCapacity);
        poolBulletRifle = new ObjectPooling<BulletRifle>(InitialPoolCapacity);
        poolBulletPistol = new ObjectPooling<BulletPistol>(InitialPoolCapacity);
        poolBulletSniper = new ObjectPooling<BulletSniper>(InitialPoolCapacity);
        poolBulletTank = new ObjectPooling<BulletTank>(InitialPoolCapacity);
        poolBulletTankCannon = new ObjectPooling<BulletTankCannon>(InitialPoolCapacity);
        poolBulletBomb = new ObjectPooling<Bomb>(InitialPoolCapacity);
        poolHomingMissile = new ObjectPooling<HomingMissile>(InitialPoolCapacity);
        poolBulletPlasma = new ObjectPooling<BulletPlasma>(InitialPoolCapacity);
        poolTorpedo = new ObjectPooling<Torpedo>(InitialPoolCapacity);
        poolBulletSpider = new ObjectPooling<BulletSpider>(InitialPoolCapacity);
        poolBulletBazooka = new ObjectPooling<BulletBazooka>(InitialPoolCapacity);
        poolBulletBossMegatron = new ObjectPooling<BulletBossMegatron>(InitialPoolCapacity);
        poolRocketBossMegatank = new ObjectPooling<RocketBossMegatank>(InitialPoolCapacity);
        poolRocketBossSubmarine = new ObjectPooling<RocketBossSubmarine>(InitialPoolCapacity);
        poolBulletPoisonBossVenom = new ObjectPooling<BulletPoisonBossVenom>(InitialPoolCapacity);
        poolBulletBossProfessor = new ObjectPooling<BulletBossProfessor>(InitialPoolCapacity);
        poolStoneBossMonkey = new ObjectPooling<StoneBossMonkey>(InitialPoolCapacity);
        poolStoneBossMonkeyMinion = new ObjectPooling<StoneBossMonkeyMinion>(InitialPoolCapacity);
        // Player-side BaseGrenade and BaseGrenadeEnemy get separate stacks, so returning one kind
        // never makes it available to takers of the other.
        poolBaseGrenade = new ObjectPooling<BaseGrenade>(InitialPoolCapacity);
        poolBaseGrenadeEnemy = new ObjectPooling<BaseGrenadeEnemy>(InitialPoolCapacity);
        poolEnemyRifle = new ObjectPooling<EnemyRifle>(InitialPoolCapacity);
        poolEnemyGeneral = new ObjectPooling<EnemyGeneral>(InitialPoolCapacity);
        poolEnemyGrenade = new ObjectPooling<EnemyGrenade>(InitialPoolCapacity);
        poolEnemyKnife = new ObjectPooling<EnemyKnife>(InitialPoolCapacity);
        poolEnemyHelicopter = new ObjectPooling<EnemyHelicopter>(InitialPoolCapacity);
        poolEnemyTank = new ObjectPooling<EnemyTank>(InitialPoolCapacity);
        poolEnemyTankCannon = new ObjectPooling<EnemyTankCannon>(InitialPoolCapacity);
        poolEnemyBomber = new ObjectPooling<EnemyBomber>(InitialPoolCapacity);
        poolEnemySniper = new ObjectPooling<EnemySniper>(InitialPoolCapacity);
        poolEnemyFire = new ObjectPooling<EnemyFire>(InitialPoolCapacity);
        poolEnemyMarine = new ObjectPooling<EnemyMarine>(InitialPoolCapacity);
        poolEnemyParachutist = new ObjectPooling<EnemyParachutist>(InitialPoolCapacity);
        poolEnemyBazooka = new ObjectPooling<EnemyBazooka>(InitialPoolCapacity);
        poolEnemyMonkey = new ObjectPooling<EnemyMonkey>(InitialPoolCapacity);
        poolEnemySpider = new ObjectPooling<EnemySpider>(InitialPoolCapacity);
        poolBossMonkeyMinion = new ObjectPooling<BossMonkeyMinion>(InitialPoolCapacity);
        // Room is reserved even for pools a scene never uses: 62 pools of 8 slots make 496
        // references, a small fixed cost paid once per call.
        poolTextDamageLabel = new ObjectPooling<TextDamage>(InitialPoolCapacity);
        poolTextBANG = new ObjectPooling<EffectTextBANG>(InitialPoolCapacity);
        poolTextCRIT = new ObjectPooling<EffectTextCRIT>(InitialPoolCapacity);
        poolTextWHAM = new ObjectPooling<EffectTextWHAM>(InitialPoolCapacity);
        poolItemDropHealth = new ObjectPooling<ItemDropHealth>(InitialPoolCapacity);
        poolItemDropCoin = new ObjectPooling<ItemDropCoin>(InitialPoolCapacity);
        poolItemDropGun = new ObjectPooling<ItemDropGun>(InitialPoolCapacity);
        poolPoisonTrap = new ObjectPooling<PoisonTrap>(InitialPoolCapacity);
        // A pool left out of this list stays null. Taking from it directly would throw, and so
        // would a return: PoolSlot.TryReturn marks the object idle before it calls Store, so the
        // object would be flagged idle without being in any pool.
        poolSpike = new ObjectPooling<Spike>(InitialPoolCapacity);
    }
}
