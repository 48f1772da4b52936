using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// Base of the scene's mode controllers (campaign, survival). The game controller keeps the one of the selected
/// mode and calls <see cref="InitMode"/>; only pausing and resuming are shared here.
/// </summary>
public abstract class BaseModeController : GameBehaviour
{
    public virtual void InitMode() { }
    public virtual void StartGame() { }
    public virtual void QuitGame() { }
    public virtual void EndGame(bool isWin) { }
    public virtual void ReplayGame() { }
    public virtual void OnPlayerRevive() { }
    public virtual void OnPlayerDie() { }
    public virtual BaseEnemy? GetEnemyTemplate(int id) => null;
    public virtual void PauseGame() => Time.TimeScale = 0f;
    public virtual void ResumeGame() => Time.TimeScale = 1f;
}
