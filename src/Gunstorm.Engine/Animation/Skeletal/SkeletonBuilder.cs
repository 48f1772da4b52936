/*
 * Collects bones, slots, attachments, events, animations and mixes as plain specs, then turns them
 * into one SkeletonData in Build. Bone and Slot check their references at once, while attachments,
 * attachment keys and mixes refer to slots and animations by name and are resolved only in Build.
 * Positions in the bone and slot lists become the indices of the finished data, so declaration
 * order matters. Build works in dependency order: bones, attachment names per slot, slots, skins,
 * animations, then mixes and sprites.
 */
using System.Numerics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.Animation;

/// <summary>
/// Builds a rig in code (tests, placeholder rigs) and serves the JSON reader. Bones must be declared after their
/// parent; names are checked when declared or at <see cref="Build"/>, which throws <see cref="ArgumentException"/>
/// naming the offending bone, slot, skin or animation.
/// </summary>
public sealed class SkeletonBuilder
{
    private readonly record struct BoneSpec(string Name, string? Parent, float X, float Y, float Rotation, float ScaleX, float ScaleY, float Length);
    private readonly record struct SlotSpec(string Name, string Bone, string? Attachment, Color Color);
    private readonly record struct AttachmentSpec(string Skin, string Slot, RegionAttachment Region);
    private readonly record struct MixSpec(string From, string To, float Duration);

    private readonly List<BoneSpec> _bones = new();
    private readonly List<SlotSpec> _slots = new();
    private readonly List<AttachmentSpec> _attachments = new();
    /// <summary>
    /// The default skin is entered up front, so it sits at index 0 even if no attachment uses it;
    /// Build passes skins[0] as the default skin.
    /// </summary>
    private readonly List<string> _skinOrder = new() { SkeletonData.DefaultSkinName };
    private readonly Dictionary<string, EventData> _events = new(StringComparer.Ordinal);
    private readonly List<AnimationBuilder> _animations = new();
    private readonly List<MixSpec> _mixes = new();
    private float _defaultMix;

    public SkeletonBuilder(string name) => Name = name;

    public string Name { get; }

    public SkeletonBuilder Bone(string name, string? parent = null, float x = 0f, float y = 0f, float rotation = 0f, float scaleX = 1f, float scaleY = 1f, float length = 0f)
    {
        if (IndexOfBone(name) >= 0) throw new ArgumentException($"Bone '{name}' is declared twice in rig '{Name}'.");
        // Requiring the parent first gives it a lower index than its child, which Build relies on,
        // and it also rules out cycles.
        if (parent != null && IndexOfBone(parent) < 0) throw new ArgumentException($"Bone '{name}' names parent '{parent}', which is not declared before it in rig '{Name}'.");
        _bones.Add(new BoneSpec(name, parent, x, y, rotation, scaleX, scaleY, length));
        return this;
    }

    /// <summary>Adds a slot on top of the ones declared before it (slots are declared back to front).</summary>
    public SkeletonBuilder Slot(string name, string bone, string? attachment = null, Color? color = null)
    {
        if (IndexOfSlot(name) >= 0) throw new ArgumentException($"Slot '{name}' is declared twice in rig '{Name}'.");
        if (IndexOfBone(bone) < 0) throw new ArgumentException($"Slot '{name}' names bone '{bone}', which rig '{Name}' does not have.");
        _slots.Add(new SlotSpec(name, bone, attachment, color ?? Color.White));
        return this;
    }

    /// <summary>Puts a region attachment into a skin (created on first use) under its own name.</summary>
    public SkeletonBuilder Attachment(string slot, RegionAttachment region, string skin = SkeletonData.DefaultSkinName)
    {
        // Only the skin is registered here. The slot name is not checked until Build, so
        // attachments may be declared before their slots.
        if (!_skinOrder.Contains(skin)) _skinOrder.Add(skin);
        _attachments.Add(new AttachmentSpec(skin, slot, region));
        return this;
    }

    /// <summary>Shorthand for a region attachment with a sprite path and an explicit size.</summary>
    public SkeletonBuilder Region(string slot, string name, string? sprite, float width, float height, float x = 0f, float y = 0f,
        float rotation = 0f, Vector2? pivot = null, string skin = SkeletonData.DefaultSkinName, Sprite? spriteObject = null) =>
        Attachment(slot, new RegionAttachment(name)
        {
            SpritePath = sprite, Width = width, Height = height, X = x, Y = y, Rotation = rotation, Pivot = pivot, Sprite = spriteObject,
        }, skin);

    /// <summary>Declares an event with default payload values used by keys that give none.</summary>
    public SkeletonBuilder Event(string name, int intValue = 0, float floatValue = 0f, string? stringValue = null)
    {
        // Declaring the same event name again replaces the earlier defaults instead of throwing,
        // unlike bones, slots and animations.
        _events[name] = new EventData(name, 0f, intValue, floatValue, stringValue);
        return this;
    }

    public SkeletonBuilder Animation(string name, Action<AnimationBuilder> build)
    {
        // The animation is already in the list when the callback runs, so declaring the same name
        // from inside it throws.
        build(Animation(name));
        return this;
    }

    public AnimationBuilder Animation(string name)
    {
        foreach (var a in _animations)
            if (a.Name == name) throw new ArgumentException($"Animation '{name}' is declared twice in rig '{Name}'.");
        var b = new AnimationBuilder(name);
        _animations.Add(b);
        return b;
    }

    public SkeletonBuilder DefaultMix(float seconds)
    {
        // The last call wins; the value is only copied into the mix table during Build.
        _defaultMix = seconds;
        return this;
    }

