namespace Gunstorm;

/// <summary>
/// The air-strike skill's bomb count. Each bomb uses up 0.3 of the skill's value; the count rounds up, with a
/// small allowance so a value that is an exact multiple of 0.3 in decimal (3 → 10 bombs) is not pushed to one
/// more bomb by single-precision error. The skill itself comes with the skill tree; this is its count.
/// </summary>
public static class AirStrike
{
    public const float ValuePerBomb = 0.3f;
    public const float Allowance = 1e-4f;

    public static int BombCount(float value) =>
        value <= 0f ? 0 : (int)MathF.Ceiling(value / ValuePerBomb - Allowance);
}
