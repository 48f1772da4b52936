/*
 * Puts together the stage information popup once and hands back the component that drives it.
 * Build creates the popup, adds the StageInformation component to its object, then makes the
 * pictures, labels and buttons, storing in the component's fields those that must change later.
 * BuildEnemies fills in the enemy strip the same way. Nothing here depends on a particular stage:
 * stars start unlit and texts are general, and the world map later calls Open with a stage id.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.UI;

namespace Gunstorm;

public sealed partial class StageInformation
{
    public static StageInformation Build(UiPopupLayer layer)
    {
        var size = new Vector2(700f, 560f);
        var popup = layer.Create("Stage Information", size);
        var panel = popup.Panel!.Transform;
        var info = popup.GameObject.AddComponent<StageInformation>();
        info.popup = popup;
        var frame = MenuUi.Image(panel, "Frame", "panel_window", UiRect.Anchors.Centre, Vector2.Zero, size);
        frame.Type = UiImageType.Sliced;
        // Stretch ties the frame to the panel's own rectangle. It is made before the other pieces
        // so that they draw over it.
        frame.Rect.Stretch();
        var ribbon = MenuUi.Image(panel, "Ribbon", "title_ribbon", UiRect.Anchors.Top, new Vector2(0f, 26f), new Vector2(420f, 80f));
        ribbon.Type = UiImageType.Sliced;
        info.textStageNameId = MenuUi.Label(ribbon.Transform, "Title", "STAGE", 34f, UiRect.Anchors.Centre, new Vector2(0f, 6f), new Vector2(380f, 46f));
        MenuUi.IconButton(panel, "Close", "icon_close", info.Close, UiRect.Anchors.TopRight, new Vector2(16f, 16f), 64f);

        // Three stars centred on the panel at x -58, 0 and 58, the middle one 8 units higher to
        // form a shallow arc.
        info.stars = new UiImage[3];
        for (int i = 0; i < 3; i++)
            info.stars[i] = MenuUi.Image(panel, "Star " + i, "star_off", UiRect.Anchors.Top, new Vector2((i - 1) * 58f, i == 1 ? -52f : -60f), new Vector2(54f, 54f));

        // The array is indexed by the Difficulty value, so the values must stay 0 to 2. They also
        // set the place: 0 gives x -206, 1 gives 0 and 2 gives 206.
        info.difficulties = new ButtonSelectDifficulty[3];
        foreach (Difficulty d in Enum.GetValues<Difficulty>())
            info.difficulties[(int)d] = ButtonSelectDifficulty.Create(panel, d, new Vector2(((int)d - 1) * 206f, 128f), info);

        BuildEnemies(panel, info);

        var inner = MenuUi.Image(panel, "Rewards Back", "panel_inner", UiRect.Anchors.Centre, new Vector2(0f, -78f), new Vector2(620f, 140f));
        inner.Type = UiImageType.Sliced;
        info.rewardCaption = MenuUi.Label(inner.Transform, "Caption", MenuText.Get("menu_first_rewards", FirstCaption), 20f, UiRect.Anchors.Top, new Vector2(0f, -6f), new Vector2(400f, 26f),
            color: MenuUi.Gold);
        info.rewardCaption.Rect.Pivot = new Vector2(0.5f, 1f);
        info.rewardCells = RewardRow.Create(inner.Transform, "Rewards", new Vector2(0f, -12f));
        // Scaling the whole row shrinks the cells and their contents together, which keeps their
        // proportions.
        info.rewardCells.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1f);

        var bottom = UiRect.Anchors.Bottom;
        info.btnStartEnable = MenuUi.Button(panel, "Play", "button_green", MenuText.Get("menu_play", "PLAY"), info.Play, bottom, new Vector2(0f, 30f), new Vector2(280f, 84f), "icon_play", 36f);
        info.btnStartEnable.Rect.Pivot = new Vector2(0.5f, 0f);
        // Has the same place, size and pivot as the Play button, so swapping one for the other
        // does not shift the layout. It is a plain image with no click handler.
        info.btnStartDisable = MenuUi.Image(panel, "Play Locked", "button_grey", bottom, new Vector2(0f, 30f), new Vector2(280f, 84f), pivot: new Vector2(0.5f, 0f));
        info.btnStartDisable.Type = UiImageType.Sliced;
        MenuUi.Image(info.btnStartDisable.Transform, "Lock", "icon_lock", UiRect.Anchors.Left, new Vector2(18f, 5f), new Vector2(46f, 46f), pivot: new Vector2(0f, 0.5f));
        MenuUi.Label(info.btnStartDisable.Transform, "Caption", MenuText.Get("menu_locked", "LOCKED"), 32f, UiRect.Anchors.Centre, new Vector2(20f, 5f), new Vector2(200f, 44f));
        // Hooked to the popup's Closed event, so the state is closed along with the popup.
        popup.Closed += () => info.state.Close();
        return info;
    }

    /// <summary>The strip of the stage's enemy kinds: a caption on the left and a row of icons.</summary>
    private static void BuildEnemies(Transform panel, StageInformation info)
    {
        var back = MenuUi.Image(panel, "Enemies Back", "panel_inner", UiRect.Anchors.Centre, new Vector2(0f, 40f), new Vector2(620f, 84f));
        back.Type = UiImageType.Sliced;
        info.enemiesBack = back;
        MenuUi.Label(back.Transform, "Caption", MenuText.Get("menu_enemies", "ENEMIES"), 20f, UiRect.Anchors.Left, new Vector2(18f, 0f), new Vector2(120f, 26f),
            color: MenuUi.Gold).Rect.Pivot = new Vector2(0f, 0.5f);
        // Starts at the same left edge as the icons, since the two share the strip's space.
        info.enemiesUnknown = MenuUi.Label(back.Transform, "Unknown", MenuText.Get("menu_enemies_unknown", "NO SCOUTING REPORT YET"), 20f, UiRect.Anchors.Left,
            new Vector2(EnemyStripLeft, 0f), new Vector2(440f, 26f), UiTheme.BoldFont, outline: 0f, align: Engine.Rendering.TextAlignment.Left);
        info.enemiesUnknown.Rect.Pivot = new Vector2(0f, 0.5f);
        // One image per slot is made up front, up to StageEnemies.MaxShown, all with a skull until
        // given another picture.
        info.enemyIcons = new UiImage[StageEnemies.MaxShown];
        for (int i = 0; i < info.enemyIcons.Length; i++)
        {
            var icon = MenuUi.Image(back.Transform, "Enemy " + i, "icon_skull", UiRect.Anchors.Left, new Vector2(EnemyStripLeft + i * EnemyCell, 0f),
                new Vector2(EnemyCell - 4f, EnemyCell - 4f), pivot: new Vector2(0f, 0.5f));
            icon.PreserveAspect = true;
            info.enemyIcons[i] = icon;
        }
    }

    /// <summary>
    /// Slot i starts at 136 + i * 60, so slot 2 starts at 256. Icons are 4 units narrower than a
    /// cell, which leaves the gap between neighbours.
    /// </summary>
    private const float EnemyStripLeft = 136f, EnemyCell = 60f;
}
