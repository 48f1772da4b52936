using Gunstorm.Engine.Storage;
using Kelp.Sdk.SecurityHelper;

namespace Kelp.Sdk.PrefsHelper;

/// <summary>
/// A date and time, stored as the invariant round-trip text ("1991-11-09T00:00:00.0000000"). Texts written in
/// the device's own date format by older builds are still read, and rewritten in the round-trip form.
/// </summary>
public sealed class DateTimeProfileData : BaseProfileDataType<DateTime>
{
    public DateTime data;

    public DateTimeProfileData(string tag, DateTime defaultValue, DataEncryption dataEncryption, IKeyValueStore store, bool isAutoInit = true)
        : base(tag, defaultValue, dataEncryption, store, isAutoInit) { }

    protected override DateTime Value { get => data; set => data = value; }
    protected override string ToStoredText(DateTime value) => ProfileText.FormatDate(value);
    protected override bool TryParseStored(string text, out DateTime value) => ProfileText.TryParseDate(text, out value);
}
