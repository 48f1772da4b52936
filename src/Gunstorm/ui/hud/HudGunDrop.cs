using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// The "new gun" pop-up: the gun's picture and name over a frozen fight (the soldier and every unit stop
/// while it is read); closing it lets the fight go on.
/// </summary>
public sealed class HudGunDrop : GameBehaviour
{
    public const string InvalidGunId = "Invalid gun id=";

    public bool popup;
    public int gunId = -1;
    public string gunName = "";

    private UIController Hud => UIController.Instance;

    /// <summary>Nothing to prepare: the pop-up starts hidden.</summary>
    public void Init() { }

    public void Open(int id)
    {
        gunId = id;
        var data = GameData.staticGunData?.GetData(id);
        if (data != null) gunName = data.gunName.ToUpperInvariant();
        else
        {
            gunName = "";
            DebugCustom.LogError(InvalidGunId + id);
        }
        Hud.game.SetActiveAllUnits(false);
        popup = true;
        HudSounds.Play(StaticValue.SOUND_SFX_SHOW_DIALOG);
    }

    public void Close()
    {
        if (!popup) return;
        popup = false;
        Hud.game.SetActiveAllUnits(true);
    }
}
