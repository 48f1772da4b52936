/*
 * Turns one console line into calls on the live menu and the pop-up layer. Map, stage, play, claim
 * and exit go through the scene's MainMenu, so its panel table and views stay in step, while
 * settings, notices and toasts go straight to Popup. The win branch instead writes campaign
 * progress for the stages StagesUpTo lists, then reloads the menu scene.
 */
using Gunstorm.Engine;
using Gunstorm.Engine.Debugging;

namespace Gunstorm;

/// <summary>Developer console: opens the menu's screens by name, for checking them and for screenshots.</summary>
public static class MenuCommands
{
    /// <summary>
    /// Lazily lists stage ids in play order: all stages of the earlier maps, then the last map up
    /// to the given stage. "2.3" gives the whole of map 1, then 2.1, 2.2 and 2.3; an id that does
    /// not split gives nothing.
    /// </summary>
    private static IEnumerable<string> StagesUpTo(string last)
    {
        if (!MapUtils.TrySplit(last, out int map, out int stage)) yield break;
        for (int m = 1; m <= map; m++)
        {
            int count = m < map ? MapUtils.GetNumberOfStage((MapType)m) : stage;
            for (int s = 1; s <= count; s++) yield return m + "." + s;
        }
    }

    [ConsoleCommand("menu", "Menu screens: 'menu map [N]', 'menu stage ID', 'menu play [ID]', 'menu settings', 'menu controls', 'menu exit', 'menu claim N' (a ready star box of the page), 'menu reward', 'menu notice', 'menu toast', 'menu rate'; 'menu win ID[:NHC]' records wins and reopens the map (the console itself opens only in debug builds or with --dev).")]
    private static ConsoleResult Menu(string what = "", string arg = "")
    {
        var menu = EngineObject.FindObjectOfType<MainMenu>();
        if (menu == null) return ConsoleResult.Error("The menu is not open");
        var popup = Popup.Instance;
        switch (what)
        {
            case "map":
                menu.ShowCampaign();
                // Pages are typed from 1 but currentMapIndex counts from 0, so page 3 steps until
                // index 2. HasNext and HasPrevious end the loops for a page out of range, and
                // without a number the map stays where it is.
                if (int.TryParse(arg, out int page))
                {
                    while (menu.mapChooser.currentMapIndex < page - 1 && menu.mapChooser.state.HasNext) menu.mapChooser.NextMap();
                    while (menu.mapChooser.currentMapIndex > page - 1 && menu.mapChooser.state.HasPrevious) menu.mapChooser.PreviousMap();
                }
                return ConsoleResult.Ok("World map");
            case "stage":
                menu.ShowCampaign();
                // ShowCampaign has already activated the map through MainMenu.Apply. With no ID,
                // the stage comes from current progress.
                menu.mapChooser.ShowStageInformation(arg.Length > 0 ? arg : MapUtils.GetCurrentProgressStageId());
                return ConsoleResult.Ok("Stage " + arg);
            case "play":
                menu.ShowCampaign();
                menu.mapChooser.ShowStageInformation(arg.Length > 0 ? arg : MapUtils.GetCurrentProgressStageId());
                menu.mapChooser.stageInfoController.Play();
                return ConsoleResult.Ok("Playing");
            case "claim":
                if (!int.TryParse(arg, out int box) || box < 1 || box > menu.mapChooser.boxes.Length) return ConsoleResult.Error("Boxes are 1 to 3");
                if (!menu.panelSelectStage.GameObject.ActiveSelf) menu.ShowCampaign();
                // Straight to the map's claim: at the first frame the map may not listen to the box's event yet.
                menu.mapChooser.OnClaimBoxReward(box - 1);
                return ConsoleResult.Ok("Box " + box);
            case "settings": popup.setting.Show(); return ConsoleResult.Ok("Settings");
            case "controls": popup.setting.Show(); popup.setting.controls.Show(); return ConsoleResult.Ok("Controls");
            // Goes through the panel table: an exit pop-up opened directly would be closed by the
            // next Apply, which follows the table.
            case "exit": menu.panels.ShowExit(); return ConsoleResult.Ok("Exit question");
            case "reward":
                popup.ShowReward(GameData.staticCampaignBoxRewardData?.GetRewards(MapType.Map_1_Desert, 2) ?? new List<RewardData>());
                return ConsoleResult.Ok("Reward pop-up");
            case "notice":
                popup.Show("Spend <color=yellow>30</color> gems to refill the special gun?", "Confirmation", PopupType.YesNo);
                return ConsoleResult.Ok("Notice");
            case "toast": popup.ShowToastMessage(StageInformationState.LockedDifficultyText, ToastLength.Normal); return ConsoleResult.Ok("Toast");
            case "rate": popup.ShowRateUs(); return ConsoleResult.Ok("Rate");
            case "win":
                // "1.3:NH" wins 1.3 on Normal and Hard; "1.8" wins every stage up to 1.8 on Normal.
                var parts = arg.Split(':');
                string diffs = parts.Length > 1 ? parts[1] : "N";
                // The letters after the colon apply to the last stage only; earlier ones get
                // Normal. "1.3:NH" records 1.1 and 1.2 on Normal, then 1.3 on Normal and Hard.
                foreach (var id in StagesUpTo(parts[0]))
                    for (int d = 0; d < 3; d++)
                        if (id == parts[0] ? diffs.Contains("NHC"[d]) : d == 0)
                            MapUtils.UnlockCampaignProgress(new StageData(id, (Difficulty)d));
                // The stage buttons read progress when the menu is made, as after a real win: make it again.
                MainMenu.navigation = MainMenuNavigation.OpenWorldMap;
                // The navigation has to be set before this load, because the new menu's Start uses
                // it once and resets it to None.
                Scenes.LoadScene(StaticValue.SCENE_MENU);
                return ConsoleResult.Ok("Won up to " + arg);
            default: return ConsoleResult.Error("Unknown screen '" + what + "'");
        }
    }
}
