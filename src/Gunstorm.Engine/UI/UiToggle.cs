using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.UI;

/// <summary>
/// An on/off switch: a click or Submit flips it. <see cref="Checkmark"/> shows while on; with
/// <see cref="OnSprite"/> set, the target picture swaps between the on and off pictures (tabs). In a
/// <see cref="UiToggleGroup"/> turning one on turns the others off, and the one that is on stays on.
/// </summary>
public sealed class UiToggle : UiSelectable
{
    private bool _isOn;
    private UiToggleGroup? _group;

    public UiGraphic? Checkmark { get; set; }
    public Sprite? OnSprite { get; set; }
    public Sprite? OffSprite { get; set; }

    /// <summary>Sound name for a flip; null or empty is silent.</summary>
    public string? ClickSound { get; set; } = UiSounds.Toggle;

    public event Action<bool>? OnValueChanged;

    public UiToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Remove(this);
            _group = value;
            _group?.Add(this);
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool on) => Set(on, notify: false);

    private void Set(bool on, bool notify)
    {
        if (_isOn == on) return;
        _isOn = on;
        if (Checkmark != null) Checkmark.Enabled = on;
        if (on) _group?.TurnedOn(this, notify);
        if (!notify) return;
        try { OnValueChanged?.Invoke(on); }
        catch (Exception e) { Log.Exception(e, this); }
    }

    protected override void Press()
    {
        if (_isOn && _group != null && !_group.AllowSwitchOff) return;
        Events.PlaySound(ClickSound);
        IsOn = !_isOn;
    }

    internal override void RefreshLooks()
    {
        if (OnSprite != null && TargetGraphic is UiImage image)
        {
            OffSprite ??= image.Sprite;
            image.Sprite = _isOn ? OnSprite : OffSprite;
            SetNormalSprite(image.Sprite);
        }
        base.RefreshLooks();
        if (Checkmark != null) Checkmark.Enabled = _isOn;
    }
}

/// <summary>Keeps at most one of its toggles on (radio buttons, tab strips).</summary>
public sealed class UiToggleGroup : UiElement
{
    private readonly List<UiToggle> _toggles = new(8);

    /// <summary>Whether clicking the toggle that is on may turn it off, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<UiToggle> Toggles => _toggles;

    public UiToggle? Active
    {
        get
        {
            for (int i = 0; i < _toggles.Count; i++) if (_toggles[i].IsOn) return _toggles[i];
            return null;
        }
    }

    internal void Add(UiToggle t)
    {
        if (!_toggles.Contains(t)) _toggles.Add(t);
        if (t.IsOn) TurnedOn(t, notify: false);
    }

    internal void Remove(UiToggle t) => _toggles.Remove(t);

    internal void TurnedOn(UiToggle on, bool notify)
    {
        for (int i = 0; i < _toggles.Count; i++)
        {
            var t = _toggles[i];
            if (t == on || !t.IsOn) continue;
            if (notify) t.IsOn = false;
            else t.SetIsOnWithoutNotify(false);
        }
    }
}
