using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>
/// The one test every single-use trigger and level object makes: the collider belongs to an object whose
/// root is tagged "Player". Enemies walking through, coins bouncing and bullets never consume a trigger, so
/// a pack or a zone entry cannot be lost before the soldier gets there.
/// </summary>
public static class PlayerContact
{
    public static bool IsPlayer(Collider2D? other) =>
        other != null && other.IsAlive && other.GameObject.Transform.Root.GameObject.CompareTag(StaticValue.TAG_PLAYER);

    public static GameObject RootOf(Collider2D other) => other.GameObject.Transform.Root.GameObject;
}
