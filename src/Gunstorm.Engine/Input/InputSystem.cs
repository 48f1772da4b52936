namespace Gunstorm.Engine;

/// <summary>
/// Reads every registered <see cref="IInputDevice"/> at the start of the frame and merges them: a key, pad
/// button or named button is held while any device holds it; a named axis takes its strongest source. Edges
/// (down / up) compare this frame with the last, so one physical press gives exactly one down and one up.
/// Everything is read once per frame, so Update, LateUpdate and fixed steps all see the same input.
/// On-screen buttons press named buttons through <see cref="SetVirtualButton"/>; they show on the next frame.
/// </summary>
public sealed partial class InputSystem : EngineSystem
{
    private readonly List<IInputDevice> _devices = new(4);
    private readonly List<InputReport> _reports = new(5);
    private readonly InputReport _virtual = new();

    private readonly bool[] _keyHeld = new bool[InputCounts.Keys];
    private readonly bool[] _keyPrev = new bool[InputCounts.Keys];
    private readonly bool[] _padHeld = new bool[InputCounts.PadButtons];
    private readonly bool[] _padPrev = new bool[InputCounts.PadButtons];

    public InputSystem() => _reports.Add(_virtual);

    /// <summary>Input is read before anything else in the frame.</summary>
    public override int Order => -1000;

    public IReadOnlyList<IInputDevice> Devices => _devices;

    public void AddDevice(IInputDevice device)
    {
        if (_devices.Contains(device)) return;
        _devices.Add(device);
        _reports.Add(new InputReport());
    }

    /// <summary>Removes a device; whatever it held is released on the next frame.</summary>
    public void RemoveDevice(IInputDevice device)
    {
        int i = _devices.IndexOf(device);
        if (i < 0) return;
        _devices.RemoveAt(i);
        _reports.RemoveAt(i + 1);
    }

    private bool _anyKeyDown;
    private string _typed = "";

    /// <summary>True when some key, pad button or pointer button went down this frame.</summary>
    public bool AnyKeyDown { get => _anyKeyDown && !Captured; private set => _anyKeyDown = value; }

    /// <summary>Characters typed since the last frame (for the console and name fields).</summary>
    public string InputString { get => Captured ? "" : _typed; private set => _typed = value; }

    protected internal override void BeginFrame()
    {
        int frame = Context.Time.FrameCount;
        for (int i = 0; i < _devices.Count; i++)
        {
            var report = _reports[i + 1];
            report.Frame = frame;
            try { _devices[i].Poll(report); }
            catch (Exception e) { Log.Exception(e, _devices[i]); }
        }
        for (int i = 0; i < _reports.Count; i++) _reports[i].Advance();

        MergeSwitches();
        MergePointer();
        UpdateJoystick();
        MergeButtons();
        MergeAxes();
        CollectText();
    }

    private void MergeSwitches()
    {
        Array.Copy(_keyHeld, _keyPrev, _keyHeld.Length);
        Array.Copy(_padHeld, _padPrev, _padHeld.Length);
        Array.Clear(_keyHeld);
        Array.Clear(_padHeld);
        bool any = false;
        for (int r = 0; r < _reports.Count; r++)
        {
            var rep = _reports[r];
            for (int k = 0; k < _keyHeld.Length; k++) _keyHeld[k] |= rep.Keys[k].Held;
            for (int p = 0; p < _padHeld.Length; p++) _padHeld[p] |= rep.Pad[p].Held;
        }
        for (int k = 1; k < _keyHeld.Length && !any; k++) any = _keyHeld[k] && !_keyPrev[k];
        for (int p = 0; p < _padHeld.Length && !any; p++) any = _padHeld[p] && !_padPrev[p];
        _anyKeyDown = any;
    }

    private void CollectText()
    {
        int length = 0;
        for (int r = 0; r < _reports.Count; r++) length += _reports[r].Text.Length;
        if (length == 0)
        {
            InputString = "";
            return;
        }
        var chars = new char[length];
        int at = 0;
        for (int r = 0; r < _reports.Count; r++)
        {
            var t = _reports[r].Text;
            t.CopyTo(0, chars, at, t.Length);
            at += t.Length;
            t.Clear();
        }
        InputString = new string(chars);
    }

    // ----- raw keys and pad buttons -----

    public bool GetKey(Key key) => !Captured && _keyHeld[(int)key];
    public bool GetKeyDown(Key key) => !Captured && _keyHeld[(int)key] && !_keyPrev[(int)key];
    public bool GetKeyUp(Key key) => !Captured && !_keyHeld[(int)key] && _keyPrev[(int)key];

    public bool GetPadButton(GamepadButton b) => !Captured && _padHeld[(int)b];
    public bool GetPadButtonDown(GamepadButton b) => !Captured && _padHeld[(int)b] && !_padPrev[(int)b];
    public bool GetPadButtonUp(GamepadButton b) => !Captured && !_padHeld[(int)b] && _padPrev[(int)b];
}
