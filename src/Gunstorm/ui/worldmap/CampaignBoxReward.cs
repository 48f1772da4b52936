/*
 * Runs one star box, from its look to its claim. MapChooser works out the state and passes it to
 * LoadState, which picks the clip, the wobble, the glow and whether the button can be pressed. A
 * press goes to Claim, which posts the box's index for MapChooser to handle and plays the opening.
 * Play loads a clip's pictures and sets its clock, then Update advances that clock and ShowFrame
 * turns it into a picture.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Tweening;
using Gunstorm.Engine.UI;

namespace Gunstorm;

/// <summary>
/// A star box under the map: shut ("normal"), glowing and wobbling when its stars are reached ("ready"),
/// lid thrown open once claimed ("opened"). The animations are picture frames; a claimed box shows the last
/// frame of "opened" for good.
/// </summary>
public sealed class CampaignBoxReward : GameBehaviour
{
    /// <summary>
    /// These names are the keys of Clips and the values of Animation, so a new one needs an entry
    /// in Clips before Play can use it.
    /// </summary>
    public const string normal = "normal", ready = "ready", opened = "opened";
    public const float ReadyFps = 5f, OpenFps = 12f;

    /// <summary>
    /// Picture names per clip, in playing order. A clip needs at least one picture, because Play
    /// counts its end from the last index.
    /// </summary>
    private static readonly Dictionary<string, string[]> Clips = new()
    {
        [normal] = new[] { "box_normal" },
        [ready] = new[] { "box_ready_0", "box_ready_1" },
        [opened] = new[] { "box_opened_0", "box_opened_1", "box_opened_2" },
    };

    public int index;
    public int requireStar;
    public UiButton button = null!;
    public UiImage picture = null!, glow = null!;
    public UiLabel requirement = null!;

    public string Animation { get; private set; } = normal;
    /// <summary>
    /// Set only by LoadState. Claim leaves it alone, so the new state comes from the map's refresh.
    /// </summary>
    public BoxState State { get; private set; }

    private Engine.Rendering.Sprite?[] _frames = Array.Empty<Engine.Rendering.Sprite?>();
    private bool _loop;
    private float _fps, _time;
    private Tween _wobble;

    public static CampaignBoxReward Create(Transform parent, int index, Vector2 position)
    {
        var root = Ui.Box(parent, "Box " + index, new Vector2(110f, 110f));
        root.Place(UiRect.Anchors.Bottom, position, new Vector2(110f, 110f), new Vector2(0.5f, 0f));
        var box = root.GameObject.AddComponent<CampaignBoxReward>();
        box.index = index;
        box.requireStar = CampaignBoxRules.RequireStar(index);
        box.glow = MenuUi.Image(root.Transform, "Glow", "glow", UiRect.Anchors.Centre, new Vector2(0f, 12f), new Vector2(150f, 150f));
        box.button = MenuUi.IconButton(root.Transform, "Chest", "box_normal", box.Claim, UiRect.Anchors.Centre, new Vector2(0f, 14f), 100f);
        box.button.Rect.SizeDelta = new Vector2(100f, 90f);
        // The picture is the button's own face, so changing frames redraws the chest that is
        // pressed.
        box.picture = box.button.GetComponent<UiImage>()!;
        var tag = MenuUi.Image(root.Transform, "Tag", "counter_box", UiRect.Anchors.Bottom, new Vector2(0f, -10f), new Vector2(84f, 30f));
        tag.Type = UiImageType.Sliced;
        MenuUi.Image(tag.Transform, "Star", "star_on", UiRect.Anchors.Left, new Vector2(-4f, 0f), new Vector2(30f, 30f), pivot: new Vector2(0f, 0.5f));
        box.requirement = MenuUi.Label(tag.Transform, "Need", box.requireStar.ToString(System.Globalization.CultureInfo.InvariantCulture), 20f,
            UiRect.Anchors.Centre, new Vector2(12f, 1f), new Vector2(50f, 26f));
        return box;
    }

    /// <summary>Shows the state the map's stars and the claim record give this box.</summary>
    public void LoadState(BoxState state, int stars)
    {
        _ = stars;
        State = state;
        // LoadState runs on every map refresh and the wobble loops without end, so the old one
        // must stop before another starts. This is also reached when no wobble has been started
        // yet.
        _wobble.Kill();
        button.Transform.LocalRotation = Quaternion.Identity;
        switch (state)
        {
            case BoxState.Opened:
                Play(opened, loop: false, atEnd: true);
                button.Interactable = false;
                break;
            case BoxState.Ready:
                Play(ready, loop: true);
                button.Interactable = true;
                _wobble = button.Transform.ScaleTo(new Vector3(1.08f, 1.08f, 1f), 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUnscaled();
                break;
            default:
                Play(normal, loop: false, atEnd: true);
                button.Interactable = false;
                break;
        }
        MenuUi.Show(glow, state == BoxState.Ready);
        // A shut box stays clear to read: dimming is for the disabled state of buttons, not for this art.
        button.DisabledColor = state == BoxState.Opened ? new Color(0.8f, 0.8f, 0.8f, 1f) : Color.White;
    }

    /// <summary>The box's button: asks the map to grant it, then throws the lid open.</summary>
    public void Claim()
    {
        // State is checked here as well as Interactable, so a direct call on a shut or claimed box
        // posts nothing.
        if (State != BoxState.Ready) return;
        this.PostEvent(EventID.ClaimCampaignBox, index);
        _wobble.Kill();
        button.Transform.LocalScale = Vector3.One;
        // Comes after the event because the map's listener calls LoadState, which puts a claimed
        // box on its last frame. Playing from the start afterwards lets the lid be seen opening.
        Play(opened, loop: false);
        button.Interactable = false;
    }

    /// <summary>
    /// Starts a clip at its first frame, or at its last with atEnd. For "opened" that is (3 - 1) /
    /// 12, about 0.17 seconds, which ShowFrame turns back into frame 2.
    /// </summary>
    private void Play(string name, bool loop, bool atEnd = false)
    {
        Animation = name;
        var names = Clips[name];
        _frames = new Engine.Rendering.Sprite?[names.Length];
        for (int i = 0; i < names.Length; i++) _frames[i] = MenuUi.Pic(names[i]);
        _loop = loop;
        _fps = name == ready ? ReadyFps : OpenFps;
        _time = atEnd ? (_frames.Length - 1) / _fps : 0f;
        ShowFrame();
    }

    /// <summary>
    /// Uses unscaled time, so the box keeps moving when the game's time scale is zero. Clips of one
    /// picture need no clock.
    /// </summary>
    protected override void Update()
    {
        if (_frames.Length <= 1) return;
        _time += Time.UnscaledDeltaTime;
        ShowFrame();
    }

    /// <summary>
    /// Turns elapsed time into a frame number. At 0.5 seconds "ready" gives 2, which wraps to frame
    /// 0, while "opened" gives 6, which is held at frame 2. The sprite is assigned only when it
    /// differs from the one shown.
    /// </summary>
    private void ShowFrame()
    {
        if (_frames.Length == 0) return;
        int frame = (int)(_time * _fps);
        frame = _loop ? frame % _frames.Length : Math.Min(frame, _frames.Length - 1);
        if (picture.Sprite != _frames[frame]) picture.Sprite = _frames[frame];
    }
}
