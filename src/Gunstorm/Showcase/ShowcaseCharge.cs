/*
 * Runs a repeating explosion. Awake builds three particle systems under this object, Start
 * schedules GoOff by name, and each GoOff emits again from those same systems, spawns a word,
 * shakes the main camera if there is one and pushes the dynamic bodies it finds nearby.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;
using Gunstorm.Engine.Rendering;
using Gunstorm.Engine.Tweening;

namespace Gunstorm.Showcase;

/// <summary>
/// A charge that goes off every few seconds: flash, sparks and smoke, a comic word, a camera shake, and an
/// outward push on every body in range (a circle overlap into a fixed buffer).
/// </summary>
public sealed class ShowcaseCharge : GameBehaviour
{
    private const float Interval = 4.5f, Radius = 3f, Push = 9f;
    private static readonly string[] Words = { "BANG!", "BOOM!", "WHAM!" };

    /// <summary>
    /// Reused by each blast so the query fills it in place. Only the first n entries are current,
    /// and 16 colliders at most are handled per blast.
    /// </summary>
    private readonly Collider2D[] _hits = new Collider2D[16];
    private ParticleSystem _flash = null!, _sparks = null!, _smoke = null!;
    private int _count;

    protected override void Awake()
    {
        _smoke = ShowcaseEffects.Smoke(Transform);
        _flash = ShowcaseEffects.Flash(Transform);
        _sparks = ShowcaseEffects.Sparks(Transform);
    }

    protected override void Start() => InvokeRepeating(nameof(GoOff), 2.5f, Interval);

    private void GoOff()
    {
        var at = Transform.Position;
        ShowcaseEffects.BurstAt(_flash, at, 1);
        ShowcaseEffects.BurstAt(_sparks, at, 70);
        ShowcaseEffects.BurstAt(_smoke, at, 14);
        var word = FloatingText.Spawn(at + new Vector3(0f, 0.9f, 0f), Words[_count++ % Words.Length], new Color(1f, 0.82f, 0.15f), 1.1f);
        word.Mesh.OutlineColor = new Color(0.55f, 0.08f, 0.05f);
        var cam = Camera.Main;
        cam?.Transform.ShakePosition(0.45f, 0.18f, 14);

        var center = new Vector2(at.X, at.Y);
        int n = Physics2D.OverlapCircleNonAlloc(center, Radius, _hits);
        for (int i = 0; i < n; i++)
        {
            var body = _hits[i].AttachedRigidbody;
            if (body == null || body.BodyType != RigidbodyType2D.Dynamic) continue;
            var away = body.Position - center;
            float d = MathF.Max(0.3f, away.Length());
            // The extra 0.6 on Y tilts the push upwards. Strength falls with distance: 9 * (1 -
            // 0.3 / 3.5) is about 8.2 at the closest and about 1.3 at 3 units. Multiplying by mass
            // gives light and heavy bodies the same change of speed.
            body.AddForce(Vector2.Normalize(away + new Vector2(0f, 0.6f)) * Push * (1f - d / (Radius + 0.5f)) * body.Mass, ForceMode2D.Impulse);
            body.AddTorque(Rng.Range(-2f, 2f), ForceMode2D.Impulse);
        }
    }
}
