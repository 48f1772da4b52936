/*
 * Loads a scene whose builder spawns a parachutist and a knife runner through EnemyTemplates, then
 * steps twice and checks that both are fully wired. It uses EngineScope directly instead of
 * RangeFixture, because the units have to appear during the load, not after it.
 */
using System.Numerics;
using Gunstorm.Tests.Core;

namespace Gunstorm.Tests.Enemies.Kinds;

/// <summary>Units spawned while their scene is still being built (a spawner in a scene's builder) come up whole.</summary>
[Collection("GameData")]
public sealed class SpawnDuringBuildTests : IDisposable
{
    private readonly EngineScope _engine = new();

    public void Dispose()
    {
        SoldierScene.Current = null!;
        _engine.Dispose();
        GameData.ResetAll();
    }

    [Fact]
    public void A_unit_activated_inside_the_scene_builder_has_its_rig_skin_weapon_and_parachute()
    {
        GameData.ResetAll();
        GameData.mode = GameMode.Campaign;
        // The stage comes after the reset and before the load, so it is in place when the builder
        // spawns the units.
        GameData.currentStage = new StageData("2.1", Difficulty.Normal);
        EnemyParachutist? para = null;
        EnemyKnife? knife = null;
        _engine.Load("Built", _ =>
        {
            ArenaScene.BuildYard(Array.Empty<float>());
            para = (EnemyParachutist)EnemyTemplates.Spawn(EnemyIds.Parachutist, 1, new Vector3(4f, 4f, 0f))!;
            knife = (EnemyKnife)EnemyTemplates.Spawn(EnemyIds.Knife, 1, new Vector3(8f, 0.05f, 0f))!;
        });
        _engine.Host.Step(2);

        Assert.True(para!.skeletonAnimation!.IsValid);
        Assert.Equal("parachute", para.skeletonAnimation.AnimationState.GetCurrent(0)?.Animation.Name);
        Assert.Equal("skinMap2", para.skeletonAnimation.InitialSkinName);
        // Same instance, not just an equal one: the weapon has to follow the bone of this unit's
        // own rig.
        Assert.Same(para.skeletonAnimation, para.gun!.bone!.SkeletonAnimation);
        Assert.True(knife!.IsShieldVariant);
        Assert.Same(knife.skeletonAnimation, knife.knife!.bone!.SkeletonAnimation);
    }
}
