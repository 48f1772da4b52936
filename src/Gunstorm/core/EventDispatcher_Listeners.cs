using Gunstorm.Engine;

namespace Gunstorm;

public sealed partial class EventDispatcher
{
    /// <summary>Appends the callback to the list of <paramref name="eventID"/>; registering twice makes it run twice.</summary>
    public void RegisterListener(EventID eventID, Action<Component?, object?> callback)
    {
        // A null callback would only fail at the first post; keep it out of the lists instead.
        if (callback == null) return;
        if (!_listenersDict.TryGetValue(eventID, out var list))
        {
            list = new List<Action<Component?, object?>>();
            _listenersDict.Add(eventID, list);
        }
        list.Add(callback);
    }

    /// <summary>Removes the first entry equal to the callback (same target, same method).</summary>
    public void RemoveListener(EventID eventID, Action<Component?, object?> callback)
    {
        if (!_listenersDict.TryGetValue(eventID, out var list))
        {
            Common.LogWarning(this, "RemoveListener, event : {0}, no listener found", eventID);
            return;
        }
        int index = list.IndexOf(callback);
        if (index >= 0) RemoveEntry(eventID, list, index);
    }

    /// <summary>Drops every callback whose owner object has been destroyed, and the identifiers left empty.</summary>
    public void RemoveRedundancies()
    {
        var ids = new List<EventID>(_listenersDict.Keys);
        foreach (var id in ids)
        {
            var list = _listenersDict[id];
            for (int i = list.Count - 1; i >= 0; i--)
                if (OwnerIsDead(list[i])) RemoveEntry(id, list, i);
            if (list.Count == 0) _listenersDict.Remove(id);
        }
    }

    /// <summary>Forgets every registration; posts under way stop calling the old callbacks.</summary>
    public void ClearAllListener()
    {
        _listenersDict.Clear();
        for (int k = 0; k < _depth; k++)
        {
            ref var d = ref _deliveries[k];
            d.Current = -1;
            d.End = d.Next;
        }
    }

    /// <summary>Number of identifiers that currently have listeners.</summary>
    public int ListenerCount() => _listenersDict.Count;

    private static bool OwnerIsDead(Action<Component?, object?> callback) =>
        callback.Target is EngineObject owner && !owner.IsAlive;

    /// <summary>
    /// Removes entry <paramref name="index"/> and moves the cursors of every post walking that list,
    /// so a removal made by a nested post neither skips an entry nor calls one twice.
    /// </summary>
    private void RemoveEntry(EventID eventID, List<Action<Component?, object?>> list, int index)
    {
        list.RemoveAt(index);
        for (int k = 0; k < _depth; k++)
        {
            ref var d = ref _deliveries[k];
            if (!ReferenceEquals(d.List, list)) continue;
            if (index < d.End) d.End--;
            if (index == d.Current) d.Current = -1;
            else if (index < d.Current) d.Current--;
            if (index < d.Next) d.Next--;
        }
        if (list.Count == 0 && _listenersDict.TryGetValue(eventID, out var inMap) && ReferenceEquals(inMap, list))
            _listenersDict.Remove(eventID);
    }
}
