/*
 * Times how long a crowd of identical skeleton rigs takes to step and to draw, with no window or
 * GPU involved. Run builds the units in a headless host, plays warm-up frames, clears its counters
 * and then measures. BuildRig makes the one skeleton data object that the units share, and
 * CountingDrawList takes the place of a renderer. The two halves are tied by name: Run asks for
 * "run", "shoot", "arm-r1", "hand-r" and the "step" event, so renaming one in BuildRig means
 * changing Run too.
 */
using System.Diagnostics;
using System.Numerics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.Animation;

/// <summary>
/// Measures the animation step and skeleton drawing for a crowd of rigs like the game's units: ~15 bones and
/// 15 slots each, a looping body animation with events, a shot on an upper track every half second (set, then
/// an empty entry mixing it out), an aim override and a bone follower. Run from the CLI ("bench-animation").
/// </summary>
public static class AnimationBenchmark
{
    /// <summary>
    /// Times and bytes are averages per frame for the whole crowd, not per rig. EventsDelivered and
    /// QuadsDrawn are totals over the measured frames, and the event total includes track
    /// completions.
    /// </summary>
    public readonly record struct Result(int Rigs, int Frames, double StepMillisecondsPerFrame, double DrawMillisecondsPerFrame, double BytesPerFrame, long EventsDelivered, long QuadsDrawn);

    /// <summary>
    /// Pass at least one measured frame: with 0 the averages become 0/0, which is NaN. Warm-up
    /// frames do the same work as measured ones, so first-call costs such as JIT compilation and
    /// growing buffers stay out of the result.
    /// </summary>
    public static Result Run(int rigs = 30, int frames = 2000, int warmupFrames = 5000)
    {
        using var host = new HeadlessHost(frameTime: 1f / 60f);
        var data = BuildRig();
        var list = new CountingDrawList();
        var skeletons = new SkeletonAnimation[rigs];
        var shoot = data.FindAnimation("shoot")!;
        var step = new Stopwatch();
        var draw = new Stopwatch();
        long events = 0;
        for (int i = 0; i < rigs; i++)
        {
            var unit = new GameObject($"unit{i}");
            unit.Transform.Position = new Vector3(i * 2f, 0f, 0f);
            if (i % 2 == 1) unit.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
            var sa = unit.AddComponent<SkeletonAnimation>();
            sa.SkeletonData = data;
            var state = sa.AnimationState;
            // Offsets the start so the rigs don't raise their events on the same frame: in the 0.8
            // second loop, rig 10 starts 0.37 seconds in.
            state.SetAnimation(0, "run", true)!.TrackTime = i * 0.037f;
            state.Event += (_, e) =>
            {
                events++;
                // The events of both tracks arrive here and are counted; "step" alone, keyed once
                // per run loop, goes on to fire the shot. The "shot" event raised by that upper
                // track stops at this check, so a shot can't trigger another.
                if (e.Name != "step") return;
                state.SetAnimation(1, shoot, false).MixDuration = 0f;
                state.AddEmptyAnimation(1, 0.2f, 0.1f);
            };
            state.Complete += _ => events++;
            var aim = unit.AddComponent<BoneAimOverride>();
            aim.BoneName = "arm-r1";
            aim.TargetPoint = new Vector3(i * 2f + 5f, 3f, 0f);
            var gun = new GameObject($"gun{i}").AddComponent<BoneFollower>();
            gun.SetBone(sa, "hand-r");
            skeletons[i] = sa;
        }

        // The step is called directly on the system rather than through a frame of the host, so
        // the timing covers animation work alone.
        var system = host.Context.GetSystem<AnimationSystem>();
        const float dt = 1f / 60f;
        for (int f = 0; f < warmupFrames; f++) Frame();

        // The listeners captured this variable itself, not its value, so setting it to zero here
        // discards what they counted during warm-up.
        events = 0;
        list.Count = 0;
        step.Reset();
        draw.Reset();
        // Counts allocations of the calling thread, for stepping, drawing and the listeners
        // together. Result is created after the difference is taken, so it isn't included.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < frames; f++) Frame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return new Result(rigs, frames, step.Elapsed.TotalMilliseconds / frames, draw.Elapsed.TotalMilliseconds / frames,
            (double)allocated / frames, events, list.Count);

