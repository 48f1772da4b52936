using Gunstorm.Engine;
using Gunstorm.Engine.Audio;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>
/// The flame: every unit inside its area burns with a fresh plain hit of the shooter each interval, and each
/// burning interval spends a round. The interval is read from the gun's record when the flame switches on,
/// since the gun loads its record only after the flame exists.
/// </summary>
public class Flame : GameBehaviour
{
    public GunFlame? gun;
    public AudioClip? soundFire;
    public AudioSource? aud;
    public Collider2D? col;
    public GameObject? subFlame1;
    public GameObject? subFlame2;
    public bool isActive;
    public readonly List<BaseUnit> victims = new();
    public float timeApplyDamage = 0.3f;
    public float timerDealDamage;

    protected override void Awake()
    {
        aud = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        aud.Loop = true;
        col = GetComponent<Collider2D>();
        if (soundFire != null) SoundManager.Instance?.PlaySfx(soundFire);
    }

    public void Active()
    {
        GameObject.SetActive(true);
        isActive = true;
        aud?.Play();
        timerDealDamage = 0f;
        if (gun != null && gun.TimeApplyDamage > 0f) timeApplyDamage = gun.TimeApplyDamage;
    }

    public void Deactive()
    {
        victims.Clear();
        isActive = false;
        aud?.Stop();
        GameObject.SetActive(false);
    }

    protected override void OnTriggerEnter2D(Collider2D other) => OnContact(other);

    protected override void OnTriggerExit2D(Collider2D other)
    {
        var unit = ContactRule.FindUnit(other);
        if (unit != null) victims.Remove(unit);
    }

    public void OnContact(Collider2D other)
    {
        var unit = ContactRule.FindUnit(other);
        if (unit != null && !victims.Contains(unit)) victims.Add(unit);
    }

    protected override void Update() => Tick(Time.DeltaTime);

    public void Tick(float deltaTime)
    {
        if (!isActive) return;
        timerDealDamage += deltaTime;
        if (timerDealDamage < timeApplyDamage) return;
        timerDealDamage = 0f;
        if (victims.Count == 0 || gun?.shooter == null) return;
        for (int i = victims.Count - 1; i >= 0; i--)
            if (i < victims.Count) victims[i].TakeDamage(gun.shooter.GetCurentAttackData());
        gun.ConsumeAmmo(1);
    }

    public void ActiveSubFlame1()
    {
        if (subFlame1 != null && !subFlame1.ActiveSelf) subFlame1.SetActive(true);
    }

    public void ActiveSubFlame2()
    {
        if (subFlame2 != null && !subFlame2.ActiveSelf) subFlame2.SetActive(true);
    }
}
