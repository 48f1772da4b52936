/*
 * Holds the enemies' generated rigs and pictures to the names and timings the game depends on.
 * Static iterators supply the theory rows from fixed names and a directory listing, and the tests
 * then read each asset in one of two ways. Most go through Load, which runs the engine's own
 * resource and skeleton readers inside the test's EngineScope. The loop test, and the sprite
 * settings part of the picture test, parse the JSON on disk instead. Rigs is the central table:
 * RigPaths takes its paths from it, so a rig added there also gets the skin tests, while
 * ActionEvents and Loops keep their own lists.
 */
using Gunstorm.Engine;
using Gunstorm.Engine.Animation;
using Gunstorm.Engine.Rendering;
using Gunstorm.Tests.Core;
using Newtonsoft.Json.Linq;

namespace Gunstorm.Tests.Content;

/// <summary>
/// The enemies' generated art as the game loads it: every picture with its sprite settings, every rig read by the
/// engine without an error, every slot's picture found in every map skin, and the animation, event and bone names
/// the enemy code plays and follows by name.
/// </summary>
public sealed class EnemyArtTests : IDisposable
{
    /// <summary>
    /// Both skin tests walk this list over every rig, machines and animals included, so a name
    /// added here is at once demanded of all of them. "default" counts as a look of its own and
    /// must differ from the three map skins.
    /// </summary>
    public static readonly string[] MapSkins = { "default", "skinMap1", "skinMap2", "skinMap3" };

    /// <summary>
    /// Demanded of all nine human kinds, whatever weapon they carry; Rigs appends the extras of a
    /// single kind to this list.
    /// </summary>
    private static readonly string[] HumanAnimations =
        { "idle", "move", "moveFast", "aim", "shoot", "throwGrenade", "meleeAttack", "dieBack", "dieFront" };

    /// <summary>
    /// Rigs only asks that these are declared. That each one is really fired, and when, is checked
    /// through ActionEvents.
    /// </summary>
    private static readonly string[] HumanEvents = { "eventShoot", "eventThrowGrenade", "eventMeleeAttack" };

    /// <summary>
    /// "aim" is a bone here and an animation in the list above; the two are looked up separately,
    /// so both must exist.
    /// </summary>
    private static readonly string[] HumanBones = { "gunBone", "knifeBone", "firePointBone", "aim", "head", "hand_f", "hand_b" };

    /// <summary>Rig, the animations it must have, the events it must declare, the bones the code follows.</summary>
    public static IEnumerable<object[]> Rigs()
    {
        // The path follows from the kind: "Knife" gives "Enemy/Knife/knife_skeleton", with the
        // folder as written and the file name in lower case.
        foreach (var (kind, extra) in new (string, string[])[]
        {
            ("Rifle", Array.Empty<string>()),
            ("General", Array.Empty<string>()),
            ("Grenade", new[] { "idleNade", "idleGun" }),
            ("Knife", new[] { "idleShield", "meleeAttackShield", "walkShield", "runShield", "dieShieldBack", "dieShieldFront" }),
            ("Sniper", Array.Empty<string>()),
            ("Fire", Array.Empty<string>()),
            ("Bazooka", Array.Empty<string>()),
            ("Parachutist", new[] { "parachute" }),
            ("Marine", new[] { "jumpForward" }),
        })
            yield return new object[] { $"Enemy/{kind}/{kind.ToLowerInvariant()}_skeleton", HumanAnimations.Concat(extra).ToArray(), HumanEvents, HumanBones };
        foreach (var tank in new[] { "Enemy/Tank/tank_skeleton", "Enemy/Tank Cannon/tank_cannon_skeleton" })
            yield return new object[] { tank, new[] { "idle", "move", "aim", "shoot", "die" }, new[] { "eventShoot" }, new[] { "aim", "gunBone", "firePointBone" } };
        // The machines share the event and bone names of the tanks but are asked for no human
        // animation.
        yield return new object[] { "Enemy/Helicopter/helicopter_skeleton", new[] { "idle", "move", "shoot", "die" }, new[] { "eventShoot" }, new[] { "aim", "gunBone", "firePointBone" } };
        yield return new object[] { "Enemy/Monkey/monkey_skeleton", new[] { "idle", "idleNormal", "idleRoar", "move", "punch", "smash", "dieBack" }, new[] { "eventPunch", "eventSmash" }, new[] { "head", "fist_f", "fist_b", "aim" } };
        yield return new object[] { "Enemy/Spider/spider_skeleton", new[] { "idle", "move", "shoot", "dieBack" }, new[] { "eventShoot" }, new[] { "aim", "firePointBone", "head" } };
        // The empty list demands no event of the bomber. If its animations do fire any, those must
        // still be declared.
        yield return new object[] { "Enemy/Bomber/bomber_skeleton", new[] { "idle", "move", "throwGrenade", "die" }, Array.Empty<string>(), new[] { "firePointBone" } };
    }

