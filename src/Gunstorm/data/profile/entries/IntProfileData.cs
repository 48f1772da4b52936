using System.Globalization;
using Gunstorm.Engine.Storage;
using Kelp.Sdk.SecurityHelper;

namespace Kelp.Sdk.PrefsHelper;

/// <summary>A 32-bit int, stored as invariant decimal text ("-1", never with a typographic minus).</summary>
public class IntProfileData : BaseProfileDataType<int>
{
    public SecuredInt data;

    public IntProfileData(string tag, int defaultValue, DataEncryption dataEncryption, IKeyValueStore store, bool isAutoInit = true)
        : base(tag, defaultValue, dataEncryption, store, isAutoInit) { }

    protected override int Value { get => data; set => data = value; }
    protected override string ToStoredText(int value) => ProfileText.FormatNumber(value);
    protected override bool TryParseStored(string text, out int value) => ProfileText.TryParseNumber(text, NumberStyles.Integer, out value);
}

/// <summary>
/// Thirty-two on/off flags kept in one int entry. Bits outside 0..31 are ignored when set and read as off.
/// </summary>
public sealed class IntBitMaskProfileData : IntProfileData
{
    public IntBitMaskProfileData(string tag, int defaultValue, DataEncryption dataEncryption, IKeyValueStore store, bool isAutoInit = true)
        : base(tag, defaultValue, dataEncryption, store, isAutoInit) { }

    public void turnOn(int bit)
    {
        if (IsBit(bit)) Set(data | (1 << bit));
    }

    public void turnOff(int bit)
    {
        if (IsBit(bit)) Set(data & ~(1 << bit));
    }

    public bool isOn(int bit) => IsBit(bit) && (data & (1 << bit)) != 0;

    private static bool IsBit(int bit) => bit >= 0 && bit < 32;
}
