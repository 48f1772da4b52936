using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// Makes a pickup read as one: its picture bobs on a child of the body and a halo behind it breathes. A coin
/// also turns about its vertical axis. Each pickup starts at its own phase so a spray of coins does not move
/// in step.
/// </summary>
public sealed class PickupBob : GameBehaviour
{
    public const float BobHeight = 0.06f, BobSpeed = 3.2f, GlowSpeed = 4.5f;

    public Transform? visual;
    public SpriteRenderer? halo;
    public float baseY;
    public float haloAlpha = 0.55f;
    public float haloScale = 1f;
    public bool spin;

    private float phase;

    protected override void OnEnable() => phase = EngineContext.Current.Random.Range(0f, MathF.Tau);

    protected override void Update()
    {
        float t = Time.GameTime * BobSpeed + phase;
        if (visual != null)
        {
            visual.LocalPosition = new Vector3(0f, baseY + MathF.Sin(t) * BobHeight, 0f);
            if (spin)
            {
                float turn = MathF.Cos(t * 0.9f);
                visual.LocalScale = new Vector3(MathF.Max(0.15f, MathF.Abs(turn)), 1f, 1f);
            }
        }
        if (halo == null) return;
        float pulse = 0.5f + 0.5f * MathF.Sin(Time.GameTime * GlowSpeed + phase);
        halo.Color = halo.Color.WithAlpha(haloAlpha * (0.55f + 0.45f * pulse));
        float s = haloScale * (0.9f + 0.15f * pulse);
        halo.Transform.LocalScale = new Vector3(s, s, 1f);
        halo.Transform.LocalPosition = new Vector3(0f, baseY, 0f);
    }
}
