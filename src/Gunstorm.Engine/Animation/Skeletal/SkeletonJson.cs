/*
 * Turns rig JSON into a SkeletonData by feeding each section to a SkeletonBuilder, whose Build
 * does the cross-checking and linking. Read parses the text, runs the section readers in turn and
 * converts the expected failures to SkeletonJsonException; TryRead wraps it for callers that
 * prefer a log line and null. The section readers share a set of small typed readers, which
 * separate an absent value from one of the wrong type: the first gives a default or null, the
 * second throws a FormatException with its JSON path.
 */
using System.Numerics;
using Gunstorm.Engine.Rendering;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Gunstorm.Engine.Animation;

/// <summary>A rig file that cannot be read; the message names the place in the file.</summary>
public sealed class SkeletonJsonException : Exception
{
    public SkeletonJsonException(string message, Exception? inner = null) : base(message, inner) { }
}

/// <summary>Reads the rig JSON format (described in docs/rig-format.md) into <see cref="SkeletonData"/>.</summary>
public static partial class SkeletonJson
{
    /// <param name="name">Rig name used in log lines; defaults to the file's "name", else "skeleton".</param>
    /// <param name="resolveSprite">Finds sprites by path; null leaves every attachment without a sprite.</param>
    public static SkeletonData Read(string json, string? name = null, Func<string, Sprite?>? resolveSprite = null)
    {
        JObject root;
        // The file's own name is not available until parsing succeeds, so this message can use
        // only the caller's name or the fallback.
        try { root = JObject.Parse(json); }
        catch (JsonException e) { throw new SkeletonJsonException($"Rig {name ?? "skeleton"} is not valid JSON: {e.Message}", e); }
        string rigName = name ?? OptString(root, "name") ?? "skeleton";
        // The builder reports bad references as ArgumentException, and the typed readers report
        // bad values as FormatException. Both are rewrapped with the rig name, so callers have one
        // exception type to handle for a faulty rig.
        try
        {
            var b = new SkeletonBuilder(rigName);
            // Bones must be read before slots, because the builder rejects a slot whose bone is
            // not declared yet. Skins and mixes do not depend on their place here, since their
            // names are resolved in Build.
            ReadBones(b, root);
            ReadSlots(b, root);
            ReadSkins(b, root);
            ReadEvents(b, root);
            ReadMixes(b, root);
            ReadAnimations(b, root);
            return b.Build(resolveSprite);
        }
        catch (ArgumentException e) { throw new SkeletonJsonException($"Rig {rigName}: {e.Message}", e); }
        catch (FormatException e) { throw new SkeletonJsonException($"Rig {rigName}: {e.Message}", e); }
        catch (InvalidCastException e) { throw new SkeletonJsonException($"Rig {rigName}: {e.Message}", e); }
    }

