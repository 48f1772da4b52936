/*
 * Builds the rows of the controls card from a set of InputBindings and compares their action, key
 * and pad texts. Each test starts from the default bindings, then varies the action, the place or
 * one binding.
 */
using Gunstorm.Engine;

namespace Gunstorm.Tests.Ui;

// The controls card reads the live bindings, so what it shows is what the keys do.
public class ControlsTextTests
{
    [Theory]
    [InlineData("Move and aim", "A / D and W / S, or the arrow keys", "Left stick, D-pad")]
    [InlineData("Fire (hold)", "J or Left Ctrl", "X or right trigger")]
    [InlineData("Grenade", "K", "B or left trigger")]
    [InlineData("Switch gun", "Q", "Y")]
    [InlineData("Auto-fire on/off", "F", "Back")]
    [InlineData("Active skill", "E", "right bumper")]
    [InlineData("HP booster", "H", "left bumper")]
    [InlineData("Pause", "Esc", "Start")]
    [InlineData("Fullscreen", "F11 or Alt+Enter", "")]
    public void Default_bindings_read_as_the_documented_controls(string action, string keys, string pad)
    {
        // Single also fails when an action is missing or listed twice. An action with no pad
        // button has an empty Pad text, as Fullscreen does.
        var row = ControlsText.Build(InputBindings.CreateDefault()).Single(r => r.Action == action);
        Assert.Equal((keys, pad), (row.Keys, row.Pad));
    }

    [Theory]
    [InlineData(false, "Pause")]
    [InlineData(true, "Leave the range")]
    public void The_escape_row_names_what_escape_does_there(bool inRange, string action)
    {
        var rows = ControlsText.Build(InputBindings.CreateDefault(), inRange);
        // Found by its key, since the action name is the part that changes with inRange.
        var row = Assert.Single(rows, r => r.Keys == "Esc");
        Assert.Equal((action, "Start"), (row.Action, row.Pad));
    }

    [Fact]
    public void A_rebound_key_shows_on_the_card()
    {
        var bindings = InputBindings.CreateDefault();
        // The row must read exactly "Z", so Rebind has to replace the old keys rather than add to
        // them.
        bindings.Rebind("Jump", new[] { Key.Z }, new[] { GamepadButton.A });
        Assert.Equal("Z", ControlsText.Build(bindings).Single(r => r.Action == "Jump").Keys);
    }
}
