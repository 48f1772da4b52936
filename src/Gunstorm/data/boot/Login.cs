using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// The login scene's controller. On creation it reads every static table and the whole player state into
/// <see cref="GameData"/> and flushes the store; on start it shows the version and so wakes the time service.
/// Once the intro has played, a press anywhere (or Enter / the pad's A) plays as guest and goes to the menu.
/// </summary>
public sealed partial class Login : GameBehaviour
{
    /// <summary>The label of the version text ("v1").</summary>
    public TextMesh? textVersion;

    /// <summary>Set by the intro when it ends; until then presses are ignored.</summary>
    public LoginAnimation? loginAnimation;

    private bool _leaving;

    /// <summary>True while the screen waits for the player to start.</summary>
    public bool IsWaitingForPlayer => !_leaving && loginAnimation != null && loginAnimation.IsFinished;

    protected override void Awake()
    {
        LoadStaticData();
        LoadPlayerData();
        ProfileManager.SaveAll();
    }

    protected override void Start()
    {
        // The first use of the time service creates it, and its first fetch starts here.
        string text = "v" + MasterInfo.Instance.Version;
        if (textVersion != null) textVersion.Text = text;
    }

    protected override void Update()
    {
        if (IsWaitingForPlayer && BootInput.PressedConfirm(anywhere: true)) PlayAsGuest();
    }

    /// <summary>Every static table and lookup map, each read only while its field is empty.</summary>
    public static void LoadStaticData() => StaticDataLoader.LoadAll();

    /// <summary>The start button: a bang, then the menu behind the loading screen.</summary>
    public void PlayAsGuest()
    {
        if (_leaving) return;
        _leaving = true;
        SoundManager.Instance?.PlaySfx(StaticValue.SOUND_SFX_EXPLOSIVE);
        LoadingLayer.ShowLoading(StaticValue.SCENE_MENU);
    }
}
