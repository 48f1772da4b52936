namespace Gunstorm;

public abstract partial class BaseUnit
{
    /// <summary>This unit's own copy of the hit it is taking, so a shared hit record is never multiplied in place.</summary>
    private AttackData? receivedHit;

    /// <summary>
    /// This unit's death payload and the copy of its killing hit, made once and refilled at each death: a unit
    /// dies once per life, so what a listener kept stays valid until the unit comes back and dies again.
    /// </summary>
    private UnitDieData? dieData;
    private AttackData? killingHit;

    /// <summary>
    /// A pooled unit is made once and comes back many times, so its records are made with it: the first hit or
    /// death of a reused unit in a busy fight then allocates nothing.
    /// </summary>
    private void MakeHitRecords()
    {
        receivedHit ??= new AttackData(this, 0f);
        killingHit ??= new AttackData(this, 0f);
        dieData ??= new UnitDieData(this, null);
    }

    private UnitDieData DieData(AttackData? hit)
    {
        var data = dieData ??= new UnitDieData(this, null);
        data.unit = this;
        data.attackData = hit == null ? null : (killingHit ??= new AttackData(this, 0f)).CopyFrom(hit);
        return data;
    }

    public virtual void AddModifier(ModifierData modifier) { }
    public virtual void RemoveModifier(ModifierData modifier) { }
    public virtual void ApplyModifier() { }
    public virtual void ReloadStats() { }

    public virtual void TakeDamage(AttackData attackData) { }
    public virtual void TakeDamage(float damage) { }

    /// <summary>Enemies apply the debuff table here; the base does nothing.</summary>
    protected virtual void ApplyDebuffs(AttackData attackData) { }

    /// <summary>A final boss turns reflected damage to nothing.</summary>
    protected virtual bool IsReflectImmune => false;

    /// <summary>This unit's plain attack: live damage, radius 0, not critical, the normal-gun slot, no weapon id.</summary>
    public virtual AttackData GetCurentAttackData() => HitBuilder.Generic(this, stats);

    /// <summary>
    /// The order enemies take a hit in: ignore when immortal or dead or when the attacker is dead; a critical
    /// hit shows its word and posts the event; debuffs apply in list order; hit points fall only for damage
    /// above 0; the health bar refreshes; at 0 hit points the unit dies and posts its death with the hit.
    /// Debuffs change this unit's copy of the damage, never the shared record, so a record reaching many
    /// targets (or the same one each tick) deals the same every time.
    /// </summary>
    protected void ReceiveHit(AttackData attackData, bool ignoreDeadAttacker = false)
    {
        if (isImmortal || isDead) return;
        if (!ignoreDeadAttacker && attackData.attacker.isDead) return;

        var hit = (receivedHit ??= new AttackData(this, 0f)).CopyFrom(attackData);
        if (hit.isCritical)
        {
            var c = BodyCenterPoint.Position;
            EffectController.Instance.SpawnTextCRIT(new System.Numerics.Vector3(c.X, c.Y + 1f, 0f), null);
            this.PostEvent(EventID.GetCriticalHit, hit);
        }
        ApplyDebuffs(hit);
        if (hit.damage > 0f)
        {
            EffectTakeDamage();
            ShowTextDamageTaken(hit);
            stats.AdjustStats(-hit.damage, StatsType.Hp);
        }
        UpdateHealthBar(true);
        if (stats.hp <= 0f)
        {
            Die();
            this.PostEvent(EventID.UnitDie, DieData(hit));
        }
    }

    /// <summary>A plain number (hazards, area effects): no attacker, no critical word, no debuffs.</summary>
    protected void ReceiveHit(float damage)
    {
        if (isImmortal || isDead) return;
        if (damage > 0f)
        {
            EffectTakeDamage();
            ShowTextDamageTaken(damage);
            stats.AdjustStats(-damage, StatsType.Hp);
        }
        UpdateHealthBar(true);
        if (stats.hp <= 0f)
        {
            Die();
            this.PostEvent(EventID.UnitDie, DieData(null));
        }
    }

    /// <summary>
    /// The debuff table for enemy targets: a stun stuns; the high-health bonus raises the damage while the
    /// target is at half health or more; a reflected hit is nothing on a final boss and shows "REFLECT" elsewhere.
    /// </summary>
    protected void ApplyDebuffTable(AttackData hit)
    {
        var list = hit.debuffs;
        if (list == null) return;
        for (int i = 0; i < list.Count; i++)
        {
            var d = list[i];
            switch (d.type)
            {
                case DebuffType.Stun:
                    GetStun(d.duration);
                    break;
                case DebuffType.TakeMoreDamageWhenHighHP:
                    if (HpPercent >= 0.5f) hit.damage *= 1f + d.damage / 100f;
                    break;
                case DebuffType.Reflect:
                    if (IsReflectImmune) hit.damage = 0f;
                    else ShowStatusWord(UnitTexts.Reflect, UnitTexts.ReflectColor);
                    break;
            }
        }
    }
}
