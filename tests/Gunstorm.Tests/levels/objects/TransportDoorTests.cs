using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Audio;
using Gunstorm.Engine.Physics;
using Gunstorm.Tests.Core;
using Gunstorm.Tests.Enemies.Base;
using Gunstorm.Tests.Levels.Maps;
using Kind = Gunstorm.Engine.Audio.NullAudioBackend.EventKind;

namespace Gunstorm.Tests.Levels.Objects;

/// <summary>
/// The transport door on a one-zone map (camera margins −2..22 by −2..8). The doorway stands at x 5 on the
/// ground, its door rising from y 1 to 3 (open after about 1 s at 2 per second); upstairs the end door stands at
/// (15, 7) and opens to y 9, the soldier arrives at (15, 6.5) and the upstairs wall is at x 12. The soldier
/// waits at x 0 until a test walks him in.
/// </summary>
public sealed class TransportDoorTests
{
    private static readonly Vector3 Doorway = new(5f, 1f, 0f), Waiting = new(0f, 1f, 0f), Upstairs = new(15f, 6.5f, 0f);
    private static readonly Vector3 EndDoorClosed = new(15f, 7f, 0f), EndDoorOpen = new(15f, 9f, 0f);

    private sealed class Rig : IDisposable
    {
        public readonly MapFixture f = new();
        public readonly TriggerOpenTransportDoor door;
        public readonly GameObject soldier, downstairs, upstairs;

        public Rig()
        {
            f.Build(1, new MapData());
            SoundManagerTests.Make(sfx: new[] { TriggerOpenTransportDoor.SfxDoorOpen, TriggerOpenTransportDoor.SfxDoorClose });
            soldier = f.Walker(Waiting.X, player: true);
            GameController.Instance.player = soldier.AddComponent<TestSoldier>();
            downstairs = new GameObject("Downstairs");
            upstairs = new GameObject("Upstairs");
            upstairs.SetActive(false);

            var go = new GameObject("Transport Door");
            go.SetActive(false);
            go.Transform.Position = Doorway;
            door = go.AddComponent<TriggerOpenTransportDoor>();
            MapTriggerFactory.TriggerBox(go, new Vector2(1f, 2f));
            door.startDoor = Node(go, "Start Door", 5f, 1f);
            door.startDoorOpenPosition = Node(go, "Start Door Open", 5f, 3f);
            door.endDoor = Node(go, "End Door", EndDoorClosed.X, EndDoorClosed.Y);
            door.endDoorOpenPosition = Node(go, "End Door Open", EndDoorOpen.X, EndDoorOpen.Y);
            door.playerPoint = Node(go, "Player Point", Upstairs.X, Upstairs.Y);
            door.wallLockLeftUpstairs = Node(go, "Wall Lock Left Upstairs", 12f, 6f);
            door.objectsHide.Add(downstairs);
            door.objectsShow.Add(upstairs);
            go.SetActive(true);
        }

        private static Transform Node(GameObject parent, string name, float x, float y)
        {
            var t = new GameObject(name, parent.Transform).Transform;
            t.Position = new Vector3(x, y, 0f);
            return t;
        }

        public HeadlessHost Host => f.Host;
        public SceneFading Fader => SceneFading.Instance;
        public Vector3 At => soldier.Transform.Position;

        public int Played(string clip) =>
            ((NullAudioBackend)Host.Context.GetSystem<AudioSystem>().Backend).Events.Count(e => e.Kind == Kind.Play && e.Clip == clip);

        /// <summary>Waits for the start door to open, then walks the soldier in and waits for his contact.</summary>
        public void OpenAndEnter()
        {
            Host.StepSeconds(1.2f);
            Assert.False(door.isOpeningDoor);
            soldier.Transform.Position = Doorway;
            Assert.True(Host.StepUntil(() => door.isUsed, 10));
        }

        public void Dispose() => f.Dispose();
    }

