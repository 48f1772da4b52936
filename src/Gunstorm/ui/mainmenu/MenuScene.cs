using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;
using Gunstorm.Engine.Tweening;
using Gunstorm.Engine.UI;
using Gunstorm.Showcase;

namespace Gunstorm;

/// <summary>
/// Builds the menu scene: the dusk outpost with the soldier in the world, and over it one canvas with the
/// main panel, the world map, the header and the menu's pop-ups (stage information, exit question). The
/// notices, toasts and settings are on the pop-up layer that outlives the scene.
/// </summary>
public static class MenuScene
{
    /// <summary>The menu opened straight on the world map (screenshots of the map use it).</summary>
    public const string WorldMapEntry = "WorldMap";
    public static readonly Vector2 Reference = new(1280f, 720f);
    public const string Hint = "Mouse, or arrows / D-pad and Enter / A  ·  Esc / B goes back";

    public static void Build(Scene scene)
    {
        MenuBootstrap.EnsureReady();
        DesktopSettings.ApplyStoredOnce();
        BuildWorld();
        var popup = Popup.Instance;
        var events = EngineContext.Current.GetSystem<UiEventSystem>();
        events.SoundPlayer = PlayUiSound;

        var canvas = Ui.Canvas("Menu Canvas", 0, Reference);
        var rootBox = Ui.Box(canvas.Transform, "Screens");
        rootBox.Stretch();
        var root = rootBox.Transform;
        var menu = canvas.GameObject.AddComponent<MainMenu>();
        menu.screens = rootBox.GameObject.AddComponent<UiGroup>();
        var layerBox = Ui.Box(root, "Menu Popups");   // made later so it draws over the header
        menu.panelMainMenu = BuildMainPanel(root, menu);
        menu.panelSelectStage = Ui.Box(root, "Map Holder");
        menu.panelSelectStage.Stretch();
        layerBox.Transform.SetAsLastSibling();
        layerBox.Stretch();
        var layer = layerBox.GameObject.AddComponent<UiPopupLayer>();
        layer.ShadeAlpha = Popup.ShadeAlpha;
        menu.mapChooser = MapChooser.Build(menu.panelSelectStage.Transform, layer, Reference, menu.Back);
        menu.panelSelectStage.GameObject.SetActive(false);
        menu.header = Header.Build(root, () => popup.setting.Show());
        layerBox.Transform.SetAsLastSibling();
        menu.exitPanel = BuildExit(layer, menu);
        new GameObject("Daily Checker").AddComponent<DailyChecker>();
        _ = scene;
    }

    /// <summary>The world-map entry: the menu, opening on the map.</summary>
    public static void BuildWorldMap(Scene scene)
    {
        MainMenu.navigation = MainMenuNavigation.OpenWorldMap;
        Build(scene);
    }

    /// <summary>
    /// The scene start-up really ends in when <paramref name="entry"/> is wanted: start-up always goes to the
    /// menu, so the world-map entry is the menu asked to open on the map. Other names are themselves.
    /// </summary>
    public static string ReachedByStartUp(string entry)
    {
        if (entry != WorldMapEntry) return entry;
        MainMenu.navigation = MainMenuNavigation.OpenWorldMap;
        return StaticValue.SCENE_MENU;
    }

    private static void PlayUiSound(string name)
    {
        var sound = SoundManager.Instance;
        if (sound == null) return;
        if (name == UiSounds.Click || name == UiSounds.Toggle) sound.PlaySfxClick();
        else if (name == UiSounds.Popup) { }   // the pop-ups play their own sounds
        else if (name == UiSounds.Toast || name == UiSounds.Slider) { }
        else sound.PlaySfx(name);
    }

    private static void BuildWorld()
    {
        ScreenArt.Camera("Main Camera", Vector2.Zero, new Color(0.14f, 0.12f, 0.29f));
        var world = new GameObject("Menu World").Transform;
        var bg = new GameObject("Backdrop", world);
        var r = bg.AddComponent<SpriteRenderer>();
        r.Sprite = MenuUi.Pic("menu_background");
        r.SortingLayerName = "Background";
        if (r.Sprite != null)
        {
            // Cover the 12.8 × 7.2 view whatever the picture's size.
            float s = MathF.Max(ScreenArt.HalfWidth * 2f / r.Sprite.Size.X, ScreenArt.HalfHeight * 2f / r.Sprite.Size.Y);
            bg.Transform.LocalScale = new Vector3(s, s, 1f);
        }
        var soldier = ScreenArt.Soldier(world, new Vector2(-4.35f, -2.55f), ShowcaseRig.Idle, 1.15f);
        _ = soldier;
    }

