using System.Numerics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.UI;

/// <summary>
/// The layout box of one UI object, in the units of its canvas (y up). The object's anchors pick a part of the
/// parent's box (0..1 on each axis; equal min and max pin a point, different ones stretch with the parent);
/// <see cref="SizeDelta"/> is added to that part to give the size; <see cref="Pivot"/> is the point of the box
/// that sits at the anchors' reference point moved by <see cref="AnchoredPosition"/>. The anchored position is
/// the transform's local x and y, and the local scale scales the box about its pivot, so the engine's
/// position and scale tweens move and pop UI elements. Rotation is not used by the layout.
/// The canvas fills <see cref="CanvasRect"/> and the inherited alpha and input flags once a frame.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    public Vector2 AnchoredPosition
    {
        get { var p = Transform.LocalPosition; return new Vector2(p.X, p.Y); }
        set { var p = Transform.LocalPosition; Transform.LocalPosition = new Vector3(value, p.Z); }
    }

    /// <summary>Where the box lies on the canvas after the last layout (X, Y at its bottom-left corner).</summary>
    public RectangleF CanvasRect { get; internal set; }

    /// <summary>Canvas units per local unit (the product of the scales above and the canvas fit).</summary>
    public Vector2 CanvasScale { get; internal set; } = Vector2.One;

    /// <summary>The box's own size in local units after the last layout.</summary>
    public Vector2 Size { get; internal set; }

    /// <summary>Alpha of the groups above and this object's own group multiplied.</summary>
    public float InheritedAlpha { get; internal set; } = 1f;

    /// <summary>False when a group above (or on this object) is not interactable.</summary>
    public bool InheritedInteractable { get; internal set; } = true;

    /// <summary>False when a group above (or on this object) lets the pointer through.</summary>
    public bool InheritedBlocksRaycasts { get; internal set; } = true;

    /// <summary>The clip box of the nearest mask above, or null.</summary>
    public RectangleF? Clip { get; internal set; }

    /// <summary>The frame of the last layout that reached this object; an older one means it was not shown.</summary>
    internal int LayoutFrame = -1;

    internal UiCanvas? Canvas;

    /// <summary>Shown by the last layout: active, under a canvas, and its canvas drew it.</summary>
    public bool IsLaidOut => Canvas != null && LayoutFrame == Canvas.LayoutStamp;

    /// <summary>Pins the box at one anchor point with its pivot there: (0,1) top-left, (0.5,0.5) centre ...</summary>
    public UiRect Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        SizeDelta = size;
        AnchoredPosition = position;
        return this;
    }

    /// <summary>Stretches the box over the parent's with margins (left, bottom, right, top) kept inside.</summary>
    public UiRect Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        return this;
    }

    /// <summary>Whether a canvas point lies in the box and inside the clip of any mask above.</summary>
    public bool Contains(Vector2 canvasPoint)
    {
        if (!CanvasRect.Contains(canvasPoint)) return false;
        return Clip is not { } c || c.Contains(canvasPoint);
    }

    /// <summary>Common anchor points.</summary>
    public static class Anchors
    {
        public static readonly Vector2 TopLeft = new(0f, 1f), Top = new(0.5f, 1f), TopRight = new(1f, 1f);
        public static readonly Vector2 Left = new(0f, 0.5f), Centre = new(0.5f, 0.5f), Right = new(1f, 0.5f);
        public static readonly Vector2 BottomLeft = new(0f, 0f), Bottom = new(0.5f, 0f), BottomRight = new(1f, 0f);
    }
}
