using Kelp.Sdk.PrefsHelper;

namespace Gunstorm;

/// <summary>
/// The player's currencies. Every operation ignores amounts of 0 or less; a consume does not check
/// that the player can afford it (callers compare first) and stops the balance at 0.
/// </summary>
public class _PlayerResourcesData
{
    public const string LogName = "PlayerResourcesData=";

    /// <summary>Tickets the player holds at least at the start of each day.</summary>
    private const int DailyTickets = 2;

    public int coin;
    public int gem;
    public int stamina;
    public int medal;
    public int tournamentTicket;

    private static StringProfileData Entry => ProfileManager.UserProfile.playerResourcesData;

    public static _PlayerResourcesData Load() =>
        PlayerDataStore.Load<_PlayerResourcesData>(Entry, LogName, StaticValue.PATH_JSON_NEW_PLAYER_RESOURCES_DATA);

    public static _PlayerResourcesData CreateNew() =>
        PlayerDataStore.CreateNew<_PlayerResourcesData>(StaticValue.PATH_JSON_NEW_PLAYER_RESOURCES_DATA);

    public void Save() => PlayerDataStore.Save(this, Entry, LogName);

    public void ReceiveCoin(int value) => Receive(ref coin, value, EventID.ReceiveCoin);
    public void ConsumeCoin(int value) => Consume(ref coin, value, EventID.ConsumeCoin);
    public void ReceiveGem(int value) => Receive(ref gem, value, EventID.ReceiveGem);
    public void ConsumeGem(int value) => Consume(ref gem, value, EventID.ConsumeGem);
    public void ReceiveStamina(int value) => Receive(ref stamina, value, EventID.ReceiveStamina);
    public void ConsumeStamina(int value) => Consume(ref stamina, value, EventID.ConsumeStamina);
    public void ReceiveMedal(int value) => Receive(ref medal, value, EventID.ReceiveMedal);
    public void ConsumeMedal(int value) => Consume(ref medal, value, EventID.ConsumeMedal);
    public void ReceiveTournamentTicket(int value) => Receive(ref tournamentTicket, value, EventID.None);
    public void ConsumeTournamentTicket(int value) => Consume(ref tournamentTicket, value, EventID.None);

    /// <summary>Tops the tickets up to the daily two; saves even when nothing changed.</summary>
    public void ResetTicketNewday()
    {
        if (tournamentTicket < DailyTickets) tournamentTicket = DailyTickets;
        Save();
    }

    private void Receive(ref int field, int value, EventID posted)
    {
        if (value <= 0) return;
        field = PlayerCounts.Add(field, value);
        Saved(value, posted);
    }

    private void Consume(ref int field, int value, EventID posted)
    {
        if (value <= 0) return;
        field = PlayerCounts.SubtractToZero(field, value);
        Saved(value, posted);
    }

    // Tickets have no event of their own (None).
    private void Saved(int value, EventID posted)
    {
        Save();
        if (posted != EventID.None) PlayerEvents.Post(posted, value);
    }
}
