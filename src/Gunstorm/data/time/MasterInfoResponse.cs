using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Gunstorm;

/// <summary>One answer of the time service: <c>{"code":2,"data":{"dateTime":"2018-04-08T15:29:32Z"}}</c>.</summary>
public sealed class MasterInfoResponse
{
    /// <summary>Read but not interpreted.</summary>
    public int code;
    public MasterInfoData data = new();

    public const string NoDateTimeError = "the answer carries no data.dateTime";
    public const string NotAnObjectError = "the answer is not a JSON object";

    /// <summary>
    /// Reads an answer. The time is kept as written: "…Z" stays a UTC time, and a time with an offset keeps its
    /// clock reading rather than being moved into the device's zone. An answer without a usable
    /// <c>data.dateTime</c> cannot be read: holding one would leave the clock with no time at all.
    /// </summary>
    public static bool TryRead(string? text, out MasterInfoResponse? response, out string error)
    {
        response = null;
        JToken root;
        try
        {
            using var reader = new JsonTextReader(new StringReader(text ?? "")) { DateParseHandling = DateParseHandling.None };
            root = JToken.ReadFrom(reader);
        }
        catch (JsonException e)
        {
            error = e.Message;
            return false;
        }
        if (root is not JObject obj)
        {
            error = NotAnObjectError;
            return false;
        }
        if (!TryReadCode(obj["code"], out int code, out error)) return false;
        if (obj["data"] is not JObject data || data["dateTime"] is not JValue { Type: JTokenType.String } value
            || !TryParseDateTime((string)value!, out var dateTime))
        {
            error = NoDateTimeError;
            return false;
        }
        response = new MasterInfoResponse { code = code, data = new MasterInfoData { dateTime = dateTime } };
        error = "";
        return true;
    }

    private static bool TryReadCode(JToken? token, out int code, out string error)
    {
        code = 0;
        error = "";
        if (token == null || token.Type == JTokenType.Null) return true;
        if (token.Type == JTokenType.Integer && (long)token >= int.MinValue && (long)token <= int.MaxValue)
        {
            code = (int)token;
            return true;
        }
        error = "code is not a whole number: " + token.ToString(Formatting.None);
        return false;
    }

    // Two weeks of margin on either side, so the week texts (which step back up to 13 days) always have a date.
    private static readonly DateTime Earliest = DateTime.MinValue.AddDays(14);
    private static readonly DateTime Latest = DateTime.MaxValue.AddDays(-14);

    private static bool TryParseDateTime(string text, out DateTime dateTime)
    {
        dateTime = default;
        if (!DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out var parsed)) return false;
        string trimmed = text.Trim();
        bool utc = trimmed.EndsWith('Z') || trimmed.EndsWith('z');
        dateTime = utc ? DateTime.SpecifyKind(parsed.UtcDateTime, DateTimeKind.Utc) : parsed.DateTime;
        return dateTime >= Earliest && dateTime <= Latest;
    }
}

public sealed class MasterInfoData
{
    public DateTime dateTime;
}