    public SkeletonBuilder Mix(string from, string to, float seconds)
    {
        // The names are looked up in Build, so a mix can be declared before the animations it
        // joins.
        _mixes.Add(new MixSpec(from, to, seconds));
        return this;
    }

    /// <summary>
    /// Linear search with exact, case-sensitive comparison. The result is the declaration position,
    /// which is also the bone's index in the built data; −1 means not declared.
    /// </summary>
    internal int IndexOfBone(string name)
    {
        for (int i = 0; i < _bones.Count; i++) if (_bones[i].Name == name) return i;
        return -1;
    }

    /// <summary>
    /// Gives the slot's declaration position, which is also its row in each skin table, or −1 if it
    /// is unknown.
    /// </summary>
    internal int IndexOfSlot(string name)
    {
        for (int i = 0; i < _slots.Count; i++) if (_slots[i].Name == name) return i;
        return -1;
    }

    internal EventData? EventDefinition(string name) => _events.TryGetValue(name, out var e) ? e : null;

    /// <param name="resolveSprite">Finds the sprite of each attachment's path; null leaves sprites unresolved.</param>
    public SkeletonData Build(Func<string, Sprite?>? resolveSprite = null)
    {
        var bones = new BoneData[_bones.Count];
        for (int i = 0; i < bones.Length; i++)
        {
            var b = _bones[i];
            // The parent's entry is already filled, because its index is lower: with root at 0 and
            // arm at 1, arm reads bones[0].
            var parent = b.Parent == null ? null : bones[IndexOfBone(b.Parent)];
            bones[i] = new BoneData(i, b.Name, parent, b.X, b.Y, b.Rotation, b.ScaleX, b.ScaleY, b.Length);
        }

        // Every attachment name a slot can show, from setup, skins and attachment keys.
        var names = new List<string>[_slots.Count];
        // A slot's names form one numbering shared by all skins, with the setup attachment first.
        // For example, setup "sword" plus skin entries "sword" and "axe" gives sword 0 and axe 1.
        for (int i = 0; i < names.Length; i++)
        {
            names[i] = new List<string>();
            if (_slots[i].Attachment != null) names[i].Add(_slots[i].Attachment!);
        }
        foreach (var a in _attachments)
        {
            int s = IndexOfSlot(a.Slot);
            if (s < 0) throw new ArgumentException($"Skin '{a.Skin}' has attachment '{a.Region.Name}' for slot '{a.Slot}', which rig '{Name}' does not have.");
            // The same name in several skins keeps one index, so a slot's attachment index stays
            // meaningful when the skin changes.
            if (!names[s].Contains(a.Region.Name)) names[s].Add(a.Region.Name);
        }
        foreach (var anim in _animations)
            foreach (var (slot, attachment) in anim.AttachmentNames())
            {
                int s = IndexOfSlot(slot);
                if (s < 0) throw new ArgumentException($"Animation '{anim.Name}' keys slot '{slot}', which rig '{Name}' does not have.");
                // A keyed name that no skin provides still gets an index; its cell stays null in
                // each skin table, so looking it up finds no attachment.
                if (!names[s].Contains(attachment)) names[s].Add(attachment);
            }

        // Slots are made only now because each takes an array copy of its names, so the lists must
        // be complete by this point.
        var slots = new SlotData[_slots.Count];
        for (int i = 0; i < slots.Length; i++)
        {
            var s = _slots[i];
            slots[i] = new SlotData(i, s.Name, bones[IndexOfBone(s.Bone)], s.Attachment, s.Color, names[i].ToArray());
        }

        var skins = new SkinData[_skinOrder.Count];
        for (int k = 0; k < skins.Length; k++)
        {
            // Each skin gets a table of the same shape, one row per slot and one cell per
            // attachment name. A null cell means the skin lacks that attachment, which lets
            // lookups fall back to the default skin.
            var table = new RegionAttachment?[slots.Length][];
            for (int s = 0; s < slots.Length; s++) table[s] = new RegionAttachment?[names[s].Count];
            foreach (var a in _attachments)
            {
                if (a.Skin != _skinOrder[k]) continue;
                int s = IndexOfSlot(a.Slot);
                // If a skin has two attachments of the same name for one slot, the later one wins.
                // The region object itself is stored, so calling Build twice gives rigs that share
                // regions and the sprites set on them.
                table[s][slots[s].AttachmentIndexOf(a.Region.Name)] = a.Region;
            }
            skins[k] = new SkinData(_skinOrder[k], table);
        }

        var animations = new AnimationData[_animations.Count];
        // Animations come after the slots because their builders are given the finished slot
        // array.
        for (int i = 0; i < animations.Length; i++) animations[i] = _animations[i].Build(this, slots);

        var data = new SkeletonData(Name, bones, slots, skins[0], skins, animations, _events.Values.ToArray());
        data.Mixes.DefaultMix = _defaultMix;
        // Mixes are last because they need the rig's animation lookup and the mix table, which the
        // SkeletonData constructor creates.
        foreach (var m in _mixes)
        {
            var from = data.FindAnimation(m.From) ?? throw new ArgumentException($"Mix names animation '{m.From}', which rig '{Name}' does not have.");
            var to = data.FindAnimation(m.To) ?? throw new ArgumentException($"Mix names animation '{m.To}', which rig '{Name}' does not have.");
            data.Mixes.SetMix(from, to, m.Duration);
        }
        // With no resolver, sprites already set on regions stay as they are, and ResolveSprites
        // can still be called on the result later.
        if (resolveSprite != null) data.ResolveSprites(resolveSprite);
        return data;
    }

    internal int BoneCount => _bones.Count;
    internal int SlotCount => _slots.Count;
}
