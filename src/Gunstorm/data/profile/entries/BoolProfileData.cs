/*
 * Keeps a flag in memory as a plain bool and gives the base class the text rule it needs to load
 * and save it.
 */
using Gunstorm.Engine.Storage;
using Kelp.Sdk.SecurityHelper;

namespace Kelp.Sdk.PrefsHelper;

/// <summary>A flag, stored as "True" or "False".</summary>
public sealed class BoolProfileData : BaseProfileDataType<bool>
{
    public bool data;

    public BoolProfileData(string tag, bool defaultValue, DataEncryption dataEncryption, IKeyValueStore store, bool isAutoInit = true)
        : base(tag, defaultValue, dataEncryption, store, isAutoInit) { }

    protected override bool Value { get => data; set => data = value; }
    protected override string ToStoredText(bool value) => value ? bool.TrueString : bool.FalseString;
    /// <summary>
    /// Letter case is ignored, so "true" reads as true and LoadFromStore then rewrites it as
    /// "True".
    /// </summary>
    protected override bool TryParseStored(string text, out bool value) => bool.TryParse(text, out value);
}
