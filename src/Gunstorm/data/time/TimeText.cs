using System.Globalization;

namespace Gunstorm;

/// <summary>How dates are written into the log: one unambiguous form on every machine ("2018-04-08 15:29:32").</summary>
public static class TimeText
{
    public const string LogFormat = "yyyy-MM-dd HH:mm:ss";

    public static string Of(DateTime date) => date.ToString(LogFormat, CultureInfo.InvariantCulture);

    /// <summary>Hours as a plain invariant number ("24", "-1.5").</summary>
    public static string Of(double hours) => hours.ToString(CultureInfo.InvariantCulture);
}
