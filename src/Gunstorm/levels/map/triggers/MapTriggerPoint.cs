using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>
/// A single-use trigger area of a map: entering a zone, locking the current zone, or spawning the next enemy
/// pack (whose number is the object's own name). It acts on, and deactivates after, the soldier's contact
/// only: an enemy, a coin or a bullet passing through leaves it armed.
/// </summary>
public sealed class MapTriggerPoint : GameBehaviour
{
    public MapTriggerPointType triggerType;
    public Zone? mainZone;
    public int nextZoneId;

    protected override void Start()
    {
        if (triggerType == MapTriggerPointType.EnterZone)
            mainZone ??= Transform.Parent?.GameObject.GetComponent<Zone>();
        else if (triggerType == MapTriggerPointType.LoadNextEnemyPack && int.TryParse(GameObject.Name, out int pack))
            nextZoneId = pack;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!PlayerContact.IsPlayer(other)) return;
        Fire();
    }

    /// <summary>The trigger's action, then it deactivates.</summary>
    public void Fire()
    {
        if (!GameObject.ActiveSelf) return;
        var map = Map.Current;
        switch (triggerType)
        {
            case MapTriggerPointType.LoadNextEnemyPack:
                map?.SpawnPack(nextZoneId);
                break;
            case MapTriggerPointType.LockZone:
                map?.LockCurrentZone();
                break;
            case MapTriggerPointType.EnterZone:
                if (mainZone == null) DebugCustom.LogError("Main zone NULL");
                else this.PostEvent(EventID.EnterZone, mainZone.id);
                break;
        }
        GameObject.SetActive(false);
    }
}