    [Theory]
    [InlineData(false)]   // he stands in the doorway all along: the door takes him once it is open
    [InlineData(true)]    // he leaves before it is open: his early contact is forgotten
    public void The_doorway_works_only_once_the_start_door_is_fully_open(bool leavesBeforeOpen)
    {
        using var r = new Rig();
        Assert.Equal(1, r.Played(TriggerOpenTransportDoor.SfxDoorOpen));
        r.soldier.Transform.Position = Doorway;

        r.Host.StepSeconds(0.9f);
        Assert.True(r.door.isOpeningDoor);
        Assert.InRange(r.door.startDoor!.Position.Y, 2.5f, 2.95f);
        Assert.False(r.door.triggerPlayerEnter!.Enabled);
        Assert.Equal((Doorway, true, false), (r.At, r.downstairs.ActiveSelf, r.Fader.isFading));

        if (leavesBeforeOpen) r.soldier.Transform.Position = Waiting;
        r.Host.StepSeconds(0.3f);
        Assert.Equal(new Vector3(5f, 3f, 0f), r.door.startDoor.Position);
        Assert.False(r.door.isOpeningDoor);
        r.Host.StepSeconds(2f);

        Assert.Equal(leavesBeforeOpen ? Waiting : Upstairs, r.At);
        Assert.Equal(leavesBeforeOpen, r.door.triggerPlayerEnter.Enabled);
        Assert.Equal(!leavesBeforeOpen, r.upstairs.ActiveSelf);
        Assert.Equal(1, r.Played(TriggerOpenTransportDoor.SfxDoorOpen));
    }

    [Fact]
    public void The_soldier_goes_upstairs_at_black_and_the_end_door_shuts_once_the_screen_is_clear()
    {
        using var r = new Rig();
        var cam = r.f.Camera;
        r.Host.StepSeconds(1.2f);
        // A zone held the camera downstairs.
        (cam.marginLeft, cam.marginRight, cam.marginTop, cam.marginBottom) = (3f, 10f, 5f, 0f);
        r.soldier.Transform.Position = Doorway;
        Assert.True(r.Host.StepUntil(() => r.door.isUsed, 10));

        // On contact: scenery swapped, end door thrown open, the fade begun; he has not moved yet.
        Assert.Equal((false, true), (r.downstairs.ActiveSelf, r.upstairs.ActiveSelf));
        Assert.False(r.door.triggerPlayerEnter!.Enabled);
        Assert.Equal(EndDoorOpen, r.door.endDoor!.Position);
        Assert.True(r.Fader.isFading);
        Assert.Equal(Doorway, r.At);

        // At black (half a second at 2 per second): upstairs, the map's margins back, the left one at the wall.
        Assert.True(r.Host.StepUntil(() => r.At == Upstairs, 40));
        Assert.Equal(1f, r.Fader.Alpha);
        Assert.Equal((12f, 22f, 8f, -2f), (cam.marginLeft, cam.marginRight, cam.marginTop, cam.marginBottom));
        Assert.Equal(EndDoorOpen, r.door.endDoor.Position);
        Assert.Equal(0, r.Played(TriggerOpenTransportDoor.SfxDoorClose));

        // Clear again: the end door starts down behind him, with its sound.
        Assert.True(r.Host.StepUntil(() => r.door.isClosingDoor, 40));
        Assert.Equal(0f, r.Fader.Alpha);
        Assert.Equal(1, r.Played(TriggerOpenTransportDoor.SfxDoorClose));
        Assert.Equal(EndDoorOpen, r.door.endDoor.Position);

        r.Host.StepSeconds(1.5f);
        Assert.Equal(EndDoorClosed, r.door.endDoor.Position);
        Assert.False(r.door.isClosingDoor);
        Assert.Equal(Upstairs, r.At);
        Assert.False(r.Fader.isFading);
    }

