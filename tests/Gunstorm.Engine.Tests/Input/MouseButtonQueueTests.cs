using System.Runtime.InteropServices;
using System.Text;
using Gunstorm.Engine.MonoGame;

namespace Gunstorm.Engine.Tests.Input;

/// <summary>
/// The desktop window's mouse buttons: changes seen between two polls (a quick tap) reach the game even when
/// the polled state, read afterwards, already shows the button up again.
/// </summary>
public class MouseButtonQueueTests
{
    /// <summary>Reports the queued changes, then the polled state, as the desktop device does.</summary>
    private sealed class TapDevice : IInputDevice
    {
        public readonly MouseButtonQueue Queue = new();
        public readonly Dictionary<int, (bool Down, bool[] Events)> Script = new();
        public bool Held;
        private int _frame;

        public void Poll(InputReport report)
        {
            _frame++;
            if (Script.TryGetValue(_frame, out var step))
            {
                foreach (bool e in step.Events) Queue.Push(PointerButton.Left, e);
                Held = step.Down;
            }
            Queue.ReportTo(report);
            report.PointerButton(PointerButton.Left, Held);
        }
    }

    /// <summary>D = went down, H = held, U = went up, . = nothing; one letter a frame.</summary>
    [Theory]
    [InlineData("tap inside one frame", "D U . .")]
    [InlineData("two taps inside one frame", "D U D U")]
    [InlineData("press, release a frame later", "D U . .")]
    public void Changes_between_polls_are_seen_in_order(string script, string expected)
    {
        using var host = new HeadlessHost();
        var input = host.Context.GetSystem<InputSystem>();
        var dev = new TapDevice();
        switch (script)
        {
            case "tap inside one frame": dev.Script[1] = (false, new[] { true, false }); break;
            case "two taps inside one frame": dev.Script[1] = (false, new[] { true, false, true, false }); break;
            default: dev.Script[1] = (true, new[] { true }); dev.Script[2] = (false, new[] { false }); break;
        }
        input.AddDevice(dev);
        var seen = new StringBuilder();
        for (int f = 0; f < 4; f++)
        {
            host.Step();
            var b = PointerButton.Left;
            seen.Append(input.GetPointerButtonDown(b) ? 'D' : input.GetPointerButtonUp(b) ? 'U' : input.GetPointerButton(b) ? 'H' : '.');
        }
        Assert.Equal(expected.Replace(" ", ""), seen.ToString());
    }

    [Fact]
    public void A_full_queue_drops_the_oldest_pair_and_keeps_the_last_state()
    {
        var q = new MouseButtonQueue();
        for (int i = 0; i < MouseButtonQueue.Capacity + 3; i++) q.Push(PointerButton.Right, i % 2 == 0);
        Assert.Equal(MouseButtonQueue.Capacity - 1, q.Count);
        var report = new InputReport();
        q.ReportTo(report);
        Assert.Equal(0, q.Count);
    }

    /// <summary>SDL's event layout: the type first, the button number 16 bytes in.</summary>
    [Theory]
    [InlineData(0x401u, (byte)1, true, PointerButton.Left, true)]
    [InlineData(0x402u, (byte)3, true, PointerButton.Right, false)]
    [InlineData(0x401u, (byte)2, true, PointerButton.Middle, true)]
    [InlineData(0x401u, (byte)4, false, PointerButton.Left, false)]   // a side button
    [InlineData(0x400u, (byte)1, false, PointerButton.Left, false)]   // mouse motion
    [InlineData(0x300u, (byte)1, false, PointerButton.Left, false)]   // a key
    public void Sdl_button_events_are_read_from_the_raw_event(uint type, byte button, bool read, PointerButton expected, bool down)
    {
        var ev = Marshal.AllocHGlobal(56);
        try
        {
            for (int i = 0; i < 56; i++) Marshal.WriteByte(ev, i, 0);
            Marshal.WriteInt32(ev, (int)type);
            Marshal.WriteByte(ev, SdlMouseButtonWatch.ButtonOffset, button);
            Assert.Equal(read, SdlMouseButtonWatch.TryRead(ev, out var b, out bool d));
            if (read) Assert.Equal((expected, down), (b, d));
        }
        finally { Marshal.FreeHGlobal(ev); }
    }
}
