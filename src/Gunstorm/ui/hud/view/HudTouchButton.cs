using Gunstorm.Engine.UI;

namespace Gunstorm;

/// <summary>
/// An on-screen action button: acts the moment it is pressed (and, for fire, again when let go) rather than
/// on release as menu buttons do, so it feels like a trigger. The keyboard and gamepad never focus it.
/// </summary>
public sealed class HudTouchButton : UiSelectable
{
    public Action? Down, Up;

    public HudTouchButton()
    {
        Navigable = false;
        Transition = UiTransition.None;
    }

    public bool Held { get; private set; }

    public override void PointerDown(in UiPointer pointer)
    {
        if (!IsInteractable) return;
        Held = true;
        Down?.Invoke();
    }

    public override void PointerUp(in UiPointer pointer, bool inside)
    {
        if (!Held) return;
        Held = false;
        Up?.Invoke();
    }

    protected override void Press() { }

    // A button hidden while held (fire, when auto fire comes on) lets go, or the soldier would fire on.
    protected override void OnDisable()
    {
        if (Held)
        {
            Held = false;
            Up?.Invoke();
        }
        base.OnDisable();
    }
}
