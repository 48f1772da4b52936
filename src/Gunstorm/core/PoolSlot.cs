namespace Gunstorm;

/// <summary>
/// Whether one pooled object is idle in its pool. Kept as a field of the object; a fresh copy made
/// from a template starts in use.
/// <code>
/// private PoolSlot poolSlot;
/// public ref PoolSlot PoolSlot => ref poolSlot;
/// public void Deactive() { ...; poolSlot.TryReturn(PoolingController.Instance.poolBulletUzi, this); }
/// </code>
/// </summary>
public struct PoolSlot
{
    public bool IsIdle { readonly get; private set; }

    /// <summary>Called by <see cref="ObjectPooling{T}.New"/> when it hands the object out.</summary>
    public void MarkTaken() => IsIdle = false;

    /// <summary>Stores the object unless it is idle already; returns whether it was stored.</summary>
    public bool TryReturn<T>(ObjectPooling<T> pool, T obj) where T : class
    {
        if (IsIdle) return false;
        IsIdle = true;
        pool.Store(obj);
        return true;
    }
}

/// <summary>A pooled object: exposes its <see cref="PoolSlot"/> so the pool can mark it taken.</summary>
public interface IPoolable
{
    ref PoolSlot PoolSlot { get; }
}