    [Fact]
    public void With_the_screen_already_fading_the_soldier_still_goes_upstairs_at_once()
    {
        using var r = new Rig();
        r.Host.StepSeconds(1.2f);
        r.Fader.StartFadeTo(1f, 0.1f, false, null);   // someone else's slow fade is under way

        r.soldier.Transform.Position = Doorway;
        Assert.True(r.Host.StepUntil(() => r.door.isUsed, 10));

        Assert.Equal(Upstairs, r.At);
        Assert.Equal(1, r.Played(TriggerOpenTransportDoor.SfxDoorClose));
    }

    [Theory]
    // root tag, tag of the part that touches
    [InlineData(StaticValue.TAG_ENEMY, StaticValue.TAG_ENEMY)]
    [InlineData(StaticValue.TAG_BULLET_RAMBO, StaticValue.TAG_BULLET_RAMBO)]
    [InlineData(StaticValue.TAG_NONE, StaticValue.TAG_NONE)]      // a coin
    [InlineData(StaticValue.TAG_NONE, StaticValue.TAG_PLAYER)]    // a part tagged "Player" on something that is not the soldier
    public void Only_a_collider_whose_root_is_the_soldier_uses_the_door(string rootTag, string partTag)
    {
        using var r = new Rig();
        r.Host.StepSeconds(1.2f);
        var visitor = new GameObject("Visitor") { Tag = rootTag };
        visitor.Transform.Position = Doorway;
        visitor.AddComponent<Rigidbody2D>().GravityScale = 0f;
        var part = new GameObject("Part", visitor.Transform) { Tag = partTag };
        part.AddComponent<CircleCollider2D>().Radius = 0.3f;
        r.Host.StepSeconds(2f);

        Assert.False(r.door.isUsed);
        Assert.True(r.door.triggerPlayerEnter!.Enabled);
        Assert.Equal((true, false), (r.downstairs.ActiveSelf, r.upstairs.ActiveSelf));
        Assert.Equal(EndDoorClosed, r.door.endDoor!.Position);
        Assert.Equal((Waiting, false), (r.At, r.Fader.isFading));

        // The door is still there for the soldier.
        r.soldier.Transform.Position = Doorway;
        r.Host.StepSeconds(1f);
        Assert.Equal(Upstairs, r.At);
    }

    [Theory]
    // seconds after his first contact when he is back in the doorway
    [InlineData(0.75f)]   // the screen is clearing
    [InlineData(1.2f)]    // the end door is closing
    [InlineData(3f)]      // it has closed
    public void A_second_contact_never_moves_him_again_nor_replays_the_fade(float backAt)
    {
        using var r = new Rig();
        r.OpenAndEnter();
        r.Host.StepSeconds(backAt);
        Assert.Equal(Upstairs, r.At);
        r.soldier.Transform.Position = Doorway;

        // Its own fade is over within 40 frames; a second one would still be dark after that.
        float darkest = 0f;
        for (int i = 0; i < 180; i++)
        {
            r.Host.Step();
            if (i >= 40) darkest = MathF.Max(darkest, r.Fader.Alpha);
        }

        Assert.Equal(Doorway, r.At);
        Assert.Equal(0f, darkest);
        Assert.Equal(EndDoorClosed, r.door.endDoor!.Position);
        Assert.Equal(1, r.Played(TriggerOpenTransportDoor.SfxDoorClose));
        Assert.Equal(1, r.Played(TriggerOpenTransportDoor.SfxDoorOpen));
        Assert.False(r.door.triggerPlayerEnter!.Enabled);
    }

    /// <summary>A stage object of the door's type over x 4.5..5.5, y 0..2 (map top at y 10), with a crate and an upper floor placed before it.</summary>
    private static (GameObject? door, StageSpace space) Place(params (string name, object value)[] props)
    {
        var root = new GameObject("Stage");
        var space = new StageSpace(10f, root.Transform);
        foreach (var name in new[] { "Crate", "Upper Floor" }) space.named[name] = new GameObject(name, root.Transform);
        var px = StageFormat.ToPixels(4.5f, 2f, space.OriginY);
        var o = new TiledObject
        {
            type = nameof(TriggerOpenTransportDoor), name = "Stairs", x = px.X, y = px.Y,
            width = StageFormat.TilePixels, height = 2 * StageFormat.TilePixels, properties = new(),
        };
        foreach (var (n, v) in props) TiledProperties.Set(o.properties, n, v);
        return (LevelObjectFactory.Build(o, space, root.Transform), space);
    }

