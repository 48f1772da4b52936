/*
 * Keeps a value from 0 to 1 and draws it as a fill and a knob on a track. Pointer input and the
 * left and right directions both assign Value, which leads to Set, the one place that limits the
 * number, stores it, moves the graphics through Place and raises OnValueChanged. Create wires the
 * fill and knob, so sliders should be made through it.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.UI;

namespace Gunstorm;

/// <summary>
/// A 0..1 slider: a track, a gold fill and a knob. The pointer sets it where it presses and drags; left and
/// right move it by a tenth while it has the focus. Every change is reported at once.
/// </summary>
public sealed class VolumeSlider : UiSelectable
{
    public const float KeyStep = 0.1f;

    private float _value = 1f;
    public UiImage fill = null!;
    public UiRect knob = null!;

    public event Action<float>? OnValueChanged;

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    private void Set(float value, bool notify)
    {
        // NaN counts as full, since Math.Clamp would let it through.
        float v = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
        bool changed = v != _value;
        _value = v;
        Place();
        // The event comes last, so a handler that reads Value gets the new one. Pressing right at
        // 1 gives 1.1, limited to 1, and raises nothing.
        if (changed && notify) OnValueChanged?.Invoke(v);
    }

    public static VolumeSlider Create(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var track = MenuUi.Image(parent, name, "bar_track", UiRect.Anchors.Centre, position, size);
        track.Type = UiImageType.Sliced;
        var slider = track.GameObject.AddComponent<VolumeSlider>();
        slider.fill = MenuUi.Image(track.Transform, "Fill", "bar_fill_gold", UiRect.Anchors.Left, new Vector2(4f, 0f),
            new Vector2(size.X - 8f, size.Y - 8f), pivot: new Vector2(0f, 0.5f));
        slider.fill.Type = UiImageType.Sliced;
        slider.fill.FillMethod = Engine.Rendering.FillMethod.Horizontal;
        // The fill and the knob ignore the pointer, so presses on them are left to the track.
        slider.fill.IsRaycastTarget = false;
        var k = MenuUi.Image(track.Transform, "Knob", "slider_knob", UiRect.Anchors.Left, Vector2.Zero, new Vector2(size.Y * 2f, size.Y * 2f));
        k.IsRaycastTarget = false;
        slider.knob = k.Rect;
        slider.TargetGraphic = k;
        slider.Place();
        return slider;
    }

    private void Place()
    {
        // Set may run before Create has assigned both graphics; Create calls Place again once they
        // exist.
        if (fill == null || knob == null) return;
        fill.FillAmount = _value;
        float width = Rect.SizeDelta.X - 8f;
        // The fill is inset by 4 at each end. On a track 270 wide at value 0.5 the knob lands at 4
        // + 262 * 0.5 = 135.
        knob.AnchoredPosition = new Vector2(4f + width * _value, 0f);
    }

    public override void PointerDown(in UiPointer pointer) => FromPointer(pointer.Position);
    public override void PointerDrag(in UiPointer pointer) => FromPointer(pointer.Position);
    public override void PointerUp(in UiPointer pointer, bool inside) { }

    private void FromPointer(Vector2 position)
    {
        if (!IsInteractable) return;
        var r = Rect.CanvasRect;
        // Guards the division below; a track without width ignores the pointer. Positions past
        // either end are limited by Set.
        if (r.Width <= 0f) return;
        Value = (position.X - r.X) / r.Width;
    }

    protected override bool Move(UiDirection direction)
    {
        if (direction == UiDirection.Left) { Value -= KeyStep; return true; }
        if (direction == UiDirection.Right) { Value += KeyStep; return true; }
        return false;
    }

    protected override void Press() { }
}
