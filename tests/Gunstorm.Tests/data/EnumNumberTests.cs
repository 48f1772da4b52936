/*
 * Compares the numbers behind the game's enumerations with values written down here. Short
 * enumerations are spelled out in full: Describe lists the names and numbers the type has, and the
 * result must equal the row's string. The two long ones are covered in two parts, with sample
 * numbers for known names and a check through Numbers that the values run from first to last
 * without a hole. Nothing here needs the engine or shares state, so each row stands alone.
 */
namespace Gunstorm.Tests.Data;

// The enumeration numbers are written into the shipped tables and the stored profile, so a
// renamed, renumbered, missing or extra value breaks saved games and JSON loading.
public class EnumNumberTests
{
    /// <summary>
    /// Each string lists the members in order of number, whatever their order in the source, so
    /// BoosterType starts with None=-1. The names are plain text that the compiler does not check:
    /// a rename builds and then fails here. Holes are part of the expectation, as in SurvivalEnemy,
    /// which goes from 5 to 7 and whose boss entries carry the same numbers as in BossType, with
    /// 1003 left out. A new member has to be added to its row at the place its number gives.
    /// </summary>
    [Theory]
    [InlineData(typeof(GameMode), "Campaign=0,Survival=1")]
    [InlineData(typeof(MapType), "Map_1_Desert=1,Map_2_Lab=2,Map_3_Jungle=3")]
    [InlineData(typeof(Difficulty), "Normal=0,Hard=1,Crazy=2")]
    [InlineData(typeof(StatsType), "Damage=0,Hp=1,MaxHp=2,MoveSpeed=3,AttackTimePerSecond=4,CriticalRate=5,"
        + "CriticalDamageBonus=6")]
    [InlineData(typeof(EquipmentOptionAdjust), "Percent=0,Point=1")]
    [InlineData(typeof(PlayerState), "Idle=0,Move=1,Crouch=2,Jump=3,Die=4")]
    [InlineData(typeof(EnemyState), "None=0,Idle=1,Patrol=2,Attack=3,Die=4")]
    [InlineData(typeof(ModifierType), "AddPoint=0,AddPercentBase=1")]
    [InlineData(typeof(WeaponType), "None=0,NormalGun=1,SpecialGun=2,MeleeWeapon=3,Grenade=4,DropGun=5")]
    [InlineData(typeof(GunType), "Pistol=0,Rifle=1")]
    [InlineData(typeof(MeleeWeaponType), "Knife=0,Pan=1,Guitar=2")]
    [InlineData(typeof(CameraLockDirection), "Left=0,Right=1,Up=2,Down=3")]
    [InlineData(typeof(MapTriggerPointType), "EnterZone=0,LockZone=1,LoadNextEnemyPack=2")]
    [InlineData(typeof(WaypointAction), "Move=0,Camp=1,Jump=2,Crouch=3,CrouchMoveForward=4,JumpForward=5")]
    [InlineData(typeof(ItemDropType), "Health=0,Ammo=1,Coin=2,GunSpread=3,GunRocketChaser=4,GunFamas=5,"
        + "GunLaser=6,GunSplit=7,GunFireBall=8,GunTesla=9,GunKamePower=10,"
        + "GunFlame=11")]
    [InlineData(typeof(ControllerType), "Rambo=0,Boat=1")]
    [InlineData(typeof(PopupType), "YesNo=0,Ok=1")]
    [InlineData(typeof(BoosterType), "None=-1,Hp=0,Grenade=1,Damage=2,CoinMagnet=3,Speed=4,Critical=5")]
    [InlineData(typeof(MainMenuNavigation), "None=0,OpenWorldMap=1,ShowUpgradeWeapon=2,ShowUpgradeSoldier=3,"
        + "ShowUpgradeSkill=4")]
    [InlineData(typeof(WorldMapNavigation), "None=0,NextStageFromGame=1")]
    [InlineData(typeof(RankBenefitType), "MaxHpPackIngame=0,BonusCoin=1,BonusExp=2")]
    [InlineData(typeof(WayToObtain), "Coin=0,Gem=1,Medal=2,BigSalePacks=3,DailyQuest=4,StarterPack=5")]
    [InlineData(typeof(AppStatus), "Normal=0,ShouldUpdate=1,ForceUpdate=2")]
    [InlineData(typeof(BossType), "None=0,Megatron=1000,Megatank=1001,Venom=1002,Submarine=1003,"
        + "Professor=1004,Monkey=1005")]
    [InlineData(typeof(DebuffType), "None=0,Stun=1,Freeze=2,Knockback=3,Burn=4,Electric=5,"
        + "TakeMoreDamageWhenHighHP=6,Reflect=7")]
    [InlineData(typeof(SkillType), "Passive=0,Active=1")]
    [InlineData(typeof(SkillCatergory), "Offense=0,Defense=1,Utility=2")]
    [InlineData(typeof(ToastLength), "Normal=0,Long=1")]
    [InlineData(typeof(TournamentRank), "Ducky=0,Bronze=1,Silver=2,Gold=3,Platinum=4,Diamond=5,Legend=6")]
    [InlineData(typeof(ShowResult), "Failed=0,Skipped=1,Finished=2")]
    [InlineData(typeof(WeaponStatsGrade), "Grade_C=0,Grade_B=1,Grade_A=2,Grade_S=3,Grade_SS=4")]
    [InlineData(typeof(TutorialType), "WorldMap=0,Booster=1,ActionInGame=2,Weapon=3,Character=4,"
        + "MenuFeatures=5,RecommendUpgradeCharacter=6,RecommendUpgradeWeapon=7,"
        + "FreeGift=8,Mission=9")]
    [InlineData(typeof(EffectObjectName), "None=0,BulletImpactNormal=1,BulletImpactExplodeSmall=2,"
        + "BulletImpactExplodeMedium=3,ExplosionBomb=4,ExplosionGas=5,"
        + "WoodBoxBroken=6,BulletImpactExplodeLarge=7,ExplosionC4=8,"
        + "ExplosionMultiple=9,StoneRainExplosion=10,StoneBrokenSmall=11,"
        + "StoneBrokenMedium=12,GroundSmoke=13,BulletImpactSplitGun=14,"
        + "BulletImpactTeslaMini=15")]
    [InlineData(typeof(SurvivalEnemy), "Rifle=0,General=1,Grenade=2,Knife=3,Sniper=4,Fire=5,Parachutist=7,"
        + "Monkey=8,Bazooka=11,Helicopter=100,Bomber=101,Tank=102,TankCannon=103,"
        + "BossMegatron=1000,BossMegatank=1001,BossVenom=1002,BossProfessor=1004,"
        + "BossMonkey=1005")]
    [InlineData(typeof(RewardType), "Coin=0,Gem=1,Exp=2,Stamina=3,Medal=4,TournamentTicket=5,BoosterHp=50,"
        + "BoosterDamage=51,BoosterCoinMagnet=52,BoosterSpeed=53,BoosterCritical=54,"
        + "GunM4=100,GunSpread=101,GunScarH=102,GunBullpup=103,GunKamePower=104,"
        + "GunSniperRifle=105,GunTeslaMini=106,GunLaser=107,GunFlame=108,"
        + "GrenadeF1=200,GrenadeTet=201,MeleeWeaponPan=250,MeleeWeaponGuitar=251")]
    public void Enumeration_has_exactly_these_names_and_numbers(Type enumType, string expected)
    {
        // Describe unboxes each value as int, so an enumeration on another underlying type, such
        // as byte, throws here instead of giving a wrong number. Two names on one number are both
        // listed.
        Assert.Equal(expected, Describe(enumType));
    }

