/*
 * Builds, polls and hit-tests the button that opens GameEntry.ArenaScene. The static Build method
 * creates it through BuildRangeButton, and Update then calls UpdateRangeButton only on frames
 * where the showcase button did not fire. Contains also serves the stage buttons.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>The second button, into the firing range; R or the pad's X open it too.</summary>
public sealed partial class MenuPlaceholder
{
    public const string RangeButtonLabel = "Firing range";

    public SpriteRenderer? rangeButton;
    public Color rangeColor = new(0.25f, 0.52f, 0.3f);
    public Color rangeHoverColor = new(0.34f, 0.66f, 0.4f);

    private bool _pressedOnRange;

    public bool IsRangeHovered { get; private set; }

    private void UpdateRangeButton()
    {
        if (_leaving || rangeButton == null || menuCamera == null) return;
        IsRangeHovered = Contains(rangeButton, BootInput.PointerWorld(menuCamera));
        if (BootInput.PointerPressed && IsRangeHovered) _pressedOnRange = true;
        // Worked out before the latch is cleared, so one press gives one release. Pressing here,
        // dragging off and letting go clears the latch while hover is false, so nothing opens.
        bool released = _pressedOnRange && !BootInput.PointerHeld;
        if (released) _pressedOnRange = false;

        float scale = _pressedOnRange && IsRangeHovered ? PressScale : IsRangeHovered ? HoverScale : 1f;
        rangeButton.Transform.Parent!.LocalScale = new Vector3(scale, scale, 1f);
        rangeButton.Color = IsRangeHovered ? rangeHoverColor : rangeColor;

        var input = Input.Manager;
        if ((released && IsRangeHovered) || input.GetKeyDown(Key.R) || input.GetPadButtonDown(GamepadButton.X)) Go(GameEntry.ArenaScene);
    }

    private static bool Contains(SpriteRenderer panel, Vector2 world)
    {
        var t = panel.Transform;
        var centre = t.Position;
        // The X scale serves both axes, so a panel has to be scaled uniformly. Hover scaling sits
        // on the parent and widens the hit area too: a half-width of 2.45 becomes 2.597 at 1.06.
        var size = panel.DrawnSize * t.LossyScale.X;
        return MathF.Abs(world.X - centre.X) <= size.X * 0.5f && MathF.Abs(world.Y - centre.Y) <= size.Y * 0.5f;
    }

    private static SpriteRenderer BuildRangeButton(Transform parent, Color color)
    {
        var holder = new GameObject("Range Button", parent).Transform;
        holder.LocalPosition = new Vector3(0f, -1.75f, 0f);
        ScreenArt.Panel(holder, "Shadow", new Vector2(0.06f, -0.08f), new Vector2(4.9f, 0.9f), new Color(0f, 0f, 0f, 0.35f));
        var face = ScreenArt.LightPanel(holder, "Face", "button", Vector2.Zero, new Vector2(4.9f, 0.9f), color, 1);
        ScreenArt.Text(holder, "Label", new Vector2(0f, 0.02f), RangeButtonLabel, ScreenArt.Display, 0.42f, ScreenArt.Paper, 2, outline: 0.04f);
        // Only the face is handed back; UpdateRangeButton reaches the holder through its parent,
        // so shadow and label scale with it.
        return face;
    }
}
