namespace Gunstorm;

/// <summary>The panel table: what each menu operation shows, hides and makes current.</summary>
public sealed partial class MenuPanels
{
    public void ShowCampaign()
    {
        currentScene = SceneMenu.Campaign;
        Set(MenuPanel.SelectStage, true);
        Hide(MenuPanel.Main, MenuPanel.Soldier, MenuPanel.Weapon, MenuPanel.Quests);
        Notify();
    }

    public void ShowWeapon()
    {
        currentScene = SceneMenu.Weapons;
        Set(MenuPanel.Weapon, true);
        Hide(MenuPanel.Main, MenuPanel.Soldier, MenuPanel.SelectStage, MenuPanel.Quests);
        Notify();
    }

    public void ShowSoldiers()
    {
        currentScene = SceneMenu.Soldier;
        Set(MenuPanel.Soldier, true);
        Hide(MenuPanel.Main, MenuPanel.Weapon, MenuPanel.SelectStage, MenuPanel.Quests);
        Notify();
    }

    public void ShowSkillTree()
    {
        currentScene = SceneMenu.SkillTree;
        Set(MenuPanel.SkillTree, true);
        Hide(MenuPanel.Soldier);
        Notify();
    }

    public void ShowQuests()
    {
        currentScene = SceneMenu.Quests;
        Set(MenuPanel.Quests, true);
        Hide(MenuPanel.Main, MenuPanel.Soldier, MenuPanel.Weapon, MenuPanel.SelectStage);
        Notify();
    }

    /// <summary>The main panel; a daily gift that waited for it opens now.</summary>
    public void ShowMainMenu()
    {
        currentScene = SceneMenu.Main;
        Set(MenuPanel.Main, true);
        Notify();
        if (isWaitingShowDailyGift) ShowDailyGift();
    }

    public void ShowDailyGift()
    {
        currentScene = SceneMenu.DailyGift;
        isWaitingShowDailyGift = false;
        Set(MenuPanel.DailyGift, true);
        onShowDailyGift();
        Notify();
    }

    /// <summary>
    /// Closes the gift and makes the main panel current again. Leaving the gift current would stop the back
    /// key from offering exit on the main panel, and the shop's Back would then have nothing to return to.
    /// </summary>
    public void HideDailyGift()
    {
        Set(MenuPanel.DailyGift, false);
        ShowMainMenu();
    }

    /// <summary>The shop on one of its pages, over whatever was current (which stays current).</summary>
    public void ShowShop(ShopPage page)
    {
        shopPage = page;
        Set(MenuPanel.Shop, true);
        Hide(MenuPanel.Main, MenuPanel.Soldier, MenuPanel.Weapon, MenuPanel.SelectStage, MenuPanel.DailyGift, MenuPanel.SkillTree);
        Notify();
    }

    public void ShowBuyCoinPack() => ShowShop(ShopPage.Coin);
    public void ShowBuyGemPack() => ShowShop(ShopPage.Gem);
    public void ShowBuyIapPacks() => ShowShop(ShopPage.Essentials);

    public void ShowExit()
    {
        Set(MenuPanel.Exit, true);
        Notify();
    }

    /// <summary>"No" on the exit question.</summary>
    public void No()
    {
        Set(MenuPanel.Exit, false);
        EnsureAPanel();
        Notify();
    }

    /// <summary>The screen always keeps a panel: when none is left, the main one comes back.</summary>
    private void EnsureAPanel()
    {
        if (!AnyShown) ShowMainMenu();
    }
}
