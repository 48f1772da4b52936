using Newtonsoft.Json;

namespace Gunstorm.DataGen.Dto;

/// <summary>
/// A per-level tuning record ("Scriptable Object/..."). The resource loader reads such a file as its base
/// record class and builds the concrete class named by "$type" (the short class name), so every record
/// carries it, written first. The subclasses are named exactly as the game's record classes.
/// </summary>
public abstract class TuningRecord
{
    [JsonProperty("$type", Order = -10)]
    public string TypeName => GetType().Name;
}
