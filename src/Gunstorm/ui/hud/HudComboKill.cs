using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// The kill-streak counter. Each kill shows the count with its own sound — one clip per count up to the
/// last clip, then the "max" clip — odd counts softer (−15 dB) than even ones so a fast streak beats. The
/// counter fades out over <see cref="timeOutResetCombo"/> seconds; when it is gone the streak ends
/// (<see cref="EventID.TimeOutComboKill"/>). A kill during the fade brings it back at full strength.
/// </summary>
public sealed class HudComboKill : GameBehaviour
{
    public const float OddCountDecibel = -15f;

    /// <summary>Clip i is for a combo of i + 1.</summary>
    public string[] sfxComboKills = SoundCatalog.Combo;
    public string comboKillMax = SoundCatalog.COMBO_MAX;
    public float timeOutResetCombo = 2f;

    public bool imageCombo;
    public string textComboKill = "";
    /// <summary>Alpha of the image, the text and its outline.</summary>
    public float alpha;
    /// <summary>Grows on each kill shown, so the view restarts the text's pop.</summary>
    public int popCount;

    private bool _fading;
    private float _timer;

    public void Init()
    {
        imageCombo = false;
        textComboKill = "";
        alpha = 0f;
        _fading = false;
    }

    public void UpdateComboKills(int count)
    {
        if (count < 1) return;
        imageCombo = true;
        textComboKill = HudText.Number(count);
        var (clip, decibel) = SoundFor(count);
        HudSounds.Play(clip, decibel);
        popCount++;
        alpha = 1f;
        _timer = 0f;
        _fading = true;
    }

    /// <summary>The clip and loudness of a combo of <paramref name="count"/>.</summary>
    public (string clip, float decibel) SoundFor(int count)
    {
        string clip = count - 1 < sfxComboKills.Length ? sfxComboKills[count - 1] : comboKillMax;
        return (clip, count % 2 == 1 ? OddCountDecibel : 0f);
    }

    protected override void Update()
    {
        if (!_fading) return;
        _timer += Time.DeltaTime;
        alpha = Mathf.Clamp01((timeOutResetCombo - _timer) / timeOutResetCombo);
        if (_timer > timeOutResetCombo)
        {
            _fading = false;
            imageCombo = false;
            this.PostEvent(EventID.TimeOutComboKill);
        }
    }
}
