using Gunstorm.Engine;
using Gunstorm.Tests.Core;
using Kelp.Sdk.PrefsHelper;

namespace Gunstorm.Tests.Data.Player;

/// <summary>
/// A headless engine with a scene (for the event bus), a profile over an in-memory store, small static
/// tables in <see cref="GameData"/>, and one ordered record of what the player data did: events posted,
/// pop-ups and sounds requested, and saves (the save step's log line).
/// </summary>
public sealed class PlayerDataScope : IDisposable
{
    public const string Scene = "PlayerData";

    /// <summary>The events the player collections post.</summary>
    private static readonly EventID[] Heard =
    {
        EventID.ReceiveCoin, EventID.ConsumeCoin, EventID.ReceiveGem, EventID.ConsumeGem,
        EventID.ReceiveStamina, EventID.ConsumeStamina, EventID.ReceiveMedal, EventID.ConsumeMedal,
        EventID.ReceiveExp, EventID.LevelUp,
    };

    private readonly TimelineSink _sink;

    public PlayerDataScope()
    {
        GameData.ResetAll();
        PlayerDataOutlets.Reset();
        Engine = new EngineScope();
        Resources = new MemoryResourceProvider();
        Engine.Host.Context.GetSystem<ResourceManager>().Provider = Resources;
        Engine.Load(Scene);
        ProfileFixture.Open();

        foreach (var id in Heard)
        {
            var heard = id;
            EventDispatcher.Instance.RegisterListener(heard, (_, param) =>
            {
                Events.Add((heard, param));
                Timeline.Add(heard.ToString());
            });
        }
        PlayerDataOutlets.playSfx = clip => Timeline.Add("sfx " + clip);
        PlayerDataOutlets.showRewards = (rewards, message) =>
        {
            PopupRewards = rewards;
            Timeline.Add("popup " + message);
        };
        _sink = new TimelineSink(Timeline);
        Gunstorm.Engine.Log.AddSink(_sink);

        PlayerTables.Install(Resources);
    }

    public EngineScope Engine { get; }
    public MemoryResourceProvider Resources { get; }
    public ThreadLog Log => Engine.Log;

    /// <summary>Events, pop-ups, sounds and saves in the order they happened.</summary>
    public List<string> Timeline { get; } = new();
    public List<(EventID Id, object? Param)> Events { get; } = new();
    public List<RewardData>? PopupRewards { get; private set; }

    /// <summary>Forgets everything recorded so far (set-up steps included).</summary>
    public void ClearRecords()
    {
        Timeline.Clear();
        Events.Clear();
        Log.Memory.Lines.Clear();
        ProfileFixture.ClearSaveCount();
    }

    /// <summary>How many times a collection ran its save step, by its log name.</summary>
    public int Saves(string logName) => Timeline.Count(t => t.StartsWith("save " + logName, StringComparison.Ordinal));

    /// <summary>The JSON the last save of a collection logged.</summary>
    public string LoggedJson(string logName)
    {
        var line = Timeline.Last(t => t.StartsWith("save " + logName, StringComparison.Ordinal));
        return line["save ".Length..][logName.Length..];
    }

    /// <summary>What the store holds for the entry, opened as a fresh profile would read it.</summary>
    public static string Stored(Func<UserProfile, StringProfileData> entry) => ProfileFixture.StoredText(entry);

    public static int SaveAllCount => ProfileFixture.SaveCount;

    public bool HasLine(LogLevel level, string message) => Log.Count(level, message) > 0;

    public void Dispose()
    {
        Gunstorm.Engine.Log.RemoveSink(_sink);
        Engine.Dispose();
        ProfileFixture.Close();
        PlayerDataOutlets.Reset();
        GameData.ResetAll();
    }

    /// <summary>Turns each collection's save line ("PlayerGunData={...}") into a timeline step.</summary>
    private sealed class TimelineSink : ILogSink
    {
        private readonly List<string> _timeline;
        private readonly int _thread = Environment.CurrentManagedThreadId;

        public TimelineSink(List<string> timeline) => _timeline = timeline;

        public void Write(LogLevel level, string message, object? context)
        {
            if (level == LogLevel.Info && Environment.CurrentManagedThreadId == _thread && message.StartsWith("Player", StringComparison.Ordinal)
                && message.Contains('=') && !message.StartsWith("[", StringComparison.Ordinal))
                _timeline.Add("save " + message);
        }
    }
}
