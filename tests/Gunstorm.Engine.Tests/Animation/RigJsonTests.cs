/*
 * Reads skeleton rigs and keyframe clips from JSON text and checks what the loaded data holds,
 * which defaults fill the gaps, and how bad input is reported. The Rig text feeds both the load
 * test and the sprite fallback test, which differ in the resolver they pass: one returns no
 * sprites and records the paths asked for, the other returns a sprite of known size. Loaded rigs
 * are also posed, through StateDriver or a bare Skeleton, because the curve types and skins only
 * show their effect there.
 */
using System.Numerics;
using Gunstorm.Engine.Animation;
using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.Tests.Animation;

/// <summary>Reading rigs and clips from JSON.</summary>
public class RigJsonTests
{
    /// <summary>
    /// Leaves fields out where a default is checked: head has no scaleY, the gold face has no size
    /// or pivot, the first beep has no values of its own, and blink has no duration. Changing a
    /// number here changes the expected values in both tests that read it.
    /// </summary>
    private const string Rig = """
    {
      "name": "crate-bot",
      "bones": [
        { "name": "root" },
        { "name": "head", "parent": "root", "x": 0.25, "y": 1.5, "rotation": 10, "scaleX": 2, "length": 0.4 }
      ],
      "slots": [
        { "name": "face", "bone": "head", "attachment": "face", "color": "#FF000080" },
        { "name": "eye", "bone": "head" }
      ],
      "skins": {
        "default": { "face": { "face": { "sprite": "Sprites/Bot/face", "width": 0.5, "height": 0.25, "pivotY": 0 } } },
        "gold": { "face": { "face": { "sprite": "Sprites/Bot/face_gold", "x": 0.1 } } }
      },
      "events": { "beep": { "int": 3, "string": "high" } },
      "mix": { "default": 0.1, "pairs": [ { "from": "idle", "to": "blink", "duration": 0.25 } ] },
      "animations": {
        "idle": {
          "duration": 2,
          "bones": { "head": {
            "rotate": [ { "time": 0, "angle": 0, "curve": "smooth" }, { "time": 1, "angle": 20 } ],
            "translate": [ { "time": 0, "x": 0, "y": 0, "curve": "stepped" }, { "time": 1, "x": 1, "y": 1 } ]
          } },
          "events": [ { "time": 0.5, "name": "beep" }, { "time": 1.5, "name": "beep", "int": 9, "float": 0.5 } ]
        },
        "blink": {
          "slots": { "eye": {
            "attachment": [ { "time": 0, "name": "eye-shut" }, { "time": 0.1, "name": null } ],
            "color": [ { "time": 0, "color": "#FFFFFF" }, { "time": 0.2, "color": "#000000" } ]
          } },
          "drawOrder": [ { "time": 0, "order": [ "eye", "face" ] } ]
        }
      }
    }
    """;

    [Fact]
    public void A_small_rig_loads_with_its_setup_skins_events_mixes_and_keys()
    {
        var paths = new List<string>();
        // Returning null shows that a rig loads without any sprites; the list records that each
        // skin's sprite was still asked for.
        var data = SkeletonJson.Read(Rig, resolveSprite: p => { paths.Add(p); return null; });

        Assert.Equal("crate-bot", data.Name);
        var head = data.FindBone("head")!;
        Assert.Same(data.FindBone("root"), head.Parent);
        Assert.Equal((0.25f, 1.5f, 10f, 2f, 1f, 0.4f), (head.X, head.Y, head.Rotation, head.ScaleX, head.ScaleY, head.Length));
        // The colour's last two digits are alpha: 80 in hexadecimal is 128, so 128/255 and not
        // exactly one half.
        Assert.Equal(new Color(1f, 0f, 0f, 128f / 255f), data.FindSlot("face")!.Color);
        Assert.Equal(new[] { "Sprites/Bot/face", "Sprites/Bot/face_gold" }, paths.OrderBy(p => p));
        // A mix pair works in one direction only: idle to blink has its own 0.25, while the
        // reverse falls back to the default 0.1.
        Assert.Equal(0.25f, data.Mixes.GetMix(data.FindAnimation("idle")!, data.FindAnimation("blink")!));
        Assert.Equal(0.1f, data.Mixes.GetMix(data.FindAnimation("blink")!, data.FindAnimation("idle")!));

        var idle = data.FindAnimation("idle")!;
        Assert.Equal(2f, idle.Duration);
        // An event key takes what it leaves out from the event's definition. The first gets 3 and
        // "high"; the second sets its own int and float but keeps "high".
        Assert.Equal(new[] { (0.5f, 3, 0f, "high"), (1.5f, 9, 0.5f, "high") }, idle.Events.Select(e => (e.Time, e.Int, e.Float, e.String!)));
        Assert.Equal(0.2f, data.FindAnimation("blink")!.Duration, 5);   // the last key

        var d = new StateDriver(data);
        d.State.SetAnimation(0, "idle", true);
        // Animation keys are offsets from the setup pose: rotation starts from head's 10°, and x
        // from its 0.25.
        d.Step(0.25f);
        var bone = d.Skeleton.FindBone("head")!;
        Assert.Equal(10f + 20f * 0.15625f, bone.Rotation, 3);            // smooth: smoothstep(0.25)
        Assert.Equal(0.25f, bone.X, 4);                                   // stepped: holds the first key
        // The clock is now exactly 1, where the second key takes over, so x becomes 0.25 + 1.
        d.Step(0.75f);
        Assert.Equal(1.25f, bone.X, 4);

        d.Skeleton.SetSkin("gold");
        // No step follows SetSkin, so the slot must show the new skin's attachment at once.
        Assert.Equal(0.1f, d.Skeleton.FindSlot("face")!.Attachment!.X);
        d.State.SetAnimation(1, "blink", false);
        // At 0.05 the "eye-shut" key still holds, as the key that clears it comes at 0.1. The draw
        // order key at 0 puts eye first, where setup has face first.
        d.Step(0.05f);
        Assert.Equal("eye-shut", d.Skeleton.FindSlot("eye")!.AttachmentName);
        Assert.Equal("eye", d.Skeleton.DrawOrder[0].Name);
    }

