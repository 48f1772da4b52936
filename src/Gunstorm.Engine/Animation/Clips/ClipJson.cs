/*
 * Turns JSON text into AnimationClip objects through the shared SkeletonJson helpers. Read parses
 * the text and accepts either a list of clips or one clip, ReadClip builds each clip with its
 * curves and events, and KeyValue and Property translate single fields. Bad content raises
 * FormatException in the lower methods, and Read wraps it in SkeletonJsonException, so callers
 * have one exception type to handle for bad syntax and bad content.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Gunstorm.Engine.Animation;

/// <summary>Reads keyframe clips from JSON (the clip section of docs/rig-format.md).</summary>
public static class ClipJson
{
    /// <summary>Reads <c>{"clips": [...]}</c> or a single clip object. Throws <see cref="SkeletonJsonException"/> naming the bad place.</summary>
    public static IReadOnlyList<AnimationClip> Read(string json)
    {
        JToken root;
        try { root = JToken.Parse(json); }
        catch (JsonException e) { throw new SkeletonJsonException($"Clip file is not valid JSON: {e.Message}", e); }
        try
        {
            var clips = new List<AnimationClip>();
            // The presence of "clips" decides: any other object is read as a single clip, and a
            // root that isn't an object, such as a bare array, is rejected.
            if (root is JObject o && o["clips"] != null)
                foreach (var c in SkeletonJson.Objects(o, "clips")) clips.Add(ReadClip(c));
            else if (root is JObject single) clips.Add(ReadClip(single));
            else throw new FormatException("A clip file is an object with \"clips\" or a single clip object.");
            return clips;
        }
        catch (FormatException e) { throw new SkeletonJsonException($"Clip file: {e.Message}", e); }
    }

    private static AnimationClip ReadClip(JObject o)
    {
        var wrap = SkeletonJson.OptString(o, "wrap") switch
        {
            null or "once" => ClipWrapMode.Once,
            "loop" => ClipWrapMode.Loop,
            "clampForever" => ClipWrapMode.ClampForever,
            var other => throw new FormatException($"{o.Path}.wrap must be \"once\", \"loop\" or \"clampForever\", not \"{other}\"."),
        };
        // Without a "length" the clip gets null and works out its length from its last key or
        // event.
        var clip = new AnimationClip(SkeletonJson.String(o, "name"), wrap, SkeletonJson.OptFloat(o, "length"));
        foreach (var c in SkeletonJson.Objects(o, "curves"))
        {
            // A curve without a "path" drives the animated object itself.
            var curve = clip.Curve(SkeletonJson.OptString(c, "path") ?? "", Property(c));
            // Keys may stand in any order in the file, since Key inserts each by time; the same
            // holds for the events below.
            foreach (var k in SkeletonJson.Objects(c, "keys"))
                curve.Key(SkeletonJson.Float(k, "time", 0f), KeyValue(k), SkeletonJson.Curve(k));
        }
        foreach (var e in SkeletonJson.Objects(o, "events"))
            clip.Event(SkeletonJson.Float(e, "time", 0f), SkeletonJson.String(e, "name"));
        return clip;
    }

    private static float KeyValue(JObject k)
    {
        var t = k["value"];
        // Lets "active" keys be written as true or false: they become 1 and 0, on either side of
        // the 0.5 at which a binding switches the object.
        if (t?.Type == JTokenType.Boolean) return (bool)t ? 1f : 0f;
        return SkeletonJson.Float(k, "value", 0f);
    }

    /// <summary>
    /// Names must match exactly, including case. "rotation" alone means the z axis and "alpha" the
    /// colour's alpha. The error includes the JSON path, for example clips[0].curves[2], to point
    /// to the bad curve.
    /// </summary>
    private static ClipProperty Property(JObject c)
    {
        var name = SkeletonJson.String(c, "property");
        return name switch
        {
            "position.x" => ClipProperty.PositionX,
            "position.y" => ClipProperty.PositionY,
            "position.z" => ClipProperty.PositionZ,
            "rotation.x" => ClipProperty.RotationX,
            "rotation.y" => ClipProperty.RotationY,
            "rotation.z" or "rotation" => ClipProperty.RotationZ,
            "scale.x" => ClipProperty.ScaleX,
            "scale.y" => ClipProperty.ScaleY,
            "scale.z" => ClipProperty.ScaleZ,
            "color.r" => ClipProperty.ColorR,
            "color.g" => ClipProperty.ColorG,
            "color.b" => ClipProperty.ColorB,
            "color.a" or "alpha" => ClipProperty.ColorA,
            "active" => ClipProperty.Active,
            _ => throw new FormatException($"{c.Path}.property \"{name}\" is not a property clips can drive."),
        };
    }
}
