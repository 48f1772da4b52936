using System.Globalization;
using System.Numerics;
using Newtonsoft.Json;

namespace Gunstorm;

/// <summary>
/// How the shipped JSON tables are read and written back to the log. Members are the public field names;
/// enumeration values are numbers (names are accepted too); enumeration map keys are names (decimal text is
/// accepted too); members the file leaves out, or sets to null, keep the record's own defaults, so a list
/// is never missing; numbers are read and written the same way whatever the machine's language.
/// </summary>
public static class TableJson
{
    public static readonly JsonSerializerSettings Settings = new()
    {
        MissingMemberHandling = MissingMemberHandling.Ignore,
        NullValueHandling = NullValueHandling.Ignore,
        // A list in the file replaces the record's default list instead of being appended to it.
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        DateParseHandling = DateParseHandling.None,
        Culture = CultureInfo.InvariantCulture,
        TypeNameHandling = TypeNameHandling.None,
        Formatting = Formatting.None,
        Converters = { new Vector2JsonConverter() },
    };

    /// <summary>The text as a <typeparamref name="T"/>; throws <see cref="JsonException"/> on malformed text.</summary>
    public static T? Read<T>(string text) => JsonConvert.DeserializeObject<T>(text, Settings);

    public static string Write(object? value) => JsonConvert.SerializeObject(value, Settings);
}

/// <summary>A position as the tables write it: an object with the numbers "x" and "y".</summary>
public sealed class Vector2JsonConverter : JsonConverter<Vector2>
{
    public override void WriteJson(JsonWriter writer, Vector2 value, JsonSerializer serializer)
    {
        writer.WriteStartObject();
        writer.WritePropertyName("x");
        writer.WriteValue(value.X);
        writer.WritePropertyName("y");
        writer.WriteValue(value.Y);
        writer.WriteEndObject();
    }

    public override Vector2 ReadJson(JsonReader reader, Type objectType, Vector2 existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null) return existingValue;
        if (reader.TokenType != JsonToken.StartObject)
            throw new JsonSerializationException($"A position must be an object with \"x\" and \"y\", not {reader.TokenType}.");
        var result = Vector2.Zero;
        while (reader.Read() && reader.TokenType != JsonToken.EndObject)
        {
            if (reader.TokenType != JsonToken.PropertyName) continue;
            string name = (string)reader.Value!;
            reader.Read();
            if (name == "x") result.X = ReadNumber(reader);
            else if (name == "y") result.Y = ReadNumber(reader);
            else reader.Skip();
        }
        return result;
    }

    private static float ReadNumber(JsonReader reader) => reader.TokenType switch
    {
        JsonToken.Integer or JsonToken.Float => Convert.ToSingle(reader.Value, CultureInfo.InvariantCulture),
        JsonToken.Null => 0f,
        _ => throw new JsonSerializationException($"A position's coordinate must be a number, not {reader.TokenType}."),
    };
}
