/*
 * Runs scripted button presses through the input manager and a SoldierInputRelay component, then
 * checks the events that reach the dispatcher. The relay holds no reference to the soldier; he
 * reacts because he listens for the same events.
 */
using Gunstorm.Engine;

namespace Gunstorm.Tests.Combat.Soldiers;

/// <summary>The named buttons become the soldier's button events, one down and one up per press.</summary>
[Collection("GameData")]
public sealed class SoldierInputRelayTests : IDisposable
{
    private readonly SoldierFixture _f = new();
    public void Dispose() => _f.Dispose();

    [Fact]
    public void One_press_of_fire_posts_held_once_and_released_once()
    {
        new GameObject("Relay").AddComponent<SoldierInputRelay>();
        _f.Listen(EventID.ClickButtonShoot);
        Input.Manager.AddDevice(new ScriptedInputDevice().HoldButton(SoldierInputRelay.ButtonFire, 2, 6));

        // Three steps take the run into the scripted hold of 2 to 6, and the five after them take
        // it past the end, so press and release are seen separately.
        _f.Engine.Host.Step(3);
        Assert.True(_f.Soldier.isFiring);
        _f.Engine.Host.Step(5);

        Assert.Equal(new object?[] { true, false }, _f.Posted.Select(e => e.param).ToArray());
        Assert.False(_f.Soldier.isFiring);
    }

    [Theory]
    [InlineData(SoldierInputRelay.ButtonJump, EventID.ClickButtonJump)]
    [InlineData(SoldierInputRelay.ButtonGrenade, EventID.ClickButtonThrowGrenade)]
    [InlineData(SoldierInputRelay.ButtonSwitchGun, EventID.ToggleSwitchGun)]
    [InlineData(SoldierInputRelay.ButtonAutoFire, EventID.ToggleAutoFire)]
    [InlineData(SoldierInputRelay.ButtonSkill, EventID.RamboActiveSkill)]
    [InlineData(SoldierInputRelay.ButtonHpBooster, EventID.UseBoosterHP)]
    public void Each_button_posts_its_event_once_per_press(string button, EventID id)
    {
        new GameObject("Relay").AddComponent<SoldierInputRelay>();
        _f.Listen(id);
        Input.Manager.AddDevice(new ScriptedInputDevice().HoldButton(button, 2, 10));
        // Twelve steps outlast the hold of 2 to 10, so a count of one rules out repeats while held
        // and a second post on release.
        _f.Engine.Host.Step(12);
        Assert.Equal(1, _f.Count(id));
    }
}
