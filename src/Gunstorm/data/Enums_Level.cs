namespace Gunstorm;

// These numbers are written into the shipped JSON tables and the stored profile:
// never renumber a value, and keep the gaps.

/// <summary>
/// Side on which a zone wall locks the camera.
/// </summary>
public enum CameraLockDirection
{
    Left = 0,
    Right = 1,
    Up = 2,
    Down = 3,
}

/// <summary>
/// Action of a map trigger point.
/// </summary>
public enum MapTriggerPointType
{
    EnterZone = 0,
    LockZone = 1,
    LoadNextEnemyPack = 2,
}

/// <summary>
/// What a unit does at a waypoint.
/// </summary>
public enum WaypointAction
{
    Move = 0,
    Camp = 1,
    Jump = 2,
    Crouch = 3,
    CrouchMoveForward = 4,
    JumpForward = 5,
}

/// <summary>
/// Item that a killed enemy or a box drops.
/// </summary>
public enum ItemDropType
{
    Health = 0,
    Ammo = 1,
    Coin = 2,
    GunSpread = 3,
    GunRocketChaser = 4,
    GunFamas = 5,
    GunLaser = 6,
    GunSplit = 7,
    GunFireBall = 8,
    GunTesla = 9,
    GunKamePower = 10,
    GunFlame = 11,
}

/// <summary>
/// Pooled visual effect to play.
/// </summary>
public enum EffectObjectName
{
    None = 0,
    BulletImpactNormal = 1,
    BulletImpactExplodeSmall = 2,
    BulletImpactExplodeMedium = 3,
    ExplosionBomb = 4,
    ExplosionGas = 5,
    WoodBoxBroken = 6,
    BulletImpactExplodeLarge = 7,
    ExplosionC4 = 8,
    ExplosionMultiple = 9,
    StoneRainExplosion = 10,
    StoneBrokenSmall = 11,
    StoneBrokenMedium = 12,
    GroundSmoke = 13,
    BulletImpactSplitGun = 14,
    BulletImpactTeslaMini = 15,
}
