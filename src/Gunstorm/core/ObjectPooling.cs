namespace Gunstorm;

/// <summary>
/// The idle objects of one pooled class, last stored on top. An object in use is tracked only by its
/// user; it gives itself back from its own <c>Deactive()</c>.
/// <para>
/// <see cref="Store"/> does not check for duplicates, so a <c>Deactive()</c> that runs twice (a hit and
/// a time-out in the same frame) would put the object in the pool twice and later hand it to two
/// users at once. Every pooled class therefore keeps a <see cref="PoolSlot"/> and implements
/// <see cref="IPoolable"/>: its <c>Deactive()</c> returns through
/// <see cref="PoolSlot.TryReturn{T}(ObjectPooling{T}, T)"/>, which stores only an object that is not
/// idle already, and <see cref="New"/> marks the object taken when it hands it out.
/// </para>
/// </summary>
public class ObjectPooling<T> where T : class
{
    /// <summary>How many idle objects <see cref="Clean"/> keeps.</summary>
    public const int KeptByClean = 8;

    private readonly Stack<T> m_objectStack;

    public ObjectPooling(int initialBufferSize) => m_objectStack = new Stack<T>(initialBufferSize);

    /// <summary>Number of idle objects.</summary>
    public int Count => m_objectStack.Count;

    /// <summary>Storage reserved for idle objects.</summary>
    internal int Capacity => m_objectStack.Capacity;

    /// <summary>The object stored last, or null when none is idle; the pool never creates objects.</summary>
    public T? New()
    {
        if (!m_objectStack.TryPop(out var obj)) return null;
        if (obj is IPoolable pooled) pooled.PoolSlot.MarkTaken();
        return obj;
    }

    /// <summary>Puts the object on top, as it is: no hiding, moving or duplicate check.</summary>
    public void Store(T obj) => m_objectStack.Push(obj);

    /// <summary>Drops idle objects from the top until eight remain, then shrinks the storage to fit.</summary>
    public void Clean()
    {
        while (m_objectStack.Count > KeptByClean) m_objectStack.Pop();
        m_objectStack.TrimExcess(m_objectStack.Count);
    }
}
