namespace Gunstorm.Engine.Storage;

/// <summary>
/// A persistent store of text pairs. Numbers are kept as invariant-culture text, so a profile written on a
/// machine that uses a decimal comma reads back the same everywhere. <see cref="Save"/> flushes to disk.
/// </summary>
public interface IKeyValueStore
{
    bool HasKey(string key);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    /// <summary>The stored number, or <paramref name="defaultValue"/> when absent or not an integer.</summary>
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    /// <summary>The stored number, or <paramref name="defaultValue"/> when absent or not a number.</summary>
    float GetFloat(string key, float defaultValue = 0f);
    void SetFloat(string key, float value);
    void DeleteKey(string key);
    void DeleteAll();
    void Save();
}