    private static UiRect BuildMainPanel(Transform root, MainMenu menu)
    {
        var panel = Ui.Box(root, "Main Panel");
        panel.Stretch(0f, 0f, 0f, Header.Height);
        var t = panel.Transform;
        var rays = MenuUi.Image(t, "Rays", "rays", UiRect.Anchors.Top, new Vector2(0f, -110f), new Vector2(560f, 560f));
        rays.Color = new Color(1f, 0.9f, 0.6f, 0.45f);
        rays.IsRaycastTarget = false;
        rays.FadeTo(0.2f, 1.8f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine).SetUnscaled();
        var title = MenuUi.Label(t, "Title", "GUNSTORM", 118f, UiRect.Anchors.Top, new Vector2(0f, -90f), new Vector2(900f, 140f), color: MenuUi.Gold,
            outline: 0.07f);
        title.Transform.ScaleTo(new Vector3(1.03f, 1.03f, 1f), 1.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUnscaled();
        MenuUi.Label(t, "Subtitle", MenuText.Get("menu_tagline", "RUN · GUN · SURVIVE"), 26f, UiRect.Anchors.Top, new Vector2(0f, -222f), new Vector2(600f, 34f), UiTheme.BoldFont,
            outline: 0.08f);

        // Campaign, then the firing range, the settings and the way out, one column right of the soldier.
        var play = MenuUi.Button(t, "Campaign", "button_green", MenuText.Get("menu_campaign", "CAMPAIGN"), menu.ShowCampaign, UiRect.Anchors.Centre, new Vector2(180f, 6f),
            new Vector2(380f, 104f), "icon_map", 44f);
        play.Transform.ScaleTo(new Vector3(1.04f, 1.04f, 1f), 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUnscaled();
        MenuUi.Button(t, "Firing Range", "button_orange", MenuText.Get("menu_range", "FIRING RANGE"), menu.ShowFiringRange, UiRect.Anchors.Centre, new Vector2(180f, -92f),
            new Vector2(320f, 70f), "icon_range", 28f);
        MenuUi.Button(t, "Settings", "button_blue", MenuText.Get("menu_settings", "SETTINGS"), menu.ShowSetting, UiRect.Anchors.Centre, new Vector2(180f, -170f),
            new Vector2(320f, 70f), "icon_gear", 28f);
        MenuUi.Button(t, "Exit", "button_red", MenuText.Get("menu_exit", "EXIT"), menu.panels.ShowExit, UiRect.Anchors.Centre, new Vector2(180f, -248f),
            new Vector2(320f, 70f), "icon_exit", 28f);
        MenuUi.Label(t, "Hint", MenuText.Get("menu_hint", Hint), 17f, UiRect.Anchors.Bottom, new Vector2(0f, 12f), new Vector2(900f, 24f), UiTheme.BoldFont, outline: 0.1f)
            .Rect.Pivot = new Vector2(0.5f, 0f);
        play.Focus();
        return panel;
    }

    private static UiPopup BuildExit(UiPopupLayer layer, MainMenu menu)
    {
        var size = new Vector2(560f, 300f);
        var popup = layer.Create("Exit Panel", size);
        var panel = popup.Panel!.Transform;
        var frame = MenuUi.Image(panel, "Frame", "panel_window", UiRect.Anchors.Centre, Vector2.Zero, size);
        frame.Type = UiImageType.Sliced;
        frame.Rect.Stretch();
        var ribbon = MenuUi.Image(panel, "Ribbon", "title_ribbon", UiRect.Anchors.Top, new Vector2(0f, 26f), new Vector2(360f, 76f));
        ribbon.Type = UiImageType.Sliced;
        MenuUi.Label(ribbon.Transform, "Title", MenuText.Get("menu_exit", "EXIT"), 32f, UiRect.Anchors.Centre, new Vector2(0f, 6f), new Vector2(320f, 44f));
        MenuUi.Label(panel, "Question", MenuText.Get("menu_exit_question", "Leave the battlefield for now?"), 26f, UiRect.Anchors.Centre, new Vector2(0f, 24f), new Vector2(500f, 60f),
            UiTheme.BoldFont, outline: 0.05f);
        var yes = MenuUi.Button(panel, "Yes", "button_red", MenuText.Get("menu_exit", "EXIT"), menu.Exit, UiRect.Anchors.Bottom, new Vector2(-120f, 34f), new Vector2(200f, 70f));
        var no = MenuUi.Button(panel, "No", "button_green", MenuText.Get("menu_stay", "STAY"), () => popup.Close(), UiRect.Anchors.Bottom, new Vector2(120f, 34f), new Vector2(200f, 70f));
        yes.Rect.Pivot = no.Rect.Pivot = new Vector2(0.5f, 0f);
        popup.DefaultFocus = no;
        // However it closes (No, Escape), the exit question is no longer shown.
        popup.Closed += () => { if (menu.panels.IsShown(MenuPanel.Exit)) menu.No(); };
        return popup;
    }
}
