using Gunstorm.Engine;

namespace Gunstorm;

public sealed partial class Map
{
    private readonly List<BaseUnit> unitSnapshot = new();

    /// <summary>
    /// Units a level object still waits on (a house's soldiers): they stay in play when the soldier moves on,
    /// because the object counts their deaths and a swept unit never dies.
    /// </summary>
    public readonly HashSet<BaseEnemy> heldUnits = new();

    /// <summary>Listener of <see cref="EventID.EnterZone"/> (payload: the zone id the soldier walked into).</summary>
    public void OnEnterZone(Component? sender, object? param)
    {
        if (param is not int zoneId) return;
        previousZoneId = CurrentZoneId;
        CurrentZoneId = zoneId;
        CalculateMainUnits();
        if (remainingMainUnit < 1) OnCurrentZoneClear(null);
        if (!passedZones.Contains(previousZoneId)) passedZones.Add(previousZoneId);
        ClearUnitPreviousZones();
    }

    /// <summary>Enemies of the zones left behind (and zoneless ones) that are off screen leave play.</summary>
    public void ClearUnitPreviousZones()
    {
        if (!GameController.Exists) return;
        unitSnapshot.Clear();
        foreach (var unit in GameController.Instance.activeUnits.Values) unitSnapshot.Add(unit);
        foreach (var unit in unitSnapshot)
        {
            if (unit is not BaseEnemy enemy || enemy.isDead || !enemy.IsAlive || heldUnits.Contains(enemy)) continue;
            if (enemy.zoneId != -1 && !passedZones.Contains(enemy.zoneId)) continue;
            if (enemy.IsOutOfScreen()) enemy.Deactive();
        }
        unitSnapshot.Clear();
    }

    /// <summary>Listener of <see cref="EventID.UnitDie"/>: counts down the main units of the dead enemy's zone.</summary>
    public void OnUnitDie(Component? sender, object? param)
    {
        if (mainZones.Length == 0 || param is not UnitDieData data) return;
        if (data.unit is not BaseEnemy enemy || !enemy.isMainUnit) return;
        if (mainEnemies.TryGetValue(enemy.zoneId, out int n)) mainEnemies[enemy.zoneId] = n - 1;
        // A zone already cleared stays cleared: a late main unit's death must not end the stage a second time.
        if (enemy.zoneId != CurrentZoneId || remainingMainUnit <= 0) return;
        remainingMainUnit--;
        DebugCustom.Log($"Current zone {CurrentZoneId} remaining {remainingMainUnit} main unit");
        if (remainingMainUnit < 1) OnCurrentZoneClear(enemy);
    }

    public void OnCurrentZoneClear(BaseEnemy? lastEnemy)
    {
        remainingMainUnit = 0;
        DebugCustom.Log($"Main zone {CurrentZoneId} clear, GO !");
        var zone = GetCurrentZone();
        if (zone == null) return;
        zone.ShowObjects(true);
        if (!zone.isLockWallEndWhenClear) SetDefaultMapMargin();

        if (zone.isFinalZone)
        {
            // The sentinel "absent" index is never used: with no such zone there is no wall to open.
            int previous = GetZoneIndex(previousZoneId);
            if (previous < mainZones.Length) mainZones[previous].wallEnd?.SetActive(false);
            zone.Lock();
            if (hud != null) hud.HideControls();
            else StageHud.Current?.SetControlsVisible(false);
            ProtectSoldierForStageEnd();
            if (lastEnemy == null) PostFinishStage();
            else if (MapCamera.Find()?.slowMotion is { } slow)
                slow.Show(FinalSlowMotionSeconds, PostFinishStage);
            else PostFinishStage();
            return;
        }

        if (zone.isLockWallEndWhenClear) return;
        zone.wallEnd?.SetActive(false);
        this.PostEvent(EventID.MoveCameraToNewZone, CurrentZoneId);
        if (zone.wallEndLockDir == CameraLockDirection.Right) hud?.ShowGoArrow(true);
        else if (zone.wallEndLockDir == CameraLockDirection.Left) hud?.ShowGoArrow(false);
    }

    private void PostFinishStage() => this.PostEvent(EventID.FinishStage, FinishStageDelay);

    /// <summary>The stage's last foe fell: the soldier is out of harm's way until the stage ends.</summary>
    public static void ProtectSoldierForStageEnd()
    {
        if (GameController.Exists && GameController.Instance.Player is Rambo soldier) soldier.ProtectForStageEnd();
    }
}