    /// <summary>
    /// The same nine kinds as in Rigs, written out again for ActionEvents and Loops. A new human
    /// kind has to be added in both places to have its release moments and loops checked.
    /// </summary>
    private static readonly string[] Humans = { "Rifle", "General", "Grenade", "Knife", "Sniper", "Fire", "Bazooka", "Parachutist", "Marine" };

    /// <summary>Animation and the event it must fire once, between its wind-up and its follow-through.</summary>
    public static IEnumerable<object[]> RigPaths() => Rigs().Select(r => new[] { r[0] });

    /// <summary>
    /// The last value of a row selects the timing rule: true wants the event inside the middle part
    /// of the animation, false wants it at time zero.
    /// </summary>
    public static IEnumerable<object[]> ActionEvents()
    {
        foreach (var kind in Humans)
        {
            string path = $"Enemy/{kind}/{kind.ToLowerInvariant()}_skeleton";
            yield return new object[] { path, "throwGrenade", "eventThrowGrenade", true };
            yield return new object[] { path, "meleeAttack", "eventMeleeAttack", true };
            // A shot leaves with the kick, on the first frame.
            yield return new object[] { path, "shoot", "eventShoot", false };
        }
        yield return new object[] { "Enemy/Knife/knife_skeleton", "meleeAttackShield", "eventMeleeAttack", true };
        yield return new object[] { "Enemy/Monkey/monkey_skeleton", "punch", "eventPunch", true };
        yield return new object[] { "Enemy/Monkey/monkey_skeleton", "smash", "eventSmash", true };
        // Unlike the human and machine shots, the spider's has a wind-up, so its event belongs
        // midway.
        yield return new object[] { "Enemy/Spider/spider_skeleton", "shoot", "eventShoot", true };
        foreach (var machine in new[] { "Enemy/Tank/tank_skeleton", "Enemy/Tank Cannon/tank_cannon_skeleton", "Enemy/Helicopter/helicopter_skeleton" })
            yield return new object[] { machine, "shoot", "eventShoot", false };
    }

    /// <summary>Rig and its looping animations, which must end on their first pose or the body pops at every loop.</summary>
    public static IEnumerable<object[]> Loops()
    {
        // One list serves all humans even though no kind needs every name. The test walks the
        // animations a rig really has and looks them up here, so "parachute" has no effect on a
        // rig without it.
        foreach (var kind in Humans)
            yield return new object[] { $"Enemy/{kind}/{kind.ToLowerInvariant()}_skeleton", new[] { "idle", "move", "moveFast", "idleNade", "idleGun", "idleShield", "walkShield", "runShield", "parachute" } };
        // A second row for the same rig: only the Fire soldier's "shoot" is held to the loop rule,
        // since for the other humans it is not listed as looping.
        yield return new object[] { "Enemy/Fire/fire_skeleton", new[] { "shoot" } };
        foreach (var machine in new[] { "Enemy/Tank/tank_skeleton", "Enemy/Tank Cannon/tank_cannon_skeleton", "Enemy/Helicopter/helicopter_skeleton", "Enemy/Bomber/bomber_skeleton" })
            yield return new object[] { machine, new[] { "idle", "move" } };
        yield return new object[] { "Enemy/Monkey/monkey_skeleton", new[] { "idle", "idleNormal", "move", "moveFast" } };
        yield return new object[] { "Enemy/Spider/spider_skeleton", new[] { "idle", "move" } };
    }

