namespace Gunstorm.Engine.Animation;

/// <summary>
/// A drawing place on a bone, in setup draw order. Each slot knows every attachment name any skin or animation
/// gives it, so the running skeleton keeps an index instead of looking names up every frame.
/// </summary>
public sealed class SlotData
{
    private readonly Dictionary<string, int> _attachmentIndex;

    internal SlotData(int index, string name, BoneData bone, string? attachmentName, Color color, string[] attachmentNames)
    {
        Index = index;
        Name = name;
        Bone = bone;
        AttachmentName = attachmentName;
        Color = color;
        AttachmentNames = attachmentNames;
        _attachmentIndex = new Dictionary<string, int>(attachmentNames.Length, StringComparer.Ordinal);
        for (int i = 0; i < attachmentNames.Length; i++) _attachmentIndex[attachmentNames[i]] = i;
        SetupAttachment = attachmentName == null ? -1 : AttachmentIndexOf(attachmentName);
    }

    public int Index { get; }
    public string Name { get; }
    public BoneData Bone { get; }
    /// <summary>Attachment shown in the setup pose, or null for none.</summary>
    public string? AttachmentName { get; }
    public Color Color { get; }
    public IReadOnlyList<string> AttachmentNames { get; }

    internal int SetupAttachment { get; }

    /// <summary>Index of an attachment name in this slot's table, −1 when no skin or animation uses it here.</summary>
    public int AttachmentIndexOf(string? name) => name != null && _attachmentIndex.TryGetValue(name, out int i) ? i : -1;

    public override string ToString() => Name;
}
