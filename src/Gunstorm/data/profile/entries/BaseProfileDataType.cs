using Gunstorm.Engine;
using Gunstorm.Engine.Storage;
using Kelp.Sdk.SecurityHelper;

namespace Kelp.Sdk.PrefsHelper;

/// <summary>
/// One stored value: its tag sealed into the store key and its value sealed into the stored text. Changes
/// write through to the store's memory at once; the store reaches disk when it is saved.
/// A concrete entry adds its <c>data</c> field and its text rule.
/// </summary>
public abstract class BaseProfileDataType<T>
{
    public readonly string encryptedTag;
    public readonly DataEncryption dataEncryption;
    protected readonly IKeyValueStore store;

    // The entry is initialised from this constructor, before the derived constructor's body runs; the
    // derived classes keep everything they need in field initialisers, which C# runs before the base.
    protected BaseProfileDataType(string tag, T defaultValue, DataEncryption dataEncryption, IKeyValueStore store, bool isAutoInit)
    {
        Tag = tag;
        this.dataEncryption = dataEncryption;
        this.store = store;
        encryptedTag = dataEncryption.Encrypt(tag)!;
        if (isAutoInit) InitData(defaultValue);
    }

    /// <summary>The plain name of the entry (the store only ever sees it sealed).</summary>
    public string Tag { get; }

    /// <summary>The current value, read and written through the concrete class's <c>data</c> field.</summary>
    protected abstract T Value { get; set; }

    /// <summary>The stored text of a value; null means nothing is written.</summary>
    protected abstract string? ToStoredText(T value);

    protected abstract bool TryParseStored(string text, out T value);

    public override string ToString() => ToStoredText(Value) ?? "";

    /// <summary>Saves the value when it differs from the current one; an unchanged value writes nothing.</summary>
    public virtual void Set(T value)
    {
        if (!EqualityComparer<T>.Default.Equals(value, Value)) Save(value);
    }

    public virtual void Load(T defaultValue) => Value = LoadFromStore(defaultValue);

    public virtual void Save(T value)
    {
        Value = value;
        SaveToStore(value);
    }

    /// <summary>Loads the stored value, or saves the default when the store has none.</summary>
    public virtual void InitData(T defaultValue)
    {
        if (IsHasValue()) Load(defaultValue);
        else Save(defaultValue);
    }

    /// <summary>
    /// The stored value. A value that opens and parses but is not in today's text form (written by an older
    /// build with the device's culture) is rewritten in that form.
    /// </summary>
    public virtual T LoadFromStore(T defaultValue)
    {
        string? plain = dataEncryption.Decrypt(store.GetString(encryptedTag));
        if (plain == null || !TryParseStored(plain, out T value)) return Unreadable(defaultValue);
        if (!string.Equals(ToStoredText(value), plain, StringComparison.Ordinal)) SaveToStore(value);
        return value;
    }

    public virtual void SaveToStore(T value)
    {
        string? text = ToStoredText(value);
        if (text == null) return;
        store.SetString(encryptedTag, dataEncryption.Encrypt(text)!);
    }

    public bool IsHasValue() => store.HasKey(encryptedTag);

    /// <summary>
    /// A stored value that was edited or damaged: the default comes back and is written again, so the store
    /// and the running game agree from here on.
    /// </summary>
    protected virtual T Unreadable(T defaultValue)
    {
        Log.Warning("[ProfileData] Unreadable value, default restored: " + Tag);
        SaveToStore(defaultValue);
        return defaultValue;
    }

    public static implicit operator T(BaseProfileDataType<T> entry) => entry.Value;
}
