using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Animation;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// The dizzy ring over a stunned unit's head (the object a unit's <c>effectStun</c> shows and hides): stars and
/// twinkles riding a flat ellipse, bigger and brighter on the near side than on the far side, each star turning
/// on itself while the ring bobs. Positions are worked out every frame from the time since it was shown — a tween
/// cannot move a point along an ellipse — and that time comes from the scaled clock, so the ring pauses with the game.
/// </summary>
public sealed class StunStars : GameBehaviour
{
    public const string StarPicture = "Sprites/Effects/stun_star", SparkPicture = "Sprites/Effects/stun_spark";
    public const float RadiusX = 0.27f, RadiusY = 0.07f, TurnsPerSecond = 0.75f, BobHeight = 0.02f, BobsPerSecond = 1.5f;
    public const float StarSpinDegreesPerSecond = 200f, FarScale = 0.65f, FarShade = 0.7f;
    public const int SortingOrder = 20;

    /// <summary>Star or twinkle, and where round the ring it starts (0 to 1 of a turn).</summary>
    private static readonly (bool star, float phase)[] Layout = { (true, 0f), (false, 1f / 6f), (true, 1f / 3f), (false, 0.5f), (true, 2f / 3f) };

    public Transform[] points = Array.Empty<Transform>();
    public SpriteRenderer[] pictures = Array.Empty<SpriteRenderer>();
    public float[] phases = Array.Empty<float>();
    public bool[] spins = Array.Empty<bool>();

    private float elapsed;

    protected override void OnEnable()
    {
        elapsed = 0f;
        Place(0f);
    }

    protected override void Update()
    {
        elapsed += Time.DeltaTime;
        Place(elapsed);
    }

    /// <summary>Lays the ring out as it looks <paramref name="t"/> seconds after it was shown.</summary>
    public void Place(float t)
    {
        float bob = MathF.Sin(t * BobsPerSecond * MathF.Tau) * BobHeight;
        for (int i = 0; i < points.Length; i++)
        {
            float a = (phases[i] + t * TurnsPerSecond) * MathF.Tau;
            // sin(a) = 1 is the point nearest the viewer, at the bottom of the ellipse.
            float near = (MathF.Sin(a) + 1f) * 0.5f;
            points[i].LocalPosition = new Vector3(MathF.Cos(a) * RadiusX, bob - MathF.Sin(a) * RadiusY, 0f);
            float s = FarScale + (1f - FarScale) * near;
            points[i].LocalScale = new Vector3(s, s, 1f);
            if (spins[i]) points[i].LocalEulerAngles = new Vector3(0f, 0f, -t * StarSpinDegreesPerSecond + phases[i] * 360f);
            float shade = FarShade + (1f - FarShade) * near;
            pictures[i].Color = new Color(shade, shade, shade, 1f);
            pictures[i].SortingOrder = SortingOrder + (near >= 0.5f ? 1 : 0);
        }
    }

    /// <summary>
    /// The ring, hidden, under <paramref name="parent"/>: riding the rig's <paramref name="headBone"/> (position
    /// only, so it stays level) <paramref name="lift"/> above it, or, when the rig has no such bone, fixed at
    /// <paramref name="fallback"/>. Returns the object to show and hide.
    /// </summary>
    public static GameObject Build(Transform parent, SkeletonAnimation? rig, string headBone, float lift, Vector3 fallback)
    {
        var go = new GameObject("Stun", parent);
        var ringParent = go.Transform;
        if (rig?.SkeletonData?.FindBone(headBone) != null)
        {
            var follower = go.AddComponent<BoneFollower>();
            follower.FollowBoneRotation = false;
            follower.FollowSkeletonFlip = false;
            follower.SkeletonAnimation = rig;
            follower.BoneName = headBone;
            ringParent = new GameObject("Ring", go.Transform).Transform;
            ringParent.LocalPosition = new Vector3(0f, lift, 0f);
        }
        else go.Transform.LocalPosition = fallback;

        var ring = ringParent.GameObject.AddComponent<StunStars>();
        int n = Layout.Length;
        ring.points = new Transform[n];
        ring.pictures = new SpriteRenderer[n];
        ring.phases = new float[n];
        ring.spins = new bool[n];
        for (int i = 0; i < n; i++)
        {
            var (star, phase) = Layout[i];
            var point = new GameObject(star ? "Star" : "Twinkle", ringParent);
            ring.points[i] = point.Transform;
            ring.pictures[i] = ArenaTemplates.AddPicture(point, star ? StarPicture : SparkPicture, "Effects", SortingOrder);
            ring.phases[i] = phase;
            ring.spins[i] = star;
        }
        go.SetActive(false);
        return go;
    }
}
