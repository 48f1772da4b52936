using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// A cache of objects that belong to one running engine (template instances, rigs with their pictures). Each
/// engine runs on its own thread and tests run several side by side, so every thread sees its own map, and
/// the map empties when the thread's engine changes.
/// </summary>
public sealed class PerEngine<TKey, TValue> where TKey : notnull
{
    private readonly ThreadLocal<Slot> local = new(() => new Slot());

    private sealed class Slot
    {
        public EngineContext? engine;
        public readonly Dictionary<TKey, TValue> map = new();
    }

    public Dictionary<TKey, TValue> Map
    {
        get
        {
            var slot = local.Value!;
            var current = EngineContext.HasCurrent ? EngineContext.Current : null;
            if (!ReferenceEquals(slot.engine, current))
            {
                slot.map.Clear();
                slot.engine = current;
            }
            return slot.map;
        }
    }
}
