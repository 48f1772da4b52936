/*
 * Fills the in-memory table while the store is being constructed, from the main file, else from
 * the backup, else leaving it empty. TryRead turns one file into text pairs and tells a missing
 * file from an unreadable one; Load uses that to word its warning and sets the flags that steer
 * the next save.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Gunstorm.Engine.Storage;

public sealed partial class FileKeyValueStore
{
    private void Load()
    {
        if (TryRead(Path, out var values, out string? mainProblem))
        {
            ReplaceAll(values);
            _mainIsGood = true;
            return;
        }
        bool mainExists = mainProblem != null;
        if (TryRead(BackupPath, out values, out string? backupProblem))
        {
            ReplaceAll(values);
            Dirty = true;            // the next save repairs the main file
            Log.Warning(mainExists
                ? $"'{Path}' could not be read ({mainProblem}); loaded the backup instead."
                : $"'{Path}' is missing; loaded the backup instead.");
            return;
        }
        // Neither file existing is an ordinary first run, so it passes without a warning.
        if (mainExists || backupProblem != null)
            Log.Warning($"'{Path}' and its backup could not be read ({mainProblem ?? backupProblem}); starting with empty data.");
    }

    /// <summary>Reads one file; false when it is missing (problem null) or unreadable (problem says why).</summary>
    private static bool TryRead(string path, out List<KeyValuePair<string, string>> values, out string? problem)
    {
        values = new List<KeyValuePair<string, string>>();
        problem = null;
        if (!File.Exists(path)) return false;
        try
        {
            // Without this, Json.NET would turn date-like strings into dates and the text read
            // back could differ from what was saved.
            using var reader = new JsonTextReader(new StreamReader(path)) { DateParseHandling = DateParseHandling.None };
            var token = JToken.ReadFrom(reader);
            // ReadFrom stops after the first complete value, so trailing text has to be looked for
            // separately.
            if (reader.Read()) throw new JsonReaderException("unexpected text after the data");
            if (token is not JObject obj) throw new JsonReaderException("the file does not hold a JSON object");
            foreach (var p in obj.Properties())
            {
                // Non-string values become text too: 1.5 gives "1.5" in any culture, null gives
                // "", and a nested object its compact JSON.
                string text = p.Value switch
                {
                    JValue { Value: null } => "",
                    JValue v => Convert.ToString(v.Value, CultureInfo.InvariantCulture) ?? "",
                    var other => other.ToString(Formatting.None),
                };
                values.Add(new KeyValuePair<string, string>(p.Name, text));
            }
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return false;
        }
    }
}
