/*
 * Composes the loading screen's mission line from the current campaign stage; OnEnable calls
 * ShowMission on each opening, so nextScene and GameData must be set beforehand.
 */
using System.Globalization;

namespace Gunstorm;

public sealed partial class Loading
{
    public const string MissionFormat = "{0} {1}  ·  {2}  ·  {3}";

    /// <summary>The line naming the campaign stage the play scene is about to open; empty otherwise.</summary>
    public static string MissionText()
    {
        var stage = GameData.currentStage;
        // The empty string also clears a line left by an earlier opening, since ShowMission writes
        // the result unconditionally.
        if (nextScene != StaticValue.SCENE_GAME_PLAY || GameData.mode != GameMode.Campaign || stage == null) return "";
        string difficulty = Localisation.GetString(stage.difficulty.ToString()).ToUpperInvariant();
        return string.Format(CultureInfo.InvariantCulture, MissionFormat, Localisation.GetString("STAGE"), stage.id,
            MapUtils.GetMapName(MapUtils.GetMapType(stage.id)), difficulty);
    }

    private void ShowMission()
    {
        if (textMission != null) textMission.Text = MissionText();
    }
}
