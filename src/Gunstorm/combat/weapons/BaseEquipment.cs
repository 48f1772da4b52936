using Gunstorm.Engine;
using Gunstorm.Engine.Audio;

namespace Gunstorm;

/// <summary>
/// Anything the soldier carries: a gun, a melee weapon or a grenade. <see cref="Init"/> stores the level and
/// loads the tuning record on the first call only, so a later call with another level keeps the first record.
/// </summary>
public abstract class BaseEquipment : GameBehaviour
{
    public string equipmentName = "";
    public int id;
    public int level;
    public bool isLoadedTuningRecord;

    public abstract void Init(int level);

    /// <summary>Refreshes the numbers from the record and adds them to the unit's stats.</summary>
    public abstract void ApplyOptions(BaseUnit unit);

    protected abstract void LoadTuningRecord();

    /// <summary>The common first step of every <see cref="Init"/>.</summary>
    protected void InitLevel(int level)
    {
        this.level = level;
        if (isLoadedTuningRecord) return;
        isLoadedTuningRecord = true;
        LoadTuningRecord();
    }

    /// <summary>Plays a clip through the scene's sound manager, when the scene has one.</summary>
    protected static void PlaySfx(AudioClip? clip)
    {
        if (clip != null) SoundManager.Instance?.PlaySfx(clip);
    }

    protected static void PlaySfx(string name)
    {
        SoundManager.Instance?.PlaySfx(name);
    }
}
