using System.Numerics;
using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// What the campaign flow needs from a stage's map: where things start and end, its enemy templates and its
/// enemy list. The stage's <c>Map</c> component answers these; a fixture map does in tests.
/// </summary>
public interface ICampaignMap
{
    /// <summary>The map's root object (destroyed with the scene).</summary>
    GameObject MapObject { get; }
    string StageNameId { get; }
    ControllerType ControllerType { get; }
    bool IsRamboStartOnJet { get; }
    /// <summary>True when the map carries its boat component (a boat map without one cannot start).</summary>
    bool HasRacingBoat { get; }
    Vector3 PlayerSpawnPoint { get; }
    Transform? CameraInitialPoint { get; }
    Vector3 MapEndPoint { get; }
    bool IsAutoSpawnEnemy { get; }
    float TimeAutoSpawn { get; }
    int EnemyPerSpawn { get; }
    IReadOnlyList<BaseEnemy> EnemyTemplates { get; }
    IReadOnlyList<BaseEnemy> EnemyAutoSpawnTemplates { get; }
    /// <summary>The stage's enemy list (valid after <see cref="Init"/>).</summary>
    MapData MapData { get; }
    /// <summary>Coins for finishing the stage at the current difficulty.</summary>
    int CoinCompleteStage { get; }
    /// <summary>Margins, enemy data, coin bounties, trigger points, zone 1 locked, and its listeners.</summary>
    void Init();
}

/// <summary>
/// Where the play scene gets a stage's map. Until the stage maps are in, a stage id resolves through the
/// factories registered here (tests and the fixture yard); the stage loader registers itself as the fallback.
/// </summary>
public static class CampaignMaps
{
    public const string MissingMap = "[CreateMap] Map not found=";

    private static readonly Dictionary<string, Func<string, ICampaignMap?>> byStage = new();

    /// <summary>Builds any stage id not registered by name (the stage loader), or null.</summary>
    public static Func<string, ICampaignMap?>? Fallback { get; set; }

    public static void Register(string stageId, Func<string, ICampaignMap?> factory) => byStage[stageId] = factory;

    public static void Unregister(string stageId) => byStage.Remove(stageId);

    public static bool Has(string stageId) => byStage.ContainsKey(stageId);

    public static ICampaignMap? Create(string stageId)
    {
        var map = byStage.TryGetValue(stageId, out var factory) ? factory(stageId) : Fallback?.Invoke(stageId);
        if (map == null) DebugCustom.LogError(MissingMap + stageId);
        return map;
    }
}
