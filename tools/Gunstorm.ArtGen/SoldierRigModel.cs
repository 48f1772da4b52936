/*
 * Collects a rig piece by piece and serialises it. Bones stay as records until the end because
 * clips need their setup angles, while slots, skins, events, mixes and animations are built
 * directly as JSON nodes. Animation hands out a Clip whose node already belongs to the model, so
 * keys added to the clip later reach the output without a further call. Add the bones before any
 * rotation keys, and call ToJson when everything is in place.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Gunstorm.ArtGen;

/// <summary>
/// A rig written as the engine's rig JSON: bones, slots, skins, events, mixes and animations. Animation keys
/// are given in absolute local angles and offsets and stored relative to the setup pose, which is how the
/// engine reads them, so poses can be written the way an animator thinks of them.
/// </summary>
public sealed class RigModel
{
    public sealed record Bone(string Name, string? Parent, float X, float Y, float Rotation, float Length);

    private readonly List<Bone> _bones = new();
    private readonly JsonArray _slots = new();
    private readonly Dictionary<string, JsonObject> _skins = new();
    private readonly JsonObject _events = new();
    private readonly JsonArray _mixPairs = new();
    private readonly JsonObject _animations = new();

    public RigModel(string name) => Name = name;

    public string Name { get; }
    public float DefaultMix { get; set; } = 0.1f;
    public IReadOnlyList<Bone> Bones => _bones;
    public IEnumerable<string> AnimationNames => _animations.Select(a => a.Key);
    public IEnumerable<string> EventNames => _events.Select(e => e.Key);

    /// <summary>
    /// Stores the setup pose in the parent's space and returns the model for chaining. Neither the
    /// parent's existence nor a repeated name is checked.
    /// </summary>
    public RigModel AddBone(string name, string? parent, float x, float y, float rotation = 0f, float length = 0f)
    {
        _bones.Add(new Bone(name, parent, x, y, rotation, length));
        return this;
    }

    /// <summary>
    /// Returns the first bone with that name and throws InvalidOperationException if there is none,
    /// so a misspelt bone in a rotation key stops the build.
    /// </summary>
    public Bone Find(string name) => _bones.First(b => b.Name == name);

    public void AddSlot(string name, string bone, string? attachment, string? color = null)
    {
        var o = new JsonObject { ["name"] = name, ["bone"] = bone };
        // A slot without an attachment key starts empty; the colour is likewise written only when
        // given.
        if (attachment != null) o["attachment"] = attachment;
        if (color != null) o["color"] = color;
        _slots.Add(o);
    }

    public void AddRegion(string skin, string slot, string attachment, string sprite, string? color = null)
    {
        // Skin and slot nodes are created on first use, so callers can add regions in any order.
        // Repeating the same skin, slot and attachment replaces the earlier region.
        if (!_skins.TryGetValue(skin, out var s)) _skins[skin] = s = new JsonObject();
        if (s[slot] is not JsonObject slotNode) s[slot] = slotNode = new JsonObject();
        var a = new JsonObject { ["sprite"] = sprite };
        if (color != null) a["color"] = color;
        slotNode[attachment] = a;
    }

    public void AddEvent(string name) => _events[name] = new JsonObject();

    /// <summary>
    /// Appends a one-way pair without looking for an earlier entry with the same names.
    /// </summary>
    public void AddMix(string from, string to, float seconds) =>
        _mixPairs.Add(new JsonObject { ["from"] = from, ["to"] = to, ["duration"] = R(seconds) });

    public Clip Animation(string name, float duration)
    {
        var clip = new Clip(this, duration);
        // Registers the node while it is still without keys; the clip fills it afterwards. Reusing
        // a name replaces the earlier animation, and keys added to the old clip no longer reach
        // the file.
        _animations[name] = clip.Node;
        return clip;
    }

    public string ToJson()
    {
        var bones = new JsonArray();
        foreach (var b in _bones)
        {
            var o = new JsonObject { ["name"] = b.Name };
            if (b.Parent != null) o["parent"] = b.Parent;
            // Zero offsets, angles and lengths are left out to keep the file short, so a missing
            // key stands for 0.
            if (b.X != 0f) o["x"] = R(b.X);
            if (b.Y != 0f) o["y"] = R(b.Y);
            if (b.Rotation != 0f) o["rotation"] = R(b.Rotation);
            if (b.Length != 0f) o["length"] = R(b.Length);
            bones.Add(o);
        }
        var skins = new JsonObject();
        // Attaches the stored nodes to a new tree. A JsonNode can have only one parent, so ToJson
        // works once per model; a second call would throw.
        foreach (var (k, v) in _skins) skins[k] = v;
        var root = new JsonObject
        {
            ["name"] = Name,
            ["bones"] = bones,
            ["slots"] = _slots,
            ["skins"] = skins,
            ["events"] = _events,
            ["mix"] = new JsonObject { ["default"] = R(DefaultMix), ["pairs"] = _mixPairs },
            ["animations"] = _animations,
        };
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n";
    }

    /// <summary>
    /// Four decimals keep float noise out of the file: 0.2f widened to double is 0.200000003 and is
    /// written as 0.2.
    /// </summary>
    internal static double R(float v) => Math.Round(v, 4);

    /// <summary>One animation; key methods take absolute local values and store the difference from setup.</summary>
    public sealed class Clip
    {
        private readonly RigModel _rig;

        internal Clip(RigModel rig, float duration)
        {
            _rig = rig;
            Duration = duration;
            // The duration is written as given; key times are not checked against it.
            Node = new JsonObject { ["duration"] = R(duration) };
        }

        internal JsonObject Node { get; }
        public float Duration { get; }

        /// <summary>
        /// Walks group, target and kind, for example bones, recoil, rotate, creating missing
        /// levels, and returns the array that holds that one timeline.
        /// </summary>
        private JsonArray Keys(string group, string target, string kind)
        {
            if (Node[group] is not JsonObject g) Node[group] = g = new JsonObject();
            if (g[target] is not JsonObject t) g[target] = t = new JsonObject();
            if (t[kind] is not JsonArray a) t[kind] = a = new JsonArray();
            return a;
        }

        // Keys are kept in time order, as readers of the file expect.
        private static void Add(JsonArray keys, JsonObject key)
        {
            double t = (double)key["time"]!;
            // Steps back from the end past later keys. With keys at 0, 0.2 and 0.5, a key at 0.3
            // stops at index 2 and goes in before 0.5. A key with an equal time lands after the
            // existing one, as neither is replaced.
            int i = keys.Count;
            while (i > 0 && (double)keys[i - 1]!["time"]! > t) i--;
            keys.Insert(i, key);
        }

        /// <summary>Bone angle (absolute local degrees) at a time; eased unless said otherwise.</summary>
        public Clip Rot(string bone, float time, float angle, string curve = "smooth")
        {
            // For a bone set up at 12 degrees, asking for 20 stores 8. The difference isn't
            // wrapped, so turns beyond 180 degrees keep their direction.
            float delta = angle - _rig.Find(bone).Rotation;
            Add(Keys("bones", bone, "rotate"), new JsonObject { ["time"] = R(time), ["angle"] = R(delta), ["curve"] = curve });
            return this;
        }

        /// <summary>Bone angle as a change from the setup pose.</summary>
        public Clip RotBy(string bone, float time, float delta, string curve = "smooth") =>
            Rot(bone, time, _rig.Find(bone).Rotation + delta, curve);

        /// <summary>Bone position as an offset from the setup pose.</summary>
        public Clip Move(string bone, float time, float dx, float dy, string curve = "smooth")
        {
            Add(Keys("bones", bone, "translate"), new JsonObject { ["time"] = R(time), ["x"] = R(dx), ["y"] = R(dy), ["curve"] = curve });
            return this;
        }

        public Clip Scale(string bone, float time, float sx, float sy, string curve = "smooth")
        {
            // Factors are stored as passed, with no setup value taken off, since bones here carry
            // no setup scale.
            Add(Keys("bones", bone, "scale"), new JsonObject { ["time"] = R(time), ["x"] = R(sx), ["y"] = R(sy), ["curve"] = curve });
            return this;
        }

        public Clip Show(string slot, float time, string? attachment)
        {
            // A null attachment is still written, as a JSON null, and that is how a clip empties a
            // slot.
            Add(Keys("slots", slot, "attachment"), new JsonObject { ["time"] = R(time), ["name"] = attachment });
            return this;
        }

        public Clip Event(float time, string name, int? value = null)
        {
            // Events form one list per clip, in call order; they don't go through the time-sorting
            // Add.
            if (Node["events"] is not JsonArray e) Node["events"] = e = new JsonArray();
            var o = new JsonObject { ["time"] = R(time), ["name"] = name };
            // Zero is a value and gets written; only null leaves the key out.
            if (value.HasValue) o["int"] = value.Value;
            e.Add(o);
            return this;
        }
    }
}
