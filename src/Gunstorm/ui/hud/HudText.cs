using System.Globalization;

namespace Gunstorm;

/// <summary>
/// How the HUD writes its numbers: thousands separators everywhere, counts as "x12", the clock as "mm:ss".
/// Formatting is culture-free so a player's regional settings never turn "1,250" into "1.250" mid-fight.
/// </summary>
public static class HudText
{
    /// <summary>Width of the map-progress track the soldier icon runs along, in canvas units.</summary>
    public const float MapProgressWidth = 184f;

    /// <summary>Speed of the soldier icon along the track, in canvas units per second of game time.</summary>
    public const float MapProgressSpeed = 200f;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static string Number(int value)
    {
        if (value >= 0 && value < SmallNumbers.Length) return SmallNumbers[value];
        if ((uint)value >= CachedNumbers) return value.ToString("n0", Invariant);
        return LargeNumbers[value] ??= value.ToString("n0", Invariant);
    }

    /// <summary>Coin totals and counts below this are written once each, the first time they show.</summary>
    public const int CachedNumbers = 100000;

    private static readonly string?[] LargeNumbers = new string?[CachedNumbers];

    // Counts that tick every second or every kill (countdowns, combos) are written once, not every time.
    private static readonly string[] SmallNumbers = MakeSmallNumbers();

    private static string[] MakeSmallNumbers()
    {
        var all = new string[100];
        for (int i = 0; i < all.Length; i++) all[i] = i.ToString(Invariant);
        return all;
    }

    /// <summary>"x{0:n0}", the form of ammunition, grenade and booster counts.</summary>
    // The same text as "x" + the grouped number; the combat code keeps these made once.
    public static string Count(int value) => NumberTexts.Ammo(value);

    /// <summary>"{0:00}:{1:00}"; seconds below zero show as 00.</summary>
    public static string GameTime(int min, int second)
    {
        second = Math.Max(0, second);
        if ((uint)min >= CachedMinutes || second >= 60) return FormatTime(min, second);
        // The clock ticks every second: each minute-and-second text is made once and then shown again.
        return Clock[min * 60 + second] ??= FormatTime(min, second);
    }

    public const int CachedMinutes = 100;

    /// <summary>Coin totals up to this are made ahead of a stage by <see cref="Prepare"/>; larger ones on first show.</summary>
    public const int PreparedNumbers = 10000;

    /// <summary>Makes the clock texts and the usual coin totals before a stage, so counting them allocates nothing.</summary>
    public static void Prepare()
    {
        for (int i = 0; i < Clock.Length; i++) Clock[i] ??= FormatTime(i / 60, i % 60);
        for (int i = SmallNumbers.Length; i < PreparedNumbers; i++) LargeNumbers[i] ??= i.ToString("n0", Invariant);
    }
    private static readonly string?[] Clock = new string?[CachedMinutes * 60];

    private static string FormatTime(int min, int second) => string.Format(Invariant, "{0:00}:{1:00}", min, second);

    public static string Level(int level) => string.Format(Invariant, "Lv: {0}", level);

    /// <summary>The HP booster's count: nothing for a single use, "x{0:n0}" for more.</summary>
    public static string BoosterHpCount(int remaining) => remaining > 1 ? Count(remaining) : "";

    /// <summary>The skill's remaining cooldown in the default number form ("3.5", "12").</summary>
    public static string Seconds(float remaining) => remaining.ToString(Invariant);

    /// <summary>Where the soldier icon heads for on the progress track.</summary>
    public static float MapProgressTarget(float percent) => Math.Clamp(percent * MapProgressWidth, 0f, MapProgressWidth);

    /// <summary>A bar's fill, kept within 0..1 (NaN reads as empty).</summary>
    public static float Fill(float percent) => float.IsNaN(percent) ? 0f : Math.Clamp(percent, 0f, 1f);

    /// <summary>
    /// The pause title: the localised stage caption followed by the stage id, used as a format with the
    /// difficulty as {0}, all in capitals like the rest of the panel ("NORMAL - STAGE 1.1"). A caption with a stray
    /// brace is shown unformatted.
    /// </summary>
    public static string PauseTitle(string stageCaption, string stageId, Difficulty difficulty)
    {
        string format = stageCaption + stageId;
        string name = difficulty.ToString().ToUpperInvariant();
        try { return string.Format(Invariant, format, name).ToUpperInvariant(); }
        catch (FormatException) { return format.ToUpperInvariant(); }
    }
}
