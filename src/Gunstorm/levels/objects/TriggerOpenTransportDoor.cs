using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>
/// A pair of doors that takes the soldier to the floor above behind a black fade. When the object first shows,
/// the start door slides open, and only once it is fully open does the doorway's trigger work. The soldier's
/// contact swaps the scenery (<see cref="objectsHide"/> off, then <see cref="objectsShow"/> on), throws the end
/// door open and fades to black; at black he stands at <see cref="playerPoint"/>, the camera has the map's
/// margins back with its left margin at the upstairs wall; once the screen is clear the end door slides shut
/// behind him.
/// <para>
/// It acts once: the first contact by a collider whose root is tagged "Player" switches the trigger off for
/// good. Later contacts, contacts during the fade, and enemies, coins or bullets never move him or fade again.
/// </para>
/// </summary>
public sealed class TriggerOpenTransportDoor : GameBehaviour
{
    /// <summary>Door speed in world units per second; the fade's rate in alpha per second (black in half a second).</summary>
    public const float DoorSpeed = 2f, FadeRate = 2f;
    /// <summary>A door this close in y to where it is going is placed there.</summary>
    public const float ArrivalTolerance = 0.1f;
    public const string SfxDoorOpen = StaticValue.SOUND_SFX_DOOR_OPEN, SfxDoorClose = StaticValue.SOUND_SFX_DOOR_CLOSE;

    public Transform? startDoor, startDoorOpenPosition, endDoor, endDoorOpenPosition, playerPoint, wallLockLeftUpstairs;
    public List<GameObject> objectsHide = new(), objectsShow = new();
    public BoxCollider2D? triggerPlayerEnter;
    public Vector2 startDoorClosedPosition, endDoorClosedPosition;
    public bool isOpeningDoor, isClosingDoor;
    /// <summary>Set by the soldier's contact; from then on the door never acts on a contact again.</summary>
    public bool isUsed;

    private Action? moveUpstairs, closeDestination;

    protected override void Awake()
    {
        triggerPlayerEnter ??= GetComponent<BoxCollider2D>();
        if (triggerPlayerEnter != null) triggerPlayerEnter.Enabled = false;
        if (startDoor != null) startDoorClosedPosition = startDoor.Position.AsXY();
        if (endDoor != null) endDoorClosedPosition = endDoor.Position.AsXY();
        isOpeningDoor = true;
        SoundManager.Instance?.PlaySfx(SfxDoorOpen);
    }

    protected override void Update()
    {
        float step = DoorSpeed * Time.DeltaTime;
        if (isOpeningDoor)
        {
            // A doorway without a door (or without an open position) counts as open.
            bool open = startDoor == null || startDoorOpenPosition == null || Slide(startDoor, startDoorOpenPosition.Position.AsXY(), step);
            if (open)
            {
                isOpeningDoor = false;
                if (triggerPlayerEnter != null && !isUsed) triggerPlayerEnter.Enabled = true;
            }
        }
        if (isClosingDoor && (endDoor == null || Slide(endDoor, endDoorClosedPosition, step))) isClosingDoor = false;
    }

    /// <summary>
    /// Moves <paramref name="door"/> toward <paramref name="to"/> by <paramref name="step"/> (z 0) while it is more
    /// than <see cref="ArrivalTolerance"/> away in y; otherwise places it exactly there and returns true.
    /// </summary>
    private static bool Slide(Transform door, Vector2 to, float step)
    {
        var at = door.Position;
        if (MathF.Abs(at.Y - to.Y) > ArrivalTolerance)
        {
            door.Position = new Vector3(Mathf.MoveTowards(at.AsXY(), to, step), 0f);
            return false;
        }
        door.Position = new Vector3(to, 0f);
        return true;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (isUsed || isOpeningDoor || triggerPlayerEnter is { Enabled: false } || !PlayerContact.IsPlayer(other)) return;
        isUsed = true;
        if (triggerPlayerEnter != null) triggerPlayerEnter.Enabled = false;
        LoadObjects();
        if (endDoor != null && endDoorOpenPosition != null) endDoor.Position = endDoorOpenPosition.Position;
        var fader = SceneFading.Instance;
        // A fade already under way (someone else's) would ignore ours and leave him downstairs behind a used door:
        // then he goes up at once, unfaded.
        if (fader.isFading)
        {
            MovePlayerUpstairs();
            CloseDestinationDoor();
            return;
        }
        fader.FadePingPongBlackAlpha(FadeRate, moveUpstairs ??= MovePlayerUpstairs, closeDestination ??= CloseDestinationDoor);
    }

    /// <summary>Hides every node of <see cref="objectsHide"/>, then shows every node of <see cref="objectsShow"/>.</summary>
    public void LoadObjects()
    {
        foreach (var go in objectsHide) if (!go.IsNullOrDead()) go.SetActive(false);
        foreach (var go in objectsShow) if (!go.IsNullOrDead()) go.SetActive(true);
    }

    /// <summary>At black: the soldier to <see cref="playerPoint"/>, the map's camera margins back, the left one at the upstairs wall.</summary>
    public void MovePlayerUpstairs()
    {
        // The fader outlives the scene: a stage left during the fade has nothing left to move.
        if (!IsAlive) return;
        var player = GameController.Exists ? GameController.Instance.Player : null;
        if (player != null && playerPoint != null) player.Transform.Position = playerPoint.Position;
        Map.Current?.SetDefaultMapMargin();
        if (wallLockLeftUpstairs != null) MapCamera.Find()?.SetMarginLeft(wallLockLeftUpstairs.Position.X);
    }

    /// <summary>Once the screen is clear again: the end door starts closing behind the soldier.</summary>
    public void CloseDestinationDoor()
    {
        if (!IsAlive) return;
        isClosingDoor = true;
        SoundManager.Instance?.PlaySfx(SfxDoorClose);
    }
}
