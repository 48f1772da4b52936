namespace Gunstorm.Engine.UI;

public sealed partial class UiEventSystem
{
    private sealed class Modal
    {
        public GameObject Root = null!;
        public Func<bool>? OnBack;
        public UiSelectable? DefaultFocus;
        public UiSelectable? FocusBefore;
    }

    private readonly List<Modal> _modals = new(4);

    /// <summary>Open modal branches, bottom first.</summary>
    public int ModalCount
    {
        get
        {
            PruneModals();
            return _modals.Count;
        }
    }

    /// <summary>
    /// Makes <paramref name="root"/>'s branch the only one that takes input until it is popped, hidden or
    /// destroyed. <paramref name="onBack"/> answers the back key while it is on top: true when it closed (or
    /// otherwise used the key); null ignores the key. The focus moves into it and comes back when it goes.
    /// </summary>
    public void PushModal(GameObject root, Func<bool>? onBack = null, UiSelectable? defaultFocus = null)
    {
        PopModal(root, restoreFocus: false);
        _modals.Add(new Modal { Root = root, OnBack = onBack, DefaultFocus = defaultFocus, FocusBefore = Focused });
        Focused = defaultFocus != null && defaultFocus.Navigable ? defaultFocus : null;
        if (Focused == null && FocusVisible) Focused = FirstSelectable();
    }

    public void PopModal(GameObject root, bool restoreFocus = true)
    {
        for (int i = _modals.Count - 1; i >= 0; i--)
        {
            if (_modals[i].Root != root) continue;
            var m = _modals[i];
            _modals.RemoveAt(i);
            if (restoreFocus && i == _modals.Count) Focused = m.FocusBefore is { } f && f.IsAlive ? f : null;
            return;
        }
    }

    /// <summary>Whether an element may take input now: with a modal open, only inside the top one.</summary>
    public bool InScope(UiElement e)
    {
        PruneModals();
        if (_modals.Count == 0) return true;
        return e.IsAlive && e.Transform.IsChildOf(_modals[^1].Root.Transform);
    }

    private void PruneModals()
    {
        for (int i = _modals.Count - 1; i >= 0; i--)
        {
            var root = _modals[i].Root;
            if (root.IsAlive && root.ActiveInHierarchy) continue;
            bool top = i == _modals.Count - 1;
            var before = _modals[i].FocusBefore;
            _modals.RemoveAt(i);
            if (top && (Focused == null || !Focused.IsAlive || !root.IsAlive || Focused.Transform.IsChildOf(root.Transform)))
                Focused = before is { } f && f.IsAlive ? f : null;
        }
    }

    private UiSelectable? ModalDefaultFocus() => _modals.Count > 0 ? _modals[^1].DefaultFocus : null;

    private bool TryBackModal()
    {
        PruneModals();
        if (_modals.Count == 0) return false;
        var top = _modals[^1];
        // A modal that ignores the key still swallows it: the screen below must not go back behind it.
        if (top.OnBack == null) return true;
        try { top.OnBack(); }
        catch (Exception e) { Log.Exception(e, null); }
        return true;
    }
}
