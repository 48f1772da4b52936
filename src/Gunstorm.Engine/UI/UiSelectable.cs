using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.UI;

public enum UiTransition { None, ColorTint, SpriteSwap }

public enum UiSelectionState { Normal, Highlighted, Pressed, Disabled }

/// <summary>
/// Base of what the player can point at, focus and press. Its looks follow its state (normal, highlighted
/// when hovered or focused, pressed, disabled) on <see cref="TargetGraphic"/> by tint or by sprite swap.
/// The event system drives it: one click per press (press inside, release inside), keyboard and gamepad
/// focus moves between selectables that are <see cref="Navigable"/>, and Submit presses the focused one.
/// </summary>
public abstract class UiSelectable : UiElement, IUiPointerHandler
{
    private const float SubmitFlashSeconds = 0.1f;

    private UiGraphic? _target;
    private bool _targetSearched;
    private Sprite? _normalSprite;
    private bool _normalSpriteKept;
    private double _flashUntil = -1.0;

    public bool Interactable { get; set; } = true;

    /// <summary>Reached by arrow keys and the D-pad; HUD buttons that only the pointer uses turn this off.</summary>
    public bool Navigable { get; set; } = true;

    public UiTransition Transition { get; set; } = UiTransition.ColorTint;

    /// <summary>Fixed neighbours for the arrows; where one is set (and can take the focus) the nearest-one search is skipped.</summary>
    public UiSelectable? NavigateUp { get; set; }
    public UiSelectable? NavigateDown { get; set; }
    public UiSelectable? NavigateLeft { get; set; }
    public UiSelectable? NavigateRight { get; set; }

    internal UiSelectable? ExplicitNeighbour(UiDirection d) => d switch
    {
        UiDirection.Up => NavigateUp,
        UiDirection.Down => NavigateDown,
        UiDirection.Left => NavigateLeft,
        _ => NavigateRight,
    };

    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = new(1.15f, 1.15f, 1.15f, 1f);
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);
    public Color DisabledColor { get; set; } = new(0.55f, 0.55f, 0.55f, 0.7f);

    public Sprite? HighlightedSprite { get; set; }
    public Sprite? PressedSprite { get; set; }
    public Sprite? DisabledSprite { get; set; }

    /// <summary>The picture whose looks change; the image on the same object unless set.</summary>
    public UiGraphic? TargetGraphic
    {
        get
        {
            if (_target == null && !_targetSearched)
            {
                _target = GetComponent<UiGraphic>();
                _targetSearched = true;
            }
            return _target;
        }
        set
        {
            _target = value;
            _targetSearched = true;
            _normalSpriteKept = false;
        }
    }

    public bool IsHovered { get; internal set; }

    /// <summary>Held down by the pointer and the pointer is still over it.</summary>
    public bool IsPressed { get; internal set; }

    public UiEventSystem Events => GameObject.Context.GetSystem<UiEventSystem>();

    public bool IsFocused => Events.Focused == this;

    /// <summary>Can be pressed now: enabled, interactable, shown and not switched off by a group above.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && Rect.IsLaidOut && Rect.InheritedInteractable;

    public bool AcceptsPointer => IsInteractable;

    public UiSelectionState State
    {
        get
        {
            if (!Interactable || !Rect.InheritedInteractable) return UiSelectionState.Disabled;
            if (IsPressed || _flashUntil > GameObject.Context.Time.UnscaledTime) return UiSelectionState.Pressed;
            if (IsHovered || (IsFocused && Events.FocusVisible)) return UiSelectionState.Highlighted;
            return UiSelectionState.Normal;
        }
    }

    /// <summary>Gives this the keyboard focus; the frame shows once keys are used (see <see cref="UiEventSystem.ShowFocus"/>).</summary>
    public void Focus() => Events.SetFocus(this);

    public virtual void PointerDown(in UiPointer pointer) { }
    public virtual void PointerDrag(in UiPointer pointer) { }

    public virtual void PointerUp(in UiPointer pointer, bool inside)
    {
        if (inside && IsInteractable) Press();
    }

    /// <summary>The press was taken away without a release (a scroll list took the drag).</summary>
    internal virtual void PointerCancel() { }

    /// <summary>Enter, Space or the pad's A on the focused selectable.</summary>
    internal void Submit()
    {
        if (!IsInteractable) return;
        _flashUntil = GameObject.Context.Time.UnscaledTime + SubmitFlashSeconds;
        Press();
    }

    /// <summary>What a click or a submit does.</summary>
    protected abstract void Press();

    /// <summary>An arrow or D-pad press while focused; true keeps the focus here (a slider takes left and right).</summary>
    protected internal virtual bool Move(UiDirection direction) => false;

    protected internal override void OnLayout() => RefreshLooks();

    /// <summary>Brings the looks up to date with the state (the event system calls it after routing input).</summary>
    internal virtual void RefreshLooks() => ApplyLooks();

    /// <summary>Puts the state's look on the target graphic.</summary>
    protected void ApplyLooks()
    {
        var g = TargetGraphic;
        if (g == null) return;
        var state = State;
        switch (Transition)
        {
            case UiTransition.ColorTint:
                g.StateTint = state switch
                {
                    UiSelectionState.Highlighted => HighlightedColor,
                    UiSelectionState.Pressed => PressedColor,
                    UiSelectionState.Disabled => DisabledColor,
                    _ => NormalColor,
                };
                break;
            case UiTransition.SpriteSwap when g is UiImage image:
                if (!_normalSpriteKept) { _normalSprite = image.Sprite; _normalSpriteKept = true; }
                image.Sprite = state switch
                {
                    UiSelectionState.Highlighted => HighlightedSprite ?? _normalSprite,
                    UiSelectionState.Pressed => PressedSprite ?? HighlightedSprite ?? _normalSprite,
                    UiSelectionState.Disabled => DisabledSprite ?? _normalSprite,
                    _ => _normalSprite,
                };
                break;
        }
    }

    /// <summary>Sets the picture shown in the normal state when sprite swapping.</summary>
    public void SetNormalSprite(Sprite? sprite)
    {
        _normalSprite = sprite;
        _normalSpriteKept = true;
    }

    protected internal override void OnDisable()
    {
        IsHovered = false;
        IsPressed = false;
        ApplyLooks();
    }
}
