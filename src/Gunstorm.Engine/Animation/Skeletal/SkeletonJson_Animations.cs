/*
 * Reads the "animations" section, creating one AnimationBuilder per entry and adding keys to it in
 * file order. Bone and slot timelines are grouped by target name, while draw order and event keys
 * are flat lists on the animation. Slot names in attachment keys are checked when the rig is
 * built, not while reading.
 */
using Newtonsoft.Json.Linq;

namespace Gunstorm.Engine.Animation;

public static partial class SkeletonJson
{
    private static void ReadAnimations(SkeletonBuilder b, JObject root)
    {
        if (root["animations"] is not JObject animations) return;
        foreach (var (animationName, token) in animations)
        {
            if (token is not JObject a) throw new FormatException($"{token?.Path ?? animationName} must be an animation object.");
            var anim = b.Animation(animationName);
            var duration = OptFloat(a, "duration");
            // Set only when the file gives a duration, so the builder can tell an absent one from
            // 0.
            if (duration.HasValue) anim.Duration(duration.Value);
            ReadBoneKeys(anim, a);
            ReadSlotKeys(anim, a);
            foreach (var key in Objects(a, "drawOrder"))
            {
                string[]? order = null;
                // Without an "order" array the key passes null rather than an empty list; an entry
                // that is not a string throws with its path.
                if (key["order"] is JArray names) order = names.Select(n => n.Type == JTokenType.String ? (string)n! : throw new FormatException($"{n.Path} must be a slot name.")).ToArray();
                anim.DrawOrder(Float(key, "time", 0f), order);
            }
            foreach (var e in Objects(a, "events"))
            {
                // An absent int stays null, distinct from a written 0, so the event's declared
                // default can apply.
                int? i = e["int"] == null ? null : Int(e, "int", 0);
                anim.Event(Float(e, "time", 0f), String(e, "name"), i, OptFloat(e, "float"), OptString(e, "string"));
            }
        }
    }

    private static void ReadBoneKeys(AnimationBuilder anim, JObject a)
    {
        if (a["bones"] is not JObject bones) return;
        foreach (var (boneName, token) in bones)
        {
            if (token is not JObject timelines) throw new FormatException($"{token?.Path ?? boneName} must be an object of timelines.");
            // Absent values mean no change for each kind of key: angle 0, offset 0, but scale 1,
            // as 0 would collapse the bone.
            foreach (var k in Objects(timelines, "rotate"))
                anim.Rotate(boneName, Float(k, "time", 0f), Float(k, "angle", 0f), Curve(k));
            foreach (var k in Objects(timelines, "translate"))
                anim.Translate(boneName, Float(k, "time", 0f), Float(k, "x", 0f), Float(k, "y", 0f), Curve(k));
            foreach (var k in Objects(timelines, "scale"))
                anim.Scale(boneName, Float(k, "time", 0f), Float(k, "x", 1f), Float(k, "y", 1f), Curve(k));
        }
    }

    private static void ReadSlotKeys(AnimationBuilder anim, JObject a)
    {
        if (a["slots"] is not JObject slots) return;
        foreach (var (slotName, token) in slots)
        {
            if (token is not JObject timelines) throw new FormatException($"{token?.Path ?? slotName} must be an object of timelines.");
            // A key without a name passes null, meaning no attachment name; a colour key without a
            // colour counts as white.
            foreach (var k in Objects(timelines, "attachment"))
                anim.Attachment(slotName, Float(k, "time", 0f), OptString(k, "name"));
            foreach (var k in Objects(timelines, "color"))
                anim.Color(slotName, Float(k, "time", 0f), OptColor(k, "color") ?? Color.White, Curve(k));
        }
    }
}
