using System.Numerics;
using Gunstorm.Engine;

namespace Gunstorm;

public partial class GameController
{
    public const string MissingSoldierTemplate = "[CreatePlayer] Soldier template not found=";

    /// <summary>The player's soldier in this fight, or null before he arrives. Enemies target him through this.</summary>
    public BaseUnit? player;

    public BaseUnit? Player => player;

    /// <summary>
    /// Builds the soldier the profile has selected, at its owned level, at <paramref name="position"/>: he becomes
    /// <see cref="Player"/>, the camera's target and a registered unit, and is parented under <paramref name="parent"/>
    /// (world position kept). Null, after a log line, when the soldier's template is missing.
    /// </summary>
    public Rambo? CreatePlayer(Vector3 position, Transform? parent)
    {
        int id = ProfileManager.UserProfile?.ramboId ?? 0;
        int level = GameData.playerRambos?.GetRamboLevel(id) ?? 1;
        var template = GameResourcesUtils.GetRamboTemplate(id);
        if (template == null)
        {
            DebugCustom.LogError(MissingSoldierTemplate + id);
            return null;
        }
        var go = EngineObject.Instantiate(template, position, Quaternion.Identity);
        var soldier = go.GetComponent<Rambo>();
        if (soldier == null)
        {
            DebugCustom.LogError(MissingSoldierTemplate + id);
            return null;
        }
        soldier.SetUp();
        soldier.Active(id, level, position);
        if (soldier.Rigid != null) soldier.Rigid.Simulated = true;
        player = soldier;
        if (MapCamera.Find() != null)
        {
            CameraFollow.Instance.SetPlayer(soldier.Transform);
            CameraFollow.Instance.SetTarget(soldier.Transform);
        }
        AddUnit(go, soldier);
        if (parent != null) soldier.Transform.SetParent(parent, true);
        return soldier;
    }
}
