using System.Globalization;
using System.Reflection;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Gunstorm.DataGen.Output;

/// <summary>
/// The one JSON writer of the generator: member names as declared (a base class's fields before a
/// subclass's, "$type" first), enumeration values as numbers, enumeration dictionary keys as names
/// (Newtonsoft's default for enum keys), numbers culture-invariant, "\n" line ends whatever the machine,
/// so two runs anywhere give the same bytes.
/// </summary>
internal static class Json
{
    private static readonly JsonSerializer Serializer = JsonSerializer.Create(new JsonSerializerSettings
    {
        Culture = CultureInfo.InvariantCulture,
        ContractResolver = new BaseFirstResolver(),
        TypeNameHandling = TypeNameHandling.None,
    });

    /// <summary>
    /// Two-space indented text ending in a line break: tables and tuning records, read by people too.
    /// Lists of plain values and small records of plain values (a reward, a gun and level) stay on one line.
    /// </summary>
    public static string Indented(object value)
    {
        var sb = new StringBuilder();
        Write(sb, JToken.FromObject(value, Serializer), 0);
        return sb.Append('\n').ToString();
    }

    /// <summary>
    /// Compact text without a trailing line break: the new-player files, whose text a first run stores in the
    /// profile as it stands (the stored collections are compact too).
    /// </summary>
    public static string Compact(object value) => JToken.FromObject(value, Serializer).ToString(Formatting.None);

    private const int InlineMembers = 3;

    private static bool IsInline(JContainer c) =>
        c.Children().All(child => child is JValue || child is JProperty { Value: JValue })
        && (c is JArray || c.Count <= InlineMembers);

    private static void Write(StringBuilder sb, JToken token, int depth)
    {
        if (token is JContainer container && (container.Count == 0 || IsInline(container)))
        {
            WriteInline(sb, container);
            return;
        }
        string pad = new(' ', 2 * (depth + 1));
        switch (token)
        {
            case JObject obj:
                sb.Append("{\n");
                int i = 0;
                foreach (var p in obj.Properties())
                {
                    sb.Append(pad).Append(JsonConvert.ToString(p.Name)).Append(": ");
                    Write(sb, p.Value, depth + 1);
                    sb.Append(++i < obj.Count ? ",\n" : "\n");
                }
                sb.Append(' ', 2 * depth).Append('}');
                break;
            case JArray arr:
                sb.Append("[\n");
                for (int k = 0; k < arr.Count; k++)
                {
                    sb.Append(pad);
                    Write(sb, arr[k], depth + 1);
                    sb.Append(k + 1 < arr.Count ? ",\n" : "\n");
                }
                sb.Append(' ', 2 * depth).Append(']');
                break;
            default:
                sb.Append(token.ToString(Formatting.None));
                break;
        }
    }

    private static void WriteInline(StringBuilder sb, JContainer c)
    {
        bool isObject = c is JObject;
        sb.Append(isObject ? '{' : '[');
        int i = 0;
        foreach (var child in c.Children())
        {
            if (i++ > 0) sb.Append(", ");
            if (child is JProperty p) sb.Append(JsonConvert.ToString(p.Name)).Append(": ").Append(p.Value.ToString(Formatting.None));
            else sb.Append(child.ToString(Formatting.None));
        }
        sb.Append(isObject ? '}' : ']');
    }

    /// <summary>Orders a record's members "$type" first, then base-class fields before subclass fields.</summary>
    private sealed class BaseFirstResolver : DefaultContractResolver
    {
        protected override IList<JsonProperty> CreateProperties(Type type, MemberSerialization memberSerialization)
        {
            var props = base.CreateProperties(type, memberSerialization);
            return props
                .Select((p, i) => (p, i))
                .OrderBy(x => x.p.Order ?? 0)
                .ThenBy(x => Depth(x.p.DeclaringType))
                .ThenBy(x => x.i)
                .Select(x => x.p)
                .ToList();
        }

        private static int Depth(Type? t)
        {
            int d = 0;
            for (; t != null; t = t.BaseType) d++;
            return d;
        }
    }
}
