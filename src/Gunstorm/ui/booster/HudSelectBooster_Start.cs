using Gunstorm.Engine;

namespace Gunstorm;

public sealed partial class HudSelectBooster
{
    // The special gun's refill.
    public bool ammoPanelShown, labelNoSpecialGun;
    public int gunId = -1;
    public string textPriceAmmo = "", textCurrentAmmo = "", textMaxAmmo = "";
    public Color priceAmmoColor = Color.White;
    public Color32 currentAmmoColor;
    public Color32 colorFullAmmo = new(120, 230, 100, 255);
    public bool btnBuyFullAmmo;
    public int costBuyFullAmmo, maxAmmoCount;

    public void SetBuyAmmoInfo()
    {
        int id = HudProfile.GunSpecialId;
        gunId = id;
        labelNoSpecialGun = id == -1;
        ammoPanelShown = id != -1;
        if (id == -1) return;
        int level = GameData.playerGuns.GetGunLevel(id);
        int current = GameData.playerGuns.GetGunAmmo(id);
        var stats = GameData.staticGunData.GetBaseStats(id, level);
        int price = GameData.staticGunData.GetData(id)?.ammoPrice ?? 0;
        maxAmmoCount = stats?.Ammo ?? current;
        costBuyFullAmmo = price * Math.Max(0, maxAmmoCount - current);
        textMaxAmmo = HudText.Number(maxAmmoCount);
        textCurrentAmmo = HudText.Number(current);
        currentAmmoColor = maxAmmoCount - current < 1 ? colorFullAmmo : StaticValue.color32NotEnoughMoney;
        RefreshAmmoPrice();
    }

    private void RefreshAmmoPrice()
    {
        int coins = GameData.playerResources?.coin ?? 0;
        textPriceAmmo = HudText.Number(costBuyFullAmmo);
        priceAmmoColor = coins < costBuyFullAmmo ? StaticValue.colorNotEnoughMoney : Color.White;
        btnBuyFullAmmo = costBuyFullAmmo <= coins;
    }

    /// <summary>
    /// Fills the special gun. The coins are checked again at the click: boosters bought since the panel
    /// opened may have left too few, and a refill must never be handed out on credit.
    /// </summary>
    public void BuyFullAmmo()
    {
        if (costBuyFullAmmo < 1)
        {
            Toast("gun_has_max_ammo");
            return;
        }
        if ((GameData.playerResources?.coin ?? 0) < costBuyFullAmmo)
        {
            HudSounds.Click();
            Toast("NOT_ENOUGH_COINS");
            RefreshAmmoPrice();
            return;
        }
        GameData.playerResources!.ConsumeCoin(costBuyFullAmmo);
        HudSounds.Play(StaticValue.SOUND_SFX_PURCHASE_SUCCESS);
        GameData.playerGuns.SetGunAmmo(gunId, maxAmmoCount);
        textCurrentAmmo = HudText.Number(maxAmmoCount);
        currentAmmoColor = colorFullAmmo;
        costBuyFullAmmo = 0;
        RefreshAmmoPrice();
        this.PostEvent(EventID.BuyAmmo);
    }

    /// <summary>The start button: one of each marked booster is used up, the selection kept for next time, and the stage begins.</summary>
    public void ClosePowerUpAndStartGame()
    {
        if (!IsOpen) return;
        Close();
        var selection = GameData.selectingBoosters;
        for (int i = 0; i < selection.Count; i++) GameData.playerBoosters.Consume(selection[i], 1);
        HudSounds.Play(StaticValue.SOUND_SFX_START_MISSION);
        selection.Save();
        this.PostEvent(EventID.SelectBoosterDone);
        if (GameData.isShowingTutorial && GameData.currentStage?.id == "1.1")
            this.PostEvent(EventID.CompleteStep, BoxedBooster);
    }

    private static readonly object BoxedBooster = TutorialType.Booster;

    /// <summary>The home button: back to the menu, nothing used up and the selection not stored.</summary>
    public void Home()
    {
        if (!IsOpen) return;
        Close();
        UIController.Instance.BackToMainMenu();
    }
}
