/*
 * Draws a skeleton as textured quads, and its bones as an overlay. Both paths send points through
 * ToWorld, which applies the bone's transform and then the object's world matrix, so vertices
 * reach the draw list in world space. They only read the pose held by the bones and slots; posing
 * has to happen beforehand. Without a skeleton, both return having drawn nothing.
 */
using System.Numerics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.Animation;

public sealed partial class SkeletonAnimation
{
    /// <summary>One quad per slot with a drawable attachment, back to front, tinted by skeleton colour × slot colour × attachment colour.</summary>
    public override void Draw(IDrawList list)
    {
        var skeleton = _skeleton;
        if (skeleton == null) return;
        var tint = skeleton.Color;
        if (tint.A <= 0f) return;
        var m = Transform.LocalToWorldMatrix;
        var drawOrder = skeleton.DrawOrderBuffer;
        for (int i = 0; i < drawOrder.Length; i++)
        {
            var slot = drawOrder[i];
            var attachment = slot.Attachment;
            var sprite = attachment?.Sprite;
            if (sprite == null) continue;
            // The three colours multiply, so one zero alpha hides the slot: 1 × 0.5 × 0 gives 0
            // and the quad is skipped.
            var color = tint * slot.Color * attachment!.Color;
            if (color.A <= 0f) continue;
            attachment.GetCorners(out float blX, out float blY, out float brX, out float brY, out float trX, out float trY, out float tlX, out float tlY);
            var bone = slot.Bone;
            list.Quad(sprite.Texture,
                ToWorld(bone, blX, blY, in m), ToWorld(bone, brX, brY, in m), ToWorld(bone, trX, trY, in m), ToWorld(bone, tlX, tlY, in m),
                sprite.Uv, color);
        }
    }

    private static Vector2 ToWorld(Bone b, float x, float y, in Matrix4x4 m)
    {
        // Bone space to skeleton space: A and C form the image of the x axis, B and D that of the
        // y axis.
        float sx = b.A * x + b.B * y + b.WorldX, sy = b.C * x + b.D * y + b.WorldY;
        // Row-vector convention with z = 0, so the third matrix row drops out and M41 and M42 are
        // the translation.
        return new Vector2(sx * m.M11 + sy * m.M21 + m.M41, sx * m.M12 + sy * m.M22 + m.M42);
    }

    /// <summary>
    /// Debug overlay: each bone as a white-texture quad from its origin along its x axis for its length (a small square
    /// for bones without length).
    /// </summary>
    public void DrawBones(IDrawList list, Color color, float width = 0.03f)
    {
        var skeleton = _skeleton;
        if (skeleton == null) return;
        var m = Transform.LocalToWorldMatrix;
        var uv = new RectangleF(0, 0, 1, 1);
        foreach (var bone in skeleton.Bones)
        {
            var start = ToWorld(bone, 0f, 0f, in m);
            float length = bone.Data.Length;
            Vector2 end = length > 0f ? ToWorld(bone, length, 0f, in m) : start + new Vector2(width, 0f);
            // Moving the start back centres the mark on the bone origin; with width 0.03 it runs
            // from −0.03 to +0.03 along world x.
            if (length <= 0f) start -= new Vector2(width, 0f);
            var dir = end - start;
            float len = dir.Length();
            // A bone scaled to nothing has no direction, and the division below would give NaN.
            if (len < 1e-6f) continue;
            var n = new Vector2(-dir.Y, dir.X) / len * (width * 0.5f);
            list.Quad(Texture.White, start - n, end - n, end + n, start + n, uv, color);
        }
    }
}
