using Kelp.Sdk.SecurityHelper;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Gunstorm;

/// <summary>
/// Opens a profile file for support and tests: every stored pair as tag → plain text, without writing
/// anything. An entry whose value opens to nothing is listed with null; one whose name opens to nothing is
/// listed under its sealed name, with null. Tags come first in ordinal order, then the unreadable names.
/// </summary>
public static class ProfileDump
{
    /// <summary>
    /// The opened entries of the profile file at <paramref name="path"/>, or of its backup when the file is
    /// missing or unreadable (the game itself does the same). Null, with the reason, when neither can be read.
    /// </summary>
    public static JObject? Open(string path, DataEncryption dataEncryption, out string? problem, out bool fromBackup)
    {
        fromBackup = false;
        var pairs = Read(path, out problem);
        if (pairs == null)
        {
            pairs = Read(path + ".bak", out string? backupProblem);
            if (pairs == null)
            {
                problem += "; backup: " + backupProblem;
                return null;
            }
            fromBackup = true;
            problem = null;
        }

        var tags = new SortedDictionary<string, string?>(StringComparer.Ordinal);
        var unreadable = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var p in pairs.Properties())
        {
            string? tag = dataEncryption.Decrypt(p.Name);
            if (tag == null) { unreadable.Add(p.Name); continue; }
            tags[tag] = p.Value.Type == JTokenType.String ? dataEncryption.Decrypt((string?)p.Value) : null;
        }

        var result = new JObject();
        foreach (var kv in tags) result[kv.Key] = kv.Value == null ? JValue.CreateNull() : new JValue(kv.Value);
        foreach (string name in unreadable) result[name] = JValue.CreateNull();
        return result;
    }

    private static JObject? Read(string path, out string? problem)
    {
        problem = null;
        if (!File.Exists(path))
        {
            problem = "no file at " + path;
            return null;
        }
        try
        {
            using var reader = new JsonTextReader(new StreamReader(path)) { DateParseHandling = DateParseHandling.None };
            if (JToken.ReadFrom(reader) is JObject obj) return obj;
            problem = path + " does not hold a JSON object";
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            problem = path + ": " + e.Message;
        }
        return null;
    }
}
