using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Tests.Core;

namespace Gunstorm.Tests.Levels.Camera;

/// <summary>
/// Camera tests share <see cref="CameraFollow.shakeScale"/>, a game-wide setting, so they run one at a time.
/// </summary>
[CollectionDefinition(Name)]
public sealed class CameraCollection
{
    public const string Name = "Camera";
}

/// <summary>
/// A play scene with the camera at the origin, a view 16 × 9 units (half width 8, half height 4.5) and a
/// soldier to follow. The follow speed is high enough to land on the followed point every frame unless a
/// test asks for smoothing.
/// </summary>
public sealed class CameraFixture : IDisposable
{
    public const float HalfWidth = 8f, HalfHeight = 4.5f;

    private readonly EngineScope _scope = new();

    public CameraFixture()
    {
        _scope.Load("GamePlay");
        CameraFollow.shakeScale = 1f;
        Follow = new GameObject("Main Camera").AddComponent<CameraFollow>();
        Follow.SetCameraSize(HalfHeight);
        Follow.followSpeed = 1000f;
        Soldier = new GameObject("Rambo").Transform;
        Follow.SetPlayer(Soldier);
        Host.Step();
    }

    public HeadlessHost Host => _scope.Host;
    public ThreadLog Log => _scope.Log;
    public CameraFollow Follow { get; }
    public Transform Soldier { get; }
    public Vector3 Camera => Follow.Transform.Position;

    public void PlaceSoldier(float x, float y) => Soldier.Position = new Vector3(x, y, 0f);

    public void Margins(float left, float right, float top, float bottom)
    {
        Follow.SetMarginLeft(left);
        Follow.SetMarginRight(right);
        Follow.SetMarginTop(top);
        Follow.SetMarginBottom(bottom);
    }

    public void Dispose()
    {
        CameraFollow.shakeScale = 1f;
        _scope.Dispose();
    }
}
