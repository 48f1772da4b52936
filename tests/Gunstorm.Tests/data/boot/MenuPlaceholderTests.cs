using System.Numerics;
using Gunstorm.Engine;

namespace Gunstorm.Tests.Data.Boot;

/// <summary>The menu stand-in's one button, pressed with the mouse through the letterboxed view, Enter or the pad.</summary>
[Collection(nameof(GameData))]
public sealed class MenuPlaceholderTests
{
    private static (BootScope Boot, ScriptedInputDevice Input, int Frame) AtMenu(Vector2 window)
    {
        var boot = new BootScope();
        var ctx = boot.Host.Context;
        // The game's menu is the real one now; the stand-in is still reachable under the menu's name here.
        ctx.Scenes.Register(StaticValue.SCENE_MENU, MenuPlaceholder.Build);
        ctx.Scenes.LoadSceneNow(GameEntry.FirstScene);
        Assert.True(BootDriver.RunUntil(boot.Host, StaticValue.SCENE_MENU, 60 * 30));
        var input = new ScriptedInputDevice();
        Input.Manager.AddDevice(input);
        Input.Manager.Canvas.WindowSize = window;
        return (boot, input, ctx.Time.FrameCount);
    }

    private static bool LeftForTheShowcase(BootScope boot)
    {
        boot.Host.StepSeconds(Loading.MinimumSeconds + 0.5f);
        return boot.Host.Context.Scenes.ActiveScene.Name == GameEntry.ShowcaseScene;
    }

    [Theory]
    [InlineData(1920, 1080, 960, 607, true)]    // the button's centre
    [InlineData(1920, 1080, 1300, 607, true)]   // near its right end
    [InlineData(1920, 1080, 960, 300, false)]   // the title card above it
    [InlineData(1920, 1080, 1500, 607, false)]  // beside it
    [InlineData(2240, 1080, 1120, 607, true)]   // bars left and right: the view starts 160 pixels in
    [InlineData(1920, 1280, 960, 707, true)]    // bars above and below
    [InlineData(1920, 1280, 960, 607, false)]   // where the button would be without the bars
    public void A_click_on_the_button_opens_the_showcase(int width, int height, int x, int y, bool opens)
    {
        var (boot, input, frame) = AtMenu(new Vector2(width, height));
        using var _ = boot;
        input.PointerAt(new Vector2(x, y), frame + 1).PointerDown(PointerButton.Left, frame + 2).PointerUp(PointerButton.Left, frame + 4);

        Assert.Equal(opens, LeftForTheShowcase(boot));
    }

    [Fact]
    public void Pressing_on_the_button_and_releasing_elsewhere_does_nothing()
    {
        var (boot, input, frame) = AtMenu(new Vector2(1920, 1080));
        using var _ = boot;
        input.PointerAt(new Vector2(960, 607), frame + 1).PointerDown(PointerButton.Left, frame + 2)
            .PointerAt(new Vector2(960, 200), frame + 3).PointerUp(PointerButton.Left, frame + 4);

        Assert.False(LeftForTheShowcase(boot));
    }

    [Theory]
    [InlineData("enter")]
    [InlineData("pad")]
    public void Enter_or_the_pads_A_open_the_showcase(string how)
    {
        var (boot, input, frame) = AtMenu(new Vector2(1920, 1080));
        using var _ = boot;
        if (how == "enter") input.TapKey(Key.Enter, frame + 1);
        else input.PadDown(GamepadButton.A, frame + 1).PadUp(GamepadButton.A, frame + 3);

        Assert.True(LeftForTheShowcase(boot));
    }
}
