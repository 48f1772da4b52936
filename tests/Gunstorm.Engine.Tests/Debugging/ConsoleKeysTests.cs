using System.Text;
using Gunstorm.Engine.Debugging;

namespace Gunstorm.Engine.Tests.Debugging;

/// <summary>What game code reads each frame, to prove the console keeps its keys to itself.</summary>
public sealed class GameInputReader : GameBehaviour
{
    public readonly List<string> Seen = new();

    protected internal override void Update()
    {
        var input = Gunstorm.Engine.Input.Manager;
        int frame = Time.FrameCount;
        if (input.GetKeyDown(Key.Escape)) Seen.Add($"{frame}:Escape");
        if (input.GetButtonDown("Console")) Seen.Add($"{frame}:Console");
        if (input.GetButtonDown("Jump")) Seen.Add($"{frame}:Jump");
        if (input.InputString.Length > 0) Seen.Add($"{frame}:'{input.InputString}'");
    }
}

[Collection(nameof(DebugFlagsCollection))]
public class ConsoleKeysTests : DebugFlagsTest
{
    private sealed class Rig : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public readonly DebugKit Kit;
        public readonly ScriptedInputDevice Device = new();
        public readonly GameInputReader Game;

        public Rig()
        {
            Kit = DebugKit.Install(Host.Context, typeof(ConsoleKeysTests).Assembly);
            Host.Context.GetSystem<InputSystem>().AddDevice(Device);
            Game = new GameObject("game").AddComponent<GameInputReader>();
        }

        public ConsoleView Console => Kit.Console;

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Backquote_opens_the_console_enter_runs_the_line_and_escape_closes_it_while_the_game_sees_none_of_it()
    {
        DebugFlags.ConsoleEnabled = true;
        using var rig = new Rig();
        rig.Device.TapKey(Key.Backquote, 2).Type("`", 2)
            .Type("add 2 3", 3).TapKey(Key.Space, 3)
            .TapKey(Key.Enter, 4)
            .TapKey(Key.Escape, 5)
            .TapKey(Key.Space, 7);

        rig.Host.Step(2);
        Assert.True(rig.Console.IsOpen);
        rig.Host.Step(2);
        Assert.Equal(new ConsoleRow("5", ConsoleLineKind.Normal), rig.Console.Output.Rows[^1]);
        Assert.Equal(new ConsoleRow("> add 2 3", ConsoleLineKind.Echo), rig.Console.Output.Rows[^2]);
        Assert.Equal("", rig.Console.Input.Text);
        rig.Host.Step(3);

        Assert.False(rig.Console.IsOpen);
        Assert.Equal(new[] { "7:Jump" }, rig.Game.Seen);   // the Escape that closed the console did not reach the game
    }

    [Fact]
    public void Without_the_console_enabled_the_key_does_nothing_and_the_game_keeps_its_input()
    {
        using var rig = new Rig();
        rig.Device.TapKey(Key.Backquote, 2).Type("`", 2).TapKey(Key.F3, 3);

        rig.Host.Step(4);

        Assert.False(rig.Console.IsOpen);
        Assert.False(DebugFlags.ShowFps);
        Assert.Equal(new[] { "2:Console", "2:'`'" }, rig.Game.Seen);
    }

    /// <summary>
    /// Tokens, two frames apart (a tap is held for one frame and let go on the next): a capital letter is a key (L left, R right, B backspace, D delete, H home, E end,
    /// U up, N down, T tab, X enter), anything else is typed text with _ for a space. The result marks the caret with |.
    /// </summary>
    [Theory]
    [InlineData("abc", "abc|")]
    [InlineData("abc L L x", "ax|bc")]
    [InlineData("abc H B", "|abc")]
    [InlineData("abc H D", "|bc")]
    [InlineData("abc L B", "a|c")]
    [InlineData("ab H E R x", "abx|")]
    [InlineData("x`y", "xy|")]                                     // the console key's character never goes in
    [InlineData("add_1_1 X U", "add 1 1|")]
    [InlineData("add_1_1 X half_2 X dra U U U N", "half 2|")]
    [InlineData("add_1_1 X half_2 X dra U U N N N", "dra|")]       // past the newest line, the unfinished one comes back
    [InlineData("ad T", "add |")]
    [InlineData("tim T", "timescale |")]
    public void Editing_keys_history_and_completion_shape_the_input_line(string tokens, string expected)
    {
        DebugFlags.ConsoleEnabled = true;
        using var rig = new Rig();
        rig.Device.TapKey(Key.Backquote, 1);
        int frame = 2;
        foreach (var token in tokens.Split(' '))
        {
            if (token.Length == 1 && char.IsUpper(token[0])) rig.Device.TapKey(KeyOf(token[0]), frame);
            else rig.Device.Type(token.Replace('_', ' '), frame);
            frame += 2;
        }

        rig.Host.Step(frame);

        var line = rig.Console.Input;
        Assert.Equal(expected, line.Text.Insert(line.Caret, "|"));
    }

    [Theory]
    [InlineData(1, "abcdefghi")]     // a tap removes one character
    [InlineData(20, "abcdefghi")]    // a third of a second: not yet repeating
    [InlineData(60, "")]             // a second: repeats until the line is empty
    public void Holding_backspace_repeats_after_a_delay(int framesHeld, string expected)
    {
        DebugFlags.ConsoleEnabled = true;
        using var rig = new Rig();
        rig.Device.TapKey(Key.Backquote, 1).Type("abcdefghij", 2).HoldKey(Key.Backspace, 3, 3 + framesHeld);

        rig.Host.Step(5 + framesHeld);

        Assert.Equal(expected, rig.Console.Input.Text);
    }

    [Fact]
    public void F3_toggles_the_timing_overlay_and_starts_the_timings()
    {
        DebugFlags.ConsoleEnabled = true;
        using var rig = new Rig();
        rig.Device.TapKey(Key.F3, 2).TapKey(Key.F3, 4);

        rig.Host.Step(3);
        Assert.True(DebugFlags.ShowFps);
        Assert.NotNull(rig.Host.Context.Timings);
        rig.Host.Step(2);
        Assert.False(DebugFlags.ShowFps);
    }

    private static Key KeyOf(char letter) => letter switch
    {
        'L' => Key.Left, 'R' => Key.Right, 'B' => Key.Backspace, 'D' => Key.Delete, 'H' => Key.Home, 'E' => Key.End,
        'U' => Key.Up, 'N' => Key.Down, 'T' => Key.Tab, 'X' => Key.Enter,
        _ => throw new ArgumentOutOfRangeException(nameof(letter)),
    };
}
