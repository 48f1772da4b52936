/*
 * Loads the UI demo scene on a headless host and walks through it as a player would. It first
 * collects the element types found under the canvases, then clicks the focused button with a
 * scripted mouse, waits for the popup and closes it with Escape. The steps build on each other, as
 * the popup opens by elapsed time and input is scheduled by frame number.
 */
using System.Numerics;
using Gunstorm.Engine.UI;

namespace Gunstorm.Engine.Tests.UI;

public class UiDemoSceneTests
{
    [Fact]
    public void The_demo_scene_shows_every_piece_and_answers_the_mouse_and_the_keys()
    {
        using var host = new HeadlessHost();
        var ctx = host.Context;
        var input = ctx.GetSystem<InputSystem>();
        var device = new ScriptedInputDevice();
        input.AddDevice(device);
        input.Canvas.WindowSize = new Vector2(1280, 720);
        Gunstorm.GameEntry.RegisterScenes(ctx);
        ctx.Scenes.LoadSceneNow(Gunstorm.UiDemoScene.Name);
        host.Step(2);

        // Holds exact runtime types, so a subclass doesn't count for its base. Inactive objects
        // are included because closed or hidden pieces must be found too.
        var kinds = new HashSet<Type>();
        foreach (var canvas in ctx.GetSystem<UiEventSystem>().Canvases)
            foreach (var e in canvas.GetComponentsInChildren<UiElement>(includeInactive: true)) kinds.Add(e.GetType());
        foreach (var t in new[] { typeof(UiImage), typeof(UiLabel), typeof(UiButton), typeof(UiSlider), typeof(UiToggle), typeof(UiTabs),
                     typeof(UiScrollList), typeof(UiPopupLayer), typeof(UiPopup), typeof(UiToaster), typeof(UiMask), typeof(UiStack), typeof(UiRendererSlot) })
            Assert.Contains(t, kinds);

        var events = ctx.GetSystem<UiEventSystem>();
        var play = Assert.IsType<UiButton>(events.Focused);
        Assert.True(events.FocusVisible);
        var clicks = Find<UiLabel>(ctx, "Clicks");
        // Input is scheduled relative to the current frame: move, press and release take one frame
        // each, and the 5 steps below cover all three.
        int frame = ctx.Time.FrameCount;
        device.PointerAt(UiFixture.Window(UiFixture.Centre(play.Rect)), frame + 1)
            .PointerDown(PointerButton.Left, frame + 2).PointerUp(PointerButton.Left, frame + 3);
        host.Step(5);
        Assert.Equal("Clicks: 1", clicks.Text);

        host.StepSeconds(Gunstorm.UiDemo.PopupAfterSeconds);
        var popup = Find<UiPopup>(ctx, "Question");
        Assert.True(popup.IsOpen);
        // Read again, because waiting for the popup has moved the frame count on.
        frame = ctx.Time.FrameCount;
        device.TapKey(Key.Escape, frame + 1);
        host.Step(3);
        Assert.False(popup.IsOpen);
    }

    /// <summary>
    /// Returns the first match by object name, active or not, and throws when there is none, so a
    /// renamed object fails with its name in the message.
    /// </summary>
    private static T Find<T>(EngineContext ctx, string name) where T : Component
    {
        foreach (var canvas in ctx.GetSystem<UiEventSystem>().Canvases)
            foreach (var c in canvas.GetComponentsInChildren<T>(includeInactive: true))
                if (c.GameObject.Name == name) return c;
        throw new InvalidOperationException("no " + name);
    }
}
