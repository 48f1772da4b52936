/*
 * Assembles the whole menu scene in code. Build lays out the camera, backdrop, props and title
 * card, then adds the MenuPlaceholder component to the root and hands it the camera and the button
 * faces that its Update polls. Coins, the controls overlay and the daily checker come last and are
 * not referenced by the component. Apart from the tweened coins, what is built here stays put
 * until Update recolours or scales a button.
 */
using System.Globalization;
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;
using Gunstorm.Engine.Tweening;
using Gunstorm.Showcase;

namespace Gunstorm;

public sealed partial class MenuPlaceholder
{
    public const string Line = "Survival and the armoury are on their way.";
    /// <summary>
    /// Names the keys that the button updates test, so a changed binding or a longer stage list
    /// needs this text changed too.
    /// </summary>
    public const string Hint = "Click a button, or press Enter / A (showcase), R / X (firing range), 1-3 (stages)";

    /// <summary>Builds the menu stand-in: the yard, the title card, the button, the soldier and the new-day check.</summary>
    public static void Build(Scene scene)
    {
        var camera = ScreenArt.Camera("Main Camera", Vector2.Zero, ScreenArt.SkyBlue);
        var world = new GameObject("Menu").Transform;
        ScreenArt.Desert(world, Vector2.Zero);
        float ground = -ScreenArt.HalfHeight + ScreenArt.GroundHeight;

        var soldier = ScreenArt.Soldier(world, new Vector2(4.9f, ground - 0.06f), ShowcaseRig.Idle);
        soldier.Transform.LocalScale = new Vector3(-1f, 1f, 1f);   // facing the button
        ScreenArt.Picture(world, "Crate", "crate", new Vector2(-5.3f, ground + 0.4f), "Default", 4);
        ScreenArt.Picture(world, "Crate", "crate", new Vector2(-4.5f, ground + 0.4f), "Default", 4);
        ScreenArt.Picture(world, "Barrel", "barrel", new Vector2(-3.6f, ground + 0.41f), "Default", 4);

        var card = new GameObject("Title Card", world).Transform;
        card.LocalPosition = new Vector3(0f, 1.75f, 0f);
        ScreenArt.Panel(card, "Card", Vector2.Zero, new Vector2(7.8f, 2.5f), new Color(1f, 1f, 1f, 0.93f));
        ScreenArt.Title(card, new Vector2(0f, 0.38f), 1.45f);
        ScreenArt.Text(card, "Line", new Vector2(0f, -0.68f), Line, ScreenArt.Sans, 0.27f, ScreenArt.Paper, 2);

        // The component has to exist before the buttons, because its colour fields supply their
        // starting colours and its stageButtons list receives the stage faces. Update does nothing
        // while the camera or main button is null.
        var menu = world.GameObject.AddComponent<MenuPlaceholder>();
        menu.menuCamera = camera;
        menu.button = BuildButton(world, menu.buttonColor);
        menu.rangeButton = BuildRangeButton(world, menu.rangeColor);
        BuildStageButtons(world, menu);
        ScreenArt.Text(world, "Hint", new Vector2(0f, -2.6f), Hint, ScreenArt.Sans, 0.22f, ScreenArt.Paper, 2, outline: 0.03f);

        BuildCoins(world);
        ControlsOverlay.Create();
        new GameObject("Daily Checker").AddComponent<DailyChecker>();
    }

    private static SpriteRenderer BuildButton(Transform parent, Color color)
    {
        var holder = new GameObject("Button", parent).Transform;
        // At height 1.05 the face reaches down to y -0.975, and the range button below starts at
        // -1.3. Even with both at hover scale they stay apart, so one pointer position cannot hit
        // the two.
        holder.LocalPosition = new Vector3(0f, -0.45f, 0f);
        var shadow = ScreenArt.Panel(holder, "Shadow", new Vector2(0.06f, -0.08f), new Vector2(4.9f, 1.05f), new Color(0f, 0f, 0f, 0.35f));
        _ = shadow;
        var face = ScreenArt.LightPanel(holder, "Face", "button", Vector2.Zero, new Vector2(4.9f, 1.05f), color, 1);
        ScreenArt.Text(holder, "Label", new Vector2(0f, 0.02f), ButtonLabel, ScreenArt.Display, 0.46f, ScreenArt.Paper, 2, outline: 0.04f);
        return face;
    }

    /// <summary>The player's coins in the corner (once start-up has read them), and a few coins bobbing by the button.</summary>
    private static void BuildCoins(Transform parent)
    {
        float ground = -ScreenArt.HalfHeight + ScreenArt.GroundHeight;
        var purse = ScreenArt.Picture(parent, "Purse Coin", "coin", new Vector2(4.55f, 3.12f), ScreenArt.UiLayer, 2);
        purse.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        // Read once while the scene is built: missing resources show as 0, and later changes to
        // the balance do not reach this label. The format gives 12500 as "12,500".
        int coins = GameData.playerResources?.coin ?? 0;
        ScreenArt.Text(parent, "Purse", new Vector2(4.9f, 3.12f), coins.ToString("n0", CultureInfo.InvariantCulture), ScreenArt.Display, 0.4f,
            ScreenArt.Gold, 2, outline: 0.035f, alignment: TextAlignment.Left);

        for (int i = 0; i < 3; i++)
        {
            // Places the coins at x -5.3, -4.7 and -4.1, above the crates and barrel, with the
            // middle one 0.25 higher.
            float x = -5.3f + i * 0.6f, y = ground + 1.45f + (i == 1 ? 0.25f : 0f);
            var coin = ScreenArt.Picture(parent, "Coin", "coin", new Vector2(x, y), "Effects", 1);
            // Both tweens loop without end, back and forth. The delays grow with i (0, 0.15 and
            // 0.3 for the bob; 0, 0.2 and 0.4 for the narrowing), which keeps the three coins out
            // of step.
            coin.Transform.LocalMoveYTo(y + 0.16f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(i * 0.15f);
            coin.Transform.ScaleTo(new Vector3(0.3f, 1f, 1f), 0.55f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(i * 0.2f);
        }
    }
}
