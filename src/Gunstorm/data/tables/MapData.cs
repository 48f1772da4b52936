using System.Numerics;

namespace Gunstorm;

/// <summary>
/// Enemy placement of one campaign stage: the text resource "JSON/Map Enemy Data/" followed by the stage id.
/// Positions are objects with "x" and "y" in map coordinates.
/// </summary>
public class MapData
{
    public List<EnemySpawnData> enemyData = new();
    public List<BomberPointData> bomberData = new();
    public List<HelicopterPointData> helicopterData = new();
    public BossPointData bossData = new();
}

/// <summary>One enemy to place.</summary>
public class EnemySpawnData
{
    /// <summary>Position of the entry in the map's enemy list.</summary>
    public int index;
    /// <summary>Enemy kind.</summary>
    public int id;
    public int level;
    public Vector2 position;
    public int zoneId;
    public int packId;
    public bool isMainUnit;
    public bool isCanMove;
    public bool isCanJump;
    public bool isRunPassArea;
    public int bounty;
    public List<ItemDropData> items = new();
}

public class BomberPointData
{
    public Vector2 position;
    public bool isFromLeft;
    public int levelInNormal;
}

public class HelicopterPointData
{
    public Vector2 position;
    public int levelInNormal;
    public bool isFinalBoss;
}

public class BossPointData
{
    public Vector2 position;
    public int bossId;
}
