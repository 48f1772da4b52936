using System.Numerics;

namespace Gunstorm.Engine.UI;

/// <summary>The pointer as UI handlers see it, in screen-pass units (1280×720, y up).</summary>
public readonly record struct UiPointer(Vector2 Position, Vector2 PressPosition, Vector2 Delta);

/// <summary>Something that takes pointer presses: buttons, sliders, scroll lists.</summary>
public interface IUiPointerHandler
{
    /// <summary>Whether a press landing on it now is taken (a disabled button passes it up to its parents).</summary>
    bool AcceptsPointer { get; }
    void PointerDown(in UiPointer pointer);
    void PointerDrag(in UiPointer pointer);
    /// <summary>The press ends; <paramref name="inside"/> tells whether it ended over the same handler.</summary>
    void PointerUp(in UiPointer pointer, bool inside);
}

/// <summary>Something that scrolls by the wheel or takes over a drag started on a button inside it.</summary>
public interface IUiScrollHandler : IUiPointerHandler
{
    void Scroll(float notches);
}

public enum UiDirection { Up, Down, Left, Right }
