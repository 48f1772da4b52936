using System.Numerics;
using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>Base of short-lived visual objects: shown at a place under a parent, hidden when done.</summary>
public abstract class BaseEffect : GameBehaviour
{
    public virtual void Active(Vector3 position, Transform? parent)
    {
        Transform.SetParent(parent, true);
        Transform.Position = position;
        GameObject.SetActive(true);
    }

    public virtual void Deactive() => GameObject.SetActive(false);
}
