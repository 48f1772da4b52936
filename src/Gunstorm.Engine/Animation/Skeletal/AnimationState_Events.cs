namespace Gunstorm.Engine.Animation;

public sealed partial class AnimationState
{
    private enum EventKind : byte { Start, Complete, End, Event, Dispose }

    private readonly record struct QueuedEvent(EventKind Kind, TrackEntry Entry, EventData? Data);

    private readonly List<QueuedEvent> _queue = new(32);
    private bool _delivering;

    private void Queue(EventKind kind, TrackEntry entry, EventData? data) => _queue.Add(new QueuedEvent(kind, entry, data));

    private void QueueDispose(TrackEntry entry) => _queue.Add(new QueuedEvent(EventKind.Dispose, entry, null));

    /// <summary>
    /// Calls the listeners of every queued event in order: the entry's own first, then the state's. Listeners may
    /// set or clear animations; what that queues is delivered in the same pass. Entries go back to the pool after
    /// their End has been delivered.
    /// </summary>
    public void DeliverEvents()
    {
        if (_delivering) return;
        _delivering = true;
        try
        {
            for (int i = 0; i < _queue.Count; i++)
            {
                var q = _queue[i];
                var e = q.Entry;
                switch (q.Kind)
                {
                    case EventKind.Start: Call(e.StartHandlers, e); Call(Start, e); break;
                    case EventKind.Complete: Call(e.CompleteHandlers, e); Call(Complete, e); break;
                    case EventKind.End: Call(e.EndHandlers, e); Call(End, e); break;
                    case EventKind.Event: Call(e.EventHandlers, e, q.Data!); Call(Event, e, q.Data!); break;
                    default:
                        e.Recycle();
                        _pool.Push(e);
                        break;
                }
            }
        }
        finally
        {
            _queue.Clear();
            _delivering = false;
        }
    }

    private static void Call(Action<TrackEntry>? handler, TrackEntry e)
    {
        if (handler == null) return;
        try { handler(e); }
        catch (Exception ex) { Log.Exception(ex, e); }
    }

    private static void Call(Action<TrackEntry, EventData>? handler, TrackEntry e, EventData data)
    {
        if (handler == null) return;
        try { handler(e, data); }
        catch (Exception ex) { Log.Exception(ex, e); }
    }
}
