/*
 * Draws one fork from its own position to its victim and redraws it at a steady pace. Active
 * supplies the start and the victim; Update counts the timer down and calls Trigger, which redraws
 * the bolt or switches the fork off once the victim is gone. ApplyDamage is driven from outside,
 * apart from that timer.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>A fork of the chain lightning from the main victim to one more enemy; it forgets a dead one.</summary>
public class TeslaSub : GameBehaviour
{
    public LineRenderer? lineRenderer;
    public int generations = 6;
    public float duration = 0.05f;
    public float chaosFactor = 0.15f;
    public float timer;
    public bool orthographic = true;
    public BaseUnit? victim;
    public Transform? hitEffect;

    private readonly LightningBolt bolt = new();

    protected override void Awake()
    {
        lineRenderer ??= GetComponent<LineRenderer>() ?? GameObject.AddComponent<LineRenderer>();
        LightningBolt.Prepare(lineRenderer);
    }

    public void Active(Vector3 from, BaseUnit target)
    {
        Transform.Position = from;
        victim = target;
        // A zero timer makes the next Update draw at once instead of waiting out the previous
        // countdown.
        timer = 0f;
        GameObject.SetActive(true);
    }

    public void Deactive()
    {
        victim = null;
        LightningBolt.Clear(lineRenderer);
        GameObject.SetActive(false);
    }

    /// <summary>Passes the tick's hit to this fork's victim while it lives and can be hurt.</summary>
    public void ApplyDamage(AttackData hit)
    {
        // Trigger checks only for death, so an immortal victim keeps its bolt but takes no damage.
        if (victim != null && !victim.isDead && !victim.isImmortal) victim.TakeDamage(hit);
    }

    protected override void Update()
    {
        if (timer <= 0f) Trigger();
        timer -= Time.DeltaTime;
    }

    private void Trigger()
    {
        // Overshoot is taken off the next wait to hold the average pace: a timer of -0.01 gives
        // 0.04 instead of 0.05.
        timer = duration + MathF.Min(timer, 0f);
        if (victim == null || victim.isDead)
        {
            Deactive();
            return;
        }
        var end = victim.BodyCenterPoint.Position;
        if (hitEffect != null) hitEffect.Position = end;
        if (lineRenderer != null) bolt.Draw(lineRenderer, Transform.Position, end, generations, chaosFactor, orthographic);
    }
}
