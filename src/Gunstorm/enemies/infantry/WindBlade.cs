using Gunstorm.Engine;
using Gunstorm.Engine.Animation;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// The slash drawn with a knife strike. With a rig it plays <see cref="animAttack"/> on track 1 and hides when
/// that completes (when <see cref="isDeactiveCompleteAnimation"/> is set); without one it shows its picture
/// for <see cref="showTime"/> seconds, stepping through <see cref="frames"/> (when given) in equal shares of
/// that time and fading out over the last <see cref="FadeShare"/> of it.
/// </summary>
public class WindBlade : GameBehaviour
{
    public float animTimeScale = 1f;
    public SkeletonAnimation? skeletonAnimation;
    public string animAttack = "";
    public bool isDeactiveCompleteAnimation = true;
    public SpriteRenderer? picture;
    public float showTime = 0.2f;
    public Sprite[] frames = Array.Empty<Sprite>();

    /// <summary>The share of <see cref="showTime"/> at its end over which the picture fades.</summary>
    public const float FadeShare = 0.5f;

    private float shownAt;
    private bool registered;

    public void Active(bool isActive)
    {
        if (!isActive)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        shownAt = Time.GameTime;
        if (skeletonAnimation is { IsValid: true } sk && animAttack.Length > 0)
        {
            if (!registered)
            {
                registered = true;
                sk.AnimationState.Complete += OnComplete;
            }
            sk.TimeScale = animTimeScale;
            sk.AnimationState.SetAnimation(1, animAttack, false);
        }
        else if (picture != null) ShowAt(0f);
    }

    private void OnComplete(TrackEntry entry)
    {
        if (!isDeactiveCompleteAnimation || entry.Animation.Name != animAttack) return;
        skeletonAnimation?.AnimationState.ClearTrack(1);
        GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (skeletonAnimation is { IsValid: true } || picture == null) return;
        float t = (Time.GameTime - shownAt) / MathF.Max(showTime, 0.01f);
        if (t >= 1f)
        {
            GameObject.SetActive(false);
            return;
        }
        ShowAt(t);
    }

    /// <summary>The frame and fade at <paramref name="t"/> (0 to 1) through the show time.</summary>
    private void ShowAt(float t)
    {
        if (frames.Length > 0) picture!.Sprite = frames[Math.Min(frames.Length - 1, (int)(t * frames.Length))];
        picture!.Color = picture.Color.WithAlpha(Math.Clamp((1f - t) / FadeShare, 0f, 1f));
    }
}
