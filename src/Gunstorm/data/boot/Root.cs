using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// The root scene: opens the stored profile with the build's pass phrase and salt, fixes the run-wide
/// settings (60 frames per second, keep running in the background), brings up the services that live for
/// the whole run (sound, with its volumes in the profile, and the loading layer), then loads the login scene.
/// </summary>
public sealed class Root : GameBehaviour
{
    public const int TargetFrameRate = 60;

    public string nextScene = StaticValue.SCENE_LOGIN;

    protected override void Awake()
    {
        var settings = GameSettings.Current;
        ProfileManager.Init(settings.profilePassphrase, settings.profileSalt);
        App.TargetFrameRate = TargetFrameRate;
        App.RunInBackground = true;
        SoundManager.VolumeStore = new SoundProfileVolumes();
        if (SoundManager.Instance == null) SoundManager.CreateFromResources();
        LoadingLayer.Create();
    }

    protected override void Start() => Scenes.LoadScene(nextScene);
}
