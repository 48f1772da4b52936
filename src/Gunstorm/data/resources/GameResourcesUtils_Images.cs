using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

public static partial class GameResourcesUtils
{
    public const string EnemyKeyFormat = "{0}-{1}";
    public const string EnemyNoIconFormat = "Enemy {0} has no icon in path {1}";

    // Filled as pictures are found and never cleared. A picture that is missing is not remembered, so a
    // later call looks for it again (only the reward pictures remember a miss, see GetRewardImage).
    public static readonly Dictionary<int, Sprite> gunImages = new();
    public static readonly Dictionary<int, Sprite> grenadeImages = new();
    public static readonly Dictionary<int, Sprite> meleeWeaponImages = new();
    public static readonly Dictionary<int, Sprite> rankImages = new();
    public static readonly Dictionary<int, Sprite> tournamentRankImages = new();
    public static readonly Dictionary<string, Sprite> enemyImages = new(StringComparer.Ordinal);
    public static readonly Dictionary<int, Sprite> skillLockImages = new();
    public static readonly Dictionary<int, Sprite> skillUnlockImages = new();

    public static Sprite? GetGunImage(int id) => Cached(gunImages, StaticValue.PATH_IMAGE_GUN, id);

    public static Sprite? GetGrenadeImage(int id) => Cached(grenadeImages, StaticValue.PATH_IMAGE_GRENADE, id);

    public static Sprite? GetMeleeWeaponImage(int id) => Cached(meleeWeaponImages, StaticValue.PATH_IMAGE_MELEE_WEAPON, id);

    public static Sprite? GetRankImage(int level) => Cached(rankImages, StaticValue.PATH_IMAGE_RANK_ICON, level);

    public static Sprite? GetTournamentRankImage(int index) =>
        Cached(tournamentRankImages, StaticValue.PATH_IMAGE_TOURNAMENT_RANK_ICON, index);

    public static Sprite? GetSkillLockImage(int id) => Cached(skillLockImages, StaticValue.PATH_IMAGE_SKILL_LOCK, id);

    public static Sprite? GetSkillUnlockImage(int id) => Cached(skillUnlockImages, StaticValue.PATH_IMAGE_SKILL_UNLOCK, id);

    /// <summary>
    /// The enemy's icon on a map: the picture drawn for that map, else the enemy's generic picture. Whichever
    /// is found is cached under the map's key, so the same enemy on another map looks again under its own key.
    /// </summary>
    public static Sprite? GetEnemyImage(int id, int map)
    {
        string key = string.Format(System.Globalization.CultureInfo.InvariantCulture, EnemyKeyFormat, id, map);
        if (enemyImages.TryGetValue(key, out var cached)) return cached;
        var sprite = LoadSprite(StaticValue.PATH_IMAGE_ENEMY_ICON + key) ?? LoadSprite(StaticValue.PATH_IMAGE_ENEMY_ICON + Decimal(id));
        if (sprite == null)
        {
            DebugCustom.LogWarning(string.Format(System.Globalization.CultureInfo.InvariantCulture, EnemyNoIconFormat, id,
                StaticValue.PATH_IMAGE_ENEMY_ICON));
            return null;
        }
        enemyImages[key] = sprite;
        return sprite;
    }

    private static Sprite? Cached(Dictionary<int, Sprite> cache, string folder, int id)
    {
        if (cache.TryGetValue(id, out var cached)) return cached;
        var sprite = LoadSprite(folder + Decimal(id));
        if (sprite != null) cache[id] = sprite;
        return sprite;
    }
}
