namespace Gunstorm;

/// <summary>Posts the player-data events; the collections are not scene components, so they post without a sender.</summary>
internal static class PlayerEvents
{
    public static void Post(EventID id, int amount) => EventDispatcher.Instance.PostEvent(id, null, amount);
}
