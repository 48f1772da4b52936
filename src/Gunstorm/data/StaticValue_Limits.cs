namespace Gunstorm;

/// <summary>
/// Level increases, prices and limits.
/// </summary>
public static partial class StaticValue
{
    /// <summary>Added to the level of every campaign enemy and boss on Hard.</summary>
    public const int LEVEL_INCREASE_MODE_HARD = 2;
    /// <summary>Added on Crazy.</summary>
    public const int LEVEL_INCREASE_MODE_CRAZY = 7;
    /// <summary>Highest enemy level; a campaign enemy's level after the increase is clamped to 1..20.</summary>
    public const int MAX_LEVEL_ENEMY = 20;
    /// <summary>Gems for one share to Facebook.</summary>
    public const int SHARE_FACEBOOK_GEM_REWARD = 5;
    /// <summary>Most shares that pay.</summary>
    public const int SHARE_FACEBOOK_LIMIT_TIMES = 5;
    /// <summary>Gems to revive in a stage.</summary>
    public const int COST_REVIVE_BY_GEM = 30;
    /// <summary>Gems per used skill point to reset the skill tree.</summary>
    public const int COST_GEM_PER_POINT_RESET = 30;
    /// <summary>Gems for a rewarded interstitial advertisement.</summary>
    public const int VIEW_INTERSTITIAL_GEM_REWARD = 5;
    /// <summary>Most such rewards.</summary>
    public const int VIEW_INTERSTITIAL_LIMIT_REWARD_TIMES = 10;
    /// <summary>Free tournament plays per day.</summary>
    public const int TOURNAMENT_FREE_ENTRANCE = 2;
    /// <summary>Most tournament plays per day.</summary>
    public const int TOURNAMENT_MAX_ENTRANCE = 5;
    /// <summary>Gems for the third play of the day.</summary>
    public const int COST_ENTRANCE_TOURNAMENT_3RD = 75;
    /// <summary>Gems for the fourth play.</summary>
    public const int COST_ENTRANCE_TOURNAMENT_4TH = 150;
    /// <summary>Gems for the fifth play.</summary>
    public const int COST_ENTRANCE_TOURNAMENT_5TH = 300;
    /// <summary>Gems for the survival health refill.</summary>
    public const int COST_SUPPORT_ITEM_HP = 40;
    /// <summary>Gems for the survival bomb strike.</summary>
    public const int COST_SUPPORT_ITEM_BOMB = 20;
    /// <summary>Gems for the survival booster.</summary>
    public const int COST_SUPPORT_ITEM_BOOSTER = 10;
    /// <summary>Coins for the survival grenade pack.</summary>
    public const int COST_SUPPORT_ITEM_GRENADE = 5000;
    /// <summary>Grenades in that pack.</summary>
    public const int SUPPORT_ITEM_GRENADE_INCREASE = 10;
}
