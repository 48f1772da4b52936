namespace Gunstorm.Engine;

/// <summary>
/// One physical switch as a device reported it. Reports are transitions; the frame sees at most one of them
/// per frame, so a press and release that both arrive between two frames still give one frame held (the
/// release waits for the next frame) and nothing is lost. A repeated "down" while already down (key
/// auto-repeat) is not a transition and is ignored.
/// </summary>
internal struct InputLatch
{
    // Bounded so mashing a key during a long hitch cannot queue seconds of stale presses.
    private const int MaxPending = 6;

    /// <summary>The state after every reported transition.</summary>
    public bool Reported;
    /// <summary>The state the current frame sees.</summary>
    public bool Held;
    private byte _pending;

    public void Report(bool down)
    {
        if (down == Reported) return;
        Reported = down;
        // Dropping the oldest press/release pair keeps the parity, so the final state still matches.
        if (_pending >= MaxPending) _pending -= 2;
        _pending++;
    }

    /// <summary>Applies the next queued transition, if any. Called once per frame.</summary>
    public void Advance()
    {
        if (_pending == 0) return;
        Held = !Held;
        _pending--;
    }
}
