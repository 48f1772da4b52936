/*
 * Builds the header bar in code: Build stretches a sliced image across the top of the canvas,
 * attaches the Header component to it and hangs the rank block at the left and the gear and three
 * counters at the right. The widgets are stored in fields of that component, so the rest of the
 * class updates them without searching the scene. Counter makes each counter box and hands back
 * both its frame and its number label.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.UI;

namespace Gunstorm;

public sealed partial class Header
{
    /// <summary>
    /// Counter sizes in canvas units; Build also uses the width to space the boxes, so a wider
    /// counter moves its neighbours along.
    /// </summary>
    private const float CounterWidth = 176f, CounterHeight = 46f;

    /// <summary>Builds the header across the top of <paramref name="canvas"/>; the gear opens the settings.</summary>
    public static Header Build(Transform canvas, Action openSettings)
    {
        var bar = Ui.Image(canvas, "Header", MenuUi.Pic("header_bar"), Color.White, null);
        bar.PixelScale = MenuUi.ArtScale;
        bar.Type = UiImageType.Sliced;
        bar.Rect.AnchorMin = new Vector2(0f, 1f);
        bar.Rect.AnchorMax = new Vector2(1f, 1f);
        bar.Rect.Pivot = new Vector2(0.5f, 1f);
        // The anchors span the parent's width, so a width delta of 0 means exactly as wide as the
        // canvas.
        bar.Rect.SizeDelta = new Vector2(0f, Height + 8f);
        bar.Rect.AnchoredPosition = Vector2.Zero;
        var root = bar.Transform;
        var header = bar.GameObject.AddComponent<Header>();
        header.changeParent = root;

        var tl = UiRect.Anchors.TopLeft;
        header.rankIcon = MenuUi.Image(root, "Rank Icon", "rank_0", tl, new Vector2(10f, -6f), new Vector2(64f, 64f), pivot: tl);
        header.rankName = MenuUi.Label(root, "Rank Name", "", 22f, tl, new Vector2(84f, -8f), new Vector2(260f, 28f),
            color: MenuUi.Gold, align: Engine.Rendering.TextAlignment.Left);
        header.rankName.Rect.Pivot = tl;
        header.level = MenuUi.Label(root, "Level", "", 15f, tl, new Vector2(84f, -34f), new Vector2(200f, 20f),
            UiTheme.BoldFont, outline: 0.06f, align: Engine.Rendering.TextAlignment.Left);
        header.level.Rect.Pivot = tl;
        // The track is 8 wider than the fullest fill (147 + 8 = 155), which leaves a 4 unit rim at
        // each end, matching the fill's x offset of 4.
        var track = MenuUi.Image(root, "Level Track", "bar_track", tl, new Vector2(84f, -54f), new Vector2(HeaderMath.BarMaxWidth + 8f, 18f), pivot: tl);
        track.Type = UiImageType.Sliced;
        // The pivot sits on the left edge, so changing the width makes the bar grow to the right
        // only.
        header.levelBar = MenuUi.Image(track.Transform, "Level Bar", "bar_fill_gold", UiRect.Anchors.Left, new Vector2(4f, 0f),
            new Vector2(HeaderMath.BarMaxWidth, 12f), pivot: new Vector2(0f, 0.5f));
        header.levelBar.Type = UiImageType.Sliced;

        var tr = UiRect.Anchors.TopRight;
        MenuUi.IconButton(root, "Settings", "button_round", openSettings, tr, new Vector2(-12f, -8f), 60f, "icon_gear", 0.62f).Rect.Pivot = tr;
        // Offsets are to each box's right edge: -84 clears the gear, then each step is 176 + 14 =
        // 190, giving -84, -274 and -464.
        header.medalBox = Counter(root, "Medals", "icon_medal", -84f, out header.medal);
        header.gemBox = Counter(root, "Gems", "icon_gem", -84f - (CounterWidth + 14f), out header.gem);
        header.coinBox = Counter(root, "Coins", "icon_coin", -84f - 2f * (CounterWidth + 14f), out header.coin);
        return header;
    }

    private static UiRect Counter(Transform root, string name, string icon, float right, out UiLabel value)
    {
        var tr = UiRect.Anchors.TopRight;
        var box = MenuUi.Image(root, name, "counter_box", tr, new Vector2(right, -16f), new Vector2(CounterWidth, CounterHeight), pivot: tr);
        box.Type = UiImageType.Sliced;
        // The negative x lets the icon stick out 8 units past the box's left edge.
        MenuUi.Image(box.Transform, "Icon", icon, UiRect.Anchors.Left, new Vector2(-8f, 0f), new Vector2(50f, 50f), pivot: new Vector2(0f, 0.5f));
        value = MenuUi.Label(box.Transform, "Value", "0", 22f, UiRect.Anchors.Right, new Vector2(-16f, 1f), new Vector2(120f, 30f),
            align: Engine.Rendering.TextAlignment.Right);
        value.Rect.Pivot = new Vector2(1f, 0.5f);
        return box.Rect;
    }
}
