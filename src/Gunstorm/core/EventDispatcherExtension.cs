/*
 * Forwards to EventDispatcher.Instance, so even a first registration or post creates the
 * dispatcher when none is live.
 */
using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>Lets any component register on and post to the scene's <see cref="EventDispatcher"/>.</summary>
public static class EventDispatcherExtension
{
    /// <summary>
    /// The sender is not stored; whether a listener's owner is alive is judged from the callback's
    /// target.
    /// </summary>
    public static void RegisterListener(this Component sender, EventID eventID, Action<Component?, object?> callback) =>
        EventDispatcher.Instance.RegisterListener(eventID, callback);

    public static void PostEvent(this Component sender, EventID eventID, object? param) =>
        EventDispatcher.Instance.PostEvent(eventID, sender, param);

    public static void PostEvent(this Component sender, EventID eventID) =>
        EventDispatcher.Instance.PostEvent(eventID, sender, null);
}
