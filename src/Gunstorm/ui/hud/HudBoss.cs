using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// The boss's part of the HUD: the warning banner as he arrives, his health bar with his portrait, and the
/// info panel one boss shows before the fight (auto fire is switched off while it is read).
/// </summary>
public sealed class HudBoss : GameBehaviour
{
    /// <summary>Seconds the warning banner stays up.</summary>
    public const float WarningDuration = 3f;

    public bool warning;
    /// <summary>The health bar's fill and whether the bar (its parent node) is shown.</summary>
    public float hpBoss = 1f;
    public bool barShown;
    /// <summary>The boss whose portrait is in the bar; −1 for none.</summary>
    public int iconBoss = -1;
    public bool infoBossMegatron;

    private float _warningLeft;

    public void Init()
    {
        warning = barShown = infoBossMegatron = false;
        hpBoss = 1f;
    }

    public void WarningBoss()
    {
        warning = true;
        _warningLeft = WarningDuration;
        HudSounds.Play(StaticValue.SOUND_SFX_WARNING);
    }

    public void UpdateHP(float percent)
    {
        hpBoss = HudText.Fill(percent);
        barShown = true;
    }

    public void HideUI() => barShown = false;

    public void SetIconBoss(int bossId) => iconBoss = bossId;

    /// <summary>The info panel opens; a soldier firing on his own stops so the panel's button can be read and pressed.</summary>
    public void ShowInfoBoss()
    {
        infoBossMegatron = true;
        var hud = UIController.Instance;
        if (hud.game.HasPlayer && hud.game.IsAutoFire) this.PostEvent(EventID.ToggleAutoFire);
    }

    /// <summary>The info panel's button: the fight begins.</summary>
    public void StartFightingBoss()
    {
        infoBossMegatron = false;
        this.PostEvent(EventID.ShowInfoBossDone);
    }

    protected override void Update()
    {
        if (!warning) return;
        _warningLeft -= Time.DeltaTime;
        if (_warningLeft <= 0f) warning = false;
    }
}
