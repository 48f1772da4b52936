using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// What every scene with the soldier in it builds first: the pools, the effect controller, the game controller
/// and the input relay, and a play camera that follows the soldier.
/// </summary>
public static class CombatSceneSetup
{
    /// <summary>The pool controller with its four groups, its pools filled.</summary>
    public static PoolingController BuildPools()
    {
        var pools = new GameObject("Pooling Controller").AddComponent<PoolingController>();
        pools.groupBullet = new GameObject("Bullets", pools.Transform).Transform;
        pools.groupGrenade = new GameObject("Grenades", pools.Transform).Transform;
        pools.groupEffect = new GameObject("Effects", pools.Transform).Transform;
        pools.groupText = new GameObject("Texts", pools.Transform).Transform;
        pools.InitPool();
        return pools;
    }

    /// <summary>Pools, effects, the game controller, item drops when the scene has them, and the input relay.</summary>
    public static void BuildServices(bool withItemDrops)
    {
        BuildPools();
        ArenaEffects.Install(new GameObject("Effect Controller").AddComponent<EffectController>());
        new GameObject("Game Controller").AddComponent<GameController>();
        if (withItemDrops) ItemDropTemplates.Install(new GameObject("Item Drop Controller").AddComponent<ItemDropController>());
        new GameObject("Input Relay").AddComponent<SoldierInputRelay>();
    }

    /// <summary>The "Main Camera" at <paramref name="position"/> (when given) with the play view size and a follower.</summary>
    public static CameraFollow BuildCamera(Vector3? position, Color background, out Camera camera)
    {
        var go = new GameObject("Main Camera");
        if (position is { } p) go.Transform.Position = p;
        camera = go.AddComponent<Camera>();
        camera.OrthographicSize = CameraFollow.PlayViewSize;
        camera.BackgroundColor = background;
        return go.AddComponent<CameraFollow>();
    }
}
