using Gunstorm.Engine.Physics;

namespace Gunstorm.Engine;

/// <summary>
/// Physics messages, sent after each physics step to the enabled behaviours of a collider's object and of the
/// object of the body carrying it. Trigger messages come when either side is a trigger (check
/// <c>other.IsTrigger</c> to tell), collision messages for solid contacts. The <see cref="Collision2D"/> passed
/// is refilled for every call.
/// </summary>
public abstract partial class GameBehaviour
{
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected internal virtual void OnCollisionExit2D(Collision2D collision) { }
}
