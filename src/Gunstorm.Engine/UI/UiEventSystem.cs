using System.Numerics;

namespace Gunstorm.Engine.UI;

/// <summary>
/// Routes input to the UI of one engine, once a frame at the start of Update: the pointer (hover, press with
/// capture, click, wheel), keyboard and gamepad focus (arrows / D-pad / stick move to the nearest selectable in
/// that direction, Enter / Space / A press it) and the back key (Escape / B) which closes the top modal pop-up
/// when it allows that and otherwise raises <see cref="BackPressed"/>. While a modal is open nothing outside
/// it takes input. Everything here reuses its buffers; routing allocates nothing per frame.
/// </summary>
public sealed partial class UiEventSystem : EngineSystem
{
    private readonly List<UiCanvas> _canvases = new(8);
    private bool _canvasesUnsorted;
    private int _routedFrame = -1;

    /// <summary>The selectable with keyboard focus, or null.</summary>
    public UiSelectable? Focused { get; private set; }

    /// <summary>Whether the focus frame shows: after keyboard or gamepad use, until the pointer moves.</summary>
    public bool FocusVisible { get; private set; }

    /// <summary>Plays the toolkit's sounds (<see cref="UiSounds"/> names or a button's own); the game sets it.</summary>
    public Action<string>? SoundPlayer { get; set; }

    /// <summary>Escape or the pad's B when no modal pop-up took it.</summary>
    public event Action? BackPressed;

    /// <summary>The back key was used by the UI this frame (a pop-up closed), so game code should not act on it too.</summary>
    public bool BackConsumed { get; private set; }

    /// <summary>The pointer is over an element that blocks it (the game should not shoot through a button).</summary>
    public bool PointerOverUi { get; private set; }

    public IReadOnlyList<UiCanvas> Canvases => _canvases;

    /// <summary>The event system of the engine running now, for game code.</summary>
    public static UiEventSystem Current => EngineContext.Current.GetSystem<UiEventSystem>();

    /// <summary>Routing happens at the very start of the frame's Update phase, through the first canvas.</summary>
    public override int Order => -500;

    internal void AddCanvas(UiCanvas c)
    {
        if (!_canvases.Contains(c)) _canvases.Add(c);
        _canvasesUnsorted = true;
    }

    internal void RemoveCanvas(UiCanvas c)
    {
        _canvases.Remove(c);
        if (Focused != null && (!Focused.IsAlive || Focused.Rect.Canvas == c)) Focused = null;
    }

    public void PlaySound(string? name)
    {
        if (string.IsNullOrEmpty(name)) return;
        try { SoundPlayer?.Invoke(name); }
        catch (Exception e) { Log.Exception(e, null); }
    }

    public void SetFocus(UiSelectable? selectable)
    {
        Focused = selectable;
    }

    /// <summary>Focuses and shows the focus frame at once, as if the player had used the keys (a screen's first button).</summary>
    public void ShowFocus(UiSelectable? selectable)
    {
        Focused = selectable;
        FocusVisible = selectable != null;
    }

    /// <summary>Lays out every canvas and routes this frame's input; later calls in the same frame do nothing.</summary>
    public void RouteOnce()
    {
        int frame = Context.Time.FrameCount;
        if (frame == _routedFrame) return;
        _routedFrame = frame;
        BackConsumed = false;
        SortCanvases();
        for (int i = 0; i < _canvases.Count; i++) _canvases[i].Layout();
        if (Focused != null && (!Focused.IsAlive || !Focused.IsInteractable || !InScope(Focused))) Focused = null;
        var input = Context.GetSystem<InputSystem>();
        RoutePointer(input);
        RouteKeys(input);
        // Hover, press and focus changed just now; the looks follow within the same frame.
        for (int c = 0; c < _canvases.Count; c++)
        {
            var list = _canvases[c].Elements;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is UiSelectable s && s.IsAlive) s.RefreshLooks();
        }
    }

    private void SortCanvases()
    {
        if (!_canvasesUnsorted && IsSorted()) return;
        _canvases.Sort(static (a, b) => a.Key.CompareTo(b.Key));
        _canvasesUnsorted = false;
    }

    private bool IsSorted()
    {
        for (int i = 1; i < _canvases.Count; i++)
            if (_canvases[i - 1].Key > _canvases[i].Key) return false;
        return true;
    }

    /// <summary>The letterboxed 16:9 view in a window of this size, in window pixels (y down).</summary>
    public static Rendering.RectangleF GameView(Vector2 window)
    {
        float w = MathF.Max(1f, window.X), h = MathF.Max(1f, window.Y);
        float width = w, height = h;
        if (w * 9f > h * 16f) width = MathF.Round(h * 16f / 9f);
        else height = MathF.Round(w * 9f / 16f);
        return new Rendering.RectangleF(MathF.Floor((w - width) / 2f), MathF.Floor((h - height) / 2f), width, height);
    }

    /// <summary>A window pixel (y down) in the screen pass (1280×720, y up).</summary>
    public static Vector2 WindowToScreen(Vector2 windowPoint, Vector2 windowSize)
    {
        var v = GameView(windowSize);
        return new Vector2((windowPoint.X - v.X) / v.Width * Rendering.ScreenCanvas.Width,
            (v.Y + v.Height - windowPoint.Y) / v.Height * Rendering.ScreenCanvas.Height);
    }
}
