using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>The boss warning banner: shown with its siren, then (at the end of its animation) hidden, posting <see cref="EventID.WarningBossDone"/>.</summary>
public sealed class WarningBoss : GameBehaviour
{
    public const string SfxWarning = "sfx_warning";
    /// <summary>Length of the banner's animation in seconds.</summary>
    public float duration = 3f;

    public void Active()
    {
        GameObject.SetActive(true);
        SoundManager.Instance?.PlaySfx(SfxWarning);
        CancelInvoke();
        Invoke(nameof(Deactive), duration);
    }

    public void Deactive()
    {
        GameObject.SetActive(false);
        this.PostEvent(EventID.WarningBossDone);
    }
}
