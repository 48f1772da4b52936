using System.Numerics;
using Gunstorm.Engine.Tweening;

namespace Gunstorm.Engine.UI;

/// <summary>
/// The stack of modal pop-ups on one canvas: the newest is drawn on top and is the only one that takes
/// input. Showing a pop-up that is already open brings it to the top; closing one that is not on top closes
/// just that one. Closing hands the focus back to where it was before the pop-up opened.
/// </summary>
public sealed class UiPopupLayer : UiElement
{
    private readonly List<UiPopup> _stack = new(4);

    public int Count => _stack.Count;
    public UiPopup? Top => _stack.Count > 0 ? _stack[^1] : null;
    public IReadOnlyList<UiPopup> Open => _stack;

    /// <summary>Seconds of the pop of a pop-up's panel as it opens (real time); 0 opens it still.</summary>
    public float OpenSeconds { get; set; } = 0.18f;

    /// <summary>Alpha of the black shade behind a pop-up made by <see cref="Create"/>.</summary>
    public float ShadeAlpha { get; set; } = 0.6f;

    /// <summary>A closed pop-up with a shade over the whole layer and a centred panel of the given size.</summary>
    public UiPopup Create(string name, Vector2 panelSize)
    {
        var go = new GameObject(name, Transform);
        var rect = go.AddComponent<UiRect>().Stretch();
        var shade = go.AddComponent<UiImage>();
        shade.Color = Color.Black.WithAlpha(ShadeAlpha);
        var popup = go.AddComponent<UiPopup>();
        popup.Layer = this;
        var panel = new GameObject("Panel", go.Transform).AddComponent<UiRect>();
        panel.Place(UiRect.Anchors.Centre, Vector2.Zero, panelSize);
        popup.Panel = panel;
        _ = rect;
        go.SetActive(false);
        return popup;
    }

    /// <summary>Adopts an existing branch as a pop-up of this layer (closed until shown).</summary>
    public UiPopup Adopt(GameObject root)
    {
        if (root.Transform.Parent != Transform) root.Transform.SetParent(Transform, false);
        var popup = root.GetComponent<UiPopup>() ?? root.AddComponent<UiPopup>();
        popup.Layer = this;
        if (!popup.IsOpen) root.SetActive(false);
        return popup;
    }

    public void Show(UiPopup popup)
    {
        popup.Layer = this;
        _stack.Remove(popup);
        _stack.Add(popup);
        popup.IsOpen = true;
        var go = popup.GameObject;
        go.SetActive(true);
        go.Transform.SetAsLastSibling();
        var events = GameObject.Context.GetSystem<UiEventSystem>();
        events.PushModal(go, popup.ClosableByBack ? () => { Back(popup); return true; } : null, popup.DefaultFocus);
        events.PlaySound(UiSounds.Popup);
        if (OpenSeconds > 0f && popup.Panel is { } panel)
        {
            panel.Transform.KillTweens();
            panel.Transform.LocalScale = new Vector3(0.86f, 0.86f, 1f);
            panel.Transform.ScaleTo(Vector3.One, OpenSeconds).SetEase(Ease.OutBack).SetUnscaled();
        }
    }

    private static void Back(UiPopup popup)
    {
        if (popup.OnBack != null) popup.OnBack();
        else popup.Close();
    }

    public void Close(UiPopup popup)
    {
        if (!_stack.Remove(popup)) return;
        popup.IsOpen = false;
        GameObject.Context.GetSystem<UiEventSystem>().PopModal(popup.GameObject);
        if (popup.IsAlive) popup.GameObject.SetActive(false);
        popup.RaiseClosed();
    }

    public void CloseTop()
    {
        if (Top is { } top) Close(top);
    }

    public void CloseAll()
    {
        while (_stack.Count > 0) Close(_stack[^1]);
    }
}
