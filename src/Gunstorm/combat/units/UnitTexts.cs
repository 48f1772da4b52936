using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>The status words and damage-number styles units show over themselves.</summary>
public static class UnitTexts
{
    public const string Block = "BLOCK";
    public const string Evade = "EVADE";
    public const string Reflect = "REFLECT";
    public const string FormatHealHp = "+{0} HP";
    public const string FormatHealPercent = "+{0}% HP";
    public const int StatusFontSize = 3;
    public const int PlainDamageFontSize = 3;

    public static readonly Color BlockColor = Color.Yellow;
    public static readonly Color EvadeColor = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Color ReflectColor = new(0f, 1f, 1f, 1f);
    public static readonly Color HealColor = Color.Green;
    public static readonly Color PlainDamageColor = Color.Red;

    /// <summary>Every number on screen is ten times the internal damage, rounded (halves to even).</summary>
    public static int Displayed(float damage) => (int)MathF.Round(damage * 10f, MidpointRounding.ToEven);
}
