using System.Globalization;
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// The playable stages until the stage map arrives: one button per stage, open from the first stage up to the
/// player's current one, each starting its stage at the hardest difficulty the player may pick. Keys 1, 2, 3 press them.
/// </summary>
public sealed partial class MenuPlaceholder
{
    public const string StartStageFormat = "Start stage={0}, difficulty={1}";
    public static readonly string[] PlayableStages = { "1.1", "1.2", "1.3" };
    private static readonly Key[] StageKeys = { Key.D1, Key.D2, Key.D3 };

    public readonly List<SpriteRenderer> stageButtons = new();
    public Color stageColor = new(0.2f, 0.36f, 0.62f);
    public Color stageHoverColor = new(0.3f, 0.48f, 0.78f);
    public Color stageLockedColor = new(0.35f, 0.35f, 0.38f);

    private int pressedStage = -1;

    /// <summary>Whether a stage may be played: every stage up to the player's current one.</summary>
    public static bool IsStageOpen(string stageId)
    {
        if (GameData.playerCampaignStageProgress == null) return stageId == MapUtils.FirstStageId;
        if (MapUtils.IsStagePassed(stageId, Difficulty.Normal)) return true;
        return stageId == MapUtils.GetCurrentProgressStageId() || stageId == MapUtils.FirstStageId;
    }

    /// <summary>Starts a stage as the stage map does: campaign mode, the stage and difficulty, the log line, the mission sound, then the play scene.</summary>
    public void StartStage(string stageId)
    {
        if (_leaving || !IsStageOpen(stageId)) return;
        var difficulty = GameData.playerCampaignStageProgress == null ? Difficulty.Normal : MapUtils.GetHighestPlayableDifficulty(stageId);
        GameData.mode = GameMode.Campaign;
        GameData.currentStage = new StageData(stageId, difficulty);
        DebugCustom.Log(string.Format(CultureInfo.InvariantCulture, StartStageFormat, stageId, difficulty));
        SoundManager.Instance?.PlaySfx(StaticValue.SOUND_SFX_START_MISSION);
        Go(StaticValue.SCENE_GAME_PLAY);
    }

    private void UpdateStageButtons()
    {
        if (_leaving || menuCamera == null) return;
        var pointer = BootInput.PointerWorld(menuCamera);
        bool released = pressedStage >= 0 && !BootInput.PointerHeld;
        for (int i = 0; i < stageButtons.Count; i++)
        {
            var face = stageButtons[i];
            bool open = IsStageOpen(PlayableStages[i]);
            bool hover = open && Contains(face, pointer);
            if (BootInput.PointerPressed && hover) pressedStage = i;
            face.Color = !open ? stageLockedColor : hover ? stageHoverColor : stageColor;
            float scale = pressedStage == i && hover ? PressScale : hover ? HoverScale : 1f;
            face.Transform.Parent!.LocalScale = new Vector3(scale, scale, 1f);
            if ((released && pressedStage == i && hover) || Input.Manager.GetKeyDown(StageKeys[i]))
            {
                pressedStage = -1;
                StartStage(PlayableStages[i]);
                return;
            }
        }
        if (released) pressedStage = -1;
    }

    private static void BuildStageButtons(Transform parent, MenuPlaceholder menu)
    {
        var column = new GameObject("Stages", parent).Transform;
        column.LocalPosition = new Vector3(5.2f, 2.3f, 0f);
        for (int i = 0; i < PlayableStages.Length; i++)
        {
            var holder = new GameObject("Stage " + PlayableStages[i], column).Transform;
            holder.LocalPosition = new Vector3(0f, -i * 0.8f, 0f);
            ScreenArt.Panel(holder, "Shadow", new Vector2(0.05f, -0.07f), new Vector2(2.2f, 0.66f), new Color(0f, 0f, 0f, 0.35f));
            var face = ScreenArt.LightPanel(holder, "Face", "button", Vector2.Zero, new Vector2(2.2f, 0.66f), menu.stageColor, 1);
            ScreenArt.Text(holder, "Label", new Vector2(0f, 0.02f), "STAGE " + PlayableStages[i], ScreenArt.Display, 0.34f, ScreenArt.Paper, 2, outline: 0.035f);
            menu.stageButtons.Add(face);
        }
    }
}