    /// <summary>
    /// Turns each file into the path Resources.Load takes: relative to the resources folder,
    /// without the four characters of ".png", and with forward slashes on every platform. The
    /// ordinal sort keeps the row order independent of the file system.
    /// </summary>
    public static IEnumerable<object[]> Pictures() =>
        Directory.EnumerateFiles(Path.Combine(ShippedContent.Resources, "Sprites", "Enemy"), "*.png", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(ShippedContent.Resources, f)[..^4].Replace('\\', '/'))
            .OrderBy(p => p, StringComparer.Ordinal)
            .Select(p => new object[] { p });

    /// <summary>
    /// xUnit builds a new instance of the class for each theory row, so every row gets its own
    /// scope, closed again by Dispose.
    /// </summary>
    private readonly EngineScope _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// A missing rig fails at the assertion before the reader sees it. The callback resolves each
    /// sprite path the reader asks for, which is what lets the skin test look at a.Sprite.
    /// </summary>
    private static SkeletonData Load(string path)
    {
        var text = Resources.Load<TextAsset>(path);
        Assert.NotNull(text);
        return SkeletonJson.Read(text!.Text, null, p => Resources.Load<Sprite>(p));
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_picture_has_its_sprite_settings_and_loads(string path)
    {
        // Read straight from disk, so a picture without its settings file fails here with an
        // exception before any sprite is loaded.
        var sidecar = JObject.Parse(File.ReadAllText(Path.Combine(ShippedContent.Resources, path + ".sprite.json")));
        Assert.Equal(200f, (float)sidecar["pixelsPerUnit"]!);
        Assert.All((JArray)sidecar["pivot"]!, v => Assert.InRange((float)v, 0f, 1f));
        var sprite = Resources.Load<Sprite>(path);
        Assert.NotNull(sprite);
        // At 200 pixels per unit these limits stand for a width between 8 and 800 pixels, both
        // ends excluded.
        Assert.True(sprite!.Size.X > 0.04f && sprite.Size.X < 4f, $"{path} is {sprite.Size} world units");
    }

    [Theory]
    [MemberData(nameof(Rigs))]
    public void Rig_loads_with_every_name_the_code_uses(string path, string[] animations, string[] events, string[] bones)
    {
        var data = Load(path);
        // Checked right after loading, because a problem the reader logs without throwing would
        // otherwise pass unseen. Warnings do not fail the test.
        Assert.DoesNotContain(_engine.Log.Memory.Lines, l => l.Level == LogLevel.Error);
        foreach (var name in animations) Assert.True(data.FindAnimation(name) != null, $"{path}: no animation {name}");
        foreach (var name in bones) Assert.True(data.FindBone(name) != null, $"{path}: no bone {name}");
        // Used in both directions: the events the code needs must be in this set, and so must
        // every event a key fires. A declared event that nothing fires is accepted here.
        var declared = data.EventDefinitions.Select(e => e.Name).ToHashSet();
        foreach (var name in events) Assert.Contains(name, declared);
        // Keys may only fire declared events.
        foreach (var a in data.Animations)
            foreach (var e in a.Events) Assert.True(declared.Contains(e.Name), $"{path} {a.Name} fires undeclared {e.Name}");
    }

    [Theory]
    [MemberData(nameof(RigPaths))]
    public void Every_slot_finds_its_pictures_in_every_map_skin(string path)
    {
        var data = Load(path);
        // One skeleton is dressed in each skin in turn, so SetSkin has to come before the lookups
        // of that round.
        var skeleton = new Skeleton(data);
        foreach (var skinName in MapSkins)
        {
            Assert.True(skeleton.SetSkin(skinName), $"{path}: no skin {skinName}");
            foreach (var slot in data.Slots)
                for (int i = 0; i < slot.AttachmentNames.Count; i++)
                {
                    // Asks for every attachment a slot names, not only the one shown at rest: a
                    // slot with two names is looked up eight times over the four skins. A missing
                    // attachment and an attachment without a sprite fail alike.
                    var a = skeleton.GetAttachment(slot.Index, i);
                    Assert.True(a?.Sprite != null, $"{path} skin {skinName}: slot {slot.Name} attachment {slot.AttachmentNames[i]} has no picture ({a?.SpritePath})");
                }
        }
    }

    [Theory]
    [MemberData(nameof(RigPaths))]
    public void Map_skins_really_change_the_look(string path)
    {
        var data = Load(path);
        // Reduces each skin to one string of its sorted picture paths, so the order of attachments
        // cannot make two skins look different. One changed path is enough to tell them apart.
        var pictures = MapSkins.Select(s => string.Join(",", data.FindSkin(s)!.Attachments.Select(a => a.SpritePath).OrderBy(p => p, StringComparer.Ordinal))).ToArray();
        Assert.Equal(pictures.Length, pictures.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(ActionEvents))]
    public void Action_events_fire_once_at_the_moment_of_release(string path, string animation, string eventName, bool midway)
    {
        var a = Load(path).FindAnimation(animation)!;
        // Filtered by name first, so the animation may fire other events as well without failing
        // the count.
        var fired = a.Events.Where(e => e.Name == eventName).ToArray();
        Assert.Single(fired);
        // For an animation of 0.5 s the event must fall from 0.1 s to 0.4 s.
        if (midway) Assert.InRange(fired[0].Time, a.Duration * 0.2f, a.Duration * 0.8f);
        else Assert.Equal(0f, fired[0].Time);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loops_end_on_their_first_pose_and_no_key_lies_past_the_end(string path, string[] loops)
    {
        var json = JObject.Parse(File.ReadAllText(ShippedContent.FileOf(path)));
        foreach (var (name, token) in (JObject)json["animations"]!)
        {
            float duration = (float)token!["duration"]!;
            // The path reaches bones, then a bone, then one of its properties; entries that are
            // not arrays of keys are passed over.
            foreach (var timeline in token.SelectTokens("bones.*.*").OfType<JArray>())
            {
                // Holds for every animation, looping or not. The small allowance absorbs rounding
                // in the written times.
                Assert.All(timeline, k => Assert.InRange((float)k["time"]!, 0f, duration + 1e-4f));
                // A timeline with fewer than two keys holds a single pose, so it has no seam to
                // compare.
                if (!loops.Contains(name) || timeline.Count < 2) continue;
                var first = (JObject)timeline.First!;
                var last = (JObject)timeline.Last!;
                // The last key must sit at the end itself; otherwise the comparison below would be
                // made with a pose reached before the loop closes.
                Assert.True(Math.Abs((float)last["time"]! - duration) < 1e-3f, $"{path} {name} {timeline.Path} stops before the loop end");
                // Spinning parts (wheels, rotors) may end whole turns away from where they started.
                if (first["angle"] != null)
                {
                    // Counted in turns: from 0 to 720 degrees gives 2 and passes, while 0 to 350
                    // gives about 0.97 and fails. The tolerance of a thousandth of a turn is 0.36
                    // degrees.
                    float turn = ((float)last["angle"]! - (float)first["angle"]!) / 360f;
                    Assert.True(Math.Abs(turn - MathF.Round(turn)) < 1e-3f, $"{path} {name} {timeline.Path}.angle");
                }
                // Fields the first key does not have are skipped, so the same loop serves every
                // kind of timeline.
                foreach (var field in new[] { "x", "y" })
                    if (first[field] != null) Assert.True(Math.Abs((float)first[field]! - (float)last[field]!) < 1e-3f, $"{path} {name} {timeline.Path}.{field}");
            }
        }
    }
}
