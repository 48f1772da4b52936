using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;
using Gunstorm.Engine.UI;

namespace Gunstorm;

/// <summary>
/// The joystick's touch area: a press on it grabs the engine's on-screen stick and a drag deflects it, so
/// the "Horizontal" and "Vertical" axes the soldier reads carry the mouse's stick as they carry the keys.
/// </summary>
public sealed class HudStickArea : UiSelectable
{
    /// <summary>The stick's centre and full-deflection distance in layout units (y up).</summary>
    public Vector2 centre;
    public float radius = 78f;

    public HudStickArea()
    {
        Navigable = false;
        Transition = UiTransition.None;
    }

    private static OnScreenJoystick Stick => Input.Joystick;

    // The stick's own space grows downward; the layout grows upward.
    private static Vector2 Flip(Vector2 p) => new(p.X, -p.Y);

    public override void PointerDown(in UiPointer pointer)
    {
        var j = Stick;
        j.Enabled = false;
        j.Centre = Flip(centre);
        j.Radius = radius;
        j.ActivationRadius = radius * 2f;
        j.Press(Flip(pointer.Position));
    }

    public override void PointerDrag(in UiPointer pointer) => Stick.Drag(Flip(pointer.Position));

    public override void PointerUp(in UiPointer pointer, bool inside) => Stick.Release();

    protected override void Press() { }

    protected override void OnDisable()
    {
        if (Stick.IsHeld) Stick.Release();
        base.OnDisable();
    }
}
