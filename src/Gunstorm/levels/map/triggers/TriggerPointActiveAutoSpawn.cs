using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>Switches the side spawns on (or off) when the soldier walks in; single use.</summary>
public sealed class TriggerPointActiveAutoSpawn : GameBehaviour
{
    public bool isActiveAutoSpawn = true;
    public Collider2D? sensor;

    protected override void Awake() => sensor ??= GetComponent<Collider2D>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!PlayerContact.IsPlayer(other)) return;
        var spawner = Map.Current?.spawner;
        if (spawner != null) spawner.IsAllowSpawnSideEnemy = isActiveAutoSpawn;
        GameObject.SetActive(false);
    }
}
