using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;
using Gunstorm.Tests.Core;
using Gunstorm.Tests.Levels.Campaign;

namespace Gunstorm.Tests.Levels;

/// <summary>
/// Who meets whom is one table for every fight. Building the firing range, a shipped stage or both, in any order,
/// leaves the layer matrix start-up sets, so a stage plays the same whether or not the range was opened before it
/// in the same run; enemies pass through the soldier and each other; and the soldier shows enemy triggers and
/// enemy shots one collider only, his body.
/// </summary>
[Collection(nameof(GameData))]
public sealed class ContactRulesTests
{
    /// <summary>Steps, in order: "range" and "stage" build that scene; "stray" edits pairs by hand, as a scene once did.</summary>
    [Theory]
    [InlineData("range, stage")]
    [InlineData("stage, range, stage")]
    [InlineData("stray, stage, stray, range")]
    public void Every_scene_leaves_the_layer_matrix_start_up_sets(string steps)
    {
        Layers.ResetMatrix();
        GameLayers.Register();
        var table = Matrix();

        foreach (var step in steps.Split(", "))
        {
            switch (step)
            {
                case "range": BuildRange(); break;
                case "stage": BuildStage(); break;
                default: Stray(); continue;
            }
            Assert.True(Differences(table, Matrix()).Count == 0, $"after {step}: " + string.Join(", ", Differences(table, Matrix())));
        }
    }

    private static void BuildRange()
    {
        using var engine = new EngineScope();
        try
        {
            engine.Load(ArenaScene.Name, ArenaScene.Build);
            engine.Host.Step(30);
            ArenaSpawner.Live!.Spawn(EnemyIds.Rifle, 1);
            engine.Host.Step(10);
        }
        finally { SoldierScene.Current = null!; }
    }

    private static void BuildStage()
    {
        using var stage = new StageScope(shippedMap: true);
        stage.Host.Step(30);
        Assert.IsType<Map>(stage.Campaign.Map);
    }

    // Enemies solid against the soldier and each other, the soldier's shots meeting him, pickups meeting enemies.
    private static void Stray()
    {
        Layers.IgnoreLayerCollision(StaticValue.LAYER_FOOT_ENEMY, Layer("Player"), false);
        Layers.IgnoreLayerCollision(StaticValue.LAYER_BODY_ENEMY, StaticValue.LAYER_BODY_ENEMY, false);
        Layers.IgnoreLayerCollision(StaticValue.LAYER_BULLET_RAMBO, Layer("Player"), false);
        Layers.IgnoreLayerCollision(Layer("Item"), StaticValue.LAYER_FOOT_ENEMY, false);
        Layers.IgnoreLayerCollision(StaticValue.LAYER_GROUND, Layer("Player"));
    }

    private static int Layer(string name) => Layers.NameToLayer(name);

    private static uint[] Matrix()
    {
        var m = new uint[Layers.Count];
        for (int i = 0; i < m.Length; i++) m[i] = Layers.CollisionMask(i);
        return m;
    }

    private static List<string> Differences(uint[] expected, uint[] actual)
    {
        var list = new List<string>();
        for (int a = 0; a < Layers.Count; a++)
            for (int b = a; b < Layers.Count; b++)
            {
                bool want = (expected[a] & (1u << b)) != 0, got = (actual[a] & (1u << b)) != 0;
                if (want != got) list.Add($"{Name(a)}/{Name(b)} {(got ? "meet" : "pass through")}");
            }
        return list;
    }

    private static string Name(int layer) => Layers.LayerToName(layer) is { Length: > 0 } n ? n : layer.ToString();

    [Theory]
    // moving body's layer, standing body's layer, whether the mover passes through
    [InlineData("Foot Enemy", "Player", true)]
    [InlineData("Body Enemy", "Player", true)]
    [InlineData("Player", "Vehicle Enemy", true)]
    [InlineData("Foot Enemy", "Foot Enemy", true)]
    [InlineData("Foot Enemy", "Vehicle Enemy", true)]
    [InlineData("Body Enemy", "Body Enemy", true)]
    [InlineData("Foot Enemy", "Obstacle", false)]
    [InlineData("Vehicle Enemy", "Obstacle", false)]
    [InlineData("Player", "Obstacle", false)]
    public void Enemies_pass_through_the_soldier_and_each_other_but_not_through_walls(string moving, string standing, bool passes)
    {
        using var engine = new EngineScope();
        GameLayers.Register();
        engine.Load("Contacts");
        var wall = Body("Standing", standing, new Vector2(0f, 0f), RigidbodyType2D.Static);
        var mover = Body("Moving", moving, new Vector2(-2f, 0f), RigidbodyType2D.Dynamic);
        mover.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(5f, 0f);

        engine.Host.StepSeconds(1f);

        float x = mover.Transform.Position.X;
        Assert.True(passes ? x > 1f : x < 0f, $"{moving} through {standing}: at x {x}, wall at {wall.Transform.Position.X}");
    }

    private static GameObject Body(string name, string layer, Vector2 at, RigidbodyType2D type)
    {
        var go = new GameObject(name) { Layer = Layer(layer) };
        go.Transform.Position = new Vector3(at, 0f);
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = type;
        body.GravityScale = 0f;
        body.FreezeRotation = true;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, 1.4f);
        return go;
    }

    [Theory]
    // weapon in hand with fire held (the flamethrower's flame and the beams are objects under the soldier)
    [InlineData("uzi")]
    [InlineData("flamethrower")]
    [InlineData("laser")]
    [InlineData("tesla")]
    [InlineData("knife")]
    [InlineData("F1 Grenade")]
    public void The_soldier_shows_enemy_sensors_and_enemy_shots_one_collider_his_body(string weapon)
    {
        using var engine = new EngineScope();
        try
        {
            engine.Load(ArenaScene.Name, ArenaScene.Build);
            engine.Host.Step(20);
            var soldier = ArenaScene.Soldier!;
            ArenaScene.WeaponKey!.Select(ArenaCommands.Find(weapon));
            ArenaScene.WeaponKey.PressFire();
            engine.Host.StepSeconds(1f);

            foreach (var trigger in new[] { EnemySensor.Layer, StaticValue.LAYER_BULLET_ENEMY })
            {
                // Inactive ones too: a template under the soldier would meet them once it is switched on.
                var seen = soldier.GetComponentsInChildren<Collider2D>(includeInactive: true)
                    .Where(c => !Layers.GetIgnoreLayerCollision(trigger, c.GameObject.Layer)).ToArray();
                var body = Assert.Single(seen);
                Assert.Same(soldier.colliderBody, body);
                Assert.Equal("Player", Layers.LayerToName(body.GameObject.Layer));
            }
        }
        finally { SoldierScene.Current = null!; }
    }
}
