/*
 * Computes a skeleton's pose by layering tracks from the lowest up. A track without a fade is
 * written straight onto the skeleton. For a fading track, Capture saves the pose the lower tracks
 * left, then ApplyChain follows MixingFrom to the oldest entry and works back to the newest,
 * fading and blending at each step. PoseScratch holds the saved pose and the keyed flags for one
 * track at a time, so Capture must run before each chain.
 */
namespace Gunstorm.Engine.Animation;

public sealed partial class AnimationState
{
    private readonly PoseScratch _scratch;

    /// <summary>
    /// Poses the skeleton from its setup pose: tracks in order, each entry replacing the properties it keys. While an
    /// entry fades in over an older one, properties both key blend between them, properties only the older one keys
    /// fade back to the pose beneath the track, and properties only the newer one keys fade in from that pose.
    /// </summary>
    public void Apply(Skeleton skeleton)
    {
        skeleton.SetToSetupPose();
        for (int i = 0; i < _tracks.Length; i++)
        {
            var current = _tracks[i];
            // An entry added to a free track with a delay sits here unstarted and must not show
            // yet.
            if (current == null || !current.Started) continue;
            if (current.MixingFrom == null)
            {
                ApplyEntry(skeleton, current, 1f);
                continue;
            }
            _scratch.Capture(skeleton);
            ApplyChain(skeleton, current);
        }
    }

    /// <summary>
    /// If C fades from B and B from A, A is applied in full, then B by its own mix, then C by its
    /// own.
    /// </summary>
    private void ApplyChain(Skeleton skeleton, TrackEntry entry)
    {
        var from = entry.MixingFrom;
        if (from == null) ApplyEntry(skeleton, entry, 1f);
        else
        {
            ApplyChain(skeleton, from);
            // A MixTime of 0.05 in a MixDuration of 0.2 gives 0.25; a duration of 0 counts as
            // fully mixed, which also avoids dividing by zero.
            float m = entry.MixDuration > 0f ? Math.Min(1f, entry.MixTime / entry.MixDuration) : 1f;
            _scratch.FadeTowardBelow(skeleton, entry.Animation, m, from.AttachmentThreshold);
            ApplyEntry(skeleton, entry, m);
        }
        // Flags are read only when a newer entry fades over this one, so the newest entry need not
        // set them.
        if (entry.MixingTo != null) _scratch.MarkKeyed(entry.Animation);
    }

    private static void ApplyEntry(Skeleton skeleton, TrackEntry entry, float alpha)
    {
        var timelines = entry.Animation.TimelineArray;
        // An empty entry writes nothing here; its track fades out through FadeTowardBelow alone.
        if (timelines.Length == 0) return;
        float time = entry.AnimationTime;
        for (int i = 0; i < timelines.Length; i++) timelines[i].Apply(skeleton, time, alpha);
    }

    /// <summary>The pose beneath a track being cross-faded and which properties the fading entries keyed.</summary>
    private sealed class PoseScratch
    {
        /// <summary>
        /// Five floats per bone in the order X, Y, Rotation, ScaleX, ScaleY, so bone 2 starts at
        /// index 10.
        /// </summary>
        private readonly float[] _bones;
        private readonly Color[] _colors;
        private readonly int[] _attachments;
        private readonly Slot[] _drawOrder;
        private readonly bool[] _rotate, _translate, _scale, _color, _attachment;
        private bool _drawOrderKeyed;

        public PoseScratch(int bones, int slots)
        {
            _bones = new float[bones * 5];
            _colors = new Color[slots];
            _attachments = new int[slots];
            _drawOrder = new Slot[slots];
            _rotate = new bool[bones];
            _translate = new bool[bones];
            _scale = new bool[bones];
            _color = new bool[slots];
            _attachment = new bool[slots];
        }

        /// <summary>
        /// Clears the flags as well, so nothing keyed on the previous track counts. The skeleton
        /// must not have more bones or slots than the arrays were sized for, or the indexing
        /// throws.
        /// </summary>
        public void Capture(Skeleton s)
        {
            var bones = s.Bones;
            for (int i = 0; i < bones.Length; i++)
            {
                var b = bones[i];
                int o = i * 5;
                _bones[o] = b.X; _bones[o + 1] = b.Y; _bones[o + 2] = b.Rotation; _bones[o + 3] = b.ScaleX; _bones[o + 4] = b.ScaleY;
                _rotate[i] = _translate[i] = _scale[i] = false;
            }
            var slots = s.Slots;
            for (int i = 0; i < slots.Length; i++)
            {
                _colors[i] = slots[i].Color;
                _attachments[i] = slots[i].AttachmentIndex;
                _drawOrder[i] = s.DrawOrderBuffer[i];
                _color[i] = _attachment[i] = false;
            }
            _drawOrderKeyed = false;
        }

        /// <summary>
        /// Flags add up until the next Capture, so a third entry also fades out what the first one
        /// keyed.
        /// </summary>
        public void MarkKeyed(AnimationData a)
        {
            var timelines = a.TimelineArray;
            for (int i = 0; i < timelines.Length; i++)
            {
                var t = timelines[i];
                switch (t.Kind)
                {
                    case TimelineKind.Rotate: _rotate[t.Target] = true; break;
                    case TimelineKind.Translate: _translate[t.Target] = true; break;
                    case TimelineKind.Scale: _scale[t.Target] = true; break;
                    case TimelineKind.Color: _color[t.Target] = true; break;
                    case TimelineKind.Attachment: _attachment[t.Target] = true; break;
                    default: _drawOrderKeyed = true; break;
                }
            }
        }

        /// <summary>Moves what the older entries keyed, and <paramref name="incoming"/> does not, toward the pose beneath by <paramref name="m"/>.</summary>
        public void FadeTowardBelow(Skeleton s, AnimationData incoming, float m, float attachmentThreshold)
        {
            var bones = s.Bones;
            for (int i = 0; i < bones.Length; i++)
            {
                var b = bones[i];
                int o = i * 5;
                // DeltaAngle gives the shorter turn, so from 350 to 10 degrees at m 0.5 the bone
                // moves on by 10 rather than back by 170.
                if (_rotate[i] && !incoming.KeysRotate(i)) b.Rotation += Mathf.DeltaAngle(b.Rotation, _bones[o + 2]) * m;
                if (_translate[i] && !incoming.KeysTranslate(i))
                {
                    b.X += (_bones[o] - b.X) * m;
                    b.Y += (_bones[o + 1] - b.Y) * m;
                }
                if (_scale[i] && !incoming.KeysScale(i))
                {
                    b.ScaleX += (_bones[o + 3] - b.ScaleX) * m;
                    b.ScaleY += (_bones[o + 4] - b.ScaleY) * m;
                }
            }
            // Attachments and draw order cannot be blended, so they switch in one step: with a
            // threshold of 0.5 they stay at m 0.4 and revert from 0.5 on.
            bool revert = m >= attachmentThreshold;
            var slots = s.Slots;
            for (int i = 0; i < slots.Length; i++)
            {
                if (_color[i] && !incoming.KeysColor(i)) slots[i].Color = Color.LerpUnclamped(slots[i].Color, _colors[i], m);
                if (revert && _attachment[i] && !incoming.KeysAttachment(i)) slots[i].AttachmentIndex = _attachments[i];
            }
            if (revert && _drawOrderKeyed && !incoming.KeysDrawOrder)
                for (int i = 0; i < slots.Length; i++) s.DrawOrderBuffer[i] = _drawOrder[i];
        }
    }
}
