namespace Gunstorm.Engine.UI;

/// <summary>
/// A button: <see cref="OnClick"/> fires once per completed press (pointer released over it, or Submit while
/// focused) and the click sound plays first. A disabled button neither clicks nor sounds.
/// </summary>
public sealed class UiButton : UiSelectable
{
    public event Action? OnClick;

    /// <summary>The pointer went down on the button (a held fire button starts here).</summary>
    public event Action? OnDown;

    /// <summary>The press ended: released anywhere, taken over by a scroll list, or the button went away.</summary>
    public event Action? OnUp;

    /// <summary>Held down by the pointer since <see cref="OnDown"/>, wherever the pointer is now.</summary>
    public bool IsHeld { get; private set; }

    public override void PointerDown(in UiPointer pointer)
    {
        IsHeld = true;
        Raise(OnDown);
    }

    public override void PointerUp(in UiPointer pointer, bool inside)
    {
        EndHold();
        base.PointerUp(pointer, inside);
    }

    internal override void PointerCancel() => EndHold();

    private void EndHold()
    {
        if (!IsHeld) return;
        IsHeld = false;
        Raise(OnUp);
    }

    private void Raise(Action? a)
    {
        try { a?.Invoke(); }
        catch (Exception e) { Log.Exception(e, this); }
    }

    protected internal override void OnDisable()
    {
        EndHold();
        base.OnDisable();
    }

    /// <summary>Sound name handed to <see cref="UiEventSystem.SoundPlayer"/>; null or empty is silent.</summary>
    public string? ClickSound { get; set; } = UiSounds.Click;

    /// <summary>Clicks as the player would (sound included), when interactable.</summary>
    public void Click()
    {
        if (IsInteractable) Press();
    }

    protected override void Press()
    {
        Events.PlaySound(ClickSound);
        OnClick?.Invoke();
    }

    public void ClearListeners()
    {
        OnClick = null;
        OnDown = null;
        OnUp = null;
    }
}

/// <summary>Sound names the toolkit asks for; the game maps them to its clips.</summary>
public static class UiSounds
{
    public const string Click = "click";
    public const string Toggle = "toggle";
    public const string Slider = "slider";
    public const string Popup = "popup";
    public const string Toast = "toast";
}
