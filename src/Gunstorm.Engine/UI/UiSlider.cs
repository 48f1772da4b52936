using System.Numerics;

namespace Gunstorm.Engine.UI;

/// <summary>
/// A horizontal slider from <see cref="Min"/> to <see cref="Max"/>: press or drag anywhere on its box to set
/// the value, or Left / Right while focused to step it (Up / Down move the focus on). <see cref="Fill"/> is
/// stretched from the left edge to the value and <see cref="Handle"/> sits on it. The value changes live
/// while dragging, so a volume slider is heard at once.
/// </summary>
public sealed class UiSlider : UiSelectable
{
    private float _value;

    public float Min { get; set; }
    public float Max { get; set; } = 1f;
    public bool WholeNumbers { get; set; }

    /// <summary>Change per Left / Right press; a tenth of the range unless set.</summary>
    public float KeyStep { get; set; }

    public UiRect? Fill { get; set; }
    public UiRect? Handle { get; set; }

    public event Action<float>? OnValueChanged;

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>0..1 along the range.</summary>
    public float NormalizedValue
    {
        get => Max > Min ? (_value - Min) / (Max - Min) : 0f;
        set => Value = Min + Mathf.Clamp01(value) * (Max - Min);
    }

    /// <summary>Sets the value without telling the listeners (filling a settings page from the stored values).</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    private void Set(float value, bool notify)
    {
        // A NaN (a broken stored volume, 0/0 from a zero-width drag) would slip through Clamp and
        // poison every listener, so it is dropped and the slider keeps its last good value.
        if (float.IsNaN(value)) return;
        float v = Math.Clamp(value, MathF.Min(Min, Max), MathF.Max(Min, Max));
        if (WholeNumbers) v = MathF.Round(v, MidpointRounding.AwayFromZero);
        if (v == _value) return;
        _value = v;
        if (!notify) return;
        try { OnValueChanged?.Invoke(v); }
        catch (Exception e) { Log.Exception(e, this); }
    }

    public override void PointerDown(in UiPointer pointer) => SetFromPointer(pointer.Position);
    public override void PointerDrag(in UiPointer pointer) => SetFromPointer(pointer.Position);
    public override void PointerUp(in UiPointer pointer, bool inside) { }

    private void SetFromPointer(Vector2 p)
    {
        if (!IsInteractable) return;
        var r = Rect.CanvasRect;
        if (r.Width <= 0f) return;
        NormalizedValue = (p.X - r.X) / r.Width;
    }

    protected override void Press() { }

    protected internal override bool Move(UiDirection direction)
    {
        if (direction is UiDirection.Up or UiDirection.Down) return false;
        float step = KeyStep > 0f ? KeyStep : WholeNumbers ? 1f : (Max - Min) / 10f;
        Value = _value + (direction == UiDirection.Right ? step : -step);
        return true;
    }

    protected internal override void OnLayout()
    {
        base.OnLayout();
        float t = Mathf.Clamp01(NormalizedValue);
        if (Fill != null)
        {
            Fill.AnchorMin = new Vector2(0f, Fill.AnchorMin.Y);
            Fill.AnchorMax = new Vector2(t, Fill.AnchorMax.Y);
        }
        if (Handle != null)
        {
            Handle.AnchorMin = new Vector2(t, Handle.AnchorMin.Y);
            Handle.AnchorMax = new Vector2(t, Handle.AnchorMax.Y);
        }
    }
}
