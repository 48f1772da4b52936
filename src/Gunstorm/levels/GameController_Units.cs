using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// The fight's controller. This part holds the registry of live units that projectiles, blasts and triggers
/// look a collider's owner up in, plus the flags the combat code reads; the stage flow completes the class.
/// </summary>
public partial class GameController : Singleton<GameController>
{
    /// <summary>Live units by their root object; a unit registers when it comes into play and leaves when it goes.</summary>
    public readonly Dictionary<GameObject, BaseUnit> activeUnits = new();

    public bool isGameStarted;

    /// <summary>The mode of this fight, taken from the game-wide selection.</summary>
    public GameMode modeGame => GameData.mode;
    public bool IsCampaign => GameData.mode == GameMode.Campaign;
    public bool IsSurvival => GameData.mode == GameMode.Survival;

    public void AddUnit(GameObject obj, BaseUnit unit) => activeUnits[obj] = unit;

    public void RemoveUnit(GameObject obj) => activeUnits.Remove(obj);

    /// <summary>The unit whose root object is <paramref name="obj"/>, or null when none is registered.</summary>
    public BaseUnit? GetUnit(GameObject obj) => activeUnits.TryGetValue(obj, out var unit) ? unit : null;
}
