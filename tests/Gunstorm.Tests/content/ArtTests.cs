/*
 * Loads the shipped pictures and the soldier rig through the engine and checks them against the
 * names and limits listed here. Picture tests compare each sprite with its settings file, while
 * rig tests read the skeleton and look at its skins, events and bones. The loop test reads the raw
 * JSON instead, because it needs the single keys of each timeline. The aim test poses a skeleton
 * and measures distances between bones.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Animation;
using Gunstorm.Engine.Rendering;
using Gunstorm.Tests.Core;
using Newtonsoft.Json.Linq;

namespace Gunstorm.Tests.Content;

/// <summary>
/// The soldier's and the weapons' generated art as the game loads it: every picture with its sprite settings,
/// the soldier rig read by the engine with every sprite found, and the animation, event and bone names the
/// soldier code plays by name.
/// </summary>
public sealed class ArtTests : IDisposable
{
    public const string RigPath = "Rambo/0/rambo_0_skeleton";

    /// <summary>
    /// Each id stands for two pictures, one under Gun and one under In Hand, so adding an id here
    /// demands both files.
    /// </summary>
    private static readonly int[] GunIds = { 0, 1, 2, 3, 4, 5, 6, 7, 8, 100, 101, 102, 103, 104, 105, 106, 107, 108 };

    private static readonly string[] SoldierParts =
        { "head", "headband_tail", "torso", "arm_upper", "arm_lower", "hand", "hand_open", "leg_upper", "leg_lower", "boot", "parachute" };

    private static readonly string[] EffectPictures =
    {
        "Sprites/Bullet/bullet", "Sprites/Bullet/bullet_pierce", "Sprites/Bullet/pellet", "Sprites/Bullet/p100_bullet",
        "Sprites/Bullet/rocket", "Sprites/Bullet/rocket_trail", "Sprites/Bullet/split_bullet", "Sprites/Bullet/split_fragment",
        "Sprites/Bullet/fire_ball", "Sprites/Bullet/flame_1", "Sprites/Bullet/flame_2", "Sprites/Bullet/flame_3",
        "Sprites/Bullet/laser_beam", "Sprites/Bullet/lightning", "Sprites/Bullet/kame_ball", "Sprites/Bullet/tesla_spark",
        "Sprites/Effects/muzzle_1", "Sprites/Effects/muzzle_2", "Sprites/Effects/muzzle_3", "Sprites/Effects/impact_spark",
        "Sprites/Effects/explosion_flash", "Sprites/Effects/explosion_fireball", "Sprites/Effects/explosion_smoke",
        "Sprites/Effects/explosion_debris_1", "Sprites/Effects/explosion_debris_2", "Sprites/Effects/explosion_debris_3",
        "Sprites/Effects/shell_casing", "Sprites/Effects/dust_puff",
        "Sprites/Effects/text_crit", "Sprites/Effects/text_bang", "Sprites/Effects/text_wham",
        "Sprites/Effects/stun_star", "Sprites/Effects/stun_spark",
    };

    /// <summary>
    /// Runs before any test instance, and so before its engine, exists; it therefore yields paths
    /// only and loads nothing. It gives 36 gun, 4 grenade, 6 melee, 11 soldier and 33 effect
    /// pictures, 90 cases in all.
    /// </summary>
    public static IEnumerable<object[]> Pictures()
    {
        foreach (var id in GunIds) { yield return new object[] { "Sprites/Gun/" + id }; yield return new object[] { "Sprites/Gun/In Hand/" + id }; }
        foreach (var id in new[] { 500, 501 }) { yield return new object[] { "Sprites/Grenade/" + id }; yield return new object[] { "Sprites/Grenade/In Hand/" + id }; }
        foreach (var id in new[] { 600, 601, 602 }) { yield return new object[] { "Sprites/Melee Weapon/" + id }; yield return new object[] { "Sprites/Melee Weapon/In Hand/" + id }; }
        foreach (var part in SoldierParts) yield return new object[] { "Sprites/Rambo/0/" + part };
        foreach (var p in EffectPictures) yield return new object[] { p };
    }

    /// <summary>Looping animations must start and end on the same pose, or the body pops at every loop.</summary>
    public static readonly string[] Loops = { "idleRifle", "idlePistol", "move", "jump", "victory", "parachute", "idleInJet" };

    /// <summary>
    /// The rig must contain each of these names, but it may hold more. Names in Loops have to match
    /// the rig's spelling exactly, or the loop check passes over them.
    /// </summary>
    public static readonly string[] Animations =
    {
        "idleRifle", "idlePistol", "move", "jump", "crouch", "lookDown", "shootRifle", "shootPistol", "aimRifle", "aimPistol",
        "throwGrenade", "knife", "pan", "guitar", "victory", "parachute", "fallBackward", "idleInJet", "dieBack", "dieFront", "dieBlown",
    };

    public static readonly string[] Bones = { "aim", "gun", "muzzle", "hand_f", "hand_b", "melee_tip", "head", "foot_f", "foot_b" };

    /// <summary>
    /// Resources.Load and the log checked below rely on this engine, which is created for each test
    /// case and disposed after it.
    /// </summary>
    private readonly EngineScope _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The callback turns each attachment's sprite path into a loaded sprite. Each call reads the
    /// rig again, so no test sees a skeleton changed by another.
    /// </summary>
    private static SkeletonData LoadRig()
    {
        var text = Resources.Load<TextAsset>(RigPath);
        Assert.NotNull(text);
        return SkeletonJson.Read(text!.Text, null, p => Resources.Load<Sprite>(p));
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_picture_loads_with_its_sprite_settings(string path)
    {
        // Read straight from disk, so a picture without a settings file fails here whatever the
        // loader would make of it.
        var sidecar = JObject.Parse(File.ReadAllText(Path.Combine(ShippedContent.Resources, path + ".sprite.json")));
        Assert.InRange((float)sidecar["pixelsPerUnit"]!, 200f, 400f);
        var pivot = (JArray)sidecar["pivot"]!;
        Assert.All(pivot, v => Assert.InRange((float)v, 0f, 1f));
        var sprite = Resources.Load<Sprite>(path);
        Assert.NotNull(sprite);
        // World width is pixels divided by pixelsPerUnit: at 200 pixels per unit the limits mean
        // more than 8 and fewer than 400 pixels.
        Assert.True(sprite!.Size.X > 0.04f && sprite.Size.X < 2f, $"{path} is {sprite.Size} world units");
    }

    [Fact]
    public void Rig_loads_and_every_attachment_finds_its_sprite()
    {
        var data = LoadRig();
        // Has to follow LoadRig, since it looks for errors logged during the load.
        Assert.DoesNotContain(_engine.Log.Memory.Lines, l => l.Level == LogLevel.Error);
        Assert.NotNull(data.FindSkin("rage"));
        foreach (var skin in data.Skins)
            foreach (var a in skin.Attachments)
                Assert.True(a.Sprite != null, $"skin {skin.Name}: attachment {a.Name} has no sprite at {a.SpritePath}");
        foreach (var name in Animations) Assert.NotNull(data.FindAnimation(name));
        foreach (var name in Bones) Assert.NotNull(data.FindBone(name));
        // The whole list is compared, so an extra event fails as well as a missing one. Ordinal
        // sorting makes the result independent of file order and culture.
        Assert.Equal(new[] { "footstep", "meleeHit", "releaseGrenade" }, data.EventDefinitions.Select(e => e.Name).OrderBy(n => n, StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("move", "footstep", 2)]
    [InlineData("throwGrenade", "releaseGrenade", 1)]
    [InlineData("knife", "meleeHit", 1)]
    [InlineData("pan", "meleeHit", 1)]
    [InlineData("guitar", "meleeHit", 1)]
    public void Action_events_fire_once_inside_the_animation(string animation, string eventName, int count)
    {
        var a = LoadRig().FindAnimation(animation)!;
        var events = a.Events.Where(e => e.Name == eventName).ToArray();
        // Only single events get the time check below: in an animation of 1 s they must fall
        // between 0.2 and 0.8 s. The two footsteps of move are merely counted.
        Assert.Equal(count, events.Length);
        // A strike or release on the very first or last frame would give the animation no wind-up or follow-through.
        if (count == 1) Assert.InRange(events[0].Time, a.Duration * 0.2f, a.Duration * 0.8f);
    }

    [Fact]
    public void Loops_end_on_their_first_pose_and_no_key_lies_past_the_end()
    {
        var json = JObject.Parse(File.ReadAllText(ShippedContent.FileOf(RigPath)));
        foreach (var (name, token) in (JObject)json["animations"]!)
        {
            float duration = (float)token!["duration"]!;
            // The path goes from bone to timeline, and each array found is one timeline's list of
            // keys.
            foreach (var timeline in token.SelectTokens("bones.*.*").OfType<JArray>())
            {
                // Applies to each animation, looping or not; the small margin absorbs rounding in
                // the stored times.
                Assert.All(timeline, k => Assert.InRange((float)k["time"]!, 0f, duration + 1e-4f));
                // A timeline with a single key holds one pose throughout, so it cannot jump at the
                // loop.
                if (!Loops.Contains(name) || timeline.Count < 2) continue;
                // First and last go by position in the array, so the keys must be stored in order
                // of time.
                var first = (JObject)timeline.First!;
                var last = (JObject)timeline.Last!;
                Assert.True(Math.Abs((float)last["time"]! - duration) < 1e-3f, $"{name} {timeline.Path} stops before the loop end");
                // A key holds only some of these fields, and those missing from the first key are
                // skipped. Angles are compared as plain numbers, so a bone that ends at 360 after
                // starting at 0 fails although the pose looks the same.
                foreach (var field in new[] { "angle", "x", "y" })
                    if (first[field] != null) Assert.True(Math.Abs((float)first[field]! - (float)last[field]!) < 1e-3f, $"{name} {timeline.Path}.{field}");
            }
        }
    }

    [Theory]
    [InlineData("aimRifle", 0.02f)]
    [InlineData("aimPistol", 0.02f)]
    public void The_front_fist_holds_the_gun_grip_in_each_aim_pose(string aim, float tolerance)
    {
        var data = LoadRig();
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        state.SetAnimation(0, "idleRifle", true);
        // The aim plays on a higher track than the idle pose, so the two are combined and the test
        // sees the aim laid over a standing body.
        state.SetAnimation(2, aim, true);
        // The order matters: Update advances the time, Apply writes the pose to the bones, and
        // UpdateWorldTransform works out the world positions read below. Without the last step
        // those positions would not reflect the pose.
        state.Update(0.1f);
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
        var hand = skeleton.FindBone("hand_f")!.WorldPosition;
        var grip = skeleton.FindBone("gun")!.WorldPosition;
        Assert.True(Vector2.Distance(hand, grip) < tolerance, $"{aim}: fist at {hand}, grip at {grip}");
        // The muzzle lies ahead of the grip, the way bullets leave.
        Assert.True(skeleton.FindBone("muzzle")!.WorldX > grip.X + 0.3f);
    }
}
