using Gunstorm.Engine;

namespace Gunstorm;

public sealed partial class EventDispatcher
{
    /// <summary>
    /// One post under way: the list it walks, the entry being called (-1 once that entry was removed),
    /// the next entry to call and the end. The end is fixed when the post starts, so callbacks
    /// registered during the post wait for the next one.
    /// </summary>
    private struct Delivery
    {
        public List<Action<Component?, object?>>? List;
        public int Current;
        public int Next;
        public int End;
    }

    // One slot per nesting level, reused: delivering allocates nothing.
    private Delivery[] _deliveries = new Delivery[4];
    private int _depth;

    /// <summary>
    /// Calls every callback of <paramref name="eventID"/>. A callback that throws, or whose owner was
    /// destroyed, is logged and removed, and the post goes on with the rest; nothing reaches the poster.
    /// </summary>
    public void PostEvent(EventID eventID, Component? sender = null, object? param = null)
    {
        if (!_listenersDict.TryGetValue(eventID, out var list))
        {
            Common.LogWarning(NoListenerMessage(eventID), this);
            return;
        }

        if (_depth == _deliveries.Length) Array.Resize(ref _deliveries, _depth * 2);
        int level = _depth++;
        _deliveries[level] = new Delivery { List = list, Current = -1, Next = 0, End = list.Count };
        try
        {
            // Index the array on every step: a nested post may have grown it.
            while (_deliveries[level].Next < _deliveries[level].End)
            {
                int i = _deliveries[level].Next;
                _deliveries[level].Current = i;
                _deliveries[level].Next = i + 1;
                var callback = list[i];
                if (callback.Target is EngineObject owner && !owner.IsAlive)
                {
                    DropFailed(eventID, level, new ObjectDestroyedException(owner.GetType().Name).Message);
                    continue;
                }
                try { callback(sender, param); }
                catch (Exception e) { DropFailed(eventID, level, e.Message); }
            }
        }
        finally
        {
            _deliveries[level] = default;
            _depth--;
        }
    }

    public const string NoListenerFormat = "PostEvent, event : {0}, no listener for this event";

    // The warning for an event nobody listens to, written once per event: kills and hits post such events
    // all fight long, and formatting the line each time would make garbage on every one.
    private readonly Dictionary<EventID, string> _noListenerMessages = new();

    private string NoListenerMessage(EventID eventID)
    {
        if (!_noListenerMessages.TryGetValue(eventID, out var message))
        {
            message = string.Format(System.Globalization.CultureInfo.InvariantCulture, NoListenerFormat, eventID);
            _noListenerMessages.Add(eventID, message);
        }
        return message;
    }

    private void DropFailed(EventID eventID, int level, string message)
    {
        Common.LogWarning(this, "Error when PostEvent : {0}, message : {1}", eventID, message);
        DebugCustom.LogError(string.Format("Remove listener at {0} that cause the exception, message: {1}", eventID, message));
        // A nested post may have removed the failing entry already.
        int index = _deliveries[level].Current;
        if (index >= 0) RemoveEntry(eventID, _deliveries[level].List!, index);
    }
}
