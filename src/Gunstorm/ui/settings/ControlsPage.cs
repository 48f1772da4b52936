/*
 * Builds the pop-up that lists the game's actions beside their keys and gamepad buttons. Build
 * makes the window and its close button, writes three column headings, then writes one line of
 * three cells for each row that ControlsText makes from the bindings. Header and Cell place the
 * text from the list's top left corner. Nothing is kept here: the caller owns the returned popup
 * and decides when to show it.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.UI;

namespace Gunstorm;

/// <summary>The controls page of the settings: every action with its keys and gamepad buttons, from the live bindings.</summary>
public static class ControlsPage
{
    public static UiPopup Build(UiPopupLayer layer)
    {
        var size = new Vector2(900f, 600f);
        var popup = layer.Create("Controls", size);
        var panel = popup.Panel!.Transform;
        var frame = MenuUi.Image(panel, "Frame", "panel_window", UiRect.Anchors.Centre, Vector2.Zero, size);
        frame.Type = UiImageType.Sliced;
        frame.Rect.Stretch();
        var ribbon = MenuUi.Image(panel, "Ribbon", "title_ribbon", UiRect.Anchors.Top, new Vector2(0f, 26f), new Vector2(400f, 76f));
        ribbon.Type = UiImageType.Sliced;
        MenuUi.Label(ribbon.Transform, "Title", MenuText.Get("menu_controls", "CONTROLS"), 32f, UiRect.Anchors.Centre, new Vector2(0f, 6f), new Vector2(360f, 44f));
        var close = MenuUi.IconButton(panel, "Close", "icon_close", () => popup.Close(), UiRect.Anchors.TopRight, new Vector2(14f, 14f), 64f);
        popup.DefaultFocus = close;

        var inner = MenuUi.Image(panel, "List", "panel_inner", UiRect.Anchors.Centre, new Vector2(0f, -20f), new Vector2(840f, 470f));
        inner.Type = UiImageType.Sliced;
        var tl = UiRect.Anchors.TopLeft;
        Header(inner.Transform, MenuText.Get("menu_action", "ACTION"), 24f);
        Header(inner.Transform, MenuText.Get("menu_keyboard", "KEYBOARD"), 300f);
        Header(inner.Transform, MenuText.Get("menu_gamepad", "GAMEPAD"), 600f);
        // The bindings are read once, here, so the labels keep the text they had when the page was
        // built.
        var rows = ControlsText.Build(Input.Bindings);
        // Rows start below the headings, which end at y = -44, and each is 30 high in a step of
        // 36. Eleven rows fit the 470 high list: the eleventh ends at -442, a twelfth would end at
        // -478.
        float y = -52f;
        foreach (var row in rows)
        {
            Cell(inner.Transform, row.Action, 24f, y, 270f, MenuUi.Gold);
            Cell(inner.Transform, row.Keys, 300f, y, 290f, MenuUi.Paper);
            Cell(inner.Transform, row.Pad, 600f, y, 230f, MenuUi.Paper);
            y -= 36f;
        }
        _ = tl;
        return popup;
    }

    private static void Header(Transform parent, string text, float x) =>
        Cell(parent, text, x, -14f, 260f, new Color(0.6f, 0.75f, 1f), UiTheme.TitleFont, 22f);

    private static void Cell(Transform parent, string text, float x, float y, float width, Color color, string font = UiTheme.BoldFont, float size = 18f)
    {
        var l = MenuUi.Label(parent, text, text, size, UiRect.Anchors.TopLeft, new Vector2(x, y), new Vector2(width, 30f), font, color, 0.05f,
            Engine.Rendering.TextAlignment.Left);
        // With the pivot at the top left, x and y are the cell's own corner, so columns line up
        // whatever their widths.
        l.Rect.Pivot = new Vector2(0f, 1f);
    }
}