    [Fact]
    public void Region_sizes_and_pivots_fall_back_to_the_sprite()
    {
        var texture = new Texture("t", 100, 50);
        var data = SkeletonJson.Read(Rig, resolveSprite: p => new Sprite(p, texture, pivot: new Vector2(0f, 0f), pixelsPerUnit: 100f));
        var skeleton = new Skeleton(data);
        skeleton.SetSkin("gold");
        skeleton.UpdateWorldTransform();
        // The corners are in the bone's own space, so head's rotation and its scaleX of 2 do not
        // show. At 100 pixels per unit the 100 × 50 texture is 1 × 0.5, and the gold region's x of
        // 0.1 moves it to 0.1 through 1.1.
        skeleton.FindSlot("face")!.Attachment!.GetCorners(out float blX, out float blY, out _, out _, out float trX, out float trY, out _, out _);
        Assert.Equal((0.1f, 0f, 1.1f, 0.5f), (blX, blY, trX, trY));       // 1 × 0.5 from the sprite, pivot at its corner
    }

    /// <summary>
    /// The second value is a piece the message must contain: the path to the bad field, or the
    /// unknown name or word itself.
    /// </summary>
    [Theory]
    [InlineData("""{ "bones": [ { "name": "a", "parent": "ghost" } ] }""", "ghost")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "a", "color": "red" } ] }""", "slots[0].color")]
    [InlineData("""{ "bones": [ { "name": "a", "x": "far" } ] }""", "bones[0].x")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "go": { "bones": { "b": { "rotate": [ { "time": 0 } ] } } } } }""", "'b'")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "go": { "bones": { "a": { "rotate": [ { "curve": "bouncy" } ] } } } } }""", "bouncy")]
    [InlineData("""{ "bones": [ { "name": "a" } """, "not valid JSON")]
    public void A_broken_rig_is_reported_with_where_it_breaks(string json, string mentioned)
    {
        var e = Assert.Throws<SkeletonJsonException>(() => SkeletonJson.Read(json, "broken"));
        Assert.Contains(mentioned, e.Message);
        Assert.Contains("broken", e.Message);

        // The same input goes through both entry points: Read throws, while TryRead returns null
        // and logs one error. The capture opens here and closes with the case, so cases sharing
        // the rig name do not add to each other's count.
        using var log = new LogCapture();
        Assert.Null(SkeletonJson.TryRead(json, "broken"));
        Assert.Equal(1, log.Errors("[SkeletonJson] Rig broken"));
    }

    [Fact]
    public void Clips_load_from_json()
    {
        var clips = ClipJson.Read("""
        { "clips": [ { "name": "wave", "wrap": "loop", "length": 2,
            "curves": [ { "path": "label", "property": "alpha", "keys": [ { "time": 0, "value": 0 }, { "time": 1, "value": 1, "curve": "stepped" } ] },
                        { "property": "active", "keys": [ { "time": 0, "value": true } ] } ],
            "events": [ { "time": 1.5, "name": "ShakeCamera" }, { "time": 0.5, "name": "OnComplete" } ] } ] }
        """);
        var clip = Assert.Single(clips);
        Assert.Equal(("wave", ClipWrapMode.Loop, 2f), (clip.Name, clip.WrapMode, clip.Length));
        Assert.Equal(("label", ClipProperty.ColorA), (clip.Curves[0].Path, clip.Curves[0].Property));
        // The "stepped" on the last key has no stretch after it to act on, so the way from 0 to 1
        // stays linear and gives 0.5 at half time.
        Assert.Equal(0.5f, clip.Curves[0].Evaluate(0.5f), 4);
        // A JSON true becomes the number 1, as curves hold numbers.
        Assert.Equal(1f, clip.Curves[1].Evaluate(0f));
        // The events stand in the text with 1.5 before 0.5; loading puts them in time order.
        Assert.Equal(new[] { "OnComplete", "ShakeCamera" }, clip.Events.Select(e => e.Name));
        Assert.Throws<SkeletonJsonException>(() => ClipJson.Read("""{ "name": "x", "curves": [ { "property": "size", "keys": [] } ] }"""));
    }
}
