namespace Gunstorm.Engine;

public sealed partial class InputSystem
{
    /// <summary>
    /// While set, game code sees no input at all: keys, pad buttons, named buttons, axes, pointer buttons, the
    /// wheel and typed text all read as idle. The debug console sets it while it is open so typing "jump" does
    /// not make the soldier jump. Devices are still read, so nothing held is lost and no stale press shows up
    /// when the capture ends; whoever captured the input reads it through <see cref="Raw"/>.
    /// </summary>
    public bool Captured { get; set; }

    /// <summary>The merged input as devices reported it, whatever <see cref="Captured"/> says.</summary>
    public RawInput Raw => new(this);

    /// <summary>Uncaptured reads of keys, typed text and the wheel, for the owner of a capture.</summary>
    public readonly struct RawInput
    {
        private readonly InputSystem _input;

        internal RawInput(InputSystem input) => _input = input;

        public bool GetKey(Key key) => _input._keyHeld[(int)key];
        public bool GetKeyDown(Key key) => _input._keyHeld[(int)key] && !_input._keyPrev[(int)key];
        public bool GetKeyUp(Key key) => !_input._keyHeld[(int)key] && _input._keyPrev[(int)key];
        public string InputString => _input._typed;
        public float ScrollDelta => _input._scroll;
    }
}
