namespace Gunstorm;

// These numbers match the panels the menu remembers as "current"; keep them as they are.

/// <summary>The panel the menu counts as current: the one the back key returns to from the shop.</summary>
public enum SceneMenu
{
    Main = 0,
    Campaign = 1,
    Soldier = 2,
    Weapons = 3,
    Setting = 4,
    Quests = 5,
    DailyGift = 6,
    Exit = 7,
    Tournament = 8,
    SkillTree = 9,
}

/// <summary>The panels of the menu scene that replace or cover each other.</summary>
public enum MenuPanel
{
    Main = 0,
    SelectStage = 1,
    Soldier = 2,
    Weapon = 3,
    Quests = 4,
    SkillTree = 5,
    Shop = 6,
    DailyGift = 7,
    Exit = 8,
}

/// <summary>The page the shop opens on.</summary>
public enum ShopPage
{
    Coin = 0,
    Gem = 1,
    Essentials = 2,
}
