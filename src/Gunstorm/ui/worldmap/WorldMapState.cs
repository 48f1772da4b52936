namespace Gunstorm;

/// <summary>
/// What the world map shows: the page of the current map, its stars out of three per stage, the states of its
/// three boxes, and the stage whose information is open. The views draw it; the rules live here.
/// </summary>
public sealed class WorldMapState
{
    public int currentMapIndex;
    public string? selectingStageId;

    /// <summary>Grants a reward list (the reward rules of the progression code).</summary>
    public Action<List<RewardData>> grant = RewardUtils.Receive;

    /// <summary>Shows the reward pop-up for a claimed box.</summary>
    public Action<List<RewardData>> showReward = _ => { };

    /// <summary>Plays a named effect.</summary>
    public Action<string> playSfx = _ => { };

    public MapType CurrentMap => (MapType)(currentMapIndex + 1);
    public int PageCount => MapUtils.MapCount;
    public bool HasNext => currentMapIndex < PageCount - 1;
    public bool HasPrevious => currentMapIndex > 0;
    public int MaxStar => 3 * MapUtils.GetNumberOfStage(CurrentMap);
    public int CurrentStar => MapUtils.GetNumberOfStar(CurrentMap);

    /// <summary>
    /// Called each time the map panel opens. After a win's "next stage" the map of the stage after the one
    /// just played opens with that stage chosen; otherwise the map of the stage the player is up to.
    /// The navigation value is used once.
    /// </summary>
    public void OnShown()
    {
        selectingStageId = null;
        if (MapChooser.navigation == WorldMapNavigation.NextStageFromGame && GameData.currentStage != null)
        {
            string next = MapUtils.NextStageId(GameData.currentStage.id);
            currentMapIndex = PageIndexOf(next);
            selectingStageId = next;
        }
        else
        {
            currentMapIndex = PageIndexOf(MapUtils.GetCurrentProgressStageId());
        }
        MapChooser.navigation = WorldMapNavigation.None;
        EnsureBoxRecord();
    }

    public void NextMap()
    {
        if (!HasNext) return;
        currentMapIndex++;
        EnsureBoxRecord();
    }

    public void PreviousMap()
    {
        if (!HasPrevious) return;
        currentMapIndex--;
        EnsureBoxRecord();
    }

    private static int PageIndexOf(string stageId) =>
        Math.Clamp((int)MapUtils.GetMapType(stageId) - 1, 0, MapUtils.MapCount - 1);

    /// <summary>A map seen for the first time gets its three unclaimed boxes.</summary>
    private void EnsureBoxRecord() => GameData.playerCampaignRewardProgress?.AddNewProgress(CurrentMap);

    public BoxState BoxStateOf(int index)
    {
        List<bool>? claimed = null;
        GameData.playerCampaignRewardProgress?.TryGetValue(CurrentMap, out claimed);
        return CampaignBoxRules.StateOf(index, CurrentStar, claimed);
    }

    /// <summary>
    /// Grants a ready box once: its rewards, the reward pop-up and sound, then the box is recorded as claimed.
    /// A box that is not ready (a second click while it opens, or too few stars) grants nothing.
    /// </summary>
    public bool ClaimBox(int index)
    {
        if (BoxStateOf(index) != BoxState.Ready) return false;
        var rewards = GameData.staticCampaignBoxRewardData?.GetRewards(CurrentMap, index) ?? new List<RewardData>();
        grant(rewards);
        showReward(rewards);
        playSfx(StaticValue.SOUND_SFX_GET_REWARD);
        GameData.playerCampaignRewardProgress?.ClaimReward(CurrentMap, index);
        return true;
    }
}
