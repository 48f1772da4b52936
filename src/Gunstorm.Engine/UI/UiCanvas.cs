using System.Numerics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.UI;

/// <summary>
/// The root of a UI: lays out a reference layout (<see cref="ReferenceSize"/> layout units, 1280×720 by
/// default) scaled uniformly to the screen pass and centred with bars when the aspects differ, then draws
/// its hierarchy in order in the screen pass (over the world) and routes the pointer and keys to it.
/// Several canvases stack by sorting layer and order like other renderers (the pop-up layer lives on one
/// above the screens). All child objects need a <see cref="UiRect"/> (UI elements add one themselves).
/// </summary>
public sealed partial class UiCanvas : Renderer
{
    private readonly List<UiElement> _elements = new(128);
    private UiEventSystem? _events;

    public override bool ScreenSpace => true;

    public Vector2 ReferenceSize { get; set; } = new(ScreenCanvas.Width, ScreenCanvas.Height);

    /// <summary>Draw units per layout unit.</summary>
    public float Scale => MathF.Min(ScreenCanvas.Width / MathF.Max(1f, ReferenceSize.X), ScreenCanvas.Height / MathF.Max(1f, ReferenceSize.Y));

    /// <summary>Bottom-left corner of the reference layout in the screen pass.</summary>
    public Vector2 Offset
    {
        get
        {
            float s = Scale;
            return new Vector2((ScreenCanvas.Width - ReferenceSize.X * s) * 0.5f, (ScreenCanvas.Height - ReferenceSize.Y * s) * 0.5f);
        }
    }

    /// <summary>
    /// Whether arrows and the D-pad reach this canvas' selectables. The in-game HUD turns it off: its buttons
    /// answer the pointer only, so movement keys never wander over them.
    /// </summary>
    public bool KeyboardNavigation { get; set; } = true;

    /// <summary>Counts layouts; a box laid out by the latest one carries the same stamp.</summary>
    public int LayoutStamp { get; private set; }

    /// <summary>The elements shown by the last layout in draw order.</summary>
    public IReadOnlyList<UiElement> Elements => _elements;

    public UiRect Rect => GetComponent<UiRect>() ?? GameObject.AddComponent<UiRect>();

    public UiEventSystem Events => _events ??= GameObject.Context.GetSystem<UiEventSystem>();

    public override int ExecutionOrder => -5000;

    internal long Key => SortKey;

    protected internal override void Awake()
    {
        SortingLayerName = "Overlay";
        _ = Rect;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Events.AddCanvas(this);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Events.RemoveCanvas(this);
    }

    /// <summary>Input is routed at the start of the frame's Update, before screens read their own state.</summary>
    protected internal override void Update() => Events.RouteOnce();

    /// <summary>A point of the screen pass (1280×720, y up) in layout units of this canvas.</summary>
    public Vector2 ScreenToLayout(Vector2 screen) => (screen - Offset) / Scale;

    public Vector2 LayoutToScreen(Vector2 layout) => layout * Scale + Offset;

    public override void Draw(IDrawList list)
    {
        Layout();
        var ctx = new UiDrawContext(list, this);
        RectangleF? clip = null;
        bool clipped = false;
        for (int i = 0; i < _elements.Count; i++)
        {
            var e = _elements[i];
            var r = e.Rect;
            var c = r.Clip;
            if (c is { } box && !Overlaps(box, r.CanvasRect)) continue;
            if (clipped != c.HasValue || (c.HasValue && clip!.Value != c.Value))
            {
                list.SetClip(c);
                clip = c;
                clipped = c.HasValue;
            }
            try { e.DrawUi(ref ctx); }
            catch (Exception ex) { Log.Exception(ex, e); }
        }
        if (clipped) list.SetClip(null);
        Events.DrawFocus(this, list);
    }

    private static bool Overlaps(RectangleF a, RectangleF b) =>
        a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
