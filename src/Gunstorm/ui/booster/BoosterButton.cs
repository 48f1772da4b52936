using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// One booster card of the selection panel: its price, how many the player holds, and whether it is marked
/// for this stage. A tap marks or unmarks an owned booster (a booster the player has none of only shows its
/// description); the buy button buys one with coins and marks it.
/// </summary>
public sealed class BoosterButton : GameBehaviour
{
    public BoosterType type;
    /// <summary>Heals the HP booster gives in a stage (read by the HUD).</summary>
    public int Hp = 1;

    public StaticBoosterData? data;
    public int remainingQuantity;
    public string textPrice = "";
    public Color priceColor = Color.White;
    public string textRemaining = "";
    public Color remainingColor = Color.White;
    public bool highlight;
    public bool labelEquip;
    /// <summary>The buttons of the card's second and fourth child, switched by a tap and a purchase.</summary>
    public bool secondChildInteractable = true, fourthChildInteractable = true;

    private bool _listening;

    public static BoosterButton Create(Transform parent, BoosterType type)
    {
        var go = new GameObject("Booster " + (int)type, parent);
        var button = go.AddComponent<BoosterButton>();
        button.type = type;
        button.SetUp();
        return button;
    }

    /// <summary>Reads the booster's record, follows coin spending to re-colour the price, and loads the card.</summary>
    public void SetUp()
    {
        data = GameData.staticBoosterData?.GetData(type);
        if (!_listening)
        {
            _listening = true;
            this.RegisterListener(EventID.ConsumeCoin, (_, _) => SetPriceTextColor());
        }
        Load();
    }

    private static int Coins => GameData.playerResources?.coin ?? 0;
    private static _PlayerSelectingBooster Selection => GameData.selectingBoosters;
    private int Price => data?.price ?? 0;

    public void Load()
    {
        remainingQuantity = GameData.playerBoosters.GetQuantityHave(type);
        labelEquip = false;
        if (type == BoosterType.Grenade) textRemaining = "";
        else
        {
            textRemaining = remainingQuantity.ToString(System.Globalization.CultureInfo.InvariantCulture);
            remainingColor = remainingQuantity > 0 ? Color.White : StaticValue.colorNotEnoughMoney;
            // A booster the player has run out of drops off the selection.
            if (remainingQuantity <= 0) Selection.Remove(type);
        }
        textPrice = HudText.Number(Price);
        SetPriceTextColor();
        Highlight();
    }

    public void SetPriceTextColor() => priceColor = Coins < Price ? StaticValue.colorNotEnoughMoney : Color.White;

    public void Highlight() => highlight = Selection.Contains(type);

    /// <summary>A tap on the card: an owned booster is marked or unmarked; any booster shows its description.</summary>
    public void Select()
    {
        HudSounds.Click();
        if (type != BoosterType.Grenade)
        {
            remainingQuantity = GameData.playerBoosters.GetQuantityHave(type);
            if (remainingQuantity > 0)
            {
                if (!Selection.Remove(type)) Selection.Add(type);
                Highlight();
            }
            secondChildInteractable = true;
            fourthChildInteractable = false;
        }
        Load();
        if (data != null) this.PostEvent(EventID.SelectBooster, data);
        if (GameData.isShowingTutorial && type == BoosterType.CoinMagnet) this.PostEvent(EventID.SubStepSelectBooster);
    }

    /// <summary>Buys one with coins and marks it for the stage; with too few coins only the click sounds.</summary>
    public void Buy()
    {
        if (Coins < Price || data == null)
        {
            HudSounds.Click();
            return;
        }
        if (type == BoosterType.Grenade)
        {
            GameData.playerGrenades.Receive(StaticValue.GRENADE_ID_F1, 1);
            this.PostEvent(EventID.BuyGrenade);
        }
        else
        {
            GameData.playerBoosters.Receive(type, 1);
            if (!Selection.Contains(type)) Selection.Add(type);
            secondChildInteractable = false;
            fourthChildInteractable = true;
        }
        Load();
        GameData.playerResources.ConsumeCoin(Price);
        HudSounds.Play(StaticValue.SOUND_SFX_PURCHASE_SUCCESS);
        this.PostEvent(EventID.BuyBooster, BoxedType(type));
        if (GameData.isShowingTutorial && type == BoosterType.CoinMagnet) this.PostEvent(EventID.SubStepBuyBooster);
    }

    private static readonly object[] BoxedTypes = BoxAll();

    private static object[] BoxAll()
    {
        var all = new object[UIController.BoosterCount];
        for (int i = 0; i < all.Length; i++) all[i] = (BoosterType)i;
        return all;
    }

    private static object BoxedType(BoosterType t) => (int)t >= 0 && (int)t < BoxedTypes.Length ? BoxedTypes[(int)t] : t;
}
