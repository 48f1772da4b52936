/*
 * Keeps a long entry masked in memory and converts it to and from decimal text for the base class.
 */
using System.Globalization;
using Gunstorm.Engine.Storage;
using Kelp.Sdk.SecurityHelper;

namespace Kelp.Sdk.PrefsHelper;

/// <summary>A 64-bit int, stored as invariant decimal text.</summary>
public sealed class LongProfileData : BaseProfileDataType<long>
{
    public SecuredLong data;

    public LongProfileData(string tag, long defaultValue, DataEncryption dataEncryption, IKeyValueStore store, bool isAutoInit = true)
        : base(tag, defaultValue, dataEncryption, store, isAutoInit) { }

    protected override long Value { get => data; set => data = value; }
    protected override string ToStoredText(long value) => ProfileText.FormatNumber(value);
    /// <summary>
    /// Fractions and numbers out of range are refused, not rounded or wrapped:
    /// "9223372036854775808", one above the maximum, brings back the default.
    /// </summary>
    protected override bool TryParseStored(string text, out long value) => ProfileText.TryParseNumber(text, NumberStyles.Integer, out value);
}
