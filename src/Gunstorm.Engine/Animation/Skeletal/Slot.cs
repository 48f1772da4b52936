namespace Gunstorm.Engine.Animation;

/// <summary>A slot of a running skeleton: its colour and which attachment it shows.</summary>
public sealed class Slot
{
    private readonly Skeleton _skeleton;

    internal Slot(SlotData data, Bone bone, Skeleton skeleton)
    {
        Data = data;
        Bone = bone;
        _skeleton = skeleton;
        SetToSetupPose();
    }

    public SlotData Data { get; }
    public Bone Bone { get; }
    public string Name => Data.Name;
    public Color Color { get; set; }

    /// <summary>Index into the slot's attachment name table; −1 shows nothing.</summary>
    public int AttachmentIndex { get; set; }

    /// <summary>The attachment shown, looked up in the current skin and then the default skin.</summary>
    public RegionAttachment? Attachment => _skeleton.GetAttachment(Data.Index, AttachmentIndex);

    /// <summary>Name of the attachment shown; setting a name this slot does not know shows nothing.</summary>
    public string? AttachmentName
    {
        get => AttachmentIndex < 0 ? null : Data.AttachmentNames[AttachmentIndex];
        set => AttachmentIndex = Data.AttachmentIndexOf(value);
    }

    public void SetToSetupPose()
    {
        Color = Data.Color;
        AttachmentIndex = Data.SetupAttachment;
    }

    public override string ToString() => Name;
}
