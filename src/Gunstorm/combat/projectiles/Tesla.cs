using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Audio;
using Gunstorm.Engine.Physics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// The chain lightning. Twenty times a second it re-aims: a line toward the camera bound it faces finds its victim
/// (an enemy or a body part); a line stopped by anything else, a wall, forgets the victim so nothing is hurt
/// through walls. From the victim up to three forks reach the nearest other enemies on the facing side. Every
/// damage interval one fresh gun hit goes to the victim and each fork's victim, and one round is spent.
/// </summary>
public partial class Tesla : GameBehaviour
{
    public const int SubCount = 3;
    public const float ChainBoundsMargin = 0.5f;

    public LineRenderer? lineRenderer;
    public Transform? startPoint;
    public Transform? endPoint;
    public int generations = 6;
    public float duration = 0.05f;
    public float chaosFactor = 0.15f;
    public bool manualMode;
    public float timer;
    public bool orthographic = true;
    public TeslaSub? teslaSubTemplate;
    public Transform? hitEffect;
    public int stopLayerMask = Physics2D.AllLayers;
    public GunTesla? gun;
    public AudioClip? soundActive;
    public readonly List<TeslaSub> subs = new(SubCount);
    public float range = 10f;
    public float timerApplyDamage;
    public BaseUnit? victim;
    public RaycastHit2D hit;
    public AudioSource? audio;
    public Vector3 end;

    private readonly LightningBolt bolt = new();
    // Sized for a crowded screen, so gathering the chain grows nothing mid-fight.
    private readonly List<BaseUnit> chain = new(64);
    private readonly List<float> chainDistances = new(64);

    protected override void Awake()
    {
        lineRenderer ??= GetComponent<LineRenderer>() ?? GameObject.AddComponent<LineRenderer>();
        LightningBolt.Prepare(lineRenderer);
        audio = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        audio.Loop = true;
        audio.Clip = soundActive;
        for (int i = 0; i < SubCount; i++) subs.Add(BeamFactory.Make(teslaSubTemplate, Transform, Transform));
        for (int i = 0; i < SubCount; i++) subs[i].Deactive();
    }

    protected override void Start()
    {
        if (lineRenderer == null)
        {
            Enabled = false;
            return;
        }
        // The game's cameras are all orthographic 2D views.
        orthographic = true;
        LightningBolt.Clear(lineRenderer);
    }

    public void Active(bool on)
    {
        timerApplyDamage = 0f;
        if (!on)
        {
            victim = null;
            LightningBolt.Clear(lineRenderer);
            for (int i = 0; i < subs.Count; i++) subs[i].Deactive();
        }
        GameObject.SetActive(on);
        if (audio == null) return;
        if (on) audio.Play();
        else audio.Stop();
    }

    protected override void Update()
    {
        if (timer <= 0f)
        {
            if (manualMode)
            {
                timer = duration;
                LightningBolt.Clear(lineRenderer);
            }
            else Trigger();
        }
        timer -= Time.DeltaTime;
    }

    protected override void LateUpdate() => ApplyDamage(Time.DeltaTime);

    public void ApplyDamage(float deltaTime)
    {
        if (victim == null || gun == null) return;
        timerApplyDamage += deltaTime;
        if (timerApplyDamage < gun.TimeApplyDamage) return;
        timerApplyDamage = 0f;
        var fresh = gun.FreshGunHit();
        if (fresh == null) return;
        victim.TakeDamage(fresh);
        for (int i = 0; i < subs.Count; i++) subs[i].ApplyDamage(fresh);
        gun.ConsumeAmmo(1);
    }
}
