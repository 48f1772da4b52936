using System.Numerics;

namespace Gunstorm.Engine;

/// <summary>
/// The on-screen stick for touch play: a base at <see cref="Centre"/> and a knob dragged by a pointer, in
/// reference-canvas pixels (y grows downward). A press inside <see cref="ActivationRadius"/> grabs it; dragging
/// gives <see cref="Value"/> in −1..1 with y pointing up. The input system drives it from the pointer when
/// <see cref="Enabled"/>; a UI draws it from <see cref="Centre"/>, <see cref="Radius"/> and <see cref="Knob"/>.
/// </summary>
public sealed class OnScreenJoystick
{
    private float _radius = 100f;
    private float _deadZone = 0.15f;

    /// <summary>When set, the input system drives the stick from the pointer; otherwise a UI may call Press/Drag/Release.</summary>
    public bool Enabled { get; set; }
    public Vector2 Centre { get; set; } = new(220f, 860f);

    /// <summary>Distance in canvas pixels at which the knob reaches full deflection.</summary>
    public float Radius { get => _radius; set => _radius = MathF.Max(1f, value); }

    /// <summary>Fraction of the radius (0..1) that reads as zero, so a resting thumb does not creep.</summary>
    public float DeadZone { get => _deadZone; set => _deadZone = Math.Clamp(value, 0f, 0.95f); }

    /// <summary>How far from the centre a press may land and still grab the stick.</summary>
    public float ActivationRadius { get; set; } = 200f;

    /// <summary>When set, the base jumps to where the press landed instead of staying put.</summary>
    public bool Floating { get; set; }

    public bool IsHeld { get; private set; }

    /// <summary>Knob offset from the centre in canvas pixels, clamped to the radius.</summary>
    public Vector2 Knob { get; private set; }

    /// <summary>Deflection in −1..1 on each axis, y up, zero inside the dead zone.</summary>
    public Vector2 Value { get; private set; }

    private Vector2 _restCentre;

    /// <summary>Grabs the stick when the press lands inside the activation area; returns whether it did.</summary>
    public bool Press(Vector2 canvasPosition)
    {
        if (Vector2.Distance(canvasPosition, Centre) > ActivationRadius) return false;
        IsHeld = true;
        _restCentre = Centre;
        if (Floating) Centre = canvasPosition;
        Drag(canvasPosition);
        return true;
    }

    public void Drag(Vector2 canvasPosition)
    {
        if (!IsHeld) return;
        var offset = canvasPosition - Centre;
        float len = offset.Length();
        if (len > _radius) offset *= _radius / len;
        Knob = offset;
        float amount = MathF.Min(len / _radius, 1f);
        if (amount <= _deadZone || len < 1e-6f) { Value = Vector2.Zero; return; }
        float scaled = (amount - _deadZone) / (1f - _deadZone);
        var dir = offset / MathF.Max(offset.Length(), 1e-6f);
        Value = new Vector2(dir.X * scaled, -dir.Y * scaled);
    }

    public void Release()
    {
        if (IsHeld && Floating) Centre = _restCentre;
        IsHeld = false;
        Knob = Vector2.Zero;
        Value = Vector2.Zero;
    }
}
