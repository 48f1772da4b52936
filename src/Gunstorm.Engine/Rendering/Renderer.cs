namespace Gunstorm.Engine.Rendering;

/// <summary>
/// Base of everything drawn in the world. Renderers are drawn back to front by sorting layer, then order in
/// layer, then creation order. Enabled renderers on active objects register themselves with the frame's
/// <see cref="RenderSystem"/>.
/// </summary>
public abstract class Renderer : Behaviour
{
    private string _sortingLayer = SortingLayers.Default;
    private int _order;

    /// <summary>Name of the sorting layer (see <see cref="SortingLayers"/>).</summary>
    public string SortingLayerName
    {
        get => _sortingLayer;
        set { _sortingLayer = value; SortKeyChanged(); }
    }

    public int SortingOrder
    {
        get => _order;
        set { _order = value; SortKeyChanged(); }
    }

    /// <summary>
    /// Drawn by an owner (a UI slot showing a skeleton on a screen) instead of by the render passes; it keeps
    /// updating as usual.
    /// </summary>
    public bool DrawnByOwner { get; set; }

    /// <summary>Draws in screen space over the world (UI, fades); world renderers leave this false.</summary>
    public virtual bool ScreenSpace => false;

    internal long SortKey => ((long)SortingLayers.IndexOf(_sortingLayer) << 48) + ((long)(_order + 32768) << 32) + (Sequence & 0xFFFFFFFF);

    protected internal override void OnEnable() => GameObject.Context.GetSystem<RenderSystem>().Add(this);
    protected internal override void OnDisable() => GameObject.Context.GetSystem<RenderSystem>().Remove(this);

    private void SortKeyChanged()
    {
        if (Registered) GameObject.Context.GetSystem<RenderSystem>().MarkUnsorted();
    }

    /// <summary>Emits this renderer's quads and texts.</summary>
    public abstract void Draw(IDrawList list);
}

/// <summary>Sorting layers, back to front. The game may add its own at start-up.</summary>
public static class SortingLayers
{
    public const string Default = "Default";
    private static readonly List<string> Order = new() { "Background", "Far", "Middle", "Default", "Units", "Effects", "Foreground", "Overlay" };

    public static IReadOnlyList<string> All => Order;

    public static int IndexOf(string name)
    {
        int i = Order.IndexOf(name);
        return i < 0 ? Order.IndexOf(Default) : i;
    }

    public static void Define(IEnumerable<string> backToFront)
    {
        Order.Clear();
        Order.AddRange(backToFront);
        if (!Order.Contains(Default)) Order.Add(Default);
    }
}
