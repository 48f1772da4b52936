using Gunstorm.Engine;
using Gunstorm.Tests.Core;
using Gunstorm.Tests.Data.Player;

namespace Gunstorm.Tests.Levels.Campaign;

/// <summary>
/// The play scene headless on the training yard: the shipped tables and the new player's data (profile in memory),
/// campaign mode on the given stage, the given HUD (none by default), and a record of the stage events the flow posts.
/// </summary>
public sealed class StageScope : IDisposable
{
    private static readonly EventID[] Heard =
    {
        EventID.SelectBoosterDone, EventID.GameStart, EventID.FinishStage, EventID.GameEnd, EventID.PlayerDie,
        EventID.ReviveByGem, EventID.UseBooster, EventID.UseBoosterDamage,
    };

    public StageScope(string stageId = "1.1", Difficulty difficulty = Difficulty.Normal, Action<StageScope>? beforeLoad = null,
        Func<Scene, IStageHud?>? hud = null, bool shippedMap = false)
    {
        GameData.ResetAll();
        Engine = new EngineScope();
        ProfileFixture.Open();
        Login.LoadStaticData();
        Login.LoadPlayerData();
        GameData.mode = GameMode.Campaign;
        GameData.currentStage = new StageData(stageId, difficulty);
        // The training yard stands in for the stage unless the stage's shipped map is asked for.
        if (!shippedMap) CampaignMaps.Register(stageId, id => Yard = YardMap.Create(id));
        GamePlayScene.Register(Engine.Host.Context);
        if (shippedMap) StageMaps.Install();
        previousHud = GamePlayScene.hudFactory;
        GamePlayScene.hudFactory = hud;   // none by default: the flow takes the booster selection as done
        beforeLoad?.Invoke(this);
        Engine.Scenes.LoadSceneNow(GamePlayScene.Name);
        foreach (var id in Heard)
        {
            var heard = id;
            EventDispatcher.Instance.RegisterListener(heard, (_, p) => Events.Add((heard, p)));
        }
    }

    private readonly Func<Scene, IStageHud?>? previousHud;

    public EngineScope Engine { get; }
    public HeadlessHost Host => Engine.Host;
    public YardMap? Yard { get; private set; }
    public List<(EventID Id, object? Param)> Events { get; } = new();
    public CampaignModeController Campaign => CampaignModeController.Current!;
    public Rambo? Soldier => GameController.Instance.Player as Rambo;

    public int Count(EventID id) => Events.Count(e => e.Id == id);

    public bool StepUntil(Func<bool> condition, float seconds) => Host.StepUntil(condition, (int)(seconds * 60f));

    public void Dispose()
    {
        CampaignMaps.Unregister(GameData.currentStage?.id ?? "");
        StageHud.Current = null;
        GamePlayScene.hudFactory = previousHud;
        GamePlayScene.afterBuild = null;
        SoldierScene.Current = null!;
        Engine.Dispose();
        ProfileFixture.Close();
        GameData.ResetAll();
    }
}
