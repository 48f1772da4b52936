using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// A full-screen black fade that lives for the whole run, so a fade to black begun in one scene clears in the
/// next. The first one made becomes <see cref="Instance"/>; a later copy removes itself. A fading time is a
/// rate: alpha per second of real time, so 2 fades in half a second.
/// </summary>
public sealed class SceneFading : GameBehaviour
{
    public const string ObjectName = "Scene Fading";

    [ThreadStatic] private static SceneInstance<SceneFading> instance;

    public ScreenFader fadeImg = null!;
    public bool isFading;

    private float _target, _rate;
    private bool _reset;
    private Action? _done;

    public static SceneFading? Live => instance.Live;

    /// <summary>The living fader, made when there is none.</summary>
    public static SceneFading Instance
    {
        get
        {
            var live = instance.Live;
            if (live != null) return live;
            var go = new GameObject(ObjectName);
            go.AddComponent<DontDestroyOnloadObject>();
            go.AddComponent<ScreenFader>();
            return go.AddComponent<SceneFading>();
        }
    }

    protected override void Awake()
    {
        var living = instance.Live;
        if (living != null && living != this)
        {
            Destroy(GameObject);
            return;
        }
        instance.Set(this);
        fadeImg = GetComponent<ScreenFader>() ?? GameObject.AddComponent<ScreenFader>();
        fadeImg.Alpha = 0f;
    }

    protected override void OnDestroy()
    {
        if (instance.Is(this)) instance.Clear();
    }

    public float Alpha => fadeImg.Alpha;

    /// <summary>Moves the alpha toward <paramref name="target"/> at <paramref name="rate"/> per second, then calls back.</summary>
    public void StartFadeTo(float target, float rate, bool reset, Action? callback)
    {
        // A NaN target is never reached, so the fade would run for ever and refuse every later scene change.
        _target = float.IsNaN(target) ? 0f : Math.Clamp(target, 0f, 1f);
        _rate = rate > 0f ? rate : float.PositiveInfinity;
        _reset = reset;
        _done = callback;
        isFading = true;
    }

    protected override void Update()
    {
        if (!isFading) return;
        float a = fadeImg.Alpha;
        float step = _rate * Time.UnscaledDeltaTime;
        a = a < _target ? Math.Min(_target, a + step) : Math.Max(_target, a - step);
        fadeImg.Alpha = a;
        if (a != _target) return;
        isFading = false;
        if (_reset) fadeImg.Alpha = 0f;
        var done = _done;
        _done = null;
        done?.Invoke();
    }

    /// <summary>
    /// Changes scene behind a fade. With the loading screen, the loading screen covers the change instead.
    /// Without it: black, the new scene, then clear again at the same rate (a fade already running wins).
    /// </summary>
    public void FadeOutAndLoadScene(string nextSceneName, bool isShowLoading, float fadingTime)
    {
        Time.TimeScale = 1f;
        if (isShowLoading)
        {
            LoadingLayer.ShowLoading(nextSceneName);
            return;
        }
        if (isFading) return;
        StartFadeTo(1f, fadingTime, false, () =>
        {
            Scenes.LoadScene(nextSceneName);
            StartFadeTo(0f, fadingTime, false, null);
        });
    }

    public void FadeAlphaTo(float alpha, float fadingTime, Action? callback = null) => StartFadeTo(alpha, fadingTime, false, callback);

    /// <summary>Black and back: <paramref name="toBlack"/> runs when the screen is black, <paramref name="finish"/> when clear.</summary>
    public void FadePingPongBlackAlpha(float fadingTime, Action? toBlack, Action? finish)
    {
        if (isFading) return;
        StartFadeTo(1f, fadingTime, false, () =>
        {
            toBlack?.Invoke();
            if (isFading) return;   // the callback started a fade of its own
            StartFadeTo(0f, fadingTime, false, finish);
        });
    }

    public void ToBlack() => fadeImg.Alpha = 1f;

    public void ResetAlpha()
    {
        isFading = false;
        _done = null;
        fadeImg.Alpha = 0f;
    }
}
