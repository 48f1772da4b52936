/*
 * Keeps float and double entries masked in memory and leaves their text form to ProfileText, while
 * the base class decides when to load and save.
 */
using System.Globalization;
using Gunstorm.Engine.Storage;
using Kelp.Sdk.SecurityHelper;

namespace Kelp.Sdk.PrefsHelper;

/// <summary>A 32-bit float, stored with a full stop as decimal separator and no grouping ("0.5").</summary>
public sealed class FloatProfileData : BaseProfileDataType<float>
{
    /// <summary>
    /// Assigning this directly changes memory only; Set or Save is needed to reach the store.
    /// </summary>
    public SecuredFloat data;

    public FloatProfileData(string tag, float defaultValue, DataEncryption dataEncryption, IKeyValueStore store, bool isAutoInit = true)
        : base(tag, defaultValue, dataEncryption, store, isAutoInit) { }

    protected override float Value { get => data; set => data = value; }
    protected override string ToStoredText(float value) => ProfileText.FormatNumber(value);
    /// <summary>
    /// The style allows a sign and an exponent but no grouping, so "1,5" fails the invariant try
    /// and reads as 1.5 only if the current culture has a decimal comma.
    /// </summary>
    protected override bool TryParseStored(string text, out float value) => ProfileText.TryParseNumber(text, NumberStyles.Float, out value);
}

/// <summary>A double, stored like <see cref="FloatProfileData"/>.</summary>
public sealed class DoubleProfileData : BaseProfileDataType<double>
{
    public SecuredDouble data;

    public DoubleProfileData(string tag, double defaultValue, DataEncryption dataEncryption, IKeyValueStore store, bool isAutoInit = true)
        : base(tag, defaultValue, dataEncryption, store, isAutoInit) { }

    /// <summary>
    /// Each write takes a new mask, even for an equal number.
    /// </summary>
    protected override double Value { get => data; set => data = value; }
    protected override string ToStoredText(double value) => ProfileText.FormatNumber(value);
    protected override bool TryParseStored(string text, out double value) => ProfileText.TryParseNumber(text, NumberStyles.Float, out value);
}
