using Gunstorm.Engine;
using Gunstorm.Engine.Animation;

namespace Gunstorm;

/// <summary>Replays the light that sweeps across the title every few seconds while it is shown.</summary>
public sealed class LoginLightEffect : GameBehaviour
{
    public const string LightClip = "light";
    public const float Interval = 5f;

    public ClipAnimator? anim;

    /// <summary>Seconds since the light last played.</summary>
    public float timer;

    protected override void OnEnable()
    {
        timer = 0f;
        anim?.Play(LightClip);
    }

    protected override void Update()
    {
        timer += Time.DeltaTime;
        if (timer < Interval) return;
        timer = 0f;
        anim?.Play(LightClip);
    }
}
