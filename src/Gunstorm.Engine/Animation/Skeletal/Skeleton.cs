namespace Gunstorm.Engine.Animation;

/// <summary>
/// A running instance of a rig: bones with local and world transforms, slots, draw order, skin, colour and
/// mirroring. Animation states pose it; <see cref="UpdateWorldTransform()"/> turns the pose into world transforms.
/// </summary>
public sealed class Skeleton
{
    private SkinData? _skin;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        Bones = new Bone[data.Bones.Count];
        for (int i = 0; i < Bones.Length; i++)
        {
            var bd = data.Bones[i];
            Bones[i] = new Bone(bd, bd.Parent == null ? null : Bones[bd.Parent.Index]);
        }
        Slots = new Slot[data.Slots.Count];
        for (int i = 0; i < Slots.Length; i++) Slots[i] = new Slot(data.Slots[i], Bones[data.Slots[i].Bone.Index], this);
        DrawOrderBuffer = (Slot[])Slots.Clone();
        _subtreeScratch = new bool[Bones.Length];
    }

    private readonly bool[] _subtreeScratch;

    public SkeletonData Data { get; }
    public Bone[] Bones { get; }
    /// <summary>Slots in setup order.</summary>
    public Slot[] Slots { get; }
    /// <summary>Slots back to front as drawn now (animations may reorder them).</summary>
    public IReadOnlyList<Slot> DrawOrder => DrawOrderBuffer;
    internal Slot[] DrawOrderBuffer { get; }

    /// <summary>Multiplies every slot's colour when drawn (hit flashes, fades).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Skeleton-space offset of the root bones.</summary>
    public float X { get; set; }
    public float Y { get; set; }
    /// <summary>−1 mirrors the skeleton horizontally.</summary>
    public float ScaleX { get; set; } = 1f;
    public float ScaleY { get; set; } = 1f;

    /// <summary>True while mirrored horizontally (<see cref="ScaleX"/> negative).</summary>
    public bool FlipX
    {
        get => ScaleX < 0f;
        set
        {
            float m = MathF.Abs(ScaleX);
            ScaleX = value ? -m : m;
        }
    }

    /// <summary>The current skin; null uses only the default skin.</summary>
    public SkinData? Skin => _skin;

    /// <summary>Switches skin by name. An unknown name logs an error and keeps the current skin.</summary>
    public bool SetSkin(string name)
    {
        var skin = Data.FindSkin(name);
        if (skin == null)
        {
            Log.Error($"[SetSkin] Skin not found: {name} (skeleton {Data.Name})");
            return false;
        }
        _skin = skin;
        return true;
    }

    public void SetSkin(SkinData? skin) => _skin = skin;

    public Bone? FindBone(string name)
    {
        foreach (var b in Bones) if (b.Data.Name == name) return b;
        return null;
    }

    public Slot? FindSlot(string name)
    {
        foreach (var s in Slots) if (s.Data.Name == name) return s;
        return null;
    }

    /// <summary>The attachment shown at a slot's attachment index: current skin first, then the default skin.</summary>
    public RegionAttachment? GetAttachment(int slotIndex, int attachmentIndex)
    {
        if (attachmentIndex < 0) return null;
        return _skin?.GetAttachment(slotIndex, attachmentIndex) ?? Data.DefaultSkin.GetAttachment(slotIndex, attachmentIndex);
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        var bones = Bones;
        for (int i = 0; i < bones.Length; i++) bones[i].SetToSetupPose();
    }

    /// <summary>Setup colours and attachments, and the setup draw order.</summary>
    public void SetSlotsToSetupPose()
    {
        var slots = Slots;
        for (int i = 0; i < slots.Length; i++)
        {
            slots[i].SetToSetupPose();
            DrawOrderBuffer[i] = slots[i];
        }
    }

    public void UpdateWorldTransform()
    {
        var bones = Bones;
        for (int i = 0; i < bones.Length; i++) bones[i].UpdateWorldTransform(this);
    }

    /// <summary>
    /// Recomputes the world transform of bone <paramref name="firstBone"/> and all its descendants, after its local
    /// values were changed. Children always follow their parents in the list, so one pass from it on finds them.
    /// </summary>
    public void UpdateWorldTransform(int firstBone)
    {
        var bones = Bones;
        if ((uint)firstBone >= (uint)bones.Length) return;
        var dirty = _subtreeScratch;
        Array.Clear(dirty, firstBone, bones.Length - firstBone);
        dirty[firstBone] = true;
        bones[firstBone].UpdateWorldTransform(this);
        for (int i = firstBone + 1; i < bones.Length; i++)
        {
            var parent = bones[i].Data.Parent;
            if (parent == null || parent.Index < firstBone || !dirty[parent.Index]) continue;
            dirty[i] = true;
            bones[i].UpdateWorldTransform(this);
        }
    }

    public override string ToString() => Data.Name;
}
