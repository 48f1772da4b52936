/*
 * Lays out up to five reward cells as one row centred on its own middle. Create builds the box,
 * puts the component on it and makes the cells in advance, so a row has to come from Create before
 * Fill has anything to show. Fill reuses those cells on each call, shows as many as there are
 * rewards and hides the rest, taking each picture from IconOf and each amount from
 * RewardElement.CellText.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;
using Gunstorm.Engine.UI;

namespace Gunstorm;

/// <summary>
/// A centred row of reward cells (picture and amount) on the UI: the stage panel's and the reward pop-up's.
/// Cells are made once and reused; unused ones are hidden.
/// </summary>
public sealed class RewardRow : GameBehaviour
{
    public const int MaxCells = 5;
    public const float CellSize = 96f, Gap = 14f;

    private readonly List<(UiImage Cell, UiImage Icon, UiLabel Value)> _cells = new();

    public static RewardRow Create(Transform parent, string name, Vector2 position)
    {
        var box = Ui.Box(parent, name, new Vector2(MaxCells * (CellSize + Gap), CellSize));
        box.Place(UiRect.Anchors.Centre, position, box.SizeDelta);
        var row = box.GameObject.AddComponent<RewardRow>();
        for (int i = 0; i < MaxCells; i++)
        {
            var cell = MenuUi.Image(box.Transform, "Cell " + i, "reward_cell", UiRect.Anchors.Centre, Vector2.Zero, new Vector2(CellSize, CellSize));
            cell.Type = UiImageType.Sliced;
            var icon = MenuUi.Image(cell.Transform, "Icon", "icon_coin", UiRect.Anchors.Centre, new Vector2(0f, 8f), new Vector2(60f, 60f));
            icon.PreserveAspect = true;
            var value = MenuUi.Label(cell.Transform, "Value", "", 20f, UiRect.Anchors.Bottom, new Vector2(0f, 4f), new Vector2(CellSize, 26f));
            value.Rect.Pivot = new Vector2(0.5f, 0f);
            row._cells.Add((cell, icon, value));
        }
        return row;
    }

    public void Fill(IReadOnlyList<RewardData> rewards)
    {
        // Rewards past the fifth are dropped. An empty list gives n = 0 and a width of -14, which
        // goes unused because the loop then only hides cells.
        int n = Math.Min(rewards.Count, MaxCells);
        float width = n * CellSize + (n - 1) * Gap;
        for (int i = 0; i < _cells.Count; i++)
        {
            var (cell, icon, value) = _cells[i];
            bool on = i < n;
            MenuUi.Show(cell, on);
            if (!on) continue;
            var r = rewards[i];
            // Half the row to the left, then half a cell back in, gives the first centre. Three
            // rewards make a width of 316 and land at x = -110, 0 and 110.
            cell.Rect.AnchoredPosition = new Vector2(-width / 2f + CellSize / 2f + i * (CellSize + Gap), 0f);
            icon.Sprite = IconOf(r.type);
            value.Text = RewardElement.CellText(r);
        }
    }

    /// <summary>The reward's own picture, or the menu's icon for the common kinds when the reward pictures are missing.</summary>
    public static Sprite? IconOf(RewardType type)
    {
        var own = GameResourcesUtils.GetRewardImage(type);
        if (own != null) return own;
        // A gun reward falls back to the gun's picture before the menu icons are tried.
        if (RewardUtils.TryGetGun(type, out int gunId) && GameResourcesUtils.GetGunImage(gunId) is { } gun) return gun;
        return type switch
        {
            RewardType.Coin => MenuUi.Pic("icon_coin"),
            RewardType.Gem => MenuUi.Pic("icon_gem"),
            RewardType.Medal => MenuUi.Pic("icon_medal"),
            RewardType.Exp => MenuUi.Pic("icon_exp"),
            _ => MenuUi.Pic("box_opened_2"),
        };
    }
}
