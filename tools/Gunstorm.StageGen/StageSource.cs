namespace Gunstorm.StageGen;

/// <summary>
/// The compact source of one stage (stages/&lt;id&gt;.json), in world units with ground top at y 0. Ground is a
/// list of segments [from, to, top]; x ranges with no segment are pits. Everything else is placed by x (and y
/// where it matters); enemies stand on the ground under them unless they give a y.
/// </summary>
public sealed class StageSource
{
    public string id = "";
    public int length = 120;
    public float spawnX = 2f, endX = 110f;
    public float cameraX = 6f;
    public List<float[]> ground = new();
    /// <summary>[x, top, width]: planks to jump on.</summary>
    public List<float[]> platforms = new();
    /// <summary>[tile name, x]: decoration standing on the ground.</summary>
    public List<object[]> decor = new();
    /// <summary>[kind ("crate"/"barrel"), x, optional y]: breakable props.</summary>
    public List<object[]> props = new();
    public List<ZoneSource> zones = new();
    /// <summary>[pack, x]: the trigger that spawns the pack.</summary>
    public List<float[]> packs = new();
    public List<EnemySource> enemies = new();
    public List<Dictionary<string, object>> objects = new();
    public List<Dictionary<string, object>> triggers = new();
    /// <summary>[x, fromLeft (0/1), levelInNormal].</summary>
    public List<float[]> bombers = new();
    /// <summary>[x, levelInNormal, isFinalBoss (0/1)].</summary>
    public List<float[]> helicopters = new();
    public bool isAutoSpawnEnemy;
    public float timeAutoSpawn = 5f;
    public List<int> enemyAutoSpawnTemplates = new();
}

public sealed class ZoneSource
{
    public int id;
    public float from, to;
    public bool final;
    public bool isLockWallEndWhenClear;
    public List<string> appear = new();
}

public sealed class EnemySource
{
    public int id;
    public float x;
    public float? y;
    public int zone = 1, pack = 1;
    public bool main = true;
    public bool move, jump, run;
    /// <summary>[type, value, dropRate].</summary>
    public List<float[]> items = new();
}
