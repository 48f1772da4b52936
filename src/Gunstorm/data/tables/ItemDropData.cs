namespace Gunstorm;

/// <summary>An item a killed enemy or a box may drop.</summary>
public class ItemDropData
{
    public ItemDropType type;
    /// <summary>Coins for Coin, the heal argument for Health; not read for the guns.</summary>
    public float value;
    /// <summary>Chance in percent (0..100).</summary>
    public float dropRate;

    public ItemDropData() { }

    public ItemDropData(ItemDropType type, float value, float dropRate)
    {
        this.type = type;
        this.value = value;
        this.dropRate = dropRate;
    }
}
