using Gunstorm.Engine;
using Gunstorm.Engine.UI;

namespace Gunstorm;

/// <summary>
/// The campaign world map: a page per map with its trail of stage buttons, the page dots, the map's stars out
/// of three per stage and its three star boxes. The rules are <see cref="WorldMapState"/>'s; this shows them.
/// </summary>
public sealed partial class MapChooser : GameBehaviour
{
    /// <summary>Set by the play scene's result screens; the map uses it once, the next time it opens.</summary>
    public static WorldMapNavigation navigation = WorldMapNavigation.None;

    public readonly WorldMapState state = new();
    public StageInformation stageInfoController = null!;
    public MapOverview[] mapOverviews = Array.Empty<MapOverview>();
    public CampaignBoxReward[] boxes = Array.Empty<CampaignBoxReward>();
    public UiButton btnNextMap = null!, btnPreviousMap = null!;
    public UiLabel currentStar = null!, mapName = null!;
    public UiImage starProgress = null!;
    public UiImage[] pageMap = Array.Empty<UiImage>();

    public int currentMapIndex => state.currentMapIndex;

    protected override void Awake()
    {
        state.showReward = rewards => Popup.Instance.ShowReward(rewards);
        state.playSfx = name => SoundManager.Instance?.PlaySfx(name);
        foreach (var page in mapOverviews) page.Load();
    }

    protected override void Start()
    {
        this.RegisterListener(EventID.ClickStageOnWorldMap, (_, p) => { if (p is string id) ShowStageInformation(id); });
        this.RegisterListener(EventID.ClaimCampaignBox, (_, p) => { if (p is int i) OnClaimBoxReward(i); });
    }

    /// <summary>Each time the map panel opens.</summary>
    public void OnShown()
    {
        state.OnShown();
        UpdateWorldMapInformation();
        if (state.selectingStageId != null) ShowStageInformation(state.selectingStageId);
        mapOverviews[state.currentMapIndex].FocusCurrent();
    }

    public void OnHidden() => stageInfoController.Close();

    public void ShowStageInformation(string stageId) => stageInfoController.Open(stageId);

    public void NextMap()
    {
        state.NextMap();
        UpdateWorldMapInformation();
        mapOverviews[state.currentMapIndex].FocusCurrent();
    }

    public void PreviousMap()
    {
        state.PreviousMap();
        UpdateWorldMapInformation();
        mapOverviews[state.currentMapIndex].FocusCurrent();
    }

    public void UpdateWorldMapInformation()
    {
        int index = state.currentMapIndex;
        for (int i = 0; i < mapOverviews.Length; i++) mapOverviews[i].Active(i == index);
        for (int i = 0; i < pageMap.Length; i++) pageMap[i].Sprite = MenuUi.Pic(i == index ? "dot_on" : "dot_off");
        mapName.Text = MapUtils.GetMapName(state.CurrentMap);
        int max = state.MaxStar, stars = state.CurrentStar;
        currentStar.Text = stars + "/" + max;
        starProgress.FillAmount = max > 0 ? (float)stars / max : 0f;
        MenuUi.Show(btnNextMap, state.HasNext);
        MenuUi.Show(btnPreviousMap, state.HasPrevious);
        LoadBoxRewardState();
    }

    public void LoadBoxRewardState()
    {
        for (int i = 0; i < boxes.Length; i++) boxes[i].LoadState(state.BoxStateOf(i), state.CurrentStar);
    }

    public void OnClaimBoxReward(int boxIndex)
    {
        state.ClaimBox(boxIndex);
        LoadBoxRewardState();
    }
}
