using System.Globalization;
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Animation;
using Gunstorm.Engine.Audio;

namespace Gunstorm;

public abstract partial class BaseUnit
{
    public const float OutOfScreenMargin = 0.5f;

    private static RandomSource Random => EngineContext.Current.Random;

    /// <summary>A hit's number near the damage point, spread a little so numbers in a row do not overlap.</summary>
    public virtual void ShowTextDamageTaken(AttackData attackData)
    {
        if (showDamagePoint == null) return;
        var effects = EffectController.Instance;
        var p = showDamagePoint.Position + new Vector3(Random.Range(-0.5f, 0.5f), Random.Range(0f, 0.5f), 0f);
        effects.SpawnTextDamageLabel(p, attackData, PoolingController.Instance.groupText);
    }

    /// <summary>A plain red number of exactly ten times the damage (used by the soldier and plain-number hits).</summary>
    public virtual void ShowTextDamageTaken(float damage)
    {
        if (showDamagePoint == null) return;
        var effects = EffectController.Instance;
        var p = showDamagePoint.Position + new Vector3(Random.Range(-0.25f, 0.25f), Random.Range(0f, 0.5f), 0f);
        effects.SpawnTextLabel(p, UnitTexts.PlainDamageColor, NumberTexts.Plain(UnitTexts.Displayed(damage)),
            UnitTexts.PlainDamageFontSize, PoolingController.Instance.groupText);
    }

    /// <summary>A word such as "BLOCK" or "REFLECT" at the body centre, font size 3.</summary>
    public void ShowStatusWord(string text, Color color) =>
        EffectController.Instance.SpawnTextLabel(BodyCenterPoint.Position, color, text, UnitTexts.StatusFontSize,
            PoolingController.Instance.groupText);

    public virtual void PlaySound(AudioClip? clip)
    {
        if (audioSource == null)
        {
            DebugCustom.LogError("Audio source NULL");
            return;
        }
        if (clip == null)
        {
            DebugCustom.LogError("Clip NULL");
            return;
        }
        SoundManager.Instance?.PlaySfx(clip);
    }

    public virtual void PlaySoundDie()
    {
        if (soundDie.Length == 0) return;
        SoundManager.Instance?.PlaySfx(soundDie[Random.Range(0, soundDie.Length)]);
    }

    /// <summary>Out of screen when more than half a unit beyond any of the camera's four bounds.</summary>
    public virtual bool IsOutOfScreen()
    {
        var cam = CombatCamera.Live;
        if (cam == null || cam.left == null || cam.right == null || cam.top == null || cam.bottom == null) return false;
        var p = Transform.Position;
        return p.X < cam.left.Position.X - OutOfScreenMargin || p.X > cam.right.Position.X + OutOfScreenMargin
            || p.Y < cam.bottom.Position.Y - OutOfScreenMargin || p.Y > cam.top.Position.Y + OutOfScreenMargin;
    }

    // Callbacks of the skeletal animation player; units that animate override them.
    public virtual void HandleAnimationStart(TrackEntry entry) { }
    public virtual void HandleAnimationEvent(TrackEntry trackEntry, EventData e) { }
    public virtual void HandleAnimationCompleted(TrackEntry entry) { }
}
