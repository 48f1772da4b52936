using System.Numerics;

namespace Gunstorm.Engine.UI;

public enum UiStackDirection { Vertical, Horizontal }

public enum UiStackAlignment { Start, Centre, End }

/// <summary>
/// Lines its shown children up one after another, top to bottom or left to right, with spacing and padding,
/// keeping each child's own size (hidden children take no room). Across the line children sit at the start,
/// centre or end, or stretch to the stack's width (or height) with <see cref="StretchAcross"/>. Rows of
/// reward cells and columns of menu buttons use it; counts may change at run time.
/// </summary>
public sealed class UiStack : UiElement
{
    public UiStackDirection Direction { get; set; }
    public float Spacing { get; set; } = 8f;
    public float PaddingStart { get; set; }
    public float PaddingEnd { get; set; }
    /// <summary>Where the run of children sits along the line when it is shorter than the box.</summary>
    public UiStackAlignment Along { get; set; }
    public UiStackAlignment Across { get; set; } = UiStackAlignment.Centre;
    public bool StretchAcross { get; set; }

    /// <summary>Length of the run of children along the line, after the last layout.</summary>
    public float ContentLength { get; private set; }

    protected internal override void OnLayout()
    {
        var t = Transform;
        bool vertical = Direction == UiStackDirection.Vertical;
        float length = 0f;
        int shown = 0;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var r = Shown(t.GetChild(i));
            if (r == null) continue;
            length += vertical ? r.SizeDelta.Y : r.SizeDelta.X;
            shown++;
        }
        if (shown > 1) length += Spacing * (shown - 1);
        ContentLength = length;

        var box = Rect.Size;
        float room = (vertical ? box.Y : box.X) - PaddingStart - PaddingEnd;
        float at = PaddingStart + Along switch { UiStackAlignment.Centre => (room - length) * 0.5f, UiStackAlignment.End => room - length, _ => 0f };
        float across = Across switch { UiStackAlignment.Start => 0f, UiStackAlignment.End => 1f, _ => 0.5f };

        for (int i = 0; i < t.ChildCount; i++)
        {
            var r = Shown(t.GetChild(i));
            if (r == null) continue;
            var size = r.SizeDelta;
            if (vertical)
            {
                // Measured from the top edge downward.
                r.AnchorMin = new Vector2(StretchAcross ? 0f : across, 1f);
                r.AnchorMax = new Vector2(StretchAcross ? 1f : across, 1f);
                r.Pivot = new Vector2(StretchAcross ? 0.5f : across, 1f);
                if (StretchAcross) r.SizeDelta = new Vector2(0f, size.Y);
                r.AnchoredPosition = new Vector2(0f, -at);
                at += size.Y + Spacing;
            }
            else
            {
                r.AnchorMin = new Vector2(0f, StretchAcross ? 0f : across);
                r.AnchorMax = new Vector2(0f, StretchAcross ? 1f : across);
                r.Pivot = new Vector2(0f, StretchAcross ? 0.5f : across);
                if (StretchAcross) r.SizeDelta = new Vector2(size.X, 0f);
                r.AnchoredPosition = new Vector2(at, 0f);
                at += size.X + Spacing;
            }
        }
    }

    private static UiRect? Shown(Transform child)
    {
        var go = child.GameObject;
        return go.ActiveSelf && go.IsAlive ? go.GetComponent<UiRect>() : null;
    }
}
