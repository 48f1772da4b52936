namespace Gunstorm;

/// <summary>How a star box looks: shut, glowing and clickable, or open.</summary>
public enum BoxState
{
    Normal = 0,
    Ready = 1,
    Opened = 2,
}

/// <summary>The star boxes of a map: the stars each needs and the state it shows.</summary>
public static class CampaignBoxRules
{
    public const int StarsPerBox = 8;
    public const int BoxesPerMap = 3;

    /// <summary>Box 0 opens at 8 stars, box 1 at 16, box 2 at 24.</summary>
    public static int RequireStar(int index) => index * StarsPerBox + StarsPerBox;

    /// <summary>A claimed box stays open; an unclaimed one is ready once the map has its stars.</summary>
    public static BoxState StateOf(int index, int stars, IReadOnlyList<bool>? claimed)
    {
        // A number outside the map's boxes (a stray event payload) would need no stars at all for -1 and
        // pay an empty pop-up on every press, so it is never ready.
        if (index < 0 || index >= BoxesPerMap) return BoxState.Normal;
        if (claimed != null && index < claimed.Count && claimed[index]) return BoxState.Opened;
        return stars >= RequireStar(index) ? BoxState.Ready : BoxState.Normal;
    }
}
