using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>Keeps the object it sits on (its root, in fact) alive across scene loads.</summary>
public sealed class DontDestroyOnloadObject : GameBehaviour
{
    protected override void Awake() => DontDestroyOnLoad(Transform.Root.GameObject);
}
