using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;
using Gunstorm.Engine.UI;

namespace Gunstorm;

/// <summary>
/// "UiDemo": every piece of the UI toolkit on one screen over the desert yard, for screenshots and for trying
/// the toolkit by mouse, keyboard and gamepad. A long toast greets; four seconds in, a question pop-up opens.
/// </summary>
public static partial class UiDemoScene
{
    public const string Name = "UiDemo";

    public static void Build(Scene scene)
    {
        _ = scene;
        var camera = ScreenArt.Camera("Main Camera", Vector2.Zero, ScreenArt.SkyBlue);
        _ = camera;
        ScreenArt.Desert(new GameObject("Yard").Transform, Vector2.Zero);

        var canvas = Ui.Canvas("UI Demo");
        var root = canvas.Transform;
        var shade = Ui.Image(root, "Shade", null, new Color(0.05f, 0.07f, 0.12f, 0.35f));
        shade.Rect.Stretch();
        shade.IsRaycastTarget = false;

        var title = Ui.Label(root, "Title", "UI TOOLKIT", 46f, UiTheme.TitleFont, UiTheme.TextColor, new Vector2(800, 60));
        title.Rect.Place(UiRect.Anchors.Top, new Vector2(0, -14), new Vector2(800, 60));
        title.OutlineColor = UiTheme.Outline;
        title.OutlineWidth = 3f;
        var hint = Ui.Label(root, "Hint", "Mouse, or arrows / D-pad to move  ·  Enter / A to press  ·  Esc / B to go back", 18f,
            UiTheme.TextFont, UiTheme.TextColor, new Vector2(1200, 26));
        hint.Rect.Place(UiRect.Anchors.Bottom, new Vector2(0, 10), new Vector2(1200, 26));
        hint.OutlineColor = UiTheme.Outline;
        hint.OutlineWidth = 1.5f;

        // A world skeleton shown in a UI box: the training soldier beside the title, animating as usual.
        var soldierRoot = new GameObject("Demo Soldier").Transform;
        var soldier = ScreenArt.Soldier(soldierRoot, Vector2.Zero, Showcase.ShowcaseRig.Idle);
        var slot = Ui.RendererSlot(root, "Soldier Slot", soldier, new Vector2(90, 90), unitsPerWorldUnit: 34f);
        slot.Rect.Place(UiRect.Anchors.Top, new Vector2(-250, -4), new Vector2(90, 90));
        slot.Origin = new Vector2(0.5f, 0.05f);

        var demo = canvas.GameObject.AddComponent<UiDemo>();
        var first = BuildButtonsPanel(root, demo);
        BuildSettingsPanel(root, demo);
        BuildListPanel(root);
        BuildOverlay(demo);
        canvas.Events.SoundPlayer = PlayUiSound;
        canvas.Events.ShowFocus(first);
    }

    /// <summary>The toolkit's sound names on the game's sound service, when one is running.</summary>
    private static void PlayUiSound(string name)
    {
        var sound = SoundManager.Instance;
        if (sound == null) return;
        if (name == UiSounds.Click || name == UiSounds.Toggle) sound.PlaySfxClick();
        else if (name == UiSounds.Popup) sound.PlaySfx("sfx_show_dialog", -20f);
    }

    private static UiImage Panel(Transform root, string name, float x, float width, string heading)
    {
        var panel = Ui.Panel(root, name, new Vector2(width, 560));
        panel.Rect.Place(UiRect.Anchors.BottomLeft, new Vector2(x, 70), new Vector2(width, 560), Vector2.Zero);
        var label = Ui.Label(panel.Transform, "Heading", heading, 26f, UiTheme.TitleFont, UiTheme.PrimaryColor, new Vector2(width - 40, 34));
        label.Rect.Place(UiRect.Anchors.Top, new Vector2(0, -16), new Vector2(width - 40, 34));
        return panel;
    }

    private static UiLabel SmallHeading(Transform parent, string text, float y, float width)
    {
        var l = Ui.Label(parent, text, text, 20f, UiTheme.BoldFont, UiTheme.MutedText, new Vector2(width, 26));
        l.Alignment = TextAlignment.Left;
        l.Rect.Place(UiRect.Anchors.Top, new Vector2(0, y), new Vector2(width, 26));
        return l;
    }
}
