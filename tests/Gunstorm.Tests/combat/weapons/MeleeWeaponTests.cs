/*
 * Checks that each melee weapon has its own id and type and passes the numbers of its record on to
 * the unit that holds it.
 */
using Gunstorm.Engine;

namespace Gunstorm.Tests.Combat.Weapons;

[Collection("GameData")]
public sealed class MeleeWeaponTests : IDisposable
{
    private readonly FightScope _fight = new();

    public void Dispose() => _fight.Dispose();

    [Theory]
    [InlineData(typeof(Knife), 600, MeleeWeaponType.Knife)]
    [InlineData(typeof(Pan), 601, MeleeWeaponType.Pan)]
    [InlineData(typeof(Guitar), 602, MeleeWeaponType.Guitar)]
    public void A_melee_weapon_lends_its_record_numbers_to_its_holder(Type kind, int id, MeleeWeaponType type)
    {
        // Id and type are not set here, so they have to come from the component itself.
        var weapon = (BaseMeleeWeapon)new GameObject(kind.Name).AddComponent((Component)Activator.CreateInstance(kind)!);
        weapon.baseStats = new SO_MeleeWeaponStats { _damage = 30f, _attackTimePerSecond = 1f, _criticalRate = 5f, _criticalDamageBonus = 50f };
        var holder = _fight.Target(100f);
        // The holder has damage of its own, so the test compares with the value before: the
        // weapon's 30 is added to it and does not replace it.
        float before = holder.stats.damage;

        weapon.ApplyOptions(holder);

        Assert.Equal((id, type), (weapon.id, weapon.type));
        Assert.Equal(before + 30f, holder.stats.damage);
        Assert.Equal((1f, 5f), (weapon.attackTimePerSecond, weapon.criticalRate));
    }
}
