using System.Globalization;

namespace Gunstorm.Engine.Storage;

/// <summary>The in-memory table and number formatting shared by the stores. Safe to use from several threads.</summary>
public abstract class KeyValueStoreBase : IKeyValueStore
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private bool _dirty;

    protected object Gate { get; } = new();

    /// <summary>True when something changed since the last save.</summary>
    protected bool Dirty { get { lock (Gate) return _dirty; } set { lock (Gate) _dirty = value; } }

    public int Count { get { lock (Gate) return _values.Count; } }

    public bool HasKey(string key)
    {
        lock (Gate) return _values.ContainsKey(key);
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (Gate) return _values.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            value ??= "";
            if (_values.TryGetValue(key, out var old) && old == value) return;
            _values[key] = value;
            _dirty = true;
        }
    }

    public int GetInt(string key, int defaultValue = 0) =>
        int.TryParse(GetString(key, ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : defaultValue;

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public float GetFloat(string key, float defaultValue = 0f) =>
        float.TryParse(GetString(key, ""), NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v : defaultValue;

    public void SetFloat(string key, float value) => SetString(key, value.ToString("R", CultureInfo.InvariantCulture));

    public void DeleteKey(string key)
    {
        lock (Gate) _dirty |= _values.Remove(key);
    }

    public void DeleteAll()
    {
        lock (Gate)
        {
            _dirty |= _values.Count > 0;
            _values.Clear();
        }
    }

    public abstract void Save();

    /// <summary>
    /// A sorted copy of the table (stable files, easy diffs) taken together with clearing the changed flag, or
    /// null when nothing changed. One lock for both, so a change made while another thread saves is never
    /// marked as saved without being in the copy.
    /// </summary>
    protected SortedDictionary<string, string>? TakeChanges()
    {
        lock (Gate)
        {
            if (!_dirty) return null;
            _dirty = false;
            return new SortedDictionary<string, string>(_values, StringComparer.Ordinal);
        }
    }

    protected void ReplaceAll(IEnumerable<KeyValuePair<string, string>> values)
    {
        lock (Gate)
        {
            _values.Clear();
            foreach (var kv in values) _values[kv.Key] = kv.Value;
        }
    }
}

/// <summary>A store that lives only as long as the process (tests, the autopilot, a guest session).</summary>
public sealed class MemoryKeyValueStore : KeyValueStoreBase
{
    /// <summary>How many times <see cref="Save"/> was called.</summary>
    public int SaveCount { get; private set; }

    public override void Save()
    {
        SaveCount++;
        Dirty = false;
    }
}
