/*
 * Switches the play scene's autopilot on or off from the console, reusing a live instance where
 * there is one.
 */
using Gunstorm.Engine;
using Gunstorm.Engine.Debugging;

namespace Gunstorm;

/// <summary>Console command of the play scene: hand the soldier to the autopilot (hands-free play, screenshots).</summary>
public static class AutopilotCommands
{
    [ConsoleCommand("bot", "Play scene: 'bot' hands the soldier to the autopilot (it takes the save-me offer), 'bot norevive' declines it, 'bot off' takes him back.")]
    private static ConsoleResult Bot(string mode = "")
    {
        if (CampaignModeController.Current == null) return ConsoleResult.Error("No campaign stage is running.");
        var current = Autopilot.Current;
        if (mode == "off")
        {
            if (current == null || !current.IsAlive) return ConsoleResult.Ok("The autopilot is not flying.");
            // Zeroes the held axes and fire on the bot's device before its object is destroyed.
            current.device.ReleaseAll();
            EngineObject.Destroy(current.GameObject);
            return ConsoleResult.Ok("Autopilot off");
        }
        // A live autopilot only has its flag changed, so no second one is installed: "bot" after
        // "bot norevive" sets acceptRevive back to true. Any unrecognised mode also counts as
        // accepting.
        if (current != null && current.IsAlive) current.acceptRevive = mode != "norevive";
        else Autopilot.Install(acceptRevive: mode != "norevive");
        return ConsoleResult.Ok(mode == "norevive" ? "Autopilot on, declining the save-me offer" : "Autopilot on");
    }
}
