namespace Gunstorm.Engine.UI;

/// <summary>
/// Base of everything that lives on a UI object: pictures, labels, buttons, groups, lists. The canvas walks
/// its hierarchy once a frame for layout and drawing, so elements draw in hierarchy order (parents before
/// children, earlier siblings first) and later ones cover earlier ones for the pointer too. A disabled
/// element neither draws nor takes input; a hidden object hides its whole branch.
/// </summary>
public abstract class UiElement : Behaviour
{
    private UiRect? _rect;

    /// <summary>The layout box of the object, added when missing.</summary>
    public UiRect Rect => _rect ??= GetComponent<UiRect>() ?? GameObject.AddComponent<UiRect>();

    /// <summary>Makes sure the object has its layout box, so an element added to a bare object is laid out.</summary>
    protected internal override void Awake() => _ = Rect;

    /// <summary>Takes the pointer: it blocks what lies below and hands presses to the nearest handler above it.</summary>
    public virtual bool RaycastTarget => false;

    /// <summary>Called by the layout pass once the box is known, before children are laid out.</summary>
    protected internal virtual void OnLayout() { }

    /// <summary>Draws into the canvas pass; positions are canvas units.</summary>
    protected internal virtual void DrawUi(ref UiDrawContext ctx) { }
}
