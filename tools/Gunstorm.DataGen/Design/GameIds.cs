namespace Gunstorm.DataGen.Design;

/// <summary>
/// Unit ids the game's constants do not give: the kinds that never come as survival wave members take the
/// gaps of the survival numbering (6, 9, 10), so the soldier range (below 100) still holds them.
/// </summary>
internal static class GameIds
{
    public const int EnemyMarine = 6;
    public const int EnemySpider = 9;
    public const int BossMonkeyMinion = 10;
}
