using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// The menu scene until the real menus arrive: the game's name, a line of text and one button into the engine
/// showcase. The button lights up under the mouse, dips while pressed and fires on release over it; Enter or
/// the pad's A fire it too.
/// </summary>
public sealed partial class MenuPlaceholder : GameBehaviour
{
    public const string ButtonLabel = "Enter the showcase";
    public const float HoverScale = 1.06f, PressScale = 0.95f;

    public Camera? menuCamera;
    public SpriteRenderer? button;
    public Color buttonColor = new(0.93f, 0.5f, 0.14f);
    public Color buttonHoverColor = new(1f, 0.64f, 0.24f);

    /// <summary>The scene the button opens.</summary>
    public string nextScene = GameEntry.ShowcaseScene;

    private bool _pressedOnButton;
    private bool _leaving;

    public bool IsHovered { get; private set; }

    protected override void Update()
    {
        if (_leaving || button == null || menuCamera == null) return;
        IsHovered = ButtonContains(BootInput.PointerWorld(menuCamera));
        if (BootInput.PointerPressed && IsHovered) _pressedOnButton = true;
        bool released = _pressedOnButton && !BootInput.PointerHeld;
        if (released) _pressedOnButton = false;

        float scale = _pressedOnButton && IsHovered ? PressScale : IsHovered ? HoverScale : 1f;
        button.Transform.Parent!.LocalScale = new Vector3(scale, scale, 1f);
        button.Color = IsHovered ? buttonHoverColor : buttonColor;

        if ((released && IsHovered) || BootInput.PressedConfirm(anywhere: false)) Enter();
        else
        {
            UpdateRangeButton();
            UpdateStageButtons();
        }
    }

    /// <summary>Goes to <see cref="nextScene"/> behind the loading screen.</summary>
    public void Enter() => Go(nextScene);

    /// <summary>Goes to <paramref name="scene"/> behind the loading screen, once.</summary>
    public void Go(string scene)
    {
        if (_leaving) return;
        _leaving = true;
        SoundManager.Instance?.PlaySfxClick();
        LoadingLayer.ShowLoading(scene);
    }

    /// <summary>Whether a world point lies on the button's panel.</summary>
    public bool ButtonContains(Vector2 world)
    {
        if (button == null) return false;
        var t = button.Transform;
        var centre = t.Position;
        var size = button.DrawnSize * t.LossyScale.X;
        return MathF.Abs(world.X - centre.X) <= size.X * 0.5f && MathF.Abs(world.Y - centre.Y) <= size.Y * 0.5f;
    }
}
