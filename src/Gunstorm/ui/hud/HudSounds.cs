namespace Gunstorm;

/// <summary>The HUD's sounds, played through the scene's sound manager when there is one (tests have none).</summary>
public static class HudSounds
{
    public static void Click() => SoundManager.Instance?.PlaySfxClick();

    public static void Play(string clip, float decibel = 0f) => SoundManager.Instance?.PlaySfx(clip, decibel);
}
