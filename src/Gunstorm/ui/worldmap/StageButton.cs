/*
 * Builds and runs one stage button on a map page. Create makes all the pieces for every look, and
 * Load then asks StageButtonState for the stage's state and shows only the pieces that fit it. A
 * press goes to SelectStage, which posts the stage id, and MapChooser answers by opening the stage
 * information. Load must run before the button is used, as the lock fields read as open until
 * then.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Tweening;
using Gunstorm.Engine.UI;

namespace Gunstorm;

/// <summary>
/// A stage on the map: an orange medallion with its id when open, grey with a padlock when locked, a glowing
/// ring and a pin on the stage the player is up to, and its stars above.
/// </summary>
public sealed class StageButton : GameBehaviour
{
    public string stageNameId = "";
    public UiButton icon = null!;
    public UiImage iconLock = null!, focus = null!, pin = null!;
    public UiLabel textStageName = null!;
    public UiImage[] stars = Array.Empty<UiImage>();
    /// <summary>
    /// A copy of state.IsLock made in Load. SelectStage reads this one and MapOverview.FocusCurrent
    /// reads state, so both must be set together.
    /// </summary>
    public bool isLock;
    public StageButtonState state;

    public static StageButton Create(Transform parent, string stageId, Vector2 position)
    {
        var root = Ui.Box(parent, "Stage " + stageId, new Vector2(90f, 110f));
        // The centre pivot puts the middle of the box on the trail point, where the dots lead.
        root.Place(UiRect.Anchors.BottomLeft, position, new Vector2(90f, 110f), new Vector2(0.5f, 0.5f));
        var b = root.GameObject.AddComponent<StageButton>();
        b.stageNameId = stageId;
        // Made before the icon so that the ring shows behind the medallion.
        b.focus = MenuUi.Image(root.Transform, "Focus", "stage_focus", UiRect.Anchors.Centre, new Vector2(0f, -4f), new Vector2(118f, 118f), MenuUi.MapFolder);
        b.icon = MenuUi.IconButton(root.Transform, "Icon", "stage_open", b.SelectStage, UiRect.Anchors.Centre, new Vector2(0f, 0f), 76f,
            folder: MenuUi.MapFolder);
        b.textStageName = MenuUi.Label(b.icon.Transform, "Name", stageId, 24f, UiRect.Anchors.Centre, new Vector2(0f, 4f), new Vector2(70f, 30f));
        // Shares its place with the stage name; Load shows one of the two, never both.
        b.iconLock = MenuUi.Image(b.icon.Transform, "Lock", "icon_lock", UiRect.Anchors.Centre, new Vector2(0f, 4f), new Vector2(42f, 42f));
        b.stars = new UiImage[3];
        for (int i = 0; i < 3; i++)
            b.stars[i] = MenuUi.Image(root.Transform, "Star " + i, "star_off", UiRect.Anchors.Top, new Vector2((i - 1) * 24f, (i == 1 ? 4f : -2f)),
                new Vector2(26f, 26f));
        b.pin = MenuUi.Image(root.Transform, "Pin", "stage_pin", UiRect.Anchors.Top, new Vector2(0f, 50f), new Vector2(40f, 50f), MenuUi.MapFolder);
        return b;
    }

    /// <summary>Reads the stage's progress once, when the menu is made (a stage win reloads the menu).</summary>
    public void Load()
    {
        state = StageButtonState.Of(stageNameId);
        isLock = state.IsLock;
        textStageName.Text = stageNameId;
        if (icon.GetComponent<UiImage>() is { } face) face.Sprite = MenuUi.Pic(isLock ? "stage_locked" : "stage_open", MenuUi.MapFolder);
        MenuUi.Show(textStageName, !isLock);
        MenuUi.Show(iconLock, isLock);
        MenuUi.Show(focus, state.IsFocused);
        MenuUi.Show(pin, state.IsFocused);
        // The count is 0 for a stage not yet won, so an open one shows three unlit stars while a
        // locked one hides them.
        ActiveStars(state.Stars);
        foreach (var star in stars) MenuUi.Show(star, !isLock);
        if (state.IsFocused)
        {
            // These tweens loop without end and no handle to them is kept, so Load should run once
            // per button. The pin bobs between its starting height of 50 and 60.
            focus.Transform.ScaleTo(new Vector3(1.12f, 1.12f, 1f), 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUnscaled();
            var y = pin.Rect.AnchoredPosition.Y;
            pin.Transform.LocalMoveYTo(y + 10f, 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUnscaled();
        }
    }

    /// <summary>
    /// Lights the first count stars from the left: 2 gives on, on, off. A count of 3 or more lights
    /// them all.
    /// </summary>
    public void ActiveStars(int count)
    {
        for (int i = 0; i < stars.Length; i++) stars[i].Sprite = MenuUi.Pic(i < count ? "star_on" : "star_off");
    }

    /// <summary>A locked stage only clicks; an open one opens its information.</summary>
    public void SelectStage()
    {
        if (isLock) return;
        this.PostEvent(EventID.ClickStageOnWorldMap, stageNameId);
        // The extra event is posted only for the first stage while the tutorial is showing, after
        // the normal one.
        if (GameData.isShowingTutorial && stageNameId == MapUtils.FirstStageId) this.PostEvent(EventID.SubStepSelectStage);
    }
}
