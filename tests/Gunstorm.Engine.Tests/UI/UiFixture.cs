using System.Numerics;
using Gunstorm.Engine.Rendering;
using Gunstorm.Engine.UI;

namespace Gunstorm.Engine.Tests.UI;

/// <summary>
/// A headless engine with one canvas on a 1280×720 window (so window pixels are screen-pass units with y
/// flipped) and a scripted mouse, keyboard and pad. Points given to the helpers are screen-pass units, y up.
/// </summary>
public sealed class UiFixture : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly ScriptedInputDevice Device = new();
    public readonly UiCanvas Canvas;
    public readonly List<string> Sounds = new();

    public UiFixture()
    {
        var input = Host.Context.GetSystem<InputSystem>();
        input.AddDevice(Device);
        input.Canvas.WindowSize = new Vector2(1280f, 720f);
        Events.SoundPlayer = Sounds.Add;
        Canvas = Ui.Canvas("Canvas");
        Host.Step();
    }

    public EngineContext Context => Host.Context;
    public UiEventSystem Events => Host.Context.GetSystem<UiEventSystem>();
    public Transform Root => Canvas.Transform;
    private int Next => Host.Context.Time.FrameCount + 1;

    public static Vector2 Window(Vector2 screen) => new(screen.X, 720f - screen.Y);

    public void MoveTo(Vector2 screen)
    {
        Device.PointerAt(Window(screen), Next);
        Host.Step();
    }

    public void Press(Vector2 screen)
    {
        Device.PointerAt(Window(screen), Next).PointerDown(PointerButton.Left, Next);
        Host.Step();
    }

    public void Release(Vector2 screen)
    {
        Device.PointerAt(Window(screen), Next).PointerUp(PointerButton.Left, Next);
        Host.Step();
    }

    public void Click(Vector2 screen)
    {
        Press(screen);
        Release(screen);
    }

    public void Tap(Key key)
    {
        Device.KeyDown(key, Next);
        Host.Step();
        Device.KeyUp(key, Next);
        Host.Step();
    }

    public void TapPad(GamepadButton b)
    {
        Device.PadDown(b, Next);
        Host.Step();
        Device.PadUp(b, Next);
        Host.Step();
    }

    /// <summary>Draws the screen pass into a fresh recording.</summary>
    public RecordingDrawList Draw()
    {
        var list = new RecordingDrawList();
        Host.Context.GetSystem<RenderSystem>().Draw(list, screenSpace: true);
        return list;
    }

    /// <summary>A flat button (no kit pictures) placed by its centre in layout units.</summary>
    public UiButton Button(string name, Vector2 centre, Vector2? size = null, Transform? parent = null)
    {
        var b = Ui.Button(parent ?? Root, name, name, null, size ?? new Vector2(100f, 50f));
        b.Rect.Place(UiRect.Anchors.BottomLeft, centre, size ?? new Vector2(100f, 50f), new Vector2(0.5f, 0.5f));
        return b;
    }

    public static Vector2 Centre(UiRect r) => new(r.CanvasRect.X + r.CanvasRect.Width / 2f, r.CanvasRect.Y + r.CanvasRect.Height / 2f);

    public void Dispose() => Host.Dispose();
}
