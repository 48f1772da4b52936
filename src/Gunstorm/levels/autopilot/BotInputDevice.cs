using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// The autopilot's hands: an input device that reports the axes and named buttons the bot holds, exactly as a
/// player's keyboard or pad would reach the soldier. A tap is held for one poll and released at the next.
/// </summary>
public sealed class BotInputDevice : IInputDevice
{
    public const string AxisHorizontal = "Horizontal", AxisVertical = "Vertical";

    public float horizontal, vertical;
    public bool fire;

    private bool jumpTap, grenadeTap, switchTap;
    private bool jumpDown, grenadeDown, switchDown;

    public void TapJump() => jumpTap = true;
    public void TapGrenade() => grenadeTap = true;
    public void TapSwitchGun() => switchTap = true;

    public void ReleaseAll()
    {
        horizontal = vertical = 0f;
        fire = false;
    }

    public void Poll(InputReport report)
    {
        report.Axis(AxisHorizontal, horizontal);
        report.Axis(AxisVertical, vertical);
        report.Button(SoldierInputRelay.ButtonFire, fire);
        Tap(report, SoldierInputRelay.ButtonJump, ref jumpTap, ref jumpDown);
        Tap(report, SoldierInputRelay.ButtonGrenade, ref grenadeTap, ref grenadeDown);
        Tap(report, SoldierInputRelay.ButtonSwitchGun, ref switchTap, ref switchDown);
    }

    // Down for one poll, up at the next; a tap asked for while the button is down waits for the release first.
    private static void Tap(InputReport report, string button, ref bool asked, ref bool down)
    {
        if (down)
        {
            report.Button(button, false);
            down = false;
            return;
        }
        if (!asked) return;
        asked = false;
        down = true;
        report.Button(button, true);
    }
}
