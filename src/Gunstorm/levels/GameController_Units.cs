using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// The fight's controller. This part holds the registry of live units that projectiles, blasts and triggers
/// look a collider's owner up in, plus the flags the combat code reads; the stage flow completes the class.
/// </summary>
public partial class GameController : Singleton<GameController>
{
    public const string AddUnitExists = "[ADD UNIT] Key already exist: ";
    public const string RemoveUnitMissing = "[REMOVE UNIT] Not found: ";

    /// <summary>Live units by their root object; a unit registers when it comes into play and leaves when it goes.</summary>
    public readonly Dictionary<GameObject, BaseUnit> activeUnits = new();

    // Snapshot for the sweeps below: a unit's Deactive removes it from the registry while we walk.
    private readonly List<BaseUnit> unitSnapshot = new();

    /// <summary>The mode of this fight, taken from the game-wide selection.</summary>
    public GameMode modeGame => GameData.mode;
    public bool IsCampaign => GameData.mode == GameMode.Campaign;
    public bool IsSurvival => GameData.mode == GameMode.Survival;

    /// <summary>Stores the pair; a key already present is logged and overwritten.</summary>
    public void AddUnit(GameObject obj, BaseUnit unit)
    {
        if (activeUnits.ContainsKey(obj)) DebugCustom.LogError(AddUnitExists + obj.Name);
        activeUnits[obj] = unit;
    }

    /// <summary>Removes the pair; a missing key is logged and nothing changes.</summary>
    public void RemoveUnit(GameObject obj)
    {
        if (!activeUnits.Remove(obj)) DebugCustom.LogError(RemoveUnitMissing + obj.Name);
    }

    /// <summary>
    /// The unit whose root object is <paramref name="obj"/>, or null when none is registered. Quiet on a miss:
    /// every bullet and sensor asks this about walls and ground too, so a log line per miss would flood the log.
    /// </summary>
    public BaseUnit? GetUnit(GameObject obj) => activeUnits.TryGetValue(obj, out var unit) ? unit : null;

    /// <summary>Switches every registered unit's behaviour on or off (the boat keeps running).</summary>
    public void SetActiveAllUnits(bool active)
    {
        TakeSnapshot();
        foreach (var unit in unitSnapshot)
            if (unit != null && !IsBoat(unit)) unit.Enabled = active;
        unitSnapshot.Clear();
    }

    /// <summary>Takes every registered enemy out of play.</summary>
    public void DeactiveEnemies()
    {
        TakeSnapshot();
        foreach (var unit in unitSnapshot)
            if (unit != null && unit.Transform.Root.GameObject.Tag == StaticValue.TAG_ENEMY) unit.Deactive();
        unitSnapshot.Clear();
    }

    /// <summary>Number of registered enemies still in play.</summary>
    public int CountEnemies()
    {
        int n = 0;
        foreach (var pair in activeUnits)
            if (pair.Value != null && !pair.Value.isDead && pair.Key.Tag == StaticValue.TAG_ENEMY) n++;
        return n;
    }

    private void TakeSnapshot()
    {
        unitSnapshot.Clear();
        foreach (var pair in activeUnits) unitSnapshot.Add(pair.Value);
    }

    // The rubber boat arrives with the boat map; until then no unit is one.
    private static bool IsBoat(BaseUnit unit) => unit.GetType().Name == "RubberBoat";
}
