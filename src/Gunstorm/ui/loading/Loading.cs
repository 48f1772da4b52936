using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;
using Newtonsoft.Json;

namespace Gunstorm;

/// <summary>
/// The loading screen that covers every scene change after start-up: a tip, a guide picture, and the next
/// scene loading in the background. The new scene is held back until its load is done and the screen has been
/// up for at least <see cref="MinimumSeconds"/>; when it arrives, the screen hides itself.
/// </summary>
public sealed partial class Loading : GameBehaviour
{
    public const float MinimumSeconds = 3f;
    public const float ReadyProgress = 0.99f;
    public const string TipsKey = "TIPS:";

    /// <summary>The scene the screen loads when it opens.</summary>
    public static string nextScene = StaticValue.SCENE_LOGIN;

    public TextMesh? textTip;

    /// <summary>The stage about to be played ("STAGE 1.1 · STORM DESERT · HARD"); empty for other scenes.</summary>
    public TextMesh? textMission;
    public TextMesh? loadingPercent;
    public SpriteRenderer? imgGuide;
    public List<Sprite> sprGuides = new();
    public AsyncOperation? async;

    /// <summary>Time since the scene loaded, taken when the screen opened.</summary>
    public float timerLoading;

    public string formatPercent = "{0}%";

    /// <summary>Characters per line of the tip label; 0 keeps the tip on one line.</summary>
    public int tipLineLength;

    /// <summary>Text keys of the tips, read once per screen.</summary>
    public List<string>? tips;

    /// <summary>Load progress, 0..1 (the engine's progress stops at 0.9 until the scene may activate).</summary>
    public float Progress { get; private set; }

    /// <summary>True from opening until the new scene arrives.</summary>
    public bool IsLoading { get; private set; }

    private bool _activating;

    /// <summary>Opens the screen for <see cref="nextScene"/>: time runs at normal speed and the music stops.</summary>
    public void Show()
    {
        Time.TimeScale = 1f;
        SoundManager.Instance?.StopMusic();
        if (GameObject.ActiveSelf) return;   // already covering a change
        GameObject.SetActive(true);
    }

    protected override void Awake() => EngineContext.Current.Scenes.SceneLoaded += OnSceneLoaded;

    protected override void OnDestroy() => EngineContext.Current.Scenes.SceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene)
    {
        if (!IsAlive || !GameObject.ActiveSelf) return;
        IsLoading = false;
        GameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        ShowTip();
        ShowGuide();
        ShowMission();
        timerLoading = Time.TimeSinceLevelLoad;
        Progress = 0f;
        _shownPercent = -1;
        IsLoading = true;
        _activating = false;
        async = Scenes.LoadSceneAsync(nextScene);
        if (async != null) async.AllowSceneActivation = false;
        ShowProgress();
    }

    protected override void Update()
    {
        if (async == null)
        {
            // Nothing is loading (the scene name is unknown, and the engine has said so): do not cover the game forever.
            if (IsLoading && !_activating)
            {
                IsLoading = false;
                GameObject.SetActive(false);
            }
            return;
        }
        Progress = Math.Clamp(async.Progress / 0.9f, 0f, 1f);
        if (Progress >= ReadyProgress && Time.TimeSinceLevelLoad - timerLoading >= MinimumSeconds)
        {
            async.AllowSceneActivation = true;
            async = null;
            _activating = true;
        }
        ShowProgress();
    }

    private void ShowTip()
    {
        tips ??= ReadTips();
        if (textTip == null) return;
        if (tips.Count == 0)
        {
            textTip.Text = "";
            return;
        }
        string key = tips[Rng.Range(0, tips.Count)];
        string text = Localisation.GetString(TipsKey) + " " + Localisation.GetString(key);
        textTip.Text = tipLineLength > 0 ? ScreenArt.Wrap(text, tipLineLength) : text;
    }

    private void ShowGuide()
    {
        if (imgGuide != null && sprGuides.Count > 0) imgGuide.Sprite = sprGuides[Rng.Range(0, sprGuides.Count)];
    }

    /// <summary>The tip keys of "JSON/Mix/tips"; none (after an error line) when the file is missing or unreadable.</summary>
    private static List<string> ReadTips()
    {
        var asset = Resources.Load<TextAsset>(StaticValue.PATH_JSON_TIPS);
        if (asset == null)
        {
            DebugCustom.LogError(MissingTips + StaticValue.PATH_JSON_TIPS);
            return new List<string>();
        }
        try
        {
            var keys = JsonConvert.DeserializeObject<List<string?>>(asset.Text);
            var clean = new List<string>();
            if (keys != null)
                foreach (var k in keys)
                    if (!string.IsNullOrEmpty(k)) clean.Add(k);
            return clean;
        }
        catch (JsonException e)
        {
            DebugCustom.LogError(MissingTips + StaticValue.PATH_JSON_TIPS + " (" + e.Message + ")");
            return new List<string>();
        }
    }

    /// <summary>Error line when the tips cannot be read (followed by the resource name).</summary>
    public const string MissingTips = "[Loading] Missing or malformed tips=";
}
