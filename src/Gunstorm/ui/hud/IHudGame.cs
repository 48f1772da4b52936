using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// What the HUD asks of the fight: pausing, switching every unit on or off, and leaving the scene. The
/// stage's mode controller hands its own in through <see cref="UIController.game"/>; until it does,
/// <see cref="HudGame"/> does the plain thing (time scale, the unit registry, scene loads).
/// </summary>
public interface IHudGame
{
    void PauseGame();
    void ResumeGame();
    void SetActiveAllUnits(bool active);
    /// <summary>Changes scene; <paramref name="withLoading"/> covers the change with the loading screen.</summary>
    void LoadScene(string sceneName, bool withLoading);
    /// <summary>Whether the player's soldier is in play (the boss info panel turns auto fire off only then).</summary>
    bool HasPlayer { get; }
    /// <summary>Whether the fight runs: false before it starts, while the soldier dies and once the stage is finishing.</summary>
    bool IsFightRunning { get; }
    /// <summary>Whether the soldier's auto fire is on.</summary>
    bool IsAutoFire { get; }
}

/// <summary>The HUD's default view of the fight, used until a mode controller provides its own.</summary>
public class HudGame : IHudGame
{
    public static readonly HudGame Default = new();

    public virtual void PauseGame() => Time.TimeScale = 0f;

    public virtual void ResumeGame() => Time.TimeScale = 1f;

    public virtual void SetActiveAllUnits(bool active)
    {
        if (!GameController.Exists) return;
        // A snapshot: switching a unit on may register or remove units.
        var units = new List<BaseUnit>(GameController.Instance.activeUnits.Values);
        foreach (var unit in units)
            if (unit.IsAlive) unit.Enabled = active;
    }

    public virtual void LoadScene(string sceneName, bool withLoading)
    {
        if (withLoading) LoadingLayer.ShowLoading(sceneName);
        else Scenes.LoadScene(sceneName);
    }

    public virtual bool HasPlayer => GameController.Exists && GameController.Instance.Player != null;

    public virtual bool IsFightRunning => !GameController.Exists || !GameController.Instance.IsPaused;

    public virtual bool IsAutoFire => GameData.isAutoFire;
}
