/*
 * Folds the pointer part of the device reports into one state per frame and drives the on-screen
 * joystick from it. MergePointer shifts the held buttons into the previous-frame array, then
 * rebuilds them from the reports; the button getters compare the two arrays to find presses and
 * releases. UpdateJoystick relies on those edges and on the merged position, so it needs
 * MergePointer to have run first in the frame.
 */
using System.Numerics;

namespace Gunstorm.Engine;

public sealed partial class InputSystem
{
    private readonly bool[] _pointerHeld = new bool[InputCounts.PointerButtons];
    private readonly bool[] _pointerPrev = new bool[InputCounts.PointerButtons];

    /// <summary>How window pixels map to the UI's reference canvas.</summary>
    public ReferenceCanvas Canvas { get; } = new();

    /// <summary>Pointer position in window pixels (y down).</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Pointer position in reference-canvas pixels (y down).</summary>
    public Vector2 PointerCanvasPosition => Canvas.WindowToCanvas(PointerPosition);

    private float _scroll;

    /// <summary>Wheel notches this frame.</summary>
    public float ScrollDelta { get => Captured ? 0f : _scroll; private set => _scroll = value; }

    public bool GetPointerButton(PointerButton b) => !Captured && _pointerHeld[(int)b];
    public bool GetPointerButtonDown(PointerButton b) => !Captured && _pointerHeld[(int)b] && !_pointerPrev[(int)b];
    public bool GetPointerButtonUp(PointerButton b) => !Captured && !_pointerHeld[(int)b] && _pointerPrev[(int)b];

    private void MergePointer()
    {
        // The copy has to come before the clear, or last frame's buttons would be lost and a held
        // button would read as a new press.
        Array.Copy(_pointerHeld, _pointerPrev, _pointerHeld.Length);
        Array.Clear(_pointerHeld);
        float scroll = 0f;
        for (int r = 0; r < _reports.Count; r++)
        {
            var rep = _reports[r];
            for (int b = 0; b < _pointerHeld.Length; b++) _pointerHeld[b] |= rep.PointerButtons[b].Held;
            // When several reports moved, the last in the list wins; with none, the old position
            // stays.
            if (rep.PointerMoved) { PointerPosition = rep.PointerPosition; rep.PointerMoved = false; }
            if (rep.WindowResized) { Canvas.WindowSize = rep.WindowSize; rep.WindowResized = false; }
            scroll += rep.ScrollNotches;
            rep.ScrollNotches = 0f;
        }
        ScrollDelta = scroll;
        // Stops as soon as the flag is set, so a press found earlier is not overwritten.
        for (int b = 0; b < _pointerHeld.Length && !_anyKeyDown; b++)
            _anyKeyDown = _pointerHeld[b] && !_pointerPrev[b];
    }

    private void UpdateJoystick()
    {
        var j = Joystick;
        if (!j.Enabled) return;   // left to whoever drives it by hand
        var pos = PointerCanvasPosition;
        // Only the grab respects Captured. Drag and release read the held array directly, so a
        // stick already held still follows and lets go during a capture.
        if (GetPointerButtonDown(PointerButton.Left)) j.Press(pos);
        else if (j.IsHeld && _pointerHeld[(int)PointerButton.Left]) j.Drag(pos);
        else if (j.IsHeld && !_pointerHeld[(int)PointerButton.Left]) j.Release();
    }
}