    private static Vector2 XY(Transform? t) => new(t!.Position.X, t.Position.Y);

    public static IEnumerable<object[]> Placements => new[]
    {
        // properties → where he arrives, the end door's centre, its open y, the upstairs wall's x, what it hides and shows
        new object[]
        {
            new (string, object)[]
            {
                ("playerPointX", 15f), ("playerPointY", 6f), ("endDoorX", 15.5f), ("endDoorY", 6f), ("endDoorOpenY", 8.5f),
                ("startDoorOpenY", 2.5f), ("wallLockLeftUpstairsX", 12f), ("objectsHide", "Crate, Nowhere"), ("objectsShow", "Upper Floor"),
            },
            new Vector2(15f, 6f), new Vector2(15.5f, 7f), 8.5f, 2.5f, 12f, "Crate", "Upper Floor",
        },
        // Nothing given: one floor (4) up over the doorway, the end door where he arrives, doors rising their height.
        new object[] { Array.Empty<(string, object)>(), new Vector2(5f, 4f), new Vector2(5f, 5f), 7f, 3f, 4.5f, "", "" },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_stage_file_places_both_doors_and_the_upstairs_from_the_properties(
        (string, object)[] props, Vector2 arrive, Vector2 endDoor, float endOpenY, float startOpenY, float wallX, string hides, string shows)
    {
        using var f = new MapFixture();
        var (go, _) = Place(props);
        var d = go!.GetComponent<TriggerOpenTransportDoor>()!;

        Assert.Equal(new Vector2(5f, 1f), XY(d.startDoor));
        Assert.Equal(new Vector2(5f, startOpenY), XY(d.startDoorOpenPosition));
        Assert.Equal(endDoor, XY(d.endDoor));
        Assert.Equal(new Vector2(endDoor.X, endOpenY), XY(d.endDoorOpenPosition));
        Assert.Equal(arrive, XY(d.playerPoint));
        Assert.Equal(wallX, d.wallLockLeftUpstairs!.Position.X);
        Assert.Equal(hides, string.Join(",", d.objectsHide.Select(o => o.Name)));
        Assert.Equal(shows, string.Join(",", d.objectsShow.Select(o => o.Name)));
        Assert.Same(go.GetComponent<BoxCollider2D>(), d.triggerPlayerEnter);
        Assert.True(d.triggerPlayerEnter!.IsTrigger);
    }

    [Fact]
    public void A_hidden_door_stays_shut_until_something_shows_it_and_then_takes_the_soldier_up()
    {
        using var f = new MapFixture();
        f.Build(1, new MapData());
        var soldier = f.Walker(5f, player: true);
        GameController.Instance.player = soldier.AddComponent<TestSoldier>();
        var (go, _) = Place(("hidden", true), ("playerPointX", 15f), ("playerPointY", 6f));
        var d = go!.GetComponent<TriggerOpenTransportDoor>()!;

        f.Host.StepSeconds(2f);
        Assert.False(go.ActiveSelf);
        Assert.Equal(1f, d.startDoor!.Position.Y);
        Assert.Equal(new Vector3(5f, 1f, 0f), soldier.Transform.Position);

        // A zone's or a lock trigger's list shows it: only now does the door open, and once open it takes him up.
        go.SetActive(true);
        f.Host.StepSeconds(0.5f);
        Assert.True(d.isOpeningDoor);
        f.Host.StepSeconds(2f);
        Assert.Equal(3f, d.startDoor.Position.Y);
        Assert.Equal(new Vector3(15f, 6f, 0f), soldier.Transform.Position);
    }
}
