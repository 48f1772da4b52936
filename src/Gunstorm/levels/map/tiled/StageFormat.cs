using System.Numerics;

namespace Gunstorm;

/// <summary>
/// How our stages use the Tiled format: layer names, object types, and the link between the map's pixels and
/// world units. One tile is one world unit; the map property "originY" is the world y of the map's top edge,
/// and x 0 is its left edge. Written by the stage generator, read by <see cref="TiledMapBuilder"/> and the validator.
/// </summary>
public static class StageFormat
{
    /// <summary>Tile size in the map and the tileset: drawn at twice the on-screen 100 pixels per unit.</summary>
    public const int TilePixels = 200;

    public const string LayerTerrain = "Terrain", LayerDecoration = "Decoration";
    public const string LayerColliders = "Colliders", LayerZones = "Zones", LayerTriggers = "Triggers";
    public const string LayerPoints = "Points", LayerObjects = "Objects", LayerProps = "Props", LayerEnemies = "Enemies";

    public const string TypeZone = "Zone";
    public const string TypeEnterZone = "EnterZone", TypeLockZone = "LockZone", TypeLoadNextEnemyPack = "LoadNextEnemyPack";
    public const string TypeLockType2 = "LockType2", TypeActiveAutoSpawn = "ActiveAutoSpawn", TypeSpawnWaveEnemy = "SpawnWaveEnemy";
    public const string TypeBoss = "Boss", TypeEnemy = "Enemy";

    /// <summary>Trigger kinds the loader knows; each acts on the soldier's contact only.</summary>
    public static readonly string[] TriggerTypes =
        { TypeEnterZone, TypeLockZone, TypeLoadNextEnemyPack, TypeLockType2, TypeActiveAutoSpawn, TypeSpawnWaveEnemy, TypeBoss };

    public const string PointPlayerSpawn = "playerSpawnPoint", PointMapEnd = "mapEndPoint", PointCameraInitial = "cameraInitialPoint";
    public const string PointMarginLeft = "marginLeft", PointMarginTop = "marginTop", PointMarginRight = "marginRight", PointMarginBottom = "marginBottom";
    public const string PointJetStart = "jetStartPoint", PointJetDestination = "jetDestination";

    public const string PropOriginY = "originY";

    /// <summary>World point of a map pixel.</summary>
    public static Vector2 ToWorld(float px, float py, float originY) => new(px / TilePixels, originY - py / TilePixels);

    /// <summary>Map pixel of a world point.</summary>
    public static Vector2 ToPixels(float x, float y, float originY) => new(x * TilePixels, (originY - y) * TilePixels);

    /// <summary>World centre and size of a rectangle object.</summary>
    public static (Vector2 centre, Vector2 size) RectOf(TiledObject o, float originY)
    {
        var size = new Vector2(o.width / TilePixels, o.height / TilePixels);
        var topLeft = ToWorld(o.x, o.y, originY);
        return (new Vector2(topLeft.X + size.X / 2f, topLeft.Y - size.Y / 2f), size);
    }

    /// <summary>World position of a point object (or a rectangle's centre).</summary>
    public static Vector2 PointOf(TiledObject o, float originY) =>
        o.point == true ? ToWorld(o.x, o.y, originY) : RectOf(o, originY).centre;
}
