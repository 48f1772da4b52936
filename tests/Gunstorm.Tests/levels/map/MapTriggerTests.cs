/*
 * Checks the triggers that start things in a stage: enemy packs, zone entry, camera locks, waves,
 * helicopter arenas and boss arenas. A test builds a map with MapFixture, drops a walker onto the
 * trigger and steps the host a few times so the contact is handled. It then reads the spawner and
 * HUD doubles, the event log and the camera margins. Triggers respond to the soldier's tag, so
 * several tests send an enemy through first.
 */
using System.Numerics;
using Gunstorm.Engine;

namespace Gunstorm.Tests.Levels.Maps;

public sealed class MapTriggerTests
{
    /// <summary>
    /// Pack 3 crosses zones: entries 2 and 3 belong to zone 1 and entry 4 to zone 2.
    /// </summary>
    private static MapData Packs() => new()
    {
        enemyData = new()
        {
            MapFixture.Entry(0, 1, 1, true), MapFixture.Entry(1, 1, 2, false), MapFixture.Entry(2, 1, 3, false),
            MapFixture.Entry(3, 1, 3, false), MapFixture.Entry(4, 2, 3, true),
        },
    };

    [Fact]
    public void A_trigger_named_3_spawns_exactly_pack_3_and_only_once()
    {
        using var f = new MapFixture();
        f.Build(2, Packs());
        // PackTrigger names the object after the pack, and the trigger reads its number from that
        // name; nothing here sets nextZoneId.
        var trigger = MapFixture.PackTrigger(30f, 3);
        f.Host.Step();

        f.Walker(30f, player: true);
        f.Host.Step(3);

        Assert.Equal(3, trigger.nextZoneId);
        Assert.NotNull(Map.Current);
        Assert.False(trigger.GameObject.ActiveSelf);
        // The whole record is compared, so a spawn during Build, another pack or a second firing
        // would fail. Entry 4 shows that a pack is chosen by its id alone, whatever the zone.
        Assert.Equal(new[] { 2, 3, 4 }, f.spawner.entries.Select(e => e.index));
        Assert.False(trigger.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_enemy_walking_through_an_enter_trigger_leaves_it_for_the_soldier()
    {
        using var f = new MapFixture();
        var map = f.Build(2, Packs());
        // Index 1 is zone 2, whose enter trigger the fixture places at x 21, exactly where the
        // walkers appear.
        var trigger = map.mainZones[1].GetComponentInChildren<MapTriggerPoint>()!;

        var enemy = f.Walker(21f, player: false);
        f.Host.Step(3);
        Assert.Equal(0, f.Count(EventID.EnterZone));
        Assert.True(trigger.GameObject.ActiveSelf);

        // The enemy is removed first so that only the soldier can cause the event that follows.
        EngineObject.Destroy(enemy);
        f.Walker(21f, player: true);
        f.Host.Step(3);

        Assert.Equal(new object?[] { 2 }, f.events.Where(e => e.id == EventID.EnterZone).Select(e => e.param));
        Assert.False(trigger.GameObject.ActiveSelf);
        Assert.Equal(2, map.CurrentZoneId);
    }

    [Fact]
    public void An_unknown_enemy_id_in_a_pack_spawns_nothing_and_the_rest_still_come()
    {
        using var f = new MapFixture();
        var data = Packs();
        // This is the first entry of pack 3, so the unknown id comes before the entries that must
        // still spawn.
        data.enemyData[2].id = RecordingSpawner.UnknownId;
        var map = f.Build(2, data);

        // SpawnPack counts the enemies that appeared, not the entries asked for: three entries
        // less one unknown gives 2.
        Assert.Equal(2, map.SpawnPack(3));
    }

    [Fact]
    public void Lock_type_2_ignores_enemies_and_moves_the_left_bound_for_the_soldier()
    {
        using var f = new MapFixture();
        f.Build(2, Packs());
        var go = new GameObject("Lock 2");
        go.Transform.Position = new Vector3(10f, 1f, 0f);
        MapTriggerFactory.TriggerBox(go, new Vector2(1f, 10f));
        var hidden = new GameObject("Shown");
        hidden.SetActive(false);
        var lock2 = go.AddComponent<TriggerLockType2>();
        lock2.objShow.Add(hidden);
        lock2.cameraMarginPoint = new GameObject("Margin").Transform;
        lock2.cameraMarginPoint.Position = new Vector3(6f, 0f, 0f);
        // Gives the left margin a known value, so that both "unchanged" and "moved to 6" can be
        // told apart.
        f.Camera.SetMarginLeft(-2f);

        var enemy = f.Walker(10f, player: false);
        f.Host.Step(3);
        Assert.Equal(-2f, f.Camera.marginLeft);
        // The collider is still enabled, so the enemy has not used up the lock.
        Assert.True(lock2.col!.Enabled);

        EngineObject.Destroy(enemy);
        f.Walker(10f, player: true);
        f.Host.Step(3);
        // The new bound is the x of the margin point, not that of the lock itself at x 10.
        Assert.Equal(6f, f.Camera.marginLeft);
        Assert.True(hidden.ActiveSelf);
        Assert.False(lock2.col.Enabled);
    }

    [Fact]
    public void A_wave_trigger_spawns_its_total_within_five_of_the_centre_at_the_stage_level()
    {
        using var f = new MapFixture();
        f.Build(2, Packs());
        GameData.mode = GameMode.Campaign;
        // Stage level 4 on Hard gives enemies of level 6: Hard adds two.
        GameData.campaignStageLevelData = new() { [f.StageId] = 4 };
        GameData.currentStage = new StageData(f.StageId, Difficulty.Hard);
        var go = new GameObject("Wave");
        go.Transform.Position = new Vector3(12f, 1f, 0f);
        MapTriggerFactory.TriggerBox(go, new Vector2(1f, 10f));
        var wave = go.AddComponent<TriggerPointSpawnWaveEnemy>();
        wave.enemyTemplates.AddRange(new[] { 0, 3 });
        wave.spawnPointCenter = go.Transform;

        f.Walker(12f, player: true);
        f.Host.Step(3);

        // The test sets no total, so ten is the trigger's own default.
        Assert.Equal(10, f.spawner.scripted.Count);
        Assert.All(f.spawner.scripted, s =>
        {
            // The centre is at x 12, so five either way gives 7 to 17.
            Assert.InRange(s.at.X, 7f, 17f);
            Assert.Equal(6, s.level);
            Assert.Contains(s.id, new[] { 0, 3 });
        });
    }

    [Fact]
    public void A_helicopter_arena_counts_its_helicopter_as_a_main_unit_and_opens_when_it_dies()
    {
        using var f = new MapFixture();
        var map = f.Build(2, new MapData
        {
            enemyData = new() { MapFixture.Entry(0, 1, 1, true) },
            helicopterData = new() { new HelicopterPointData { position = new Vector2(8f, 1f), levelInNormal = 19 } },
        });
        GameData.currentStage = new StageData(f.StageId, Difficulty.Crazy);
        // The test never creates this arena; the map builds it from the helicopter record.
        var arena = map.GetComponentInChildren<TriggerPointHelicopter>()!;

        f.Walker(8f, player: true);
        f.Host.Step(3);

        // The spawner double names its objects after the id, so this finds the enemy spawned with
        // id 100.
        var heli = (BaseEnemy)GameController.Instance.GetUnit(GameObject.Find("Spawned 100")!)!;
        Assert.Equal(20, heli.level); // 19 + 7, within 1..20
        Assert.True(heli.isMainUnit);
        // One main unit comes from the zone's data and one is the helicopter, added when the arena
        // starts.
        Assert.Equal(2, map.remainingMainUnit);
        Assert.True(arena.wallStart!.ActiveSelf);

        f.Kill(heli);
        // The arena opens on the helicopter's death alone, although the zone still has a main unit
        // alive.
        Assert.False(arena.wallStart.ActiveSelf);
        Assert.Equal(1, map.remainingMainUnit);
    }
}

public sealed class BossTriggerTests
{
    /// <summary>
    /// Hard adds two to the normal level (6 → 8), while the Crazy case stops at the cap of 20.
    /// </summary>
    [Theory]
    // difficulty, level in normal → level the boss comes with
    [InlineData(Difficulty.Normal, 6, 6)]
    [InlineData(Difficulty.Hard, 6, 8)]
    [InlineData(Difficulty.Crazy, 16, 20)]
    public void The_arena_locks_warns_and_brings_the_boss_when_the_banner_ends(Difficulty difficulty, int levelInNormal, int level)
    {
        using var f = new MapFixture();
        f.Build(2, new MapData { enemyData = new() { MapFixture.Entry(0, 1, 1, true) } });
        GameData.mode = GameMode.Campaign;
        GameData.currentStage = new StageData(f.StageId, difficulty);
        var go = new GameObject("Boss Arena");
        // Kept inactive until the fields are filled, so the arena component does not start up
        // without its walls and spawn point.
        go.SetActive(false);
        go.Transform.Position = new Vector3(30f, 1f, 0f);
        MapTriggerFactory.TriggerBox(go, new Vector2(1f, 10f));
        var arena = go.AddComponent<TriggerPointBoss>();
        arena.bossTemplate = 1001;
        arena.levelInNormal = levelInNormal;
        arena.lockWallLeft = MapTriggerFactory.Wall(go.Transform, "Left", 24f, 1f);
        arena.lockWallRight = MapTriggerFactory.Wall(go.Transform, "Right", 38f, 1f);
        arena.spawnPosition = new GameObject("Spawn", go.Transform).Transform;
        arena.spawnPosition.Position = new Vector3(35f, 1f, 0f);
        go.SetActive(true);
        f.Host.Step();

        // The banner is still running: nothing comes yet.
        f.Walker(30f, player: true);
        f.Host.Step(3);
        Assert.Contains("boss warning", f.hud.calls);
        Assert.True(arena.lockWallLeft.ActiveSelf);
        // The margins are the x positions of the two lock walls.
        Assert.Equal((24f, 38f), (f.Camera.marginLeft, f.Camera.marginRight));
        Assert.Empty(f.spawner.scripted);

        // A second banner end (another warning) does not bring a second boss.
        EventDispatcher.Instance.PostEvent(EventID.WarningBossDone);
        EventDispatcher.Instance.PostEvent(EventID.WarningBossDone);

        var boss = Assert.Single(f.spawner.scripted);
        Assert.Equal((1001, level, new Vector2(35f, 1f)), boss);
    }
}
