using System.Globalization;
using Gunstorm.Engine;

namespace Gunstorm;

public sealed partial class CampaignModeController
{
    /// <summary>
    /// Registers the stage's listeners, builds the map and its first pack, starts the map's music and puts the
    /// camera at the map's start. The stage then waits, paused, for the booster selection.
    /// </summary>
    public override void InitMode()
    {
        this.RegisterListener(EventID.ViewAdsx2CoinEndGame, (_, _) => OnViewAdsx2CoinEndGame());
        this.RegisterListener(EventID.GetComboKill, (_, p) => { if (p is int combo) OnGetComboKill(combo); });
        this.RegisterListener(EventID.TransportJetDone, (_, _) => OnTransportJetDone());
        this.RegisterListener(EventID.SelectBoosterDone, (_, _) => OnSelectBoosterDone());
        this.RegisterListener(EventID.GameStart, (_, _) => StartGame());
        this.RegisterListener(EventID.GameEnd, (_, p) => EndGame(p is true));
        this.RegisterListener(EventID.FinishStage, (_, _) => OnFinishStage());
        this.RegisterListener(EventID.GetItemDrop, (_, p) => { if (p is ItemDropData d) OnGetItemDrop(d); });
        this.RegisterListener(EventID.BonusCoinCollected, (_, p) => { if (p is float f) OnBonusCoinCollected(f); });
        this.RegisterListener(EventID.PlayerDie, (_, _) => OnSoldierDown());
        this.RegisterListener(EventID.ReviveByGem, (_, _) => OnReviveTaken());
        this.RegisterListener(EventID.ReviveByAds, (_, _) => OnReviveTaken());

        IsAllowSpawnSideEnemy = false;
        State = StageState.Created;
        CreateMap();
        if (Map == null)
        {
            State = StageState.Stopped;
            return;
        }
        CreateEnemyInZone(1);
        PlayBackgroundMusic();
        if (MapCamera.Find() != null)
        {
            var cam = CameraFollow.Instance;
            cam.SetCameraSize(CameraStartSize);
            cam.SetInitialPoint(Map.CameraInitialPoint);
            // Inside the map's margins from the first frame, before there is a soldier to follow.
            var at = cam.Transform.Position;
            cam.Transform.Position = new System.Numerics.Vector3(cam.Clamped(at.X, at.Y), CameraFollow.CameraZ);
        }
    }

    /// <summary>Builds the selected stage's map and runs its set-up.</summary>
    public void CreateMap()
    {
        var stage = GameData.currentStage;
        Map = stage == null ? null : CampaignMaps.Create(stage.id);
        // A stage map brings its enemies in through this controller and shows its go arrow and warnings on the HUD.
        if (Map is Map stageMap)
        {
            stageMap.spawner ??= this;
            stageMap.hud ??= Hud as IMapHud;
        }
        Map?.Init();
    }

    /// <summary>Spawns every enemy of the map's list whose pack is <paramref name="packId"/>.</summary>
    public void CreateEnemyInZone(int packId)
    {
        if (Map == null) return;
        var list = Map.MapData.enemyData;
        for (int i = 0; i < list.Count; i++)
            if (list[i].packId == packId) SpawnEnemy(list[i]);
    }

    /// <summary>"music_map_N" for the map number of the map's stage id, from its beginning.</summary>
    public void PlayBackgroundMusic()
    {
        if (Map == null) return;
        int map = (int)MapUtils.GetMapType(Map.StageNameId);
        SoundManager.Instance?.PlayMusicFromBeginning(string.Format(CultureInfo.InvariantCulture, MusicMapFormat, map));
    }

    /// <summary>
    /// Scene start: the booster selection opens. When the HUD has no panel (headless runs, or before the panel
    /// exists) the selection is taken as done one frame later, so the stage goes on exactly as after a click.
    /// </summary>
    protected override void Start()
    {
        if (Map == null) return;
        State = StageState.BoosterSelection;
        if (Hud?.OpenBoosterSelection() == true) return;
        StartCoroutine(PostBoosterDoneNextFrame());
    }

    private System.Collections.IEnumerator PostBoosterDoneNextFrame()
    {
        yield return null;
        if (State == StageState.BoosterSelection) this.PostEvent(EventID.SelectBoosterDone);
    }
}
