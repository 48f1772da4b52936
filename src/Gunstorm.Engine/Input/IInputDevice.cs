namespace Gunstorm.Engine;

/// <summary>
/// A source of input (keyboard and mouse, gamepad, a script). Polled once per frame at the start of the frame;
/// it writes what happened since the last poll into its own <see cref="InputReport"/>.
/// </summary>
public interface IInputDevice
{
    void Poll(InputReport report);
}
