using Gunstorm.Engine;
using Gunstorm.Engine.Debugging;

namespace Gunstorm;

/// <summary>Developer console: opens the menu's screens by name, for checking them and for screenshots.</summary>
public static class MenuCommands
{
    [ConsoleCommand("menu", "Menu screens: 'menu map [N]', 'menu stage ID', 'menu settings', 'menu controls', 'menu exit', 'menu reward', 'menu notice', 'menu toast', 'menu rate'.")]
    private static ConsoleResult Menu(string what = "", string arg = "")
    {
        var menu = EngineObject.FindObjectOfType<MainMenu>();
        if (menu == null) return ConsoleResult.Error("The menu is not open");
        var popup = Popup.Instance;
        switch (what)
        {
            case "map":
                menu.ShowCampaign();
                if (int.TryParse(arg, out int page))
                    for (int i = menu.mapChooser.currentMapIndex; i < page - 1; i++) menu.mapChooser.NextMap();
                return ConsoleResult.Ok("World map");
            case "stage":
                menu.ShowCampaign();
                menu.mapChooser.ShowStageInformation(arg.Length > 0 ? arg : MapUtils.GetCurrentProgressStageId());
                return ConsoleResult.Ok("Stage " + arg);
            case "settings": popup.setting.Show(); return ConsoleResult.Ok("Settings");
            case "controls": popup.setting.Show(); popup.setting.controls.Show(); return ConsoleResult.Ok("Controls");
            case "exit": menu.panels.ShowExit(); return ConsoleResult.Ok("Exit question");
            case "reward":
                popup.ShowReward(GameData.staticCampaignBoxRewardData?.GetRewards(MapType.Map_1_Desert, 2) ?? new List<RewardData>());
                return ConsoleResult.Ok("Reward pop-up");
            case "notice":
                popup.Show("Spend <color=yellow>30</color> gems to refill the special gun?", "Confirmation", PopupType.YesNo);
                return ConsoleResult.Ok("Notice");
            case "toast": popup.ShowToastMessage(StageInformationState.LockedDifficultyText, ToastLength.Normal); return ConsoleResult.Ok("Toast");
            case "rate": popup.ShowRateUs(); return ConsoleResult.Ok("Rate");
            default: return ConsoleResult.Error("Unknown screen '" + what + "'");
        }
    }
}
