/*
 * Checks each receive, consume and daily-reset operation on _PlayerResourcesData against a balance
 * of 300. Every test changes the instance installed in GameData, then reads the scope's records to
 * see what was saved, logged and posted. Operations and fields are found by name through
 * reflection, so one theory body covers all the currencies. The constructor must clear the records
 * last, because the tests count saves and events from that point.
 */
using System.Reflection;

namespace Gunstorm.Tests.Data.Player;

[Collection(nameof(GameData))]
public sealed class ResourcesOperationTests : IDisposable
{
    private const int Start = 300;
    private readonly PlayerDataScope _scope = new();
    private readonly _PlayerResourcesData _resources;

    public ResourcesOperationTests()
    {
        _resources = new _PlayerResourcesData { coin = Start, gem = Start, stamina = Start, medal = Start, tournamentTicket = Start };
        GameData.playerResources = _resources;
        // Drops whatever the setup above recorded, so that the save counts and the timeline hold
        // only the operation under test.
        _scope.ClearRecords();
    }

    public void Dispose() => _scope.Dispose();

    // Consumes do not check that the player can afford them: the balance stops at 0 and the event
    // carries the amount asked for. Sums stop at the top of the int range instead of wrapping round.
    [Theory]
    [InlineData(nameof(_PlayerResourcesData.ReceiveCoin), "coin", 50, 350, EventID.ReceiveCoin)]
    [InlineData(nameof(_PlayerResourcesData.ConsumeCoin), "coin", 500, 0, EventID.ConsumeCoin)]
    [InlineData(nameof(_PlayerResourcesData.ReceiveGem), "gem", int.MaxValue, int.MaxValue, EventID.ReceiveGem)]
    [InlineData(nameof(_PlayerResourcesData.ConsumeGem), "gem", 120, 180, EventID.ConsumeGem)]
    [InlineData(nameof(_PlayerResourcesData.ReceiveStamina), "stamina", 5, 305, EventID.ReceiveStamina)]
    [InlineData(nameof(_PlayerResourcesData.ConsumeStamina), "stamina", 300, 0, EventID.ConsumeStamina)]
    [InlineData(nameof(_PlayerResourcesData.ReceiveMedal), "medal", 7, 307, EventID.ReceiveMedal)]
    [InlineData(nameof(_PlayerResourcesData.ConsumeMedal), "medal", 1, 299, EventID.ConsumeMedal)]
    [InlineData(nameof(_PlayerResourcesData.ReceiveTournamentTicket), "tournamentTicket", 2, 302, EventID.None)]
    [InlineData(nameof(_PlayerResourcesData.ConsumeTournamentTicket), "tournamentTicket", 900, 0, EventID.None)]
    public void Operation_changes_its_field_saves_then_posts_the_amount(string operation, string field, int amount, int expected, EventID posted)
    {
        Run(operation, amount);

        Assert.Equal(expected, Field(_resources, field));
        Assert.Equal(1, _scope.Saves(_PlayerResourcesData.LogName));
        Assert.Equal(1, PlayerDataScope.SaveAllCount);
        string stored = PlayerDataScope.Stored(p => p.playerResourcesData);
        Assert.Equal(_scope.LoggedJson(_PlayerResourcesData.LogName), stored);
        // Reading the stored text back proves that the save came after the change: ConsumeGem of
        // 120 must leave 180 in the text, not 300.
        Assert.Equal(expected, Field(PlayerDataJson.Read<_PlayerResourcesData>(stored, "test")!, field));
        if (posted == EventID.None)
        {
            Assert.Empty(_scope.Events);
        }
        else
        {
            Assert.Equal(new[] { (posted, (object?)amount) }, _scope.Events);
            // Keeps only the first word of each timeline entry, which reduces a save entry to
            // "save". The array comparison also fixes the order: a listener must find the new
            // balance already stored.
            Assert.Equal(new[] { "save", posted.ToString() }, _scope.Timeline.Select(t => t.Split(' ')[0]));
        }
    }

    public static TheoryData<string, int> IgnoredAmounts()
    {
        var data = new TheoryData<string, int>();
        // Builds the rows from the public method names, so a new Receive or Consume method is
        // covered without an edit here. Such a method must take a single int, or the Invoke in Run
        // throws.
        foreach (var method in typeof(_PlayerResourcesData).GetMethods())
            if (method.Name.StartsWith("Receive") || method.Name.StartsWith("Consume"))
                foreach (int amount in new[] { 0, -5 }) data.Add(method.Name, amount);
        return data;
    }

    [Theory]
    [MemberData(nameof(IgnoredAmounts))]
    public void Amounts_of_zero_or_less_change_save_and_post_nothing(string operation, int amount)
    {
        string before = PlayerDataJson.Write(_resources);

        Run(operation, amount);

        Assert.Equal(before, PlayerDataJson.Write(_resources));
        Assert.Empty(_scope.Timeline);
        // The store still reads as empty, so an ignored amount does not write even the unchanged
        // balances.
        Assert.Equal("", PlayerDataScope.Stored(p => p.playerResourcesData));
    }

    /// <summary>
    /// Tickets are raised to 2 and never lowered: 0 becomes 2 while 5 stays 5. Holding exactly 2
    /// changes nothing but still counts as one save.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(5, 5)]
    public void New_day_tops_tickets_up_to_two_and_always_saves(int held, int expected)
    {
        _resources.tournamentTicket = held;

        _resources.ResetTicketNewday();

        Assert.Equal(expected, _resources.tournamentTicket);
        Assert.Equal(1, _scope.Saves(_PlayerResourcesData.LogName));
        Assert.Empty(_scope.Events);
    }

    /// <summary>
    /// The lookup is by name alone, so adding an overload of an operation would make GetMethod
    /// throw for an ambiguous match.
    /// </summary>
    private void Run(string operation, int amount) =>
        typeof(_PlayerResourcesData).GetMethod(operation)!.Invoke(_resources, new object[] { amount });

    /// <summary>
    /// Finds public instance fields only; turning a balance into a property would give null here
    /// and fail the test.
    /// </summary>
    private static int Field(_PlayerResourcesData data, string name) =>
        (int)typeof(_PlayerResourcesData).GetField(name, BindingFlags.Public | BindingFlags.Instance)!.GetValue(data)!;
}
