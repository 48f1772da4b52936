namespace Gunstorm;

// The classes the pools of PoolingController hold. Each is partial and empty here so the pools
// compile before the classes are written; their real declarations add the base class and members.

public partial class BulletRifle { }
public partial class BulletPistol { }
public partial class BulletSniper { }
public partial class BulletTank { }
public partial class BulletTankCannon { }
public partial class Bomb { }
public partial class HomingMissile { }
public partial class BulletPlasma { }
public partial class Torpedo { }
public partial class BulletSpider { }
public partial class BulletBazooka { }
public partial class BulletBossMegatron { }
public partial class RocketBossMegatank { }
public partial class RocketBossSubmarine { }
public partial class BulletPoisonBossVenom { }
public partial class BulletBossProfessor { }
public partial class StoneBossMonkey { }
public partial class StoneBossMonkeyMinion { }
public partial class BaseGrenadeEnemy { }
public partial class EnemyRifle { }
public partial class EnemyGeneral { }
public partial class EnemyGrenade { }
public partial class EnemyKnife { }
public partial class EnemyHelicopter { }
public partial class EnemyTank { }
public partial class EnemyTankCannon { }
public partial class EnemyBomber { }
public partial class EnemySniper { }
public partial class EnemyFire { }
public partial class EnemyMarine { }
public partial class EnemyParachutist { }
public partial class EnemyBazooka { }
public partial class EnemyMonkey { }
public partial class EnemySpider { }
public partial class BossMonkeyMinion { }
public partial class ItemDropHealth { }
public partial class ItemDropCoin { }
public partial class ItemDropGun { }
public partial class PoisonTrap { }
public partial class Spike { }
