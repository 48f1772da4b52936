using System.Numerics;

namespace Gunstorm;

/// <summary>
/// Where a dying enemy hands its drops and where a boss's death hides the fight's controls. The item-drop
/// controller and the in-game UI set these when they come into the scene; until then nothing drops or hides.
/// </summary>
public static class EnemyDeathHooks
{
    /// <summary>Drops (a reused list: copy what you keep), the body centre, and the dying unit.</summary>
    [ThreadStatic] public static Action<List<ItemDropData>, Vector3, BaseUnit>? Spawn;

    [ThreadStatic] public static Action? HideIngameUI;
}