        // A stopwatch adds up across Start and Stop pairs, so both totals grow over the frames
        // until Run divides them by the frame count.
        void Frame()
        {
            step.Start();
            system.AnimationStep(dt);
            step.Stop();
            draw.Start();
            for (int i = 0; i < skeletons.Length; i++) skeletons[i].Draw(list);
            draw.Stop();
        }
    }

    /// <summary>A 15-bone, 15-slot placeholder unit: spine, head, two three-bone arms, two three-bone legs, a gun.</summary>
    public static SkeletonData BuildRig()
    {
        // Each parent is declared before the bones that hang from it.
        var b = new SkeletonBuilder("bench-unit")
            .Bone("root")
            .Bone("hip", "root", y: 1f, length: 0.2f)
            .Bone("spine", "hip", y: 0.3f, rotation: 90f, length: 0.5f)
            .Bone("head", "spine", x: 0.5f, length: 0.3f)
            .Bone("arm-l1", "spine", x: 0.4f, rotation: -150f, length: 0.3f)
            .Bone("arm-l2", "arm-l1", x: 0.3f, length: 0.3f)
            .Bone("hand-l", "arm-l2", x: 0.3f, length: 0.1f)
            .Bone("arm-r1", "spine", x: 0.4f, rotation: -30f, length: 0.3f)
            .Bone("arm-r2", "arm-r1", x: 0.3f, length: 0.3f)
            .Bone("hand-r", "arm-r2", x: 0.3f, length: 0.1f)
            .Bone("leg-l1", "hip", rotation: -100f, length: 0.45f)
            .Bone("leg-l2", "leg-l1", x: 0.45f, length: 0.45f)
            .Bone("leg-r1", "hip", rotation: -80f, length: 0.45f)
            .Bone("leg-r2", "leg-r1", x: 0.45f, length: 0.45f)
            .Bone("gun", "hand-r", x: 0.1f, length: 0.5f);
        var texture = new Texture("bench/atlas", 256, 256);
        var sprite = new Sprite("part", texture, new RectangleF(0, 0, 32, 32), pixelsPerUnit: 100f);
        // The index gives the slot name, so the order matters: "s7" is the head, which the colour
        // keys and the "rage" region below refer to. The gun bone appears twice, at 13 for the gun
        // and at 14 for the flash; moving entries means changing the 14 below as well.
        string[] slotBones = { "leg-l1", "leg-l2", "arm-l1", "arm-l2", "hand-l", "hip", "spine", "head", "leg-r1", "leg-r2", "arm-r1", "arm-r2", "hand-r", "gun", "gun" };
        for (int i = 0; i < slotBones.Length; i++)
        {
            string slot = i == 14 ? "flash" : $"s{i}";
            // The flash slot gets null where the others get their own name; the "shoot" animation
            // sets its attachment at 0 and clears it at 0.05 seconds.
            b.Slot(slot, slotBones[i], i == 14 ? null : slot);
            b.Region(slot, slot, null, 0.3f, 0.2f, x: 0.1f, spriteObject: sprite);
        }
        b.Region("s7", "s7-rage", null, 0.3f, 0.3f, spriteObject: sprite, skin: "rage");
        b.Animation("run", a =>
        {
            a.Duration(0.8f);
            string[] swing = { "hip", "spine", "head", "arm-l1", "arm-l2", "hand-l", "arm-r1", "arm-r2", "hand-r", "leg-l1", "leg-l2", "leg-r1", "leg-r2", "gun", "root" };
            for (int i = 0; i < swing.Length; i++)
            {
                // Gives each bone a different swing, from 5 degrees for "hip" (index 0) to 19 for
                // "root" (index 14). The keys at 0 and 0.8 are equal, so the loop closes without a
                // jump.
                float amp = 5f + i;
                a.Rotate(swing[i], 0f, -amp, CurveType.Smooth).Rotate(swing[i], 0.4f, amp, CurveType.Smooth).Rotate(swing[i], 0.8f, -amp);
            }
            a.Translate("hip", 0f, 0f, 0f).Translate("hip", 0.2f, 0f, 0.05f).Translate("hip", 0.4f, 0f, 0f).Translate("hip", 0.6f, 0f, 0.05f).Translate("hip", 0.8f, 0f, 0f);
            a.Color("s7", 0f, Color.White).Color("s7", 0.4f, new Color(1f, 0.8f, 0.8f, 1f)).Color("s7", 0.8f, Color.White);
            a.Event(0.2f, "footstep").Event(0.6f, "footstep").Event(0.4f, "step");
        });
        b.Animation("shoot", a => a.Duration(0.3f)
            .Rotate("arm-r2", 0f, 10f).Rotate("arm-r2", 0.1f, 0f)
            .Attachment("flash", 0f, "flash").Attachment("flash", 0.05f, null)
            .Event(0f, "shot"));
        return b.Build();
    }

    /// <summary>
    /// Counts quads and discards them, so draw time covers the skeleton's own work and no
    /// rendering.
    /// </summary>
    private sealed class CountingDrawList : IDrawList
    {
        public long Count;
        public void Quad(Texture texture, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, Vector2 topLeft, RectangleF uv, Color color) => Count++;
        public void Text(in TextDrawing text) { }
    }
}
