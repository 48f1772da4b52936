using System.Numerics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.UI;

public enum UiToastLength { Normal, Long }

/// <summary>
/// Short messages near the bottom of the screen that fade in, stay and fade out by themselves, in real time so
/// they also show while the game is paused. A new toast replaces the one showing. Toasts never take input.
/// </summary>
public sealed class UiToaster : UiElement
{
    public const float NormalSeconds = 2f, LongSeconds = 3.5f, FadeSeconds = 0.2f;

    private UiGroup _group = null!;
    private UiLabel _label = null!;
    private UiImage _back = null!;
    private double _shownAt = -1.0;
    private float _duration;

    public UiLabel Label => _label;
    public UiImage Background => _back;

    public bool IsShowing => _shownAt >= 0.0;

    /// <summary>Seconds the current toast stays, fades included.</summary>
    public float Duration => _duration;

    /// <summary>Builds the toast box as a child of <paramref name="parent"/>: centred near the bottom, hidden.</summary>
    public static UiToaster Create(Transform parent, Sprite? background = null, string font = TextMesh.DefaultFont)
    {
        var go = new GameObject("Toast", parent);
        var rect = go.AddComponent<UiRect>();
        rect.Place(UiRect.Anchors.Bottom, new Vector2(0f, 96f), new Vector2(640f, 56f), new Vector2(0.5f, 0f));
        var t = go.AddComponent<UiToaster>();
        t._group = go.AddComponent<UiGroup>();
        t._group.BlocksRaycasts = false;
        t._back = go.AddComponent<UiImage>();
        t._back.Sprite = background;
        t._back.Type = background != null ? UiImageType.Sliced : UiImageType.Simple;
        t._back.Color = background != null ? Color.White : new Color(0.08f, 0.08f, 0.1f, 0.85f);
        var label = new GameObject("Text", go.Transform);
        label.AddComponent<UiRect>().Stretch(20f, 4f, 20f, 4f);
        t._label = label.AddComponent<UiLabel>();
        t._label.Font = font;
        t._label.FontSize = 24f;
        t._label.Wrap = true;
        t._group.Alpha = 0f;
        go.SetActive(false);
        return t;
    }

    public static float SecondsFor(UiToastLength length) => length == UiToastLength.Long ? LongSeconds : NormalSeconds;

    public void Show(string text, UiToastLength length = UiToastLength.Normal)
    {
        _label.Text = text;
        _duration = SecondsFor(length);
        _shownAt = GameObject.Context.Time.UnscaledTime;
        GameObject.SetActive(true);
        Transform.SetAsLastSibling();
        _group.Alpha = 0f;
        GameObject.Context.GetSystem<UiEventSystem>().PlaySound(UiSounds.Toast);
    }

    public void Hide()
    {
        _shownAt = -1.0;
        _group.Alpha = 0f;
        GameObject.SetActive(false);
    }

    protected internal override void Update()
    {
        if (_shownAt < 0.0) return;
        float age = (float)(GameObject.Context.Time.UnscaledTime - _shownAt);
        if (age >= _duration)
        {
            Hide();
            return;
        }
        float fadeIn = Mathf.Clamp01(age / FadeSeconds);
        float fadeOut = Mathf.Clamp01((_duration - age) / FadeSeconds);
        _group.Alpha = MathF.Min(fadeIn, fadeOut);
    }
}
