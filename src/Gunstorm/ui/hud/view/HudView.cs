using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;
using Gunstorm.Engine.UI;

namespace Gunstorm;

/// <summary>
/// Draws the <see cref="UIController"/> on the UI toolkit: one canvas for the controls and counters over the
/// battle, one above it whose pop-up layer holds the panels (booster selection, pause, win, lose, save-me,
/// boss info). The view only reads the HUD's state each frame and forwards clicks to it; every rule lives
/// in the HUD and its panels.
/// </summary>
public sealed partial class HudView : GameBehaviour
{
    public const int HudOrder = 10, PanelOrder = 20;

    public UIController hud = null!;
    public UiCanvas controlsCanvas = null!, panelCanvas = null!;
    public UiPopupLayer popups = null!;
    public UiToaster toaster = null!;

    private readonly List<PanelView> _panels = new();
    private GameObject _ingame = null!;

    // After the HUD and the soldier have run their frame.
    public override int ExecutionOrder => 500;

    /// <summary>
    /// The whole HUD of a fight in one call: the controller and its panels, their view, and the soldier's
    /// HUD calls routed to it (everything else the soldier asks goes on to <paramref name="soldierScene"/>).
    /// </summary>
    public static UIController CreateHud(IHudGame? game = null, ISoldierScene? soldierScene = null)
    {
        var hud = UIController.Create();
        if (game != null) hud.game = game;
        SoldierScene.Current = new HudSoldierScene(hud, soldierScene);
        Build(hud);
        return hud;
    }

    /// <summary>The play scene's HUD as the stage flow talks to it, with its view.</summary>
    public static IStageHud CreateStageHud(Scene scene)
    {
        var stage = HudStage.Create(scene);
        Build(stage.UI);
        return stage;
    }

    public static HudView Build(UIController hud)
    {
        var view = new GameObject(nameof(HudView)).AddComponent<HudView>();
        view.hud = hud;
        view.controlsCanvas = Ui.Canvas("HUD Canvas", HudOrder);
        view.panelCanvas = Ui.Canvas("HUD Panels", PanelOrder);
        view.popups = Ui.PopupLayer(view.panelCanvas.Transform);
        view.toaster = UiToaster.Create(view.panelCanvas.Transform, HudUi.Sprite(HudArtPaths.CounterPlate));
        var events = view.controlsCanvas.Events;
        events.SoundPlayer ??= name => { if (name == UiSounds.Click) HudSounds.Click(); };
        view.BuildIngame();
        view._panels.Add(new BoosterPanelView(view));
        view._panels.Add(new PausePanelView(view));
        view._panels.Add(new WinPanelView(view));
        view._panels.Add(new LosePanelView(view));
        view._panels.Add(new SaveMePanelView(view));
        view._panels.Add(new BossInfoPanelView(view));
        view._panels.Add(new GunDropPanelView(view));
        return view;
    }

    private void BuildIngame()
    {
        var root = Ui.Box(controlsCanvas.Transform, "In-game");
        root.Stretch();
        _ingame = root.GameObject;
        BuildEffects(controlsCanvas.Transform);
        BuildCounters(root.Transform);
        BuildControls(root.Transform);
        BuildCombat(controlsCanvas.Transform);
    }

    protected override void LateUpdate()
    {
        if (hud == null || !hud.IsAlive) return;
        float dt = Time.UnscaledDeltaTime;
        HudUi.Show(_ingame, hud.panelIngameUI);
        SyncEffects(dt);
        if (hud.panelIngameUI)
        {
            SyncCounters(dt);
            SyncControls();
        }
        SyncCombat(dt);
        foreach (var panel in _panels) panel.Sync(dt);
    }

    /// <summary>A panel on the pop-up layer: opens and closes with its part of the HUD's state.</summary>
    public abstract class PanelView
    {
        protected readonly HudView view;
        protected readonly UiPopup popup;
        protected readonly Transform body;
        protected float shownFor;

        protected PanelView(HudView view, string name, Vector2 size, string header, string headerColour)
        {
            this.view = view;
            popup = view.popups.Create(name, size + new Vector2(0f, 40f));
            popup.ClosableByBack = false;
            var panel = popup.Panel!;
            var back = HudUi.Image(panel.Transform, "Back", HudArtPaths.Panel, UiRect.Anchors.Bottom, Vector2.Zero, size);
            body = back.Transform;
            if (header.Length > 0)
            {
                var ribbon = HudUi.Decor(panel.Transform, "Header", HudArtPaths.Dir + "panel_header_" + headerColour, UiRect.Anchors.Top, new Vector2(0f, 6f), new Vector2(MathF.Min(size.X - 80f, 460f), 84f));
                HudUi.Text(ribbon.Transform, "Title", header, 38f, UiRect.Anchors.Centre, new Vector2(0f, 8f), new Vector2(420f, 50f)).UpperCase = true;
            }
        }

        protected UIController Hud => view.hud;

        protected abstract bool IsShown { get; }

        public void Sync(float dt)
        {
            bool shown = IsShown;
            if (shown != popup.IsOpen)
            {
                if (shown)
                {
                    shownFor = 0f;
                    OnOpen();
                    popup.Show();
                }
                else popup.Close();
            }
            if (!shown) return;
            shownFor += dt;
            // Panels arrive with a short pop.
            float s = HudUi.Pop(shownFor, 0.22f, 0.85f);
            popup.Panel!.Transform.LocalScale = new Vector3(s, s, 1f);
            Refresh(dt);
        }

        protected virtual void OnOpen() { }

        protected abstract void Refresh(float dt);
    }
}
