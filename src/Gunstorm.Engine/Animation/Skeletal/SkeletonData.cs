using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.Animation;

/// <summary>
/// A rig: bones, slots in setup draw order, skins and named animations, shared by every skeleton made from it.
/// Built by <see cref="SkeletonBuilder"/> or read from the rig JSON by <see cref="SkeletonJson"/>.
/// </summary>
public sealed class SkeletonData
{
    private readonly Dictionary<string, AnimationData> _animations;
    private readonly Dictionary<string, SkinData> _skins;

    internal SkeletonData(string name, BoneData[] bones, SlotData[] slots, SkinData defaultSkin, SkinData[] skins, AnimationData[] animations, EventData[] eventDefinitions)
    {
        Name = name;
        Bones = bones;
        Slots = slots;
        DefaultSkin = defaultSkin;
        Skins = skins;
        Animations = animations;
        EventDefinitions = eventDefinitions;
        _animations = new Dictionary<string, AnimationData>(animations.Length, StringComparer.Ordinal);
        foreach (var a in animations) _animations[a.Name] = a;
        _skins = new Dictionary<string, SkinData>(skins.Length, StringComparer.Ordinal);
        foreach (var s in skins) _skins[s.Name] = s;
        Mixes = new MixTable(this);
    }

    public const string DefaultSkinName = "default";

    public string Name { get; }
    public IReadOnlyList<BoneData> Bones { get; }
    public IReadOnlyList<SlotData> Slots { get; }
    /// <summary>The skin named "default": the fall-back for every other skin.</summary>
    public SkinData DefaultSkin { get; }
    /// <summary>Every skin, the default one included.</summary>
    public IReadOnlyList<SkinData> Skins { get; }
    public IReadOnlyList<AnimationData> Animations { get; }
    /// <summary>Events declared by the rig with their default payloads.</summary>
    public IReadOnlyList<EventData> EventDefinitions { get; }
    /// <summary>The cross-fade table animation states use by default.</summary>
    public MixTable Mixes { get; }

    public AnimationData? FindAnimation(string? name) => name != null && _animations.TryGetValue(name, out var a) ? a : null;

    public SkinData? FindSkin(string? name) => name != null && _skins.TryGetValue(name, out var s) ? s : null;

    public BoneData? FindBone(string name)
    {
        foreach (var b in Bones) if (b.Name == name) return b;
        return null;
    }

    public SlotData? FindSlot(string name)
    {
        foreach (var s in Slots) if (s.Name == name) return s;
        return null;
    }

    /// <summary>
    /// Looks up the sprite of every attachment that names one. Attachments whose sprite the resolver does not
    /// know keep no sprite and are skipped when drawing; calling this again later (when resources arrive) fills them.
    /// </summary>
    public void ResolveSprites(Func<string, Sprite?> resolver)
    {
        foreach (var skin in Skins)
            foreach (var a in skin.Attachments)
            {
                if (a.SpritePath == null) continue;
                var s = resolver(a.SpritePath);
                if (s != null || a.Sprite == null) a.Sprite = s;
            }
    }

    /// <summary>A resolver that knows no sprite: rigs then load and animate, and draw nothing.</summary>
    public static readonly Func<string, Sprite?> NoSprites = static _ => null;

    public override string ToString() => Name;
}