    /// <summary>
    /// The names are compiled, so a rename stops the build and only the number is left to test. The
    /// samples are spread over the range: a member slipped in after 10 without a number of its own
    /// would push the one at 20 to 21 if the members between simply count on.
    /// </summary>
    [Theory]
    [InlineData(AchievementType.KILL_ENEMY, 0)]
    [InlineData(AchievementType.KILL_ENEMY_BY_GUN_LASER, 10)]
    [InlineData(AchievementType.KILL_3_ENEMIES_BY_GRENADE_AT_ONCE, 20)]
    [InlineData(AchievementType.COMPLETE_MAP_1_NORMAL_PERFECT, 30)]
    [InlineData(AchievementType.COMPLETE_MAP_2_CRAZY_PERFECT, 38)]
    [InlineData(AchievementType.KILL_FINAL_BOSS_HARD_MODE, 40)]
    [InlineData(AchievementType.RANK_REACH_LEVEL, 44)]
    [InlineData(AchievementType.VIEW_ADS_X2_REWARD, 50)]
    [InlineData(AchievementType.GET_FREE_COIN, 51)]
    public void Achievement_numbers(AchievementType type, int number)
    {
        Assert.Equal(number, (int)type);
    }

    [Theory]
    [InlineData(DailyQuestType.PLAY_TOURNAMENT, -1)]
    [InlineData(DailyQuestType.COMPLETE_ALL_QUEST, 0)]
    [InlineData(DailyQuestType.PASS_SURVIVAL_WAVE_5, 9)]
    [InlineData(DailyQuestType.BUY_GRENADE, 10)]
    [InlineData(DailyQuestType.COMPLETE_STAGE_WITH_3_STARS, 12)]
    [InlineData(DailyQuestType.USE_BOOSTER_COIN_MAGNET, 20)]
    [InlineData(DailyQuestType.BUY_AMMO, 26)]
    public void Daily_quest_numbers(DailyQuestType type, int number)
    {
        Assert.Equal(number, (int)type);
    }

    /// <summary>
    /// Appending a member means raising the last number in its row.
    /// </summary>
    [Theory]
    [InlineData(typeof(AchievementType), 0, 51)]
    [InlineData(typeof(DailyQuestType), -1, 26)]
    public void Long_enumerations_run_without_gaps(Type enumType, int first, int last)
    {
        int[] numbers = Numbers(enumType);
        // Range takes a start and a count, hence the + 1: -1 to 26 is 28 numbers. Two names on one
        // number fail as well, because Numbers returns a value once per name and the sequence
        // grows longer than the range.
        Assert.Equal(Enumerable.Range(first, last - first + 1), numbers);
    }

    /// <summary>
    /// The library orders enumeration values by unsigned magnitude, which would put -1 last; Order
    /// sorts them as signed integers, so it comes before 0 as the range expects.
    /// </summary>
    private static int[] Numbers(Type enumType) =>
        Enum.GetValuesAsUnderlyingType(enumType).Cast<int>().Order().ToArray();

    // Names in order of number, "Name=number" joined by commas.
    private static string Describe(Type enumType) =>
        string.Join(",", Enum.GetNames(enumType)
            .Select(name => (name, number: (int)Enum.Parse(enumType, name)))
            .OrderBy(p => p.number)
            .Select(p => $"{p.name}={p.number}"));
}
