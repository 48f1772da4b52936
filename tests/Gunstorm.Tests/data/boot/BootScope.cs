using Gunstorm.Engine;
using Gunstorm.Engine.Storage;
using Gunstorm.Tests.Core;
using Kelp.Sdk.PrefsHelper;

namespace Gunstorm.Tests.Data.Boot;

/// <summary>
/// A headless engine with the start-up scenes, small shipped tables and new-player files in memory, and the
/// profile opened over an in-memory store (so the root scene's own opening finds it open).
/// </summary>
public sealed class BootScope : IDisposable
{
    public const string Passphrase = "abc", Salt = "12345678";

    /// <summary>The new-player text of each collection, by resource name.</summary>
    public static readonly IReadOnlyDictionary<string, string> NewPlayer = new Dictionary<string, string>
    {
        [StaticValue.PATH_JSON_NEW_PLAYER_PROFILE] = "{\"level\":1,\"exp\":0}",
        [StaticValue.PATH_JSON_NEW_PLAYER_RESOURCES_DATA] = "{\"coin\":5000,\"gem\":200,\"stamina\":50,\"medal\":0,\"tournamentTicket\":2}",
        [StaticValue.PATH_JSON_NEW_PLAYER_RAMBO_DATA] = "{\"0\":{\"id\":0,\"level\":1}}",
        [StaticValue.PATH_JSON_NEW_PLAYER_RAMBO_SKILL_DATA] = "{\"0\":{\"0\":0,\"1\":0}}",
        [StaticValue.PATH_JSON_NEW_PLAYER_GUN_DATA] = "{\"0\":{\"id\":0,\"level\":1,\"ammo\":0,\"isNew\":false}}",
        [StaticValue.PATH_JSON_NEW_PLAYER_GRENADE_DATA] = "{\"500\":{\"id\":500,\"level\":1,\"quantity\":5,\"isNew\":false}}",
        [StaticValue.PATH_JSON_NEW_PLAYER_MELEE_WEAPON_DATA] = "{\"600\":{\"id\":600,\"level\":1,\"isNew\":false}}",
        [StaticValue.PATH_JSON_NEW_PLAYER_CAMPAIGN_STAGE_PROGRESS_DATA] = "{}",
        [StaticValue.PATH_JSON_NEW_PLAYER_CAMPAIGN_REWARD_PROGRESS_DATA] = "{}",
        [StaticValue.PATH_JSON_NEW_PLAYER_BOOSTER_DATA] = "{\"Hp\":1}",
        [StaticValue.PATH_JSON_NEW_PLAYER_SELECTING_BOOSTER] = "[]",
        [StaticValue.PATH_JSON_NEW_PLAYER_DAILY_QUEST_DATA] = "[]",
        [StaticValue.PATH_JSON_NEW_PLAYER_ACHIEVEMENT_DATA] = "{\"0\":{\"type\":0,\"claimTimes\":0,\"progress\":0,\"isReady\":false}}",
        [StaticValue.PATH_JSON_NEW_PLAYER_TUTORIAL_DATA] = "{}",
    };

    public BootScope(string tips = "[\"tip_jump\"]", DateTime? now = null)
    {
        GameData.ResetAll();
        ProfileManager.Close();
        Store = new MemoryKeyValueStore();
        ProfileManager.Init(Passphrase, Salt, Store);

        Engine = new EngineScope();
        var ctx = Engine.Host.Context;
        ctx.Clock = new FixedClock(now ?? new DateTime(2018, 4, 9, 14, 0, 0), () => ctx.Time.UnscaledTime);
        Files = new MemoryResourceProvider();
        ctx.GetSystem<ResourceManager>().Provider = Files;
        foreach (var (path, text) in NewPlayer) Files.AddText(path + ".json", text);
        Files.AddText(StaticValue.PATH_JSON_STATIC_GRENADE_DATA + ".json", "{\"500\":{\"id\":500},\"501\":{\"id\":501}}");
        Files.AddText(StaticValue.PATH_JSON_STATIC_ACHIEVEMENT_DATA + ".json", "[{\"type\":0},{\"type\":1}]");
        Files.AddText(StaticValue.PATH_JSON_TIPS + ".json", tips);
        Files.AddText("Localisation/English.xml",
            "<resources><string name=\"TIPS:\">TIPS:</string><string name=\"tip_jump\">Jump over the mines.</string></resources>");
        GameEntry.RegisterScenes(ctx);
    }

    public EngineScope Engine { get; }
    public HeadlessHost Host => Engine.Host;
    public MemoryKeyValueStore Store { get; }
    public MemoryResourceProvider Files { get; }
    public ThreadLog Log => Engine.Log;
    public UserProfile Profile => ProfileManager.UserProfile;

    /// <summary>What the store holds for an entry, read by a profile opened afresh on it.</summary>
    public string Stored(Func<UserProfile, StringProfileData> entry) =>
        (string?)entry(new UserProfile(ProfileManager.dataEncryption!, Store)) ?? "";

    /// <summary>The login scene's data steps: every table, every collection, then the flush.</summary>
    public void LoadData()
    {
        Login.LoadStaticData();
        Login.LoadPlayerData();
        ProfileManager.SaveAll();
    }

    /// <summary>A later start of the game on the same store: the run's data is forgotten and the profile reopened.</summary>
    public void Restart()
    {
        GameData.ResetAll();
        ProfileManager.Close();
        ProfileManager.Init(Passphrase, Salt, Store);
        Log.Memory.Lines.Clear();
    }

    public int Lines(string text) => Log.Memory.Lines.Count(l => l.Message == text);

    public int IndexOfLineStarting(string start) => Log.Memory.Lines.FindIndex(l => l.Message.StartsWith(start, StringComparison.Ordinal));

    public void Dispose()
    {
        SoundManager.VolumeStore = new SoundVolumeMemoryStore();
        ProfileManager.Close();
        GameData.ResetAll();
        Engine.Dispose();
    }
}
