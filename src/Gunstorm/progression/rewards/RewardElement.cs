using System.Globalization;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// One reward cell: the reward's picture and its amount. Every list that shows rewards (win screen, stage
/// panel, quests, pop-ups) fills its cells through <see cref="SetInformation"/>.
/// </summary>
public sealed class RewardElement : GameBehaviour
{
    public const string ExpFormat = "{0:n0}";
    public const string AmountFormat = "x{0:n0}";

    public SpriteRenderer? icon;
    public TextMesh? value;

    /// <summary>
    /// Shows <paramref name="data"/>: its reward picture and its amount, plain for experience ("1,000") and
    /// with a times sign for everything else ("x1,000"). A cell built without a label takes the text of its
    /// child "Value" (or "value") the first time.
    /// </summary>
    public void SetInformation(RewardData data, bool isBonus = false)
    {
        _ = isBonus;   // bonus cells look the same for now
        value ??= FindLabel("Value") ?? FindLabel("value");
        if (icon != null) icon.Sprite = GameResourcesUtils.GetRewardImage(data.type);
        if (value != null) value.Text = FormatAmount(data);
    }

    public static string FormatAmount(RewardData data) =>
        string.Format(CultureInfo.InvariantCulture, data.type == RewardType.Exp ? ExpFormat : AmountFormat, data.value);

    /// <summary>
    /// The amount under a cell of the menu's and the win screen's reward rows: one form for every kind
    /// ("x500" coins next to "x60" experience), so a row never mixes two looks.
    /// </summary>
    public static string CellText(RewardData data) => string.Format(CultureInfo.InvariantCulture, AmountFormat, data.value);

    private TextMesh? FindLabel(string name) => Transform.Find(name)?.GameObject.GetComponent<TextMesh>();
}
