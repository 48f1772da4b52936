namespace Gunstorm;

/// <summary>
/// The stick directions of one frame. Horizontal steering needs more than a quarter deflection; up and down
/// need more than a quarter and a steep stick (|v / h| above one half, a vertical stick counting as steep),
/// so a stick pushed mostly sideways and a little down walks instead of crouching.
/// </summary>
public readonly struct StickReading
{
    public readonly bool isUsingHorizontal, isUsingVerticalUp, isUsingVerticalDown;

    public StickReading(float h, float v)
    {
        isUsingHorizontal = MathF.Abs(h) > Rambo.StickDeadZone;
        bool steep = h == 0f || MathF.Abs(v / h) > Rambo.SteepRatio;
        isUsingVerticalUp = v > Rambo.StickDeadZone && steep;
        isUsingVerticalDown = v < -Rambo.StickDeadZone && steep;
    }
}
