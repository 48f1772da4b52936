using Gunstorm.Engine;
using Gunstorm.Engine.Animation;
using Gunstorm.Engine.Tweening;

namespace Gunstorm;

/// <summary>
/// The login screen's intro: when its clip ends (<see cref="ActiveLightEffect"/>) the mask, the light effect
/// and the prompt to start appear, the camera gives a short shake and the menu music starts.
/// </summary>
public sealed class LoginAnimation : GameBehaviour
{
    public const string IntroClip = "intro";
    public const float ShakeSeconds = 0.5f, ShakeStrength = 0.5f, ShakeRandomness = 90f;
    public const int ShakeVibrato = 10;

    public GameObject? mask;
    public GameObject? lightEffect;
    public GameObject? touchToPlay;

    /// <summary>Plays the intro; its end calls <see cref="ActiveLightEffect"/>.</summary>
    public ClipAnimator? intro;

    public bool IsFinished { get; private set; }

    protected override void Start()
    {
        if (intro == null || intro.GetClip(IntroClip) == null)
        {
            ActiveLightEffect();
            return;
        }
        intro.EndCallback = OnIntroEnded;
        intro.Play(IntroClip);
    }

    private void OnIntroEnded(string clip)
    {
        if (clip == IntroClip) ActiveLightEffect();
    }

    /// <summary>The intro is over: show the prompt, shake the camera and start the menu music.</summary>
    public void ActiveLightEffect()
    {
        if (IsFinished) return;
        IsFinished = true;
        mask?.SetActive(true);
        lightEffect?.SetActive(true);
        touchToPlay?.SetActive(true);
        var camera = Engine.Rendering.Camera.Main;
        camera?.Transform.ShakePosition(ShakeSeconds, ShakeStrength, ShakeVibrato, ShakeRandomness, fadeOut: true);
        var sound = SoundManager.Instance;
        if (sound != null && !sound.IsPlayingMusic(StaticValue.SOUND_MUSIC_MENU)) sound.PlayMusic(StaticValue.SOUND_MUSIC_MENU);
    }
}
