/*
 * Drives a pooled melee enemy whose attack is spread over three callbacks. Attack closes in and,
 * once in range and past the interval, starts the swing; the animation's strike event deals the
 * damage; the completed event frees him for the next swing. The flagKnife field links the first
 * and last of these, so a swing is neither restarted nor interrupted by walking. InitSkin may
 * replace the animation names with the shield set, and the later steps play and compare whatever
 * names the fields then hold.
 */
using Gunstorm.Engine;
using Gunstorm.Engine.Animation;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// The knife runner: he always walks and jumps, runs up to the player and stabs everyone inside his near
/// circle. On the lab map (its map-2 skin) he carries a riot shield and plays the shield set of animations.
/// </summary>
public partial class EnemyKnife : BaseEnemy
{
    public const float KnifeMinRange = 1f, KnifeMaxRange = 1.6f;

    public Renderer[] frontWeaponParts = Array.Empty<Renderer>(), behindWeaponParts = Array.Empty<Renderer>();
    public WindBlade? windEffect;
    public string jumpForward = "";
    public string idleShield = "", meleeAttackShield = "", walkShield = "", runShield = "";
    public List<string> dieShieldAnimationNames = new();
    public BaseMeleeWeaponEnemy[] knifeTemplates = Array.Empty<BaseMeleeWeaponEnemy>();
    public BaseMeleeWeaponEnemy? knife;
    public bool flagKnife;

    private AttackData? strikeHit;

    /// <summary>True when the map-2 skin made this unit the shield variant.</summary>
    public bool IsShieldVariant { get; private set; }

    protected override void LoadTuningRecord() => baseStats = EnemyRecords.Load<SO_BaseUnitStats>(StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_KNIFE, level);

    public override BaseEnemy GetFromPool(BaseEnemy template) => InfantryKit.Pools?.poolEnemyKnife.New() ?? Instantiate(template);

    protected override void StoreInPool() { if (InfantryKit.Pools is { } pools) PoolSlot.TryReturn(pools.poolEnemyKnife, this); }

    protected override void InitSkin()
    {
        base.InitSkin();
        // The swap overwrites the normal names without keeping them, so a unit that is already the
        // shield variant skips it.
        if (string.IsNullOrEmpty(skinMap2) || skeletonAnimation?.InitialSkinName != skinMap2 || IsShieldVariant) return;
        IsShieldVariant = true;
        idle = idleShield;
        meleeAttack = meleeAttackShield;
        moveFast = runShield;
        move = walkShield;
        dieAnimationNames = dieShieldAnimationNames;
    }

    protected override void InitWeapon()
    {
        knife = InfantryKit.CreateWeapon(this, knifeTemplates, InfantryKit.NoKnifeMessage);
        knife?.Active(this);
    }

    protected override void InitSortingLayerSkeleton() => InfantryKit.SortSkeleton(this);

    /// <summary>He walks and jumps whatever the map's spawn entry says.</summary>
    public override void Active(EnemySpawnData spawnData)
    {
        base.Active(spawnData);
        // Set after the base call so that these values win over whatever it took from the spawn
        // entry.
        canMove = true;
        canJump = true;
    }

    public override void Renew()
    {
        base.Renew();
        canJump = true;
        // A swing cut short may never report its completion, and a flag left set would make Attack
        // return early for the whole next life.
        flagKnife = false;
        windEffect?.Active(false);
    }

    public override void SetCloseRange()
    {
        // The stopping range and the near circle share one roll, so at 1.3 the units he can stab
        // are those within the distance he runs up to.
        closeUpRange = Rng.Range(KnifeMinRange, KnifeMaxRange);
        if (nearSensor?.col != null) nearSensor.col.Radius = closeUpRange;
    }

    public override void Attack()
    {
        if (!AttackingLiveTarget()) return;
        if (flagKnife) return;
        GetCloseToTarget();
        // A set flagGetCloseToTarget means he is still on his way, so no swing starts yet. The
        // interval is counted from the start of a swing, not from its hit or its end.
        if (flagGetCloseToTarget || !InfantryKit.IntervalElapsed(this)) return;
        lastTimeAttack = Time.GameTime;
        flagKnife = true;
        PlayAnimationMeleeAttack();
    }

    public override void HandleAnimationEvent(TrackEntry trackEntry, EventData e)
    {
        base.HandleAnimationEvent(trackEntry, e);
        // An event can still arrive from a swing that was under way when he died, and it must not
        // hurt anyone.
        if (isDead || e.Name != eventMeleeAttack) return;
        windEffect?.Active(true);
        if (soundAttack != null) SoundManager.Instance?.PlaySfx(soundAttack);
        InfantryKit.StrikeNearby(this, ref strikeHit);
    }

    public override void HandleAnimationCompleted(TrackEntry entry)
    {
        base.HandleAnimationCompleted(entry);
        // The field holds the shield animation's name after the skin swap, so this one comparison
        // serves both variants.
        if (entry.Animation.Name != meleeAttack) return;
        flagKnife = false;
        InfantryKit.ClearActionPose(this);
    }

    public override void Die()
    {
        // The strike event switches the wind effect on, so dying in mid-swing has to switch it
        // off.
        windEffect?.Active(false);
        base.Die();
    }

    protected override void OnKilled(AttackData? killingHit) => this.PostEvent(EventID.KillEnemyKnife);
}
