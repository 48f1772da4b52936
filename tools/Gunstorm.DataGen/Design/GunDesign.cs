
namespace Gunstorm.DataGen.Design;

// Inside the namespace, so the generator's records win over the game's classes of the same names.
using Gunstorm.DataGen.Dto;

/// <summary>One gun's design row: its catalogue entry and the level-1 and top-level anchors of its record.</summary>
internal sealed record GunDesign(
    int Id, string Name, string StatsPath, int Index,
    Span Damage, Span Rate, Span BulletSpeed, Span Ammo, Span Crit, Span CritDamage,
    int CoinUnlock, int GemUnlock, int MedalUnlock, int AmmoPrice, Span Upgrades, WayToObtain[] Ways)
{
    public bool IsSpecial => Id >= StaticValue.GUN_ID_SPREAD;
    public int Levels { get; init; } = GunTables.Levels;
    public int BulletPerShoot { get; init; } = 1;
    public bool HasCartouche { get; init; } = true;

    /// <summary>The record class of this gun at a level position t (0..1), with its own extra fields set.</summary>
    public Func<double, SO_GunStats> Variant { get; init; } = _ => new SO_GunStats();
}
