using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Gunstorm.Engine;

/// <summary>
/// Reads a tuning record: a JSON object whose keys are the record's public field (or property) names. Keys the
/// file leaves out keep the values the class starts with; a "$type" field picks a registered subclass.
/// </summary>
internal static class TuningRecordReader
{
    private static readonly JsonSerializer Serializer = JsonSerializer.Create(new JsonSerializerSettings
    {
        MissingMemberHandling = MissingMemberHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Replace,   // a list in the file replaces the default list
        DateParseHandling = DateParseHandling.None,
        Culture = CultureInfo.InvariantCulture,
        TypeNameHandling = TypeNameHandling.None,
    });

    public static object? Read(Stream s, Type asked, string path)
    {
        using var text = new StreamReader(s);
        using var reader = new JsonTextReader(text) { DateParseHandling = DateParseHandling.None };
        if (JToken.ReadFrom(reader) is not JObject obj) throw new InvalidDataException("a tuning record must be a JSON object");

        var target = asked;
        if (obj.TryGetValue("$type", StringComparison.Ordinal, out var typeToken))
        {
            string name = typeToken.Type == JTokenType.String ? (string)typeToken! : typeToken.ToString();
            if (!TuningRecordTypes.TryResolve(name, out var named) || !asked.IsAssignableFrom(named))
            {
                Log.Error($"Tuning record '{path}' names type '{name}', which is not a registered {asked.Name}.");
                return null;
            }
            target = named;
            obj.Remove("$type");
        }
        if (target.IsAbstract)
        {
            Log.Error($"Tuning record '{path}' has no \"$type\" and {asked.Name} is abstract.");
            return null;
        }
        var record = Activator.CreateInstance(target)!;
        using var objReader = obj.CreateReader();
        Serializer.Populate(objReader, record);
        return record;
    }
}
