using Gunstorm.Engine.Animation;

namespace Gunstorm;

/// <summary>Animations: track 0 the body (idle, move, die), track 1 the actions, track 2 the aim pose.</summary>
public abstract partial class BaseEnemy
{
    public const float ShootReturnDelay = 0.1f, ShootReturnMix = 0.5f;

    private AnimationState? Anim => skeletonAnimation is { IsValid: true } s ? s.AnimationState : null;

    private void PlayLooping(int track, string name)
    {
        var a = Anim;
        if (a == null || string.IsNullOrEmpty(name)) return;
        var current = a.GetCurrent(track);
        if (current != null && current.Animation.Name == name) return;
        a.SetAnimation(track, name, true);
    }

    public virtual void PlayAnimationIdle() => PlayLooping(TrackBody, idle);
    public virtual void PlayAnimationMove() => PlayLooping(TrackBody, move);
    public virtual void PlayAnimationMoveFast() => PlayLooping(TrackBody, string.IsNullOrEmpty(moveFast) ? move : moveFast);

    /// <summary>The shot once, snapping attachments at once, then back to nothing on track 1 over 0.5 s.</summary>
    public virtual void PlayAnimationShoot(int track = TrackAction)
    {
        var a = Anim;
        if (a == null || string.IsNullOrEmpty(shoot)) return;
        var entry = a.SetAnimation(track, shoot, false);
        if (entry == null) return;
        entry.AttachmentThreshold = 1f;
        entry.MixDuration = 0f;
        a.AddEmptyAnimation(TrackAction, ShootReturnMix, ShootReturnDelay);
    }

    public virtual void PlayAnimationMeleeAttack()
    {
        if (!string.IsNullOrEmpty(meleeAttack)) Anim?.SetAnimation(TrackAction, meleeAttack, false);
    }

    public virtual void PlayAnimationThrow()
    {
        if (!string.IsNullOrEmpty(throwGrenade)) Anim?.SetAnimation(TrackAction, throwGrenade, false);
    }

    public virtual void PlayAnimationDie()
    {
        var a = Anim;
        if (a == null || dieAnimationNames.Count == 0) return;
        a.SetAnimation(TrackBody, dieAnimationNames[Rng.Range(0, dieAnimationNames.Count)], false);
    }

    /// <summary>The attack leaves the weapon: the base plays the attack sound; kinds add the shot.</summary>
    public virtual void ReleaseAttack()
    {
        if (soundAttack != null) SoundManager.Instance?.PlaySfx(soundAttack);
    }

    public override void HandleAnimationEvent(TrackEntry trackEntry, EventData e)
    {
        if (!string.IsNullOrEmpty(eventShoot) && e.Name == eventShoot) ReleaseAttack();
    }

    /// <summary>A finished death animation clears the body track and returns the unit to its pool.</summary>
    public override void HandleAnimationCompleted(TrackEntry entry)
    {
        if (!dieAnimationNames.Contains(entry.Animation.Name)) return;
        Anim?.ClearTrack(TrackBody);
        Deactive();
    }
}
