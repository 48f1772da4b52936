using System.Globalization;

namespace Gunstorm;

/// <summary>The header's numbers: counters, the rank texts and the width of the experience bar.</summary>
public static class HeaderMath
{
    public const float BarMinWidth = 15f;
    public const float BarMaxWidth = 147f;
    public const string LevelFormat = "RANK LEVEL: {0}";
    public const string GainFormat = "+{0:n0}";
    public const string LossFormat = "-{0:n0}";

    public static string Counter(int value) => value.ToString("n0", CultureInfo.InvariantCulture);

    public static string Level(int level) => string.Format(CultureInfo.InvariantCulture, LevelFormat, level);

    public static string Change(bool isReceive, int value) =>
        string.Format(CultureInfo.InvariantCulture, isReceive ? GainFormat : LossFormat, value);

    /// <summary>
    /// The bar fills with the experience toward the next level, in real division (an integer division would
    /// keep it at its minimum until the level is reached); full at the last level.
    /// </summary>
    public static float BarWidth(int exp, int level, _StaticRankData? ranks)
    {
        if (ranks == null || ranks.Count == 0 || level >= ranks[ranks.Count - 1].level) return BarMaxWidth;
        int need = ranks.GetExpOfLevel(level + 1);
        if (need <= 0) return BarMaxWidth;
        return Math.Clamp((float)exp / need * BarMaxWidth, BarMinWidth, BarMaxWidth);
    }
}