    /// <summary>As <see cref="Read"/>, but a broken file logs an error and gives null.</summary>
    public static SkeletonData? TryRead(string json, string? name = null, Func<string, Sprite?>? resolveSprite = null)
    {
        // Only SkeletonJsonException becomes null; another type, such as an IOException thrown by
        // the sprite resolver, passes through to the caller.
        try { return Read(json, name, resolveSprite); }
        catch (SkeletonJsonException e)
        {
            Log.Error($"[SkeletonJson] {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Array order is declaration order, so a parent must stand before its children in the file.
    /// Absent scales become 1 and other absent numbers 0, which leaves the bone untransformed
    /// relative to its parent.
    /// </summary>
    private static void ReadBones(SkeletonBuilder b, JObject root)
    {
        foreach (var bone in Objects(root, "bones"))
            b.Bone(String(bone, "name"), OptString(bone, "parent"), Float(bone, "x", 0f), Float(bone, "y", 0f), Float(bone, "rotation", 0f),
                Float(bone, "scaleX", 1f), Float(bone, "scaleY", 1f), Float(bone, "length", 0f));
    }

    /// <summary>
    /// Array order becomes the setup draw order, first entry at the back. An absent colour is
    /// passed on as null, which the builder turns into white.
    /// </summary>
    private static void ReadSlots(SkeletonBuilder b, JObject root)
    {
        foreach (var slot in Objects(root, "slots"))
            b.Slot(String(slot, "name"), String(slot, "bone"), OptString(slot, "attachment"), OptColor(slot, "color"));
    }

    private static void ReadSkins(SkeletonBuilder b, JObject root)
    {
        // The nesting is skin, then slot, then attachment. A missing section is skipped, but a
        // wrong type at an inner level throws. Skins come into being with their first attachment,
        // so an empty skin object adds none.
        if (root["skins"] is not JObject skins) return;
        foreach (var (skinName, slotsToken) in skins)
        {
            if (slotsToken is not JObject slots) throw new FormatException($"{slotsToken?.Path ?? skinName} must be an object of slots.");
            foreach (var (slotName, attachmentsToken) in slots)
            {
                if (attachmentsToken is not JObject attachments) throw new FormatException($"{attachmentsToken?.Path ?? slotName} must be an object of attachments.");
                foreach (var (attachmentName, token) in attachments)
                {
                    if (token is not JObject a) throw new FormatException($"{token?.Path ?? attachmentName} must be an attachment object.");
                    // Giving one pivot coordinate is enough, as the other becomes 0.5: pivotX 0.2
                    // alone yields (0.2, 0.5). With neither, the pivot stays null, which is
                    // distinct from an explicit centre.
                    float? px = OptFloat(a, "pivotX"), py = OptFloat(a, "pivotY");
                    b.Attachment(slotName, new RegionAttachment(attachmentName)
                    {
                        SpritePath = OptString(a, "sprite"),
                        X = Float(a, "x", 0f),
                        Y = Float(a, "y", 0f),
                        Rotation = Float(a, "rotation", 0f),
                        ScaleX = Float(a, "scaleX", 1f),
                        ScaleY = Float(a, "scaleY", 1f),
                        Width = OptFloat(a, "width"),
                        Height = OptFloat(a, "height"),
                        Pivot = px.HasValue || py.HasValue ? new Vector2(px ?? 0.5f, py ?? 0.5f) : null,
                        Color = OptColor(a, "color") ?? Color.White,
                    }, skinName);
                }
            }
        }
    }

    private static void ReadEvents(SkeletonBuilder b, JObject root)
    {
        if (root["events"] is not JObject events) return;
        foreach (var (eventName, token) in events)
        {
            // An event whose value is not an object, such as null, is still declared, with payload
            // 0, 0 and no string.
            var e = token as JObject ?? new JObject();
            b.Event(eventName, Int(e, "int", 0), Float(e, "float", 0f), OptString(e, "string"));
        }
    }

    private static void ReadMixes(SkeletonBuilder b, JObject root)
    {
        // Without this section the builder keeps its default mix of 0. The animation names in the
        // pairs are not checked here, since the animations are read afterwards.
        if (root["mix"] is not JObject mix) return;
        b.DefaultMix(Float(mix, "default", 0f));
        foreach (var pair in Objects(mix, "pairs"))
            b.Mix(String(pair, "from"), String(pair, "to"), Float(pair, "duration", 0f));
    }

    // ----- small typed readers; every failure names the JSON path -----

    internal static IEnumerable<JObject> Objects(JObject o, string key)
    {
        // As an iterator, this runs only while the caller loops. A bad third item therefore throws
        // after the first two have already been handed to the builder.
        var token = o[key];
        // A missing key and an explicit JSON null both count as an empty list.
        if (token == null || token.Type == JTokenType.Null) yield break;
        if (token is not JArray array) throw new FormatException($"{token.Path} must be an array.");
        foreach (var item in array)
        {
            if (item is not JObject obj) throw new FormatException($"{item.Path} must be an object.");
            yield return obj;
        }
    }

    /// <summary>
    /// For required values: absent and null both throw, but an empty string is accepted.
    /// </summary>
    internal static string String(JObject o, string key) =>
        OptString(o, key) ?? throw new FormatException($"{Where(o, key)} is missing.");

    internal static string? OptString(JObject o, string key)
    {
        var t = o[key];
        if (t == null || t.Type == JTokenType.Null) return null;
        if (t.Type != JTokenType.String) throw new FormatException($"{t.Path} must be a string.");
        return (string?)t;
    }

    internal static float Float(JObject o, string key, float fallback) => OptFloat(o, key) ?? fallback;

    internal static float? OptFloat(JObject o, string key)
    {
        var t = o[key];
        if (t == null || t.Type == JTokenType.Null) return null;
        // Whole numbers are accepted too, so 3 reads as 3.0, while the quoted text "3" is
        // rejected.
        if (t.Type != JTokenType.Float && t.Type != JTokenType.Integer) throw new FormatException($"{t.Path} must be a number.");
        return (float)t;
    }

    internal static int Int(JObject o, string key, int fallback)
    {
        var t = o[key];
        if (t == null || t.Type == JTokenType.Null) return fallback;
        // Judged by how the number is written: 2 is accepted, but 2.0 parses as a float token and
        // is rejected.
        if (t.Type != JTokenType.Integer) throw new FormatException($"{t.Path} must be a whole number.");
        return (int)t;
    }

    internal static Color? OptColor(JObject o, string key)
    {
        var s = OptString(o, key);
        if (s == null) return null;
        // Null is reserved for an absent colour, so callers can choose their own default; text
        // that does not parse throws instead of falling back.
        if (!Color.TryParseHex(s, out var c)) throw new FormatException($"{Where(o, key)} must be a colour \"#RRGGBB\" or \"#RRGGBBAA\", not \"{s}\".");
        return c;
    }

    internal static CurveType Curve(JObject o)
    {
        var s = OptString(o, "curve");
        // An absent curve is passed on as null, so KeyFrames.TryParse decides what that means.
        if (!KeyFrames.TryParse(s, out var c)) throw new FormatException($"{Where(o, "curve")} must be \"linear\", \"stepped\" or \"smooth\", not \"{s}\".");
        return c;
    }

    /// <summary>
    /// Builds the path by hand because a missing key has no token to ask. For the third bone
    /// without a name it gives "bones[2].name"; at the root, whose path is empty, just the key.
    /// </summary>
    private static string Where(JObject o, string key) => string.IsNullOrEmpty(o.Path) ? key : $"{o.Path}.{key}";
}
