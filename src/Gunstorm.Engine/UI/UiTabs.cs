namespace Gunstorm.Engine.UI;

/// <summary>
/// A strip of tab toggles, each showing its own page: exactly one tab is on and only its page is shown.
/// <see cref="OnTabChanged"/> tells the index whenever the shown page changes (not when the same tab is
/// pressed again).
/// </summary>
public sealed class UiTabs : UiElement
{
    private readonly List<UiToggle> _tabs = new(6);
    private readonly List<GameObject?> _pages = new(6);
    private UiToggleGroup? _group;

    public event Action<int>? OnTabChanged;

    public int Count => _tabs.Count;
    public int SelectedIndex { get; private set; } = -1;
    public UiToggle Tab(int index) => _tabs[index];
    public GameObject? Page(int index) => _pages[index];

    private UiToggleGroup Group => _group ??= GetComponent<UiToggleGroup>() ?? GameObject.AddComponent<UiToggleGroup>();

    /// <summary>Adds a tab; the first one added is selected.</summary>
    public int Add(UiToggle tab, GameObject? page)
    {
        int index = _tabs.Count;
        _tabs.Add(tab);
        _pages.Add(page);
        tab.Group = Group;
        tab.OnValueChanged += on => { if (on) Selected(index); };
        if (index == 0) Select(0);
        else
        {
            tab.SetIsOnWithoutNotify(false);
            page?.SetActive(false);
        }
        return index;
    }

    public void Select(int index)
    {
        if ((uint)index >= (uint)_tabs.Count) return;
        if (_tabs[index].IsOn) Selected(index);
        else _tabs[index].IsOn = true;
    }

    private void Selected(int index)
    {
        for (int i = 0; i < _pages.Count; i++) _pages[i]?.SetActive(i == index);
        if (SelectedIndex == index) return;
        SelectedIndex = index;
        try { OnTabChanged?.Invoke(index); }
        catch (Exception e) { Log.Exception(e, this); }
    }
}
