/*
 * Checks how InputSystem turns keyboard, pad, on-screen stick and pointer input into axes and
 * canvas values. Scripted devices hold events tagged with a frame number, and stepping the
 * headless host plays them back, so the values must be read after the frame they belong to. The
 * axis table has the sources compete, while the other tests follow one device through press, drag
 * and release.
 */
using System.Numerics;

namespace Gunstorm.Engine.Tests.Input;

public class AxisTests
{
    /// <summary>
    /// The partial values show the rescaling (value - dead) / (1 - dead). A pad at 0.6 reads 0.5,
    /// which fits a dead zone of 0.2: 0.4 / 0.8. A drag to x 250 is 50 of 100 units, so with the
    /// on-screen dead zone of 0.15 it reads 0.35 / 0.85. Canvas y grows downwards, so a drag to a
    /// smaller y is a positive vertical.
    /// </summary>
    public static TheoryData<string, Key[], Vector2, Vector2?, float, float> Cases => new()
    {
        // name, keys held, pad stick, pointer drag on the on-screen stick (centre 200,800, radius 100), horizontal, vertical
        { "keyboard right", new[] { Key.D }, Vector2.Zero, null, 1f, 0f },
        { "arrows", new[] { Key.Left, Key.Up }, Vector2.Zero, null, -1f, 1f },
        { "opposite keys cancel", new[] { Key.A, Key.D }, Vector2.Zero, null, 0f, 0f },
        { "stick is rescaled past its dead zone", Array.Empty<Key>(), new Vector2(0.6f, 0f), null, 0.5f, 0f },
        { "stick fully down", Array.Empty<Key>(), new Vector2(0f, -1f), null, 0f, -1f },
        { "stick inside its dead zone", Array.Empty<Key>(), new Vector2(0.1f, 0.1f), null, 0f, 0f },
        { "full key beats half stick", new[] { Key.A }, new Vector2(0.6f, 0f), null, -1f, 0f },
        { "on-screen stick half way right", Array.Empty<Key>(), Vector2.Zero, new Vector2(250f, 800f), 0.35f / 0.85f, 0f },
        { "on-screen stick past its rim, upward", Array.Empty<Key>(), Vector2.Zero, new Vector2(200f, 500f), 0f, 1f },
        { "on-screen stick in its dead zone", Array.Empty<Key>(), Vector2.Zero, new Vector2(210f, 800f), 0f, 0f },
        { "key down beats weaker on-screen up", new[] { Key.S }, Vector2.Zero, new Vector2(200f, 750f), 0f, -1f },
        { "stick beats weaker on-screen stick", Array.Empty<Key>(), new Vector2(-1f, 0f), new Vector2(250f, 800f), -1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_strongest_source_wins_per_axis(string name, Key[] keys, Vector2 stick, Vector2? drag, float horizontal, float vertical)
    {
        // The name just labels the case in the test output; the discard keeps the parameter used.
        _ = name;
        using var host = new HeadlessHost();
        var input = host.Context.GetSystem<InputSystem>();
        input.Joystick.Enabled = true;
        input.Joystick.Centre = new Vector2(200f, 800f);
        input.Joystick.Radius = 100f;
        input.Joystick.DeadZone = 0.15f;
        var keyboard = new ScriptedInputDevice();
        foreach (var k in keys) keyboard.KeyDown(k, 1);
        var pad = new ScriptedInputDevice().SetStick(stick, 1);
        var touch = new ScriptedInputDevice();
        // The stick has to be grabbed at its centre in frame 1 before the move in frame 2 can drag
        // it.
        if (drag is { } d)
            touch.PointerAt(new Vector2(200f, 800f), 1).PointerDown(PointerButton.Left, 1).PointerAt(d, 2);
        input.AddDevice(keyboard);
        input.AddDevice(pad);
        input.AddDevice(touch);
        host.Step(3);
        Assert.Equal(horizontal, input.GetAxis("Horizontal"), 4);
        Assert.Equal(vertical, input.GetAxis("Vertical"), 4);
    }

    [Fact]
    public void Axes_return_to_zero_on_release_and_the_d_pad_counts_fully()
    {
        using var host = new HeadlessHost();
        var input = host.Context.GetSystem<InputSystem>();
        input.Joystick.Enabled = true;
        input.Joystick.Centre = new Vector2(200f, 800f);
        // The pad is let go in frame 3, before the pointer takes over in frame 4, so each reading
        // has a single source.
        var dev = new ScriptedInputDevice()
            .HoldPad(GamepadButton.DPadLeft, 1, 3)
            .PointerAt(new Vector2(200f, 800f), 4).PointerDown(PointerButton.Left, 4).PointerAt(new Vector2(400f, 800f), 5)
            .PointerUp(PointerButton.Left, 6)
            .PointerDown(PointerButton.Left, 7);                 // a press far from the stick does not grab it
        input.AddDevice(dev);
        host.Step(2);
        Assert.Equal(-1f, input.GetAxis("Horizontal"));
        host.Step(1);
        Assert.Equal(0f, input.GetAxis("Horizontal"));
        host.Step(2);
        Assert.Equal(1f, input.GetAxis("Horizontal"));
        // The pointer is 200 units from the centre, yet the knob stops at 100, the rim.
        Assert.Equal(new Vector2(100f, 0f), input.Joystick.Knob);
        host.Step(1);
        Assert.Equal(0f, input.GetAxis("Horizontal"));
        Assert.False(input.Joystick.IsHeld);
        // Six frames have run, so an event for frame 7 can still be added to the device.
        dev.PointerAt(new Vector2(1500f, 300f), 7);
        host.Step(1);
        Assert.False(input.Joystick.IsHeld);
    }

    [Fact]
    public void Pointer_maps_to_the_reference_canvas_and_wheel_counts_per_frame()
    {
        using var host = new HeadlessHost();
        var input = host.Context.GetSystem<InputSystem>();
        var dev = new ScriptedInputDevice().PointerAt(new Vector2(480f, 270f), 1).PointerDown(PointerButton.Left, 1)
            .Scroll(1f, 1).Scroll(2f, 1).PointerUp(PointerButton.Left, 2);
        input.AddDevice(dev);
        // A 960 by 540 window is half the reference canvas, so the pointer at (480, 270) doubles
        // to (960, 540).
        input.Canvas.WindowSize = new Vector2(960f, 540f);
        host.Step();
        Assert.Equal(new Vector2(960f, 540f), input.PointerCanvasPosition);
        Assert.True(input.GetPointerButtonDown(PointerButton.Left));
        Assert.True(input.AnyKeyDown);
        // Both scrolls fall in frame 1 and add up, 1 + 2; the next frame starts again from zero.
        Assert.Equal(3f, input.ScrollDelta);
        host.Step();
        Assert.True(input.GetPointerButtonUp(PointerButton.Left));
        Assert.Equal(0f, input.ScrollDelta);
    }
}
