using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>The flash at a gun's muzzle: shown on each shot, hidden again after <see cref="timeDeactive"/>.</summary>
public class BaseMuzzle : GameBehaviour
{
    public bool isDeactiveByTime = true;
    public float timeDeactive = 0.05f;
    public SpriteRenderer? sprite;
    public float timer;
    public bool isActive;

    public virtual void Active()
    {
        timer = 0f;
        if (sprite != null) sprite.Enabled = true;
        isActive = true;
        GameObject.SetActive(true);
    }

    public virtual void Deactive()
    {
        isActive = false;
        GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!isActive || !isDeactiveByTime) return;
        timer += Time.DeltaTime;
        if (timer < timeDeactive) return;
        timer = 0f;
        Deactive();
    }
}

/// <summary>The beam guns' flash: it stays until the gun switches it off.</summary>
public class MuzzleLaserGun : BaseMuzzle
{
    public MuzzleLaserGun() => isDeactiveByTime = false;
}
