using System.Collections;
using System.Globalization;
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Routines;

namespace Gunstorm;

public abstract partial class Rambo
{
    public const float DeathSlowMotion = 3.5f;
    public const float ReviveByGemHp = 0.5f, ReviveByAdsHp = 0.3f;
    public const float ImmortalBlink = 0.2f;
    public const float CameraSizeAfterRevive = 4f;
    public const float GameEndDelayAfterVictory = 0.5f;
    public const string SfxVoiceVictory = "sfx_voice_victory";

    // Immortality has three sources; the soldier stays immortal while any of them is active.
    public bool immortalByRevive, immortalByStageEnd, immortalByShield;
    private Coroutine? immortalRoutine;

    protected void RefreshImmortal() => isImmortal = immortalByRevive || immortalByStageEnd || immortalByShield;

    /// <summary>True once the stage has been won (the soldier is past the finish and waiting for the victory pose).</summary>
    public bool isFinishingStage;

    public override void Die()
    {
        if (isDead) return;
        base.Die();
        StopLowHpRegeneration();
        Scene.StartSlowMotion(DeathSlowMotion);
        Scene.OnPlayerDeath();
        var p = Transform.Position;
        lastDiePosition = new Vector2(p.X, p.Y);
        SwitchState(PlayerState.Die);
        isFiring = false;
        this.PostEvent(EventID.PlayerDie);
    }

    /// <summary>The concrete soldier stops its low-health regeneration here.</summary>
    protected virtual void StopLowHpRegeneration() { }

    /// <summary>The campaign offers one revive a stage; otherwise, and always in survival, the fight is lost.</summary>
    protected virtual void OnDeathAnimationCompleted()
    {
        if (!isDead) return;
        if (GameData.mode == GameMode.Campaign && countRevive < 1)
        {
            int gems = Scene.Gems;
            Scene.ShowReviveOffer(StaticValue.COST_REVIVE_BY_GEM, gems >= StaticValue.COST_REVIVE_BY_GEM,
                Mathf.Clamp01(Scene.StageProgress(new Vector3(lastDiePosition, 0f))));
        }
        else this.PostEvent(EventID.GameEnd, false);
    }

    public void ReviveByGem() => ReviveWith(ReviveByGemHp);
    public void ReviveByAds() => ReviveWith(ReviveByAdsHp);

    private void ReviveWith(float hpPercent)
    {
        if (!isDead) return;
        countRevive++;
        Revive(hpPercent, new Vector3(lastDiePosition, Transform.Position.Z));
        Scene.ResetCameraToPlayer(this);
    }

    public virtual void Revive(float hpPercent, Vector3 position)
    {
        Renew();
        SwitchState(PlayerState.Idle);
        currentWeaponType = (WeaponType)(-1);
        currentWeapon?.SetVisible(false);
        currentWeapon = null;
        SwitchWeapon(WeaponType.NormalGun);
        stats.SetStats(stats.maxHp * hpPercent, StatsType.Hp);
        UpdateHealthBar(false);
        ActiveSoundLowHp(HpPercent < LowHpThreshold);
        Transform.Position = position;
        isFiring = false;
        if (colliderBody != null)
        {
            colliderBody.Enabled = false;
            colliderBody.Enabled = true;
        }
        ShowStatusWord(string.Format(CultureInfo.InvariantCulture, UnitTexts.FormatHealPercent,
            (int)MathF.Round(hpPercent * 100f)), UnitTexts.HealColor);
        Scene.OnPlayerRevived();
        if (soundRevive != null) SoundManager.Instance?.PlaySfx(soundRevive);
        GameData.isUseRevive = true;
        if (immortalRoutine != null) StopCoroutine(immortalRoutine);
        immortalRoutine = StartCoroutine(ImmortalRoutine(GetReviveImmortalDuration()));
    }

    public IEnumerator ImmortalRoutine(float duration)
    {
        immortalByRevive = true;
        RefreshImmortal();
        effectImmortal?.SetActive(true);
        float timer = 0f;
        bool half = false;
        while (timer < duration)
        {
            yield return new WaitForSeconds(ImmortalBlink);
            timer += ImmortalBlink;
            half = !half;
            var c = skeletonAnimation?.Color ?? Color.White;
            SetSkeletonColor(new Color(c.R, c.G, c.B, half ? 0.5f : 1f));
        }
        immortalByRevive = false;
        RefreshImmortal();
        if (!isImmortal) effectImmortal?.SetActive(false);
        SetSkeletonColor(Color.White);
        immortalRoutine = null;
    }

    public override void Renew()
    {
        base.Renew();
        isRenew = true;
        listModifier.Clear();
        immortalByRevive = immortalByStageEnd = immortalByShield = false;
        RefreshImmortal();
        if (immortalRoutine != null) StopCoroutine(immortalRoutine);
        immortalRoutine = null;
        flagJump = flagLookDown = flagLookUp = flagSpawnCrossBullet = flagMeleeAttack = flagThrowGrenade = false;
        countComboKill = countComboKillBySpecialGun = 0;
        isProcessingDisabled = false;
        isFinishingStage = false;
        flagAnimVictory = false;
        ReloadStats();
        UpdateHealthBar(false);
        ActiveHealthBar(true);
        ActiveSoundLowHp(false);
        if (skeletonAnimation is { IsValid: true } sk) sk.AnimationState.ClearTracks();
        for (int i = 0; i < trackAnimations.Length; i++) trackAnimations[i] = null;
        state = (PlayerState)(-1);
        effectStun?.SetActive(false);
        effectImmortal?.SetActive(false);
    }

    /// <summary>
    /// The last foe of the stage fell and its slow motion runs: from now on nothing may kill the soldier, so the
    /// win the slow motion leads to cannot turn into a defeat. A soldier already down is not raised by this.
    /// </summary>
    public void ProtectForStageEnd()
    {
        if (isDead) return;
        immortalByStageEnd = true;
        RefreshImmortal();
    }

    /// <summary>The stage is won: immortal at once, the victory pose after the delay. A dead soldier does not win.</summary>
    public virtual void OnFinishStage(float delayEndGame)
    {
        if (isDead || isFinishingStage) return;
        isFinishingStage = true;
        immortalByStageEnd = true;
        RefreshImmortal();
        StartCoroutine(DelayAction(StartVictory, new WaitForSeconds(delayEndGame)));
    }

    private void StartVictory()
    {
        if (isDead) return;
        SoundManager.Instance?.PlaySfx(SfxVoiceVictory);
        PlayAnim(TrackBody, victory, true);
        isProcessingDisabled = true;
        isFiring = false;
        OnVictoryStarted();
    }

    /// <summary>The concrete soldier posts its bonus skills here.</summary>
    protected virtual void OnVictoryStarted() { }

    protected void OnVictoryAnimationCompleted()
    {
        if (flagAnimVictory) return;
        flagAnimVictory = true;
        if (countRevive < 1) this.PostEvent(EventID.CompleteStageWithoutReviving);
        Scene.SetLowHpAlarm(false);
        StartCoroutine(DelayAction(PostGameWon, new WaitForSeconds(GameEndDelayAfterVictory)));
    }

    private void PostGameWon() => this.PostEvent(EventID.GameEnd, true);
}
