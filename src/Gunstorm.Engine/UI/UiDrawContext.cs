using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.UI;

/// <summary>What an element draws with: the frame's draw list and the canvas it belongs to.</summary>
public ref struct UiDrawContext
{
    public UiDrawContext(IDrawList list, UiCanvas canvas)
    {
        List = list;
        Canvas = canvas;
    }

    public IDrawList List { get; }
    public UiCanvas Canvas { get; }
}
