/*
 * Cycles the soldier through run, cheer, turn and run again, with _running deciding whether Update
 * moves him. Update carries him to the mark he faces, then clears _running and queues the cheer
 * followed by a looping idle. When the cheer completes, OnComplete flips _direction and schedules
 * RunAgain, which sets _running and restarts the run. Animation events arrive separately through
 * OnAnimationEvent, while LateUpdate reads bones to place the laser.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Animation;
using Gunstorm.Engine.Rendering;
using Gunstorm.Engine.Tweening;

namespace Gunstorm.Showcase;

/// <summary>
/// Runs the training soldier between two marks, turning about the vertical axis at each end and cheering
/// there. Footstep events kick up dust; the cheer's "pop" event throws a star into the air. A laser sight
/// follows the muzzle bone every frame.
/// </summary>
public sealed class ShowcaseRunner : GameBehaviour
{
    private const float LeftMark = -3.2f, RightMark = 1.4f, Speed = 2.6f;

    private SkeletonAnimation _rig = null!;
    private ParticleSystem _dust = null!;
    private LineRenderer? _laser;
    private bool _running = true;
    private float _direction = 1f;
    private int _stars;

    protected override void Awake()
    {
        _rig = GetComponent<SkeletonAnimation>()!;
        _dust = ShowcaseEffects.Dust(Transform);
    }

    protected override void Start()
    {
        // The scene builder creates the laser object after adding this component, so it is looked
        // up here and not in Awake. If it isn't found, LateUpdate does nothing.
        _laser = GameObject.Find("Laser Sight")?.GetComponent<LineRenderer>();
        var state = _rig.AnimationState;
        state.SetAnimation(0, ShowcaseRig.Run, true);
        state.Event += OnAnimationEvent;
        state.Complete += OnComplete;
    }

    protected override void Update()
    {
        if (!_running) return;
        var p = Transform.Position;
        p.X += _direction * Speed * Time.DeltaTime;
        Transform.Position = p;
        // Each mark counts only while he heads towards it. After stopping at, say, 1.43 and
        // turning, he is still past the right mark, but _direction is -1, so the test doesn't fire
        // again at once.
        if ((_direction > 0f && p.X >= RightMark) || (_direction < 0f && p.X <= LeftMark))
        {
            _running = false;
            _rig.AnimationState.SetAnimation(0, ShowcaseRig.Cheer, false);
            _rig.AnimationState.AddAnimation(0, ShowcaseRig.Idle, true, 0f);
        }
    }

    protected override void LateUpdate()
    {
        if (_laser == null) return;
        var muzzle = ShowcaseRig.BonePosition(_rig, ShowcaseRig.MuzzleBone);
        var hand = ShowcaseRig.BonePosition(_rig, "hand_f");
        var dir = Vector3.Normalize(muzzle - hand);
        _laser.SetPosition(0, muzzle);
        _laser.SetPosition(1, muzzle + dir * 7f);
        // Swings the width between 0.018 and 0.042, a little over twice a second.
        float pulse = 0.03f + 0.012f * MathF.Sin(Time.GameTime * 14f);
        _laser.StartWidth = pulse;
    }

    private void OnAnimationEvent(TrackEntry entry, EventData e)
    {
        if (e.Name == ShowcaseRig.StepEvent)
        {
            var foot = ShowcaseRig.BonePosition(_rig, ShowcaseRig.FrontFootBone);
            // The height comes from the ground and not from the foot bone, so the dust starts at
            // floor level even if the foot is raised.
            ShowcaseEffects.BurstAt(_dust, new Vector3(foot.X - _direction * 0.1f, ShowcaseScene.GroundY + 0.05f, 0f), 5);
        }
        else if (e.Name == ShowcaseRig.PopEvent)
        {
            ThrowStar();
        }
    }

    private void OnComplete(TrackEntry entry)
    {
        if (entry.Animation.Name != ShowcaseRig.Cheer) return;
        // Turn round (a half turn about the vertical axis mirrors the whole rig) and run back after a breath.
        _direction = -_direction;
        Transform.LocalEulerAngles = new Vector3(0f, _direction > 0f ? 0f : 180f, 0f);
        Invoke(nameof(RunAgain), 0.8f);
    }

    private void RunAgain()
    {
        _running = true;
        _rig.AnimationState.SetAnimation(0, ShowcaseRig.Run, true);
    }

    private void ThrowStar()
    {
        var head = ShowcaseRig.BonePosition(_rig, "head");
        var star = new GameObject("Star");
        star.Transform.Position = head + new Vector3(0f, 0.8f, 0f);
        star.Transform.LocalScale = new Vector3(0.2f);
        var r = ShowcaseSprites.AddSprite(star, "star", "Effects", 5);
        star.Transform.ScaleTo(1f, 0.35f).SetEase(Ease.OutBack);
        star.Transform.MoveBy(new Vector3(0f, 1.4f, 0f), 1.2f).SetEase(Ease.OutCubic);
        star.Transform.RotateTo(new Vector3(0f, 0f, 200f), 1.2f);
        // The fade starts at 0.8 s and ends at 1.25 s, just after the 1.2 s rise and spin, so the
        // star is destroyed once its other tweens have run out.
        r.FadeTo(0f, 0.45f).SetDelay(0.8f).OnComplete(() => Destroy(star));
        _stars++;
        FloatingText.Spawn(head + new Vector3(0.1f, 1.1f, 0f), $"+{_stars * 100:n0}", new Color(1f, 0.86f, 0.3f), 0.5f);
    }
}
