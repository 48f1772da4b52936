using System.Text;

namespace Gunstorm.Engine.Tests.Input;

public class InputEdgeTests
{
    /// <summary>
    /// Runs a script of raw key events (frame:+Key for down, frame:-Key for up, frame:! to release everything)
    /// and returns one letter per frame as game code sees the key and the named button bound to it:
    /// D = went down, H = held, U = went up, . = nothing.
    /// </summary>
    private static (string Key, string Named) Timeline(string script, int frames, Key key, string name)
    {
        using var host = new HeadlessHost();
        var input = host.Context.GetSystem<InputSystem>();
        var dev = new ScriptedInputDevice();
        foreach (var step in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = step.Split(':');
            int frame = int.Parse(parts[0]);
            if (parts[1] == "!") dev.ReleaseAll(frame);
            else if (parts[1][0] == '+') dev.KeyDown(Enum.Parse<Key>(parts[1][1..]), frame);
            else dev.KeyUp(Enum.Parse<Key>(parts[1][1..]), frame);
        }
        input.AddDevice(dev);
        var k = new StringBuilder();
        var n = new StringBuilder();
        for (int f = 1; f <= frames; f++)
        {
            host.Step();
            k.Append(Letter(input.GetKeyDown(key), input.GetKey(key), input.GetKeyUp(key)));
            n.Append(Letter(input.GetButtonDown(name), input.GetButton(name), input.GetButtonUp(name)));
        }
        return (k.ToString(), n.ToString());

        static char Letter(bool down, bool held, bool up)
        {
            Assert.False(down && !held, "a key that went down must read as held");
            return down ? 'D' : up ? 'U' : held ? 'H' : '.';
        }
    }

    [Theory]
    [InlineData("2:+Space 5:-Space", ".DHHU..")]                       // plain press
    [InlineData("2:+Space 3:+Space 4:+Space 5:-Space", ".DHHU..")]     // auto-repeat downs are not new presses
    [InlineData("3:+Space 3:-Space", "..DU...")]                       // shorter than a frame: latched, not lost
    [InlineData("2:+Space 2:-Space 2:+Space 2:-Space", ".DUDU..")]     // two quick presses in one frame: both kept
    [InlineData("2:+Space 2:+Space 2:-Space", ".DU....")]              // repeat inside the same frame
    [InlineData("2:-Space 4:-Space", ".......")]                       // stray releases do nothing
    [InlineData("2:+Space 4:!", ".DHU...")]                            // focus lost while held releases it
    [InlineData("2:+Space 4:-Space 4:+Space 6:-Space", ".DHUDU.")]     // release and press again in one frame: both kept
    public void One_physical_press_gives_one_down_and_one_up(string script, string expected)
    {
        var (key, named) = Timeline(script, 7, Key.Space, "Jump");
        Assert.Equal(expected, key);
        Assert.Equal(expected, named);
    }

    [Fact]
    public void Overlapping_bindings_and_on_screen_button_make_one_press_of_the_named_button()
    {
        using var host = new HeadlessHost();
        var input = host.Context.GetSystem<InputSystem>();
        var dev = new ScriptedInputDevice().HoldKey(Key.J, 2, 6).HoldKey(Key.LeftControl, 4, 8);
        input.AddDevice(dev);
        input.AddDevice(new ScriptedInputDevice().HoldPad(GamepadButton.RightTrigger, 5, 7));
        var seen = new StringBuilder();
        for (int f = 1; f <= 12; f++)
        {
            host.Step();
            // The HUD button is pressed during frame 7 and released during frame 9: it reads from the next frame.
            if (f == 7) input.SetVirtualButton("Fire", true);
            if (f == 9) input.SetVirtualButton("Fire", false);
            seen.Append(input.GetButtonDown("Fire") ? 'D' : input.GetButtonUp("Fire") ? 'U' : input.GetButton("Fire") ? 'H' : '.');
        }
        Assert.Equal(".DHHHHHHHU..", seen.ToString());
    }

    [Fact]
    public void A_virtual_tap_within_one_frame_is_latched_and_remapping_moves_a_button()
    {
        using var host = new HeadlessHost();
        var input = host.Context.GetSystem<InputSystem>();
        var dev = new ScriptedInputDevice().TapKey(Key.Space, 3).TapKey(Key.K, 5);
        input.AddDevice(dev);
        host.Step();
        input.SetVirtualButton("Skill", true);
        input.SetVirtualButton("Skill", false);
        host.Step();
        Assert.True(input.GetButtonDown("Skill"));
        input.Bindings.Rebind("Jump", new[] { Key.K });
        host.Step();
        Assert.True(input.GetButtonUp("Skill"));
        Assert.False(input.GetButtonDown("Jump"));      // Space no longer jumps
        Assert.True(input.GetKeyDown(Key.Space));
        host.Step(2);
        Assert.True(input.GetButtonDown("Jump"));       // K does
    }

    [Fact]
    public void An_unknown_button_name_logs_one_error_and_reads_released()
    {
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            using var host = new HeadlessHost();
            var input = host.Context.GetSystem<InputSystem>();
            host.Step();
            Assert.False(input.GetButtonDown("Jmup"));
            Assert.False(input.GetButton("Jmup"));
            Assert.Equal(1, sink.Count(LogLevel.Error, "Input button 'Jmup' is not set up."));
        }
        finally { Log.RemoveSink(sink); }
    }
}
