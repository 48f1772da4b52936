/*
 * Checks that setting Captured hides input from game code while Raw goes on reporting it, and that
 * ending a capture leaves no false press behind. Events are scripted by frame number, and Captured
 * is set before the step it should affect. One test tries a single kind of read per case, and the
 * other turns the state of Space into one letter per frame and compares the whole timeline.
 */
using System.Numerics;
using System.Text;

namespace Gunstorm.Engine.Tests.Input;

public class InputCaptureTests
{
    // Every way game code can read input, by name.
    public static TheoryData<string> GameReads => new()
    {
        "GetKey", "GetKeyDown", "GetButton", "GetButtonDown", "GetAxis", "AnyKeyDown", "InputString", "Pointer", "Scroll",
    };

    /// <summary>
    /// Reduces each kind of read to a yes or no, so one test body serves them all. A name without a
    /// branch throws, so a new entry in GameReads can't pass unnoticed.
    /// </summary>
    private static bool Reads(InputSystem input, string read) => read switch
    {
        "GetKey" => input.GetKey(Key.Space),
        "GetKeyDown" => input.GetKeyDown(Key.Space),
        "GetButton" => input.GetButton("Jump"),
        "GetButtonDown" => input.GetButtonDown("Jump"),
        "GetAxis" => input.GetAxis("Horizontal") != 0f,
        "AnyKeyDown" => input.AnyKeyDown,
        "InputString" => input.InputString.Length > 0,
        "Pointer" => input.GetPointerButtonDown(PointerButton.Left),
        "Scroll" => input.ScrollDelta != 0f,
        _ => throw new ArgumentOutOfRangeException(nameof(read)),
    };

    [Theory]
    [MemberData(nameof(GameReads))]
    public void A_captured_input_system_shows_game_code_nothing_while_the_raw_view_still_sees_it(string read)
    {
        using var host = new HeadlessHost();
        var input = host.Context.GetSystem<InputSystem>();
        // Events go by their frame number and not by their place in the chain. The releases in
        // frame 2 make frame 3 a fresh press; without them GetKeyDown would be false there even
        // with no capture.
        input.AddDevice(new ScriptedInputDevice()
            .KeyDown(Key.Space, 1).KeyDown(Key.D, 1).Type("hi", 1).PointerDown(PointerButton.Left, 1).Scroll(1f, 1)
            .KeyDown(Key.Space, 3).KeyDown(Key.D, 3).Type("hi", 3).PointerDown(PointerButton.Left, 3).Scroll(1f, 3)
            .KeyUp(Key.Space, 2).KeyUp(Key.D, 2).PointerUp(PointerButton.Left, 2));

        host.Step();
        Assert.True(Reads(input, read));         // the script does press it

        host.Step();
        input.Captured = true;
        host.Step();
        Assert.False(Reads(input, read));
        // The raw checks run in every case, which proves that the input did arrive in the captured
        // frame.
        Assert.True(input.Raw.GetKeyDown(Key.Space));
        Assert.Equal("hi", input.Raw.InputString);
    }

    /// <summary>One letter per frame for Space as game code sees it: D down, H held, U up, . nothing.</summary>
    [Theory]
    [InlineData("2:+Space 6:-Space", "3-4", ".D..HU..")]   // held through the capture: no second press afterwards
    [InlineData("3:+Space 7:-Space", "3-4", "....HHU.")]   // pressed while captured: held after, but never a press
    [InlineData("2:+Space 3:-Space", "3-3", ".D......")]   // released while captured: the release is swallowed too
    [InlineData("6:+Space 7:-Space", "3-4", ".....DU.")]   // after the capture everything reads as usual
    public void Ending_a_capture_never_shows_a_stale_press(string script, string captured, string expected)
    {
        using var host = new HeadlessHost();
        var input = host.Context.GetSystem<InputSystem>();
        var device = new ScriptedInputDevice();
        foreach (var step in script.Split(' '))
        {
            var parts = step.Split(':');
            int frame = int.Parse(parts[0]);
            if (parts[1][0] == '+') device.KeyDown(Key.Space, frame);
            else device.KeyUp(Key.Space, frame);
        }
        input.AddDevice(device);
        // Both ends count: "3-4" captures frames 3 and 4.
        var range = captured.Split('-');
        int from = int.Parse(range[0]), to = int.Parse(range[1]);

        var seen = new StringBuilder();
        for (int frame = 1; frame <= expected.Length; frame++)
        {
            input.Captured = frame >= from && frame <= to;
            host.Step();
            // A key that has just gone down also reads as held, so the down test must come before
            // the held one. For the first case the frames give D at 2, dots at 3 and 4, H at 5 and
            // U at 6.
            seen.Append(input.GetKeyDown(Key.Space) ? 'D' : input.GetKeyUp(Key.Space) ? 'U' : input.GetKey(Key.Space) ? 'H' : '.');
        }

        Assert.Equal(expected, seen.ToString());
    }
}
