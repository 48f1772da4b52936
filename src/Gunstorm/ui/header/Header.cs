using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.UI;

namespace Gunstorm;

/// <summary>
/// The bar across the top of the menu: rank insignia, rank name, "RANK LEVEL: n" and the experience bar on the
/// left; coins, gems and medals on the right, each with a floating "+n" / "-n" when it changes; the settings
/// button at the far right. It listens to the player's receive and consume events instead of polling.
/// </summary>
public sealed partial class Header : GameBehaviour
{
    public const float Height = 76f;
    public const int PoolSize = 8;

    public UiLabel rankName = null!, level = null!, coin = null!, gem = null!, medal = null!;
    public UiImage rankIcon = null!, levelBar = null!;
    public UiRect coinBox = null!, gemBox = null!, medalBox = null!;

    /// <summary>The floating change texts, reused: at most eight float at once.</summary>
    public static readonly ObjectPooling<ResourcesChangeText> poolTextChange = new(PoolSize);
    public Transform changeParent = null!;

    protected override void Start()
    {
        this.RegisterListener(EventID.ReceiveExp, (_, _) => UpdatePlayerInfo());
        this.RegisterListener(EventID.ReceiveCoin, (_, p) => ChangeValueCoin(true, ToInt(p)));
        this.RegisterListener(EventID.ReceiveGem, (_, p) => ChangeValueGem(true, ToInt(p)));
        this.RegisterListener(EventID.ReceiveMedal, (_, p) => ChangeValueMedal(true, ToInt(p)));
        this.RegisterListener(EventID.ConsumeCoin, (_, p) => ChangeValueCoin(false, ToInt(p)));
        this.RegisterListener(EventID.ConsumeGem, (_, p) => ChangeValueGem(false, ToInt(p)));
        this.RegisterListener(EventID.ConsumeMedal, (_, p) => ChangeValueMedal(false, ToInt(p)));
        FillData();
    }

    private static int ToInt(object? p) => p is int i ? i : 0;

    public void FillData()
    {
        UpdateCoinText();
        UpdateGemText();
        UpdateMedalText();
        UpdatePlayerInfo();
    }

    public void UpdateCoinText() => coin.Text = HeaderMath.Counter(GameData.playerResources?.coin ?? 0);
    public void UpdateGemText() => gem.Text = HeaderMath.Counter(GameData.playerResources?.gem ?? 0);
    public void UpdateMedalText() => medal.Text = HeaderMath.Counter(GameData.playerResources?.medal ?? 0);

    public void UpdatePlayerInfo()
    {
        var profile = GameData.playerProfile;
        int lv = profile?.level ?? 1;
        level.Text = HeaderMath.Level(lv);
        rankName.Text = GameData.rankNames != null && GameData.staticRankData != null ? GameData.staticRankData.GetRankName(lv) : "";
        rankIcon.Sprite = GameResourcesUtils.GetRankImage(lv) ?? MenuUi.Pic("rank_" + RankTier(lv));
        var size = levelBar.Rect.SizeDelta;
        levelBar.Rect.SizeDelta = new Vector2(HeaderMath.BarWidth(profile?.exp ?? 0, lv, GameData.staticRankData), size.Y);
    }

    /// <summary>The insignia of a rank level: five levels share one, the last tier takes the rest.</summary>
    public static int RankTier(int level) => Math.Clamp((level - 1) / 5, 0, 5);

    public void ChangeValueCoin(bool isReceive, int value) { UpdateCoinText(); Float(coinBox, isReceive, value); }
    public void ChangeValueGem(bool isReceive, int value) { UpdateGemText(); Float(gemBox, isReceive, value); }
    public void ChangeValueMedal(bool isReceive, int value) { UpdateMedalText(); Float(medalBox, isReceive, value); }

    private void Float(UiRect counter, bool isReceive, int value)
    {
        if (value <= 0) return;
        // Texts of an earlier visit to the menu died with its scene: skip them.
        ResourcesChangeText? text;
        do text = poolTextChange.New(); while (text != null && !text.IsAlive);
        text ??= ResourcesChangeText.Create(changeParent);
        text.Active(isReceive, value, counter, changeParent);
    }
}
