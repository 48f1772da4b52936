/*
 * Two lab doors that rise after the soldier touches their trigger circle, each moved a step per
 * frame by its own Update while isOpeningDoor is set. LabDoorSpawnEnemy calls OnAlarm, slides
 * itself with the inherited MoveDoor and calls SpawnUnit on arrival. LabAutoDoorSensor sits on a
 * child of its door, moves that parent itself and then shows the listed objects.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>A lab door that slides up 1.36 and releases soldiers; the component sits on the door itself.</summary>
public sealed class LabDoorSpawnEnemy : DoorSpawner
{
    public const float Rise = 1.36f;

    public CircleCollider2D? sensor;
    public Vector2 destination;

    public LabDoorSpawnEnemy()
    {
        maxLevel = 3;
        doorMoveSpeed = 2f;
    }

    protected override void Awake()
    {
        sensor = GetComponent<CircleCollider2D>();
        // Measured from where the door stands when Awake runs, so it must already be in its closed
        // place: a centre at y 0.9 gives a target of 2.26.
        destination = new Vector2(Transform.Position.X, Transform.Position.Y + Rise);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (isAlarm || !PlayerContact.IsPlayer(other)) return;
        if (sensor != null) sensor.Enabled = false;
        OnAlarm();
    }

    protected override void Update()
    {
        if (!isOpeningDoor) return;
        if (!MoveDoor(Transform, new Vector3(destination, 0f), Time.DeltaTime)) return;
        isOpeningDoor = false;
        SpawnUnit();
    }
}

/// <summary>A door that rises 2.35 when the soldier comes near and then shows what was behind it.</summary>
public sealed class LabAutoDoorSensor : GameBehaviour
{
    public const float Rise = 2.35f, Speed = 2f;

    public List<GameObject> objectShowWhenOpen = new();
    public CircleCollider2D? sensor;
    public bool isOpeningDoor;
    public Transform? door;
    public Vector2 doorDestination;

    protected override void Awake()
    {
        sensor = GetComponent<CircleCollider2D>();
        door = Transform.Parent;
        if (door != null) doorDestination = new Vector2(door.Position.X, door.Position.Y + Rise);
        ShowObject(false);
    }

    public void ShowObject(bool show)
    {
        foreach (var go in objectShowWhenOpen) if (!go.IsNullOrDead()) go.SetActive(show);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (isOpeningDoor || !PlayerContact.IsPlayer(other)) return;
        isOpeningDoor = true;
        if (sensor != null) sensor.Enabled = false;
        SoundManager.Instance?.PlaySfx(DoorSpawner.SfxDoorOpen);
    }

    protected override void Update()
    {
        if (!isOpeningDoor || door == null) return;
        var p = door.Position;
        var next = Mathf.MoveTowards(new Vector2(p.X, p.Y), doorDestination, Speed * Time.DeltaTime);
        door.Position = new Vector3(next, p.Z);
        // The last 0.1 is snapped, so at speed 2 the 2.35 rise ends after about 2.25 units, or
        // 1.13 s.
        if (MathF.Abs(next.Y - doorDestination.Y) > 0.1f) return;
        door.Position = new Vector3(doorDestination, 0f);
        // This only stops Update; the disabled circle is what keeps a later contact from starting
        // another rise.
        isOpeningDoor = false;
        ShowObject(true);
    }
}
