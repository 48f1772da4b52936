/*
 * Traces and draws a held beam, then hurts what lies on it. LateUpdate calls UpdateBeam before
 * ApplyDamage, and the order matters because the damage line ends at the hitPoint that UpdateBeam
 * has just set. The projectile's flight, contact and pool steps are overridden with empty bodies,
 * so Active(bool) is what switches the beam on and off, together with its looping sound.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Audio;
using Gunstorm.Engine.Physics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// The laser beam: each frame it runs from the gun along its right axis to the first stopping collider (or its
/// range), with a jittering noise line over it. Every damage interval up to three colliders on the beam take a
/// fresh gun hit each, and a round is spent only when something was touched.
/// </summary>
public partial class LaserByGun : BaseBullet
{
    public const int MaxVictims = 3;

    public LineRenderer? laserRender;
    public LineRenderer? laserNoise;
    public Transform? hitEffect;
    public int victimLayerMask = Physics2D.AllLayers;
    public int stopLayerMask = Physics2D.AllLayers;
    public float laserRange = 10f;
    public int noiseCount = 10;
    public float noiseWidth = 0.02f;
    public float noiseRandomOffset = 0.12f;
    public GunLaser? gun;
    public AudioClip? soundLaser;
    public float timerApplyDamage;
    public Vector3 hitPoint;
    public readonly RaycastHit2D[] victims = new RaycastHit2D[MaxVictims];
    public AudioSource? aud;
    public RaycastHit2D hit;

    public LaserByGun()
    {
        isTrackingLifeTime = false;
        isDeactiveWhenOutScreen = false;
    }

    protected override void Awake()
    {
        base.Awake();
        aud = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        aud.Loop = true;
        aud.Clip = soundLaser;
    }

    protected override void Start()
    {
        if (laserNoise == null) return;
        // A line of n segments needs n + 1 points: 10 segments take 11.
        laserNoise.PositionCount = noiseCount + 1;
        laserNoise.StartWidth = noiseWidth;
        laserNoise.EndWidth = noiseWidth;
    }

    public void Active(bool on)
    {
        // Reset on both switches, so a beam turned off and on again must wait a full interval
        // before it hurts.
        timerApplyDamage = 0f;
        GameObject.SetActive(on);
        if (aud == null) return;
        if (on) aud.Play();
        else aud.Stop();
    }

    /// <summary>The beam is held by its gun; it neither flies nor leaves by itself.</summary>
    protected override void Update() { }

    protected override void LateUpdate()
    {
        UpdateBeam();
        ApplyDamage(Time.DeltaTime);
    }

    public void UpdateBeam()
    {
        var p = Transform.Position;
        var right = Transform.Right;
        var start = new Vector2(p.X, p.Y);
        var end = start + new Vector2(right.X, right.Y) * laserRange;
        // The stop mask decides only where the beam ends; whom it hurts is decided by the victim
        // mask in ApplyDamage.
        hit = Physics2D.Linecast(start, end, stopLayerMask);
        float length = laserRange;
        if (hit)
        {
            hitPoint = new Vector3(hit.Point.X, hit.Point.Y, 0f);
            // The shortened length also spaces the noise points, which keeps the jitter from
            // running past the hit.
            length = hit.Distance;
        }
        else hitPoint = p + right * laserRange;

        if (laserRender != null)
        {
            laserRender.PositionCount = 2;
            laserRender.SetPosition(0, p);
            laserRender.SetPosition(1, hitPoint);
        }
        if (hitEffect != null) hitEffect.Position = hitPoint;
        DrawNoise(p, right, length);
    }

    private void DrawNoise(Vector3 p, Vector3 right, float length)
    {
        if (laserNoise == null || noiseCount < 1) return;
        // Follows a noiseCount changed after Start, since the writes below need exactly that many
        // points.
        if (laserNoise.PositionCount != noiseCount + 1) laserNoise.PositionCount = noiseCount + 1;
        var up = Transform.Up;
        laserNoise.SetPosition(0, p);
        // A 5-unit beam with 10 segments gets a point every 0.5. Only the inner points are
        // displaced; the first and last stay on the beam's ends.
        float step = length / noiseCount;
        for (int i = 1; i < noiseCount; i++)
            laserNoise.SetPosition(i, p + right * (step * i) + up * Rng.Range(-noiseRandomOffset, noiseRandomOffset));
        laserNoise.SetPosition(noiseCount, hitPoint);
    }

    public void ApplyDamage(float deltaTime)
    {
        if (gun == null) return;
        timerApplyDamage += deltaTime;
        if (timerApplyDamage < gun.TimeApplyDamage) return;
        timerApplyDamage = 0f;
        var p = Transform.Position;
        // The array's size caps the result at three colliders. Entries past found may be left from
        // an earlier tick, so the loop must stop at found.
        int found = Physics2D.LinecastNonAlloc(new Vector2(p.X, p.Y), new Vector2(hitPoint.X, hitPoint.Y), victims, victimLayerMask);
        for (int i = 0; i < found; i++)
        {
            var collider = victims[i].Collider;
            if (collider == null) continue;
            // The lookup goes through the root, so child colliders resolve to the same unit, and a
            // unit with two colliders on the beam is hurt twice per tick.
            var unit = GameController.Instance.GetUnit(collider.Transform.Root.GameObject);
            if (unit == null || unit.IsOutOfScreen()) continue;
            // Requested anew for each collider, so no two victims are handed the result of one
            // request.
            var fresh = gun.FreshGunHit();
            if (fresh != null) unit.TakeDamage(fresh);
        }
        // One round per tick, however many were hit. The count is of colliders, so one that
        // belongs to no unit also spends it.
        if (found > 0) gun.ConsumeAmmo(1);
    }

    public override void OnContact(Collider2D other) { }

    protected override void ReturnToPool() { }
}
