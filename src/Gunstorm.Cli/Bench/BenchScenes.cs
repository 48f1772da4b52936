using System.Numerics;
using Gunstorm.Engine;

namespace Gunstorm.Cli;

/// <summary>Scenes built only for benchmarks. The engine load is a stand-in until the real stress content exists.</summary>
public static class BenchScenes
{
    public const string EngineScene = "BenchEngine";
    public const int EngineObjectCount = 500;

    public static void Register(EngineContext ctx)
    {
        ctx.Scenes.Register(EngineScene, Engine);
    }

    /// <summary>Many small objects, each moved every frame by its own behaviour.</summary>
    public static void Engine(Scene scene)
    {
        var rng = EngineContext.Current.Random;
        for (int i = 0; i < EngineObjectCount; i++)
        {
            var go = new GameObject($"Mover {i}");
            go.Transform.LocalPosition = new Vector3(rng.Range(-BenchMover.HalfWidth, BenchMover.HalfWidth), rng.Range(-BenchMover.HalfHeight, BenchMover.HalfHeight), 0f);
            var mover = go.AddComponent<BenchMover>();
            mover.Velocity = new Vector3(rng.Range(-3f, 3f), rng.Range(-3f, 3f), 0f);
        }
    }
}

/// <summary>Drifts inside a box and bounces off its sides.</summary>
public sealed class BenchMover : GameBehaviour
{
    public const float HalfWidth = 10f;
    public const float HalfHeight = 6f;

    public Vector3 Velocity;

    protected override void Update()
    {
        var p = Transform.LocalPosition + Velocity * Time.DeltaTime;
        if (MathF.Abs(p.X) > HalfWidth) { Velocity.X = -Velocity.X; p.X = Math.Clamp(p.X, -HalfWidth, HalfWidth); }
        if (MathF.Abs(p.Y) > HalfHeight) { Velocity.Y = -Velocity.Y; p.Y = Math.Clamp(p.Y, -HalfHeight, HalfHeight); }
        Transform.LocalPosition = p;
    }
}
