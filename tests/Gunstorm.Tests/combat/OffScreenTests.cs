/*
 * Sets a camera's four markers to span x −5..5 and y −3..3, then asks an enemy placed near those
 * bounds whether it is out of the screen. xUnit builds the class anew for each case, so the
 * constructor gives each one fresh markers inside its own engine scope, and Dispose closes that
 * scope. The last test uses the same camera to read the shake left by the critical text.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Tests.Core;
using static Gunstorm.Tests.Combat.CombatFixtures;

namespace Gunstorm.Tests.Combat;

/// <summary>The off-screen test against the camera's four markers, and the shake a critical word gives.</summary>
public sealed class OffScreenTests : IDisposable
{
    private readonly EngineScope _engine = new();
    private readonly CameraFollow _camera;

    public OffScreenTests()
    {
        _camera = new GameObject("Camera").AddComponent<CameraFollow>();
        _camera.left!.Position = new Vector3(-5f, 0f, 0f);
        _camera.right!.Position = new Vector3(5f, 0f, 0f);
        _camera.top!.Position = new Vector3(0f, 3f, 0f);
        _camera.bottom!.Position = new Vector3(0f, -3f, 0f);
    }

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(-5.5f, 0f, false)]     // the half-unit margin is still on screen
    [InlineData(-5.51f, 0f, true)]
    [InlineData(5.51f, 0f, true)]
    [InlineData(0f, 3.5f, false)]
    [InlineData(0f, 3.51f, true)]
    [InlineData(0f, -3.51f, true)]
    public void A_unit_is_off_screen_more_than_half_a_unit_past_any_bound(float x, float y, bool off)
    {
        var unit = Enemy(10f);
        unit.Transform.Position = new Vector3(x, y, 0f);
        Assert.Equal(off, unit.IsOutOfScreen());
    }

    [Fact]
    public void The_critical_word_shakes_the_camera_lightly()
    {
        EffectController.Instance.SpawnTextCRIT(Vector3.Zero, null);
        Assert.Equal(EffectController.CritShakeStrength, _camera.shakeAmount);
        // The delta is strength divided by duration, the rate that would use up the whole shake in
        // exactly CritShakeDuration.
        Assert.Equal(EffectController.CritShakeStrength / EffectController.CritShakeDuration, _camera.shakeDelta, 4);
    }
}
