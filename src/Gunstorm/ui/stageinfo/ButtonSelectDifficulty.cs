/*
 * Draws one difficulty choice and forwards its clicks, leaving the rules to StageInformation.
 * Create builds the gold frame, the button and its badges and ties the click to PressDifficulty,
 * and the panel then calls Show with the locked, won and chosen states whenever they may have
 * changed. Show sets the face through Lock or the stored sprite, and the frame through Highlight.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Tweening;
using Gunstorm.Engine.UI;

namespace Gunstorm;

/// <summary>One difficulty button of the stage panel: its colour and skulls, a gold frame when chosen, a padlock when locked, a tick when won.</summary>
public sealed class ButtonSelectDifficulty : GameBehaviour
{
    public Difficulty difficulty;
    public UiButton button = null!;
    public UiImage icon = null!, highlight = null!, lockIcon = null!, tick = null!;
    public UiLabel label = null!;
    public bool isLock;
    /// <summary>
    /// Remembered because Lock replaces the face with grey, and Show needs the colour back on
    /// unlocking.
    /// </summary>
    private string _sprite = "button_green";

    public static ButtonSelectDifficulty Create(Transform parent, Difficulty d, Vector2 position, StageInformation info)
    {
        string sprite = d switch { Difficulty.Hard => "button_orange", Difficulty.Crazy => "button_red", _ => "button_green" };
        var size = new Vector2(180f, 72f);
        // The frame is a sibling of the button, so it does not grow with it: a chosen button is
        // 180 * 1.06 = 190.8 wide, still inside the frame's 198.
        var hl = MenuUi.Image(parent, d + " Highlight", "button_gold", UiRect.Anchors.Centre, position + new Vector2(0f, -2f), size + new Vector2(18f, 18f));
        hl.Type = UiImageType.Sliced;
        // The click is passed on for a locked button too, as the panel answers it with a toast.
        var button = MenuUi.Button(parent, d.ToString(), sprite, MenuText.Get(d.ToString(), d.ToString()).ToUpperInvariant(), () => info.PressDifficulty(d),
            UiRect.Anchors.Centre, position, size, "icon_skull", 24f);
        var b = button.GameObject.AddComponent<ButtonSelectDifficulty>();
        b.difficulty = d;
        b.button = button;
        b._sprite = sprite;
        b.highlight = hl;
        b.icon = button.GetComponent<UiImage>()!;
        b.label = MenuUi.CaptionOf(button);
        b.lockIcon = MenuUi.Image(button.Transform, "Lock", "icon_lock", UiRect.Anchors.TopRight, new Vector2(8f, 10f), new Vector2(40f, 40f));
        b.tick = MenuUi.Image(button.Transform, "Tick", "icon_tick", UiRect.Anchors.TopRight, new Vector2(8f, 12f), new Vector2(40f, 40f));
        return b;
    }

    public void Show(bool locked, bool won, bool chosen)
    {
        if (locked) Lock();
        else
        {
            isLock = false;
            icon.Sprite = MenuUi.Pic(_sprite);
        }
        Highlight(chosen);
        MenuUi.Show(lockIcon, locked);
        MenuUi.Show(tick, won);
    }

    public void Highlight(bool on)
    {
        MenuUi.Show(highlight, on);
        button.Transform.LocalScale = on ? new Vector3(1.06f, 1.06f, 1f) : Vector3.One;
    }

    /// <summary>
    /// Changes only the flag and the face; the padlock is switched in Show, and the button stays
    /// clickable.
    /// </summary>
    public void Lock()
    {
        isLock = true;
        icon.Sprite = MenuUi.Pic("button_grey");
    }

    /// <summary>Plays the press the player would make.</summary>
    public void Select() => button.Click();
}
