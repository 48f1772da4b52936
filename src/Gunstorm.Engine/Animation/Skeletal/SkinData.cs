namespace Gunstorm.Engine.Animation;

/// <summary>
/// A named set of attachments per slot. The skeleton looks in its current skin first and then in the rig's
/// "default" skin, so a skin only lists what it changes.
/// </summary>
public sealed class SkinData
{
    private readonly RegionAttachment?[][] _bySlot;

    internal SkinData(string name, RegionAttachment?[][] bySlot)
    {
        Name = name;
        _bySlot = bySlot;
    }

    public string Name { get; }

    /// <summary>The attachment at a slot's attachment index, or null when this skin has none there.</summary>
    public RegionAttachment? GetAttachment(int slotIndex, int attachmentIndex)
    {
        if ((uint)slotIndex >= (uint)_bySlot.Length) return null;
        var row = _bySlot[slotIndex];
        return (uint)attachmentIndex < (uint)row.Length ? row[attachmentIndex] : null;
    }

    /// <summary>Every attachment of the skin (for resolving sprites).</summary>
    public IEnumerable<RegionAttachment> Attachments
    {
        get
        {
            foreach (var row in _bySlot)
                foreach (var a in row)
                    if (a != null) yield return a;
        }
    }

    public override string ToString() => Name;
}
