/*
 * Builds the three panels and the overlay of the toolkit demo, and supplies the rows of its list.
 * The panel builders create widgets under the given root and hand the moving ones to the shared
 * UiDemo component, which counts and animates them later. The overlay comes last and gives that
 * component its pop-up and toaster; buttons wired earlier still work because UiDemo looks both up
 * when pressed. The list pulls its content from DemoRows, which creates blank rows and fills them
 * by index.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;
using Gunstorm.Engine.UI;

namespace Gunstorm;

public static partial class UiDemoScene
{
    /// <summary>
    /// Content width of the 400-wide buttons panel, leaving 30 on each side.
    /// </summary>
    private const float Inner = 340f;

    /// <summary>Buttons in their looks, a filled bar, a radial dial and coloured mark-up.</summary>
    private static UiButton BuildButtonsPanel(Transform root, UiDemo demo)
    {
        var panel = Panel(root, "Buttons Panel", 30f, 400f, "BUTTONS & PICTURES").Transform;
        // The three buttons stand in a column laid out by a stack.
        var column = Ui.Box(panel, "Buttons", new Vector2(Inner, 216));
        // The height is exactly three buttons of 64 plus two gaps of 12: 192 + 24 = 216. Change it
        // together with the button height, the spacing or the number of buttons.
        column.Place(UiRect.Anchors.Top, new Vector2(0, -70), new Vector2(Inner, 216));
        var stack = column.GameObject.AddComponent<UiStack>();
        stack.Spacing = 12f;
        var play = Ui.Button(column.Transform, "Play", "PLAY", null, new Vector2(Inner, 64));
        var options = Ui.Button(column.Transform, "Options", "OPTIONS", null, new Vector2(Inner, 64), primary: false);
        var locked = Ui.Button(column.Transform, "Locked", "LOCKED", null, new Vector2(Inner, 64));
        // Shows the disabled look; it also gets no click handler, unlike the two buttons above.
        locked.Interactable = false;

        var clicks = Ui.Label(panel, "Clicks", "Clicks: 0", 20f, UiTheme.TextFont, UiTheme.TextColor, new Vector2(Inner, 26));
        clicks.Rect.Place(UiRect.Anchors.Top, new Vector2(0, -296), new Vector2(Inner, 26));
        // The label starts with the same wording CountClick writes, since UiDemo does not touch it
        // before the first click.
        demo.ClickLabel = clicks;
        play.OnClick += demo.CountClick;
        options.OnClick += demo.CountClick;

        SmallHeading(panel, "HEALTH BAR (SLICED, FILLED)", -336f, Inner);
        var track = Ui.Image(panel, "Bar Track", UiTheme.Kit(UiTheme.SliderTrack), null, new Vector2(Inner, 30));
        track.Type = UiImageType.Sliced;
        track.Rect.Place(UiRect.Anchors.Top, new Vector2(0, -370), new Vector2(Inner, 30));
        // The zero size is only a placeholder: Stretch below fits the fill to its track.
        var bar = Ui.Image(track.Transform, "Bar Fill", UiTheme.Kit(UiTheme.SliderFill), new Color(0.45f, 0.9f, 0.35f), Vector2.Zero);
        bar.Type = UiImageType.Sliced;
        bar.FillMethod = FillMethod.Horizontal;
        bar.Rect.Stretch();
        // From here UiDemo.Update sets the fill amount each frame, so a value set here would be
        // overwritten.
        demo.Bar = bar;

        SmallHeading(panel, "COOLDOWN (RADIAL) AND MARK-UP", -416f, Inner);
        var dialBack = Ui.Image(panel, "Dial Back", UiTheme.Kit(UiTheme.Circle), new Color(0.2f, 0.23f, 0.3f), new Vector2(84, 84));
        dialBack.Rect.Place(UiRect.Anchors.TopLeft, new Vector2(30, -450), new Vector2(84, 84));
        // The dial covers a darker circle of the same size, so the part not yet filled shows as
        // the dark back.
        var dial = Ui.Image(dialBack.Transform, "Dial", UiTheme.Kit(UiTheme.Circle), UiTheme.SecondaryColor, new Vector2(84, 84));
        dial.Rect.Stretch();
        dial.FillMethod = FillMethod.Radial360;
        dial.FillOrigin = FillOrigin.Top;
        demo.Dial = dial;
        var markup = Ui.Label(panel, "Markup", "Win <color=yellow>GOLD</color> coins and <color=#7CFC00FF>green</color> gems", 20f,
            UiTheme.TextFont, UiTheme.TextColor, new Vector2(230, 84));
        markup.Wrap = true;
        markup.Alignment = TextAlignment.Left;
        // The dial ends at 30 + 84 = 114, so text starting at 136 clears it by 22 and ends at 372,
        // inside the 400-wide panel.
        markup.Rect.Place(UiRect.Anchors.TopLeft, new Vector2(136, -450), new Vector2(236, 84));
        // Build gives this button the first focus, so keyboard and gamepad have a starting point.
        return play;
    }

    /// <summary>Tabs over a settings page (sliders, toggles) and an about page (wrapped text); pop-up and toast buttons.</summary>
    private static void BuildSettingsPanel(Transform root, UiDemo demo)
    {
        var panel = Panel(root, "Settings Panel", 450f, 380f, "TABS, SLIDERS, TOGGLES").Transform;
        var area = Ui.Box(panel, "Tab Area");
        // The larger insets keep the pages clear of the panel heading and of the buttons and back
        // counter that share this panel.
        area.Stretch(20, 150, 20, 62);
        var tabs = Ui.Tabs(area.Transform, "Tabs", 48f, "SETTINGS", "ABOUT");
        // Page numbers follow the order of the tab names: 0 is SETTINGS, 1 is ABOUT.
        var settings = tabs.Page(0)!.transformOf();
        // Running top position of the next row. Each slider block takes 84, so the blocks start at
        // -20 and -104, and the loop leaves -188, from which the toggles are placed at -194 and
        // -240.
        float y = -20f;
        foreach (var (name, value) in new[] { ("MUSIC", 0.7f), ("SOUND", 0.45f) })
        {
            var label = Ui.Label(settings, name, name, 20f, UiTheme.BoldFont, UiTheme.TextColor, new Vector2(300, 26));
            label.Alignment = TextAlignment.Left;
            label.Rect.Place(UiRect.Anchors.Top, new Vector2(0, y), new Vector2(300, 26));
            var valueLabel = Ui.Label(settings, name + " Value", Percent(value), 20f, UiTheme.BoldFont, UiTheme.PrimaryColor, new Vector2(300, 26));
            valueLabel.Alignment = TextAlignment.Right;
            valueLabel.Rect.Place(UiRect.Anchors.Top, new Vector2(0, y), new Vector2(300, 26));
            var slider = Ui.Slider(settings, name + " Slider", new Vector2(300, 18), value);
            slider.Rect.Place(UiRect.Anchors.Top, new Vector2(0, y - 40), new Vector2(300, 18));
            // The label is declared inside the loop, so each handler holds its own and a slider
            // changes only its own percentage.
            slider.OnValueChanged += v => valueLabel.Text = Percent(v);
            y -= 84f;
        }
        var fullscreen = Ui.Toggle(settings, "Fullscreen", "FULLSCREEN", false, 36f, 300f);
        fullscreen.Rect.Place(UiRect.Anchors.Top, new Vector2(0, y - 6), new Vector2(300, 36));
        var shake = Ui.Toggle(settings, "Shake", "SCREEN SHAKE", true, 36f, 300f);
        shake.Rect.Place(UiRect.Anchors.Top, new Vector2(0, y - 52), new Vector2(300, 36));

        var about = Ui.Label(tabs.Page(1)!.transformOf(), "About",
            "Every piece here is an engine UI element: boxes anchored to their parents, pictures, labels with " +
            "<color=yellow>colour mark-up</color>, buttons, sliders, toggles, tabs, a recycling list, pop-ups and toasts.",
            20f, UiTheme.TextFont, UiTheme.TextColor, new Vector2(300, 240));
        about.Wrap = true;
        about.Alignment = TextAlignment.Left;
        about.VerticalAlignment = TextVerticalAlignment.Top;
        // Stretching to the page gives the wrapped text its real size; the 300 by 240 above does
        // not last.
        about.Rect.Stretch(10, 10, 10, 16);

        // The pop-up does not exist yet. The method reads demo.Popup when pressed, and by then
        // BuildOverlay has set it.
        var popup = Ui.Button(panel, "Show Popup", "POP-UP", demo.OpenPopup, new Vector2(160, 56), primary: false);
        popup.Rect.Place(UiRect.Anchors.Bottom, new Vector2(-86, 70), new Vector2(160, 56));
        var toast = Ui.Button(panel, "Show Toast", "TOAST", demo.ShowToast, new Vector2(160, 56), primary: false);
        toast.Rect.Place(UiRect.Anchors.Bottom, new Vector2(86, 70), new Vector2(160, 56));
        var back = Ui.Label(panel, "Back Count", "Back key: 0", 18f, UiTheme.TextFont, UiTheme.MutedText, new Vector2(300, 24));
        back.Rect.Place(UiRect.Anchors.Bottom, new Vector2(0, 26), new Vector2(300, 24));
        demo.BackLabel = back;
    }

    /// <summary>
    /// Rounds to a whole percent, so 0.45 gives "45%" while dragging never shows fractions. Exact
    /// halves go to the even number: 0.125 gives "12%".
    /// </summary>
    private static string Percent(float v) => $"{MathF.Round(v * 100f)}%";

    private static Transform transformOf(this GameObject go) => go.Transform;

    /// <summary>A recycling list of stage rows of two heights.</summary>
    private static void BuildListPanel(Transform root)
    {
        var panel = Panel(root, "List Panel", 850f, 400f, "SCROLL LIST").Transform;
        var list = Ui.ScrollList(panel, "Stages", new Vector2(360, 470));
        list.Rect.Place(UiRect.Anchors.Top, new Vector2(0, -66), new Vector2(360, 470));
        // The list asks this object for the row count, sizes and contents, so the rows are not
        // built here.
        list.Source = new DemoRows();
    }

    /// <summary>The pop-up layer and the toaster, on a canvas above the screen.</summary>
    private static void BuildOverlay(UiDemo demo)
    {
        // The higher order puts pop-ups and toasts over the demo canvas.
        var overlay = Ui.Canvas("UI Demo Overlay", order: 100);
        var layer = Ui.PopupLayer(overlay.Transform);
        var popup = layer.Create("Question", new Vector2(520, 280));
        var panel = popup.Panel!.Transform;
        var face = Ui.Panel(panel, "Face", new Vector2(520, 280));
        face.Rect.Stretch();
        var heading = Ui.Label(panel, "Title", "CONFIRMATION", 32f, UiTheme.TitleFont, UiTheme.PrimaryColor, new Vector2(480, 40));
        heading.Rect.Place(UiRect.Anchors.Top, new Vector2(0, -22), new Vector2(480, 40));
        var text = Ui.Label(panel, "Text", "Do you want to <color=yellow>leave</color> the demo?", 24f, UiTheme.TextFont, UiTheme.TextColor, new Vector2(460, 80));
        text.Wrap = true;
        text.UpperCase = true;
        text.Rect.Place(UiRect.Anchors.Centre, new Vector2(0, 14), new Vector2(460, 80));
        var yes = Ui.Button(panel, "Yes", "YES", popup.Close, new Vector2(180, 60));
        yes.Rect.Place(UiRect.Anchors.Bottom, new Vector2(-100, 24), new Vector2(180, 60), new Vector2(0.5f, 0f));
        var no = Ui.Button(panel, "No", "NO", popup.Close, new Vector2(180, 60), primary: false);
        no.Rect.Place(UiRect.Anchors.Bottom, new Vector2(100, 24), new Vector2(180, 60), new Vector2(0.5f, 0f));
        // Focus starts on NO, so a confirm press right after opening does not choose YES.
        popup.DefaultFocus = no;
        // Until these two assignments, OpenPopup and ShowToast do nothing.
        demo.Popup = popup;
        demo.Toaster = Ui.Toaster(overlay.Transform);
    }

    /// <summary>
    /// Rows are reused for different indexes, so CreateRow sets only what all rows share and
    /// BindRow must set everything that depends on the index.
    /// </summary>
    private sealed class DemoRows : IUiListSource
    {
        public int Count => 40;
        /// <summary>
        /// Every third row is taller to hold a second line. The same test picks the two-line text
        /// in BindRow, so the two must change together.
        /// </summary>
        public float RowSize(int index) => index % 3 == 2 ? 86f : 58f;

        public UiRect CreateRow(Transform parent)
        {
            var b = Ui.Button(parent, "Row", "", null, new Vector2(320, 58), primary: false);
            var caption = Ui.CaptionOf(b)!;
            caption.Alignment = TextAlignment.Left;
            caption.FontSize = 22f;
            // The caption is stretched to the row, so it follows rows of either height although
            // the button is created 58 high.
            caption.Rect.Stretch(18, 4, 18, 6);
            return b.Rect;
        }

        public void BindRow(UiRect row, int index)
        {
            // Twelve stages make a map, both counted from 1: index 14 is stage 2.3, and the last
            // index, 39, is 4.4.
            int map = index / 12 + 1, stage = index % 12 + 1;
            // The remainder gives 0 to 3 bright stars and faint ones fill up to three: index 14
            // has two bright and one faint. The faint colour tag sits inside the yellow one added
            // below and overrides it for its own stars.
            string stars = new string('★', index % 4) + "<color=#FFFFFF55>" + new string('★', 3 - index % 4) + "</color>";
            var caption = Ui.CaptionOf(row.GetComponent<UiButton>()!)!;
            caption.Text = index % 3 == 2
                ? $"STAGE {map}.{stage}  <color=yellow>{stars}</color>\n<color=#C8D2E6FF>boss stage</color>"
                : $"STAGE {map}.{stage}  <color=yellow>{stars}</color>";
        }
    }
}
