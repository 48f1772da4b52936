using System.Numerics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.UI;

public sealed partial class UiCanvas
{
    /// <summary>Where a box's local frame sits in the screen pass: draw point = Origin + Scale × local point.</summary>
    private struct Frame
    {
        public Vector2 Origin, Scale;
        /// <summary>The box in its own local units, relative to its pivot: min corner and size.</summary>
        public Vector2 Min, Size;
        public float Alpha;
        public bool Interactable, Blocks;
        public RectangleF? Clip;
    }

    /// <summary>
    /// Lays out every shown object below the canvas and lists the shown elements in draw order. Runs before
    /// input routing and again before drawing, so tweens of this frame are seen by both.
    /// </summary>
    public void Layout()
    {
        LayoutStamp++;
        _elements.Clear();
        float s = Scale;
        var root = Rect;
        root.AnchorMin = Vector2.Zero;
        root.AnchorMax = Vector2.Zero;
        root.Pivot = Vector2.Zero;
        root.SizeDelta = ReferenceSize;
        var frame = new Frame
        {
            Origin = Offset,
            Scale = new Vector2(s, s),
            Min = Vector2.Zero,
            Size = ReferenceSize,
            Alpha = 1f,
            Interactable = true,
            Blocks = true,
        };
        int from = VisitComponents(GameObject, ref frame);
        Store(root, frame);
        NotifyLayout(from);
        LayoutChildren(Transform, frame);
    }

    private void LayoutChildren(Transform parent, in Frame parentFrame)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            // Read afresh each time: a layout hook (a list making rows) may add or remove children.
            var child = parent.GetChild(i);
            var go = child.GameObject;
            if (!go.ActiveSelf || !go.IsAlive) continue;
            var rect = go.GetComponent<UiRect>();
            // A canvas further down is a root of its own and lays itself out.
            if (rect == null || go.GetComponent<UiCanvas>() != null) continue;
            var frame = Place(rect, parentFrame);
            int from = VisitComponents(go, ref frame);
            Store(rect, frame);
            NotifyLayout(from);
            LayoutChildren(child, frame);
        }
    }

    private void NotifyLayout(int from)
    {
        int n = _elements.Count;
        for (int k = from; k < n; k++)
        {
            try { _elements[k].OnLayout(); }
            catch (Exception ex) { Log.Exception(ex, _elements[k]); }
        }
    }

    private static Frame Place(UiRect rect, in Frame parent)
    {
        var pMin = parent.Min;
        var pSize = parent.Size;
        var aMin = pMin + rect.AnchorMin * pSize;
        var aMax = pMin + rect.AnchorMax * pSize;
        var size = aMax - aMin + rect.SizeDelta;
        var pivotInParent = aMin + (aMax - aMin) * rect.Pivot + rect.AnchoredPosition;
        var ls = rect.Transform.LocalScale;
        return new Frame
        {
            Origin = parent.Origin + parent.Scale * pivotInParent,
            Scale = parent.Scale * new Vector2(ls.X, ls.Y),
            Min = -rect.Pivot * size,
            Size = size,
            Alpha = parent.Alpha,
            Interactable = parent.Interactable,
            Blocks = parent.Blocks,
            Clip = parent.Clip,
        };
    }

    /// <summary>Applies groups and masks of the object to its frame and lists its drawable elements.</summary>
    private int VisitComponents(GameObject go, ref Frame frame)
    {
        int from = _elements.Count;
        var comps = go.Components;
        bool masked = false;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not UiElement e || !e.Enabled || !e.IsAlive) continue;
            if (e is UiGroup g)
            {
                frame.Alpha *= g.Alpha;
                frame.Interactable &= g.Interactable;
                frame.Blocks &= g.BlocksRaycasts;
            }
            else if (e is UiMask) masked = true;
            _elements.Add(e);
        }
        if (masked)
        {
            var box = Box(frame);
            frame.Clip = frame.Clip is { } c ? Intersect(c, box) : box;
        }
        return from;
    }

    private void Store(UiRect rect, in Frame frame)
    {
        rect.Canvas = this;
        rect.LayoutFrame = LayoutStamp;
        rect.Size = frame.Size;
        rect.CanvasScale = frame.Scale;
        rect.CanvasRect = Box(frame);
        rect.InheritedAlpha = frame.Alpha;
        rect.InheritedInteractable = frame.Interactable;
        rect.InheritedBlocksRaycasts = frame.Blocks;
        rect.Clip = frame.Clip;
    }

    private static RectangleF Box(in Frame f)
    {
        var a = f.Origin + f.Scale * f.Min;
        var b = f.Origin + f.Scale * (f.Min + f.Size);
        float x0 = MathF.Min(a.X, b.X), x1 = MathF.Max(a.X, b.X), y0 = MathF.Min(a.Y, b.Y), y1 = MathF.Max(a.Y, b.Y);
        return new RectangleF(x0, y0, x1 - x0, y1 - y0);
    }

    private static RectangleF Intersect(RectangleF a, RectangleF b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.Right, b.Right), y1 = MathF.Min(a.Bottom, b.Bottom);
        return new RectangleF(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }
}
