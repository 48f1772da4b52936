/*
 * Lays out the world map screen and wires it to a MapChooser. Build makes one stretched page per
 * entry in Pages, each with a MapOverview and its trail of stage buttons, then the frame, the top
 * row, the bottom strip and the stage popup. Creation order matters, since later pieces draw over
 * earlier ones. Names, counts and visibility are only placeholders here, and
 * MapChooser.UpdateWorldMapInformation fills them in when the panel is shown.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.UI;

namespace Gunstorm;

public sealed partial class MapChooser
{
    /// <summary>The illustrated page of each map, in map order.</summary>
    public static readonly string[] Pages = { "map_desert", "map_lab", "map_jungle" };

    /// <summary>Height of the strip under the map with the stars and the boxes.</summary>
    public const float StripHeight = 118f;

    /// <summary>
    /// Where the stages sit on a page (fractions of the page's width and of the height above the strip): a
    /// trail winding left to right; each map has its own.
    /// </summary>
    public static readonly Vector2[][] Trails =
    {
        new Vector2[] { new(0.07f, 0.40f), new(0.19f, 0.60f), new(0.31f, 0.42f), new(0.43f, 0.26f), new(0.54f, 0.46f), new(0.64f, 0.60f), new(0.78f, 0.46f), new(0.91f, 0.30f) },
        new Vector2[] { new(0.08f, 0.40f), new(0.19f, 0.27f), new(0.31f, 0.40f), new(0.43f, 0.26f), new(0.55f, 0.40f), new(0.67f, 0.27f), new(0.79f, 0.41f), new(0.91f, 0.28f) },
        new Vector2[] { new(0.07f, 0.46f), new(0.18f, 0.30f), new(0.30f, 0.44f), new(0.41f, 0.58f), new(0.53f, 0.46f), new(0.65f, 0.30f), new(0.78f, 0.42f), new(0.90f, 0.56f) },
    };

    /// <summary>
    /// Dots strictly between two neighbouring stages; the stage points themselves get none.
    /// </summary>
    public const int DotsBetweenStages = 4;

    /// <summary>Builds the world map panel under the header; the back button calls <paramref name="back"/>.</summary>
    public static MapChooser Build(Transform canvas, UiPopupLayer layer, Vector2 reference, Action back)
    {
        var root = Ui.Box(canvas, "Select Stage");
        // Keeps the panel clear of the header by its height. The page height below subtracts the
        // same amount, so the two must change together.
        root.Stretch(0f, 0f, 0f, Header.Height);
        var chooser = root.GameObject.AddComponent<MapChooser>();
        float pageW = reference.X, pageH = reference.Y - Header.Height;

        var overviews = new MapOverview[Pages.Length];
        for (int m = 0; m < Pages.Length; m++)
        {
            // Pages count from 0 but maps from 1, hence m + 1 here and in BuildTrail.
            var page = MenuUi.Image(root.Transform, "Map " + (m + 1), Pages[m], UiRect.Anchors.Centre, Vector2.Zero, new Vector2(pageW, pageH), MenuUi.MapFolder);
            // Scales the picture from its pixel width to the page width: a reference width of 1280
            // gives 1280 / 1600 = 0.8.
            page.PixelScale = pageW / WorldMapPageWidth;
            page.Rect.Stretch();
            var overview = page.GameObject.AddComponent<MapOverview>();
            overview.stageButtons = BuildTrail(page.Transform, m + 1, pageW, pageH);
            overviews[m] = overview;
        }
        chooser.mapOverviews = overviews;
        // Made after the pages so that its border covers their edges. It spans the whole map, so
        // it must not be a raycast target or it would take the clicks meant for the stage buttons.
        var frame = MenuUi.Image(root.Transform, "Frame", "frame", UiRect.Anchors.Centre, Vector2.Zero, new Vector2(pageW, pageH), MenuUi.MapFolder);
        frame.Type = UiImageType.Sliced;
        frame.Rect.Stretch();
        frame.IsRaycastTarget = false;

        BuildTop(chooser, root.Transform, back);
        BuildStrip(chooser, root.Transform);
        chooser.stageInfoController = StageInformation.Build(layer);
        return chooser;
    }

    /// <summary>Width in pixels of the page pictures.</summary>
    public const float WorldMapPageWidth = 1600f;

    /// <summary>
    /// Places the buttons and dots of one map, numbered from 1, and returns the buttons in stage
    /// order. Trails needs a row for each page, because map - 1 indexes it directly.
    /// </summary>
    private static StageButton[] BuildTrail(Transform page, int map, float pageW, float pageH)
    {
        // A negative count becomes 0, and the next lines cap it at the points in the trail. With 8
        // points, a ninth stage would get no button.
        int count = Math.Max(0, MapUtils.GetNumberOfStage((MapType)map));
        var trail = Trails[map - 1];
        count = Math.Min(count, trail.Length);
        // Only the height above the strip is shared out. On a page 618 high, 500 is usable, so a
        // fraction of 0.40 lands at 118 + 200 = 318 from the bottom.
        float usable = pageH - StripHeight;
        var points = new Vector2[count];
        for (int i = 0; i < count; i++) points[i] = new Vector2(trail[i].X * pageW, StripHeight + trail[i].Y * usable);
        // The trail of dots first, so the buttons cover its ends.
        for (int i = 0; i + 1 < count; i++)
            for (int d = 1; d <= DotsBetweenStages; d++)
            {
                // With 4 dots the steps are 1/5 to 4/5 of the way. The 1f makes this a float
                // division; whole numbers would give 0 for every dot.
                var at = Vector2.Lerp(points[i], points[i + 1], d / (DotsBetweenStages + 1f));
                var dot = MenuUi.Image(page, "Trail", "path_dot", UiRect.Anchors.BottomLeft, at, new Vector2(14f, 14f), MenuUi.MapFolder,
                    new Vector2(0.5f, 0.5f));
                // Dots are decoration and must not take clicks from what lies under them.
                dot.IsRaycastTarget = false;
            }
        var buttons = new StageButton[count];
        // The id has the same "map.stage" form as CampaignProgress.StageId, with stages from 1, so
        // progress can be looked up by it.
        for (int i = 0; i < count; i++) buttons[i] = StageButton.Create(page, $"{map}.{i + 1}", points[i]);
        return buttons;
    }

    private static void BuildTop(MapChooser chooser, Transform root, Action back)
    {
        var ribbon = MenuUi.Image(root, "Map Name", "title_ribbon", UiRect.Anchors.Top, new Vector2(0f, -8f), new Vector2(420f, 74f), pivot: new Vector2(0.5f, 1f));
        ribbon.Type = UiImageType.Sliced;
        chooser.mapName = MenuUi.Label(ribbon.Transform, "Name", "", 30f, UiRect.Anchors.Centre, new Vector2(0f, 6f), new Vector2(380f, 42f));
        // One dot per page, at x -28, 0 and 28. The i - 1 centres the row for three pages and must
        // change if Pages grows.
        chooser.pageMap = new UiImage[Pages.Length];
        for (int i = 0; i < Pages.Length; i++)
            chooser.pageMap[i] = MenuUi.Image(root, "Page Dot " + i, "dot_off", UiRect.Anchors.Top, new Vector2((i - 1) * 28f, -90f), new Vector2(20f, 20f));
        var backButton = MenuUi.Button(root, "Back", "button_red", MenuText.Get("menu_back", "BACK"), back, UiRect.Anchors.TopLeft, new Vector2(16f, -14f), new Vector2(150f, 58f));
        backButton.Rect.Pivot = new Vector2(0f, 1f);
        chooser.btnPreviousMap = MenuUi.IconButton(root, "Previous", "button_round", chooser.PreviousMap, UiRect.Anchors.BottomLeft, new Vector2(70f, 16f), 80f, "icon_arrow_left");
        // With the pivot in the button's bottom left corner, the 70 and 16 are measured to that
        // corner. The Next button mirrors this on the right.
        chooser.btnPreviousMap.Rect.Pivot = new Vector2(0f, 0f);
        chooser.btnNextMap = MenuUi.IconButton(root, "Next", "button_round", chooser.NextMap, UiRect.Anchors.BottomRight, new Vector2(-70f, 16f), 80f, "icon_arrow");
        chooser.btnNextMap.Rect.Pivot = new Vector2(1f, 0f);
    }

    private static void BuildStrip(MapChooser chooser, Transform root)
    {
        // The strip is 104 high and sits 6 above the bottom, so it ends at 110 and leaves 8 units
        // free below the area used by the trails.
        var strip = MenuUi.Image(root, "Strip", "panel_window", UiRect.Anchors.Bottom, new Vector2(0f, 6f), new Vector2(900f, StripHeight - 14f),
            pivot: new Vector2(0.5f, 0f));
        strip.Type = UiImageType.Sliced;
        var t = strip.Transform;
        MenuUi.Image(t, "Star", "star_on", UiRect.Anchors.Left, new Vector2(24f, 14f), new Vector2(56f, 56f), pivot: new Vector2(0f, 0.5f));
        // The text only holds the place until the first refresh writes the real stars and maximum.
        chooser.currentStar = MenuUi.Label(t, "Stars", "0/24", 30f, UiRect.Anchors.Left, new Vector2(90f, 16f), new Vector2(150f, 40f),
            align: Engine.Rendering.TextAlignment.Left);
        chooser.currentStar.Rect.Pivot = new Vector2(0f, 0.5f);
        var track = MenuUi.Image(t, "Progress", "bar_track", UiRect.Anchors.Left, new Vector2(26f, -22f), new Vector2(250f, 22f), pivot: new Vector2(0f, 0.5f));
        track.Type = UiImageType.Sliced;
        // Inset by 4 at each end of the 250 wide track, which leaves 242. Its FillAmount, from 0
        // to 1, is set by UpdateWorldMapInformation.
        chooser.starProgress = MenuUi.Image(track.Transform, "Fill", "bar_fill_gold", UiRect.Anchors.Left, new Vector2(4f, 0f), new Vector2(242f, 15f),
            pivot: new Vector2(0f, 0.5f));
        chooser.starProgress.Type = UiImageType.Sliced;
        chooser.starProgress.FillMethod = Engine.Rendering.FillMethod.Horizontal;
        // Each box's place in the array is also its index in claims and in CampaignBoxRules, so
        // the order must hold. Their centres lie 60, 220 and 380 right of the strip's middle; the
        // last, 110 wide, ends at 435, inside the strip's half width of 450.
        chooser.boxes = new CampaignBoxReward[CampaignBoxRules.BoxesPerMap];
        for (int i = 0; i < chooser.boxes.Length; i++)
            chooser.boxes[i] = CampaignBoxReward.Create(t, i, new Vector2(60f + i * 160f, 20f));
    }
}
