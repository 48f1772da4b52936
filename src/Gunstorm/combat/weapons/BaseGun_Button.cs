namespace Gunstorm;

public abstract partial class BaseGun
{
    private void OnShootButtonEvent(object? param)
    {
        if (param is bool pressed && GameObject.ActiveInHierarchy) OnShootButton(pressed);
    }

    /// <summary>A press or release of the fire button while this gun is in hand. Bullet guns rattle a case on release.</summary>
    protected virtual void OnShootButton(bool pressed)
    {
        if (!pressed) PlaySoundCartouche();
    }
}
