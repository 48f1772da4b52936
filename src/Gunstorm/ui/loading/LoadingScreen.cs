/*
 * Assembles the loading screen's objects under one root and wires them into the Loading component
 * that drives them. Build makes the camera, backdrop, soldier and headings, then adds Loading,
 * because BuildTipCard and BuildBar store their labels, pictures and bar fill in its fields. The
 * root is returned inactive. Loading.Show activates it, and Loading's OnEnable then picks the tip
 * and guide, writes the mission line and starts the scene load.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;
using Gunstorm.Engine.Tweening;
using Gunstorm.Showcase;

namespace Gunstorm;

/// <summary>
/// Builds the loading screen: the soldier running over sliding dunes, a card with the tip and a guide picture,
/// and a progress bar. It sits far from every scene with a camera of its own that outranks the scene's, so
/// while it is shown it covers the screen whatever scene is loaded underneath.
/// </summary>
public static class LoadingScreen
{
    public const string ObjectName = "Loading";
    public const float CameraDepth = 100f;
    public const int TipLineLength = 46;

    /// <summary>Where the screen stands in the world: well away from anything a scene builds.</summary>
    public static readonly Vector2 Place = new(0f, -1000f);

    private const float BarScale = 0.5f;
    private static readonly Vector2 BarCentre = new(0.8f, -2.95f);
    private const float BarWidth = 7.6f, BarHeight = 0.46f;

    public static Loading Build(Transform parent)
    {
        var go = new GameObject(ObjectName, parent);
        go.Transform.LocalPosition = new Vector3(Place, 0f);
        var root = go.Transform;

        var camera = new GameObject("Loading Camera", root);
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var cam = camera.AddComponent<Camera>();
        cam.OrthographicSize = ScreenArt.HalfHeight;
        cam.BackgroundColor = ScreenArt.SkyBlue;
        // Scene cameras made by ScreenArt.Camera default to depth 0, so 100 draws this one after
        // them.
        cam.Depth = CameraDepth;

        ScreenArt.Desert(root, Vector2.Zero, groundScroll: 1.0f);
        // Top edge of the ground in root units: -3.6 + 1.4 = -2.2. The soldier's feet go 0.06
        // below it, at -2.26.
        float ground = -ScreenArt.HalfHeight + ScreenArt.GroundHeight;
        ScreenArt.Soldier(root, new Vector2(-4.75f, ground - 0.06f), ShowcaseRig.Run);
        ScreenArt.Text(root, "Title", new Vector2(-6.0f, 3.05f), "GUNSTORM", ScreenArt.Display, 0.7f, ScreenArt.Gold, 2,
            outline: 0.05f, alignment: TextAlignment.Left);

        var loading = go.AddComponent<Loading>();
        loading.textMission = ScreenArt.Text(root, "Mission", new Vector2(6.0f, 3.08f), "", ScreenArt.Display, 0.36f, ScreenArt.Paper, 2,
            outline: 0.035f, alignment: TextAlignment.Right);
        BuildTipCard(root, loading);
        BuildBar(root, loading);
        // Must stay inactive until Loading.Show: Show returns early when the object is already
        // active, and the scene load is started from OnEnable.
        go.SetActive(false);
        return loading;
    }

    private static void BuildTipCard(Transform root, Loading loading)
    {
        var card = new GameObject("Tip Card", root).Transform;
        card.LocalPosition = new Vector3(0.75f, 1.45f, 0f);
        ScreenArt.Panel(card, "Card", Vector2.Zero, new Vector2(9.2f, 1.8f), new Color(1f, 1f, 1f, 0.9f));
        ScreenArt.LightPanel(card, "Guide Frame", "button", new Vector2(-3.7f, 0f), new Vector2(1.4f, 1.4f), new Color(0.98f, 0.84f, 0.5f), 1);

        var guide = ScreenArt.Picture(card, "Guide", "crate", new Vector2(-3.7f, 0f), ScreenArt.UiLayer, 2);
        guide.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1f);
        guide.Transform.LocalMoveYTo(0.08f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUnscaled();
        loading.imgGuide = guide;
        // Loading.ShowGuide draws one of these at random each time the screen opens, replacing the
        // crate set above.
        foreach (var name in new[] { "crate", "barrel", "coin", "star" }) loading.sprGuides.Add(ShowcaseSprites.Get(name));

        var tip = ScreenArt.Text(card, "Tip", new Vector2(-2.75f, 0f), "", ScreenArt.Sans, 0.32f, ScreenArt.Paper, 2,
            alignment: TextAlignment.Left);
        loading.textTip = tip;
        loading.tipLineLength = TipLineLength;
    }

    private static void BuildBar(Transform root, Loading loading)
    {
        var bar = new GameObject("Progress Bar", root).Transform;
        bar.LocalPosition = new Vector3(BarCentre, 0f);
        // Bar pieces are sized at 1 / BarScale and their transforms shrunk by BarScale, so the
        // outer size is unchanged while the nine-slice corners come out half as large. The track,
        // for example, is 7.6 / 0.5 = 15.2 wide, drawn at 7.6.
        var backing = ScreenArt.Panel(bar, "Backing", new Vector2(0f, 0.3f), new Vector2(BarWidth + 0.7f, 1.45f) / BarScale,
            Color.White, -1);
        backing.Transform.LocalScale = new Vector3(BarScale, BarScale, 1f);
        var track = ScreenArt.Panel(bar, "Track", Vector2.Zero, new Vector2(BarWidth, BarHeight) / BarScale, new Color(0.45f, 0.45f, 0.5f, 1f));
        track.Transform.LocalScale = new Vector3(BarScale, BarScale, 1f);
        var fill = ScreenArt.LightPanel(bar, "Fill", "bar_fill", Vector2.Zero, new Vector2(BarWidth - 0.12f, BarHeight - 0.12f) / BarScale,
            ScreenArt.Gold, 1);
        fill.Transform.LocalScale = new Vector3(BarScale, BarScale, 1f);
        loading.progressFill = fill;
        // Has to equal the fill's full width above, before its transform scale: 7.48 / 0.5 =
        // 14.96. ShowProgress shifts the fill by half the missing width to pin its left end: at
        // 50% the width is 7.48 and x is (7.48 - 14.96) * 0.5 * 0.5 = -1.87, leaving the left end
        // at -3.74, as when full.
        loading.progressWidth = (BarWidth - 0.12f) / BarScale;

        ScreenArt.Text(bar, "Label", new Vector2(-BarWidth * 0.5f, 0.55f), "LOADING", ScreenArt.Display, 0.42f, ScreenArt.Paper, 2,
            outline: 0.035f, alignment: TextAlignment.Left);
        loading.loadingPercent = ScreenArt.Text(bar, "Percent", new Vector2(BarWidth * 0.5f, 0.55f), "0%", ScreenArt.Display, 0.42f,
            ScreenArt.Gold, 2, outline: 0.035f, alignment: TextAlignment.Right);
    }
}
