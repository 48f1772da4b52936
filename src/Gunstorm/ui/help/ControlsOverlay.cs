/*
 * Draws the controls card as screen-space sprites and texts. Awake builds the panel once and
 * leaves the card closed; Open discards the old texts, asks ControlsText for fresh rows, sizes the
 * panel to them and lays out the labels from the top down. The Help button and the console command
 * both switch the card by its active flag. The component sits on the parent of the card, so it
 * goes on listening while the card is hidden.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Debugging;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// The controls card: a panel over the game listing every action with its keys and gamepad buttons, shown and
/// hidden with the "Help" button (F1). Rows come from the live bindings each time it opens.
/// </summary>
public sealed class ControlsOverlay : GameBehaviour
{
    private const float RowHeight = 34f, Width = 980f;
    /// <summary>
    /// Left edges of the three columns. The panel is 980 wide around x = 640, so it spans 150 to
    /// 1130 and the first column starts 20 inside it.
    /// </summary>
    private const float ActionX = 170f, KeysX = 450f, PadX = 840f;
    private const string Panel = "Sprites/Showcase/panel";

    private GameObject _card = null!;
    /// <summary>
    /// Only the card's own labels, which Open destroys and rebuilds; the corner hint is not in this
    /// list.
    /// </summary>
    private readonly List<ScreenTextMesh> _texts = new();

    public bool IsOpen => _card.ActiveSelf;

    /// <summary>True on the firing range's card, where the pause key leaves the range.</summary>
    public bool inRange;

    /// <summary>Adds the card to the scene, closed, with a small "F1 Controls" hint in a corner.</summary>
    public static ControlsOverlay Create(bool hint = true, bool inRange = false)
    {
        var go = new GameObject("Controls Overlay");
        var overlay = go.AddComponent<ControlsOverlay>();
        // Set after AddComponent, which is early enough because only Open reads it, not Awake.
        overlay.inRange = inRange;
        // The hint's parent is the overlay rather than the card, so it stays visible while the
        // card is closed.
        if (hint) Label(go.Transform, "Hint", new Vector2(1262f, 18f), "F1  Controls", 18f, new Color(1f, 1f, 1f, 0.85f), TextAlignment.Right);
        return overlay;
    }

    protected override void Awake()
    {
        _card = new GameObject("Card", Transform);
        var back = new GameObject("Panel", _card.Transform);
        var r = back.AddComponent<ScreenSpriteRenderer>();
        // If the panel picture is missing, a plain white pixel stands in so the card still has a
        // background.
        r.Sprite = Resources.Load<Sprite>(Panel) ?? Sprite.WhitePixel();
        r.DrawMode = SpriteDrawMode.Sliced;
        r.Color = new Color(1f, 1f, 1f, 0.96f);
        r.SortingLayerName = "Overlay";
        r.SortingOrder = 50;
        // The scale of 100 pairs with the division by 100 in Open: a size of 9.8 comes out 980
        // wide.
        back.Transform.LocalScale = new Vector3(100f, 100f, 1f);
        back.Transform.LocalPosition = new Vector3(640f, 360f, 0f);
        _card.SetActive(false);
    }

    protected override void Update()
    {
        if (!Input.GetButtonDown("Help")) return;
        if (IsOpen) _card.SetActive(false);
        else Open();
    }

    public void Open()
    {
        // Bindings may have changed since the last opening, so the old labels go first; otherwise
        // new ones would be drawn over them.
        foreach (var t in _texts) Destroy(t.GameObject);
        _texts.Clear();
        var rows = ControlsText.Build(Input.Bindings, inRange);
        // The 150 covers everything but the rows: 92 from the top edge to the headings and 58
        // below the last row. With 11 rows the height is 150 + 374 = 524.
        float height = 150f + rows.Count * RowHeight;
        // Relies on the panel being the card's first child, as Awake creates it; the labels are
        // added after it.
        var panel = _card.Transform.GetChild(0).GameObject.GetComponent<ScreenSpriteRenderer>()!;
        panel.Size = new Vector2(Width / 100f, height / 100f);
        // Y grows upwards and the card is centred on 360, so a height of 524 puts the top at 622.
        float top = 360f + height / 2f;

        var gold = new Color(1f, 0.8f, 0.2f);
        _texts.Add(Label(_card.Transform, "Title", new Vector2(640f, top - 42f), "CONTROLS", 34f, gold, TextAlignment.Center, "Display"));
        float y = top - 92f;
        var dim = new Color(0.62f, 0.72f, 0.86f);
        _texts.Add(Label(_card.Transform, "Head", new Vector2(KeysX, y), "KEYBOARD", 16f, dim, TextAlignment.Left));
        _texts.Add(Label(_card.Transform, "Head", new Vector2(PadX, y), "GAMEPAD", 16f, dim, TextAlignment.Left));
        foreach (var row in rows)
        {
            // Stepping down before drawing keeps the first row clear of the headings.
            y -= RowHeight;
            _texts.Add(Label(_card.Transform, "Action", new Vector2(ActionX, y), row.Action, 21f, Color.White, TextAlignment.Left));
            _texts.Add(Label(_card.Transform, "Keys", new Vector2(KeysX, y), row.Keys, 21f, gold, TextAlignment.Left));
            _texts.Add(Label(_card.Transform, "Pad", new Vector2(PadX, y), row.Pad, 21f, new Color(0.75f, 0.9f, 1f), TextAlignment.Left));
        }
        _card.SetActive(true);
    }

    private static ScreenTextMesh Label(Transform parent, string name, Vector2 at, string text, float size, Color color, TextAlignment align, string font = "Sans")
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        var t = go.AddComponent<ScreenTextMesh>();
        t.Text = text;
        t.FontName = font;
        t.CharacterSize = size;
        t.Color = color;
        t.Alignment = align;
        t.OutlineColor = new Color(0.08f, 0.07f, 0.1f);
        // The outline scales with the text: size 34 gets about 2, size 18 about 1.1.
        t.OutlineWidth = size * 0.06f;
        t.SortingLayerName = "Overlay";
        // One above the panel's 50 in the same layer, so the text is drawn over it.
        t.SortingOrder = 51;
        return t;
    }

    [ConsoleCommand("controls", "Opens or closes the controls card of this scene.")]
    private static ConsoleResult Toggle()
    {
        var overlay = FindObjectOfType<ControlsOverlay>();
        if (overlay == null) return ConsoleResult.Error("This scene has no controls card.");
        if (overlay.IsOpen) { overlay._card.SetActive(false); return ConsoleResult.Ok("Controls card closed"); }
        overlay.Open();
        return ConsoleResult.Ok("Controls card open");
    }
}
