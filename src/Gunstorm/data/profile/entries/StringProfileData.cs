using Gunstorm.Engine;
using Gunstorm.Engine.Storage;
using Kelp.Sdk.SecurityHelper;

namespace Kelp.Sdk.PrefsHelper;

/// <summary>
/// A text, stored as itself. An empty reference is kept in memory and not written, so it leaves the stored
/// text as it was; to clear an entry, set the empty text "".
/// </summary>
public sealed class StringProfileData : BaseProfileDataType<string?>
{
    public string? data;

    public StringProfileData(string tag, string? defaultValue, DataEncryption dataEncryption, IKeyValueStore store, bool isAutoInit = true)
        : base(tag, defaultValue, dataEncryption, store, isAutoInit) { }

    protected override string? Value { get => data; set => data = value; }
    protected override string? ToStoredText(string? value) => value;

    protected override bool TryParseStored(string text, out string? value)
    {
        value = text;
        return true;
    }

    /// <summary>
    /// A damaged text reads as empty and is left as it is: the owner of the text rebuilds its data when it
    /// finds it empty, and that writes the entry again.
    /// </summary>
    protected override string? Unreadable(string? defaultValue)
    {
        Log.Warning("[ProfileData] Unreadable value, read as empty: " + Tag);
        return "";
    }
}
