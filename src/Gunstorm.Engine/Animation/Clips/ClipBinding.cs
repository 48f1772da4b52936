/*
 * Connects clip curves to the transforms, colours and active flags they drive. A ClipBinding reads
 * or writes one channel of one object, leaving the other channels as they are. Rotation channels
 * go through the ClipTargetState shared by the bindings of that object, while ClipBindings groups
 * a clip's bindings with the values a cross-fade starts from. The animator fills the stored angles
 * before it reads or samples.
 */
using System.Numerics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.Animation;

/// <summary>One curve of a clip tied to the object and component it drives.</summary>
internal sealed class ClipBinding
{
    public ClipBinding(ClipCurve curve, GameObject? target, ITintable? tint, ClipTargetState state)
    {
        Curve = curve;
        Target = target;
        Tint = tint;
        State = state;
    }

    public ClipCurve Curve { get; }
    public GameObject? Target { get; }
    public ITintable? Tint { get; }
    public ClipTargetState State { get; }

    public bool IsRotation => Curve.Property is ClipProperty.RotationX or ClipProperty.RotationY or ClipProperty.RotationZ;

    /// <summary>
    /// Gives the current value in the curve's own units, as the start of a cross-fade. A missing or
    /// destroyed target, or a colour curve without a tintable component, gives 0. Rotations come
    /// from State.Euler, so the caller must refresh that from the transform first.
    /// </summary>
    public float Read()
    {
        var go = Target;
        if (go == null || !go.IsAlive) return 0f;
        var t = go.Transform;
        return Curve.Property switch
        {
            ClipProperty.PositionX => t.LocalPosition.X,
            ClipProperty.PositionY => t.LocalPosition.Y,
            ClipProperty.PositionZ => t.LocalPosition.Z,
            ClipProperty.RotationX => State.Euler.X,
            ClipProperty.RotationY => State.Euler.Y,
            ClipProperty.RotationZ => State.Euler.Z,
            ClipProperty.ScaleX => t.LocalScale.X,
            ClipProperty.ScaleY => t.LocalScale.Y,
            ClipProperty.ScaleZ => t.LocalScale.Z,
            ClipProperty.ColorR => Tint?.Color.R ?? 0f,
            ClipProperty.ColorG => Tint?.Color.G ?? 0f,
            ClipProperty.ColorB => Tint?.Color.B ?? 0f,
            ClipProperty.ColorA => Tint?.Color.A ?? 0f,
            _ => go.ActiveSelf ? 1f : 0f,
        };
    }

    /// <summary>
    /// Does nothing when the target is missing or destroyed, so a clip keeps playing for its other
    /// objects.
    /// </summary>
    public void Write(float v)
    {
        var go = Target;
        if (go == null || !go.IsAlive) return;
        var t = go.Transform;
        switch (Curve.Property)
        {
            case ClipProperty.PositionX: { var p = t.LocalPosition; p.X = v; t.LocalPosition = p; break; }
            case ClipProperty.PositionY: { var p = t.LocalPosition; p.Y = v; t.LocalPosition = p; break; }
            case ClipProperty.PositionZ: { var p = t.LocalPosition; p.Z = v; t.LocalPosition = p; break; }
            // Rebuilds the whole rotation from the three stored angles. With curves on X and Z,
            // the second write includes the first one's new angle, and Y keeps the angle stored
            // when the clip started.
            case ClipProperty.RotationX: State.Euler.X = v; t.LocalRotation = Rotations.Euler(State.Euler); break;
            case ClipProperty.RotationY: State.Euler.Y = v; t.LocalRotation = Rotations.Euler(State.Euler); break;
            case ClipProperty.RotationZ: State.Euler.Z = v; t.LocalRotation = Rotations.Euler(State.Euler); break;
            case ClipProperty.ScaleX: { var s = t.LocalScale; s.X = v; t.LocalScale = s; break; }
            case ClipProperty.ScaleY: { var s = t.LocalScale; s.Y = v; t.LocalScale = s; break; }
            case ClipProperty.ScaleZ: { var s = t.LocalScale; s.Z = v; t.LocalScale = s; break; }
            case ClipProperty.ColorR: if (Tint != null) { var c = Tint.Color; c.R = v; Tint.Color = c; } break;
            case ClipProperty.ColorG: if (Tint != null) { var c = Tint.Color; c.G = v; Tint.Color = c; } break;
            case ClipProperty.ColorB: if (Tint != null) { var c = Tint.Color; c.B = v; Tint.Color = c; } break;
            case ClipProperty.ColorA: if (Tint != null) { var c = Tint.Color; c.A = v; Tint.Color = c; } break;
            default:
                // A linear curve from 0 to 1 switches the object on halfway between its keys.
                // SetActive is called just when the flag changes, so a steady value doesn't toggle
                // the object every frame.
                bool on = v >= 0.5f;
                if (go.ActiveSelf != on) go.SetActive(on);
                break;
        }
    }
}

/// <summary>
/// Per animated object: the Euler angles the clips own. Angles are kept rather than read back from the rotation,
/// since reading Euler angles from a rotation can give an equivalent but different triple.
/// </summary>
internal sealed class ClipTargetState
{
    /// <summary>
    /// Has to stay a field: Write sets single components in place, which C# doesn't allow on a
    /// struct returned by a property.
    /// </summary>
    public Vector3 Euler;
}

/// <summary>The bindings of one clip on one animator and the values they fade from during a cross-fade.</summary>
internal sealed class ClipBindings
{
    public ClipBindings(ClipBinding[] items)
    {
        Items = items;
        // Runs parallel to Items: entry i is the start value of binding i. It is refilled at each
        // cross-fade into the clip and read just while that fade's weight is below 1.
        FadeFrom = new float[items.Length];
    }

    public ClipBinding[] Items { get; }
    public float[] FadeFrom { get; }
}
