using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Gunstorm.Engine.MonoGame.Host;

/// <summary>Fullscreen toggling, window size, focus and leaving the game.</summary>
public sealed partial class GameHost
{
    private int _windowedWidth, _windowedHeight;
    private bool _toggleKeyWasDown;

    public bool IsFullScreen => _graphics.IsFullScreen;

    /// <summary>Switches between the window and a borderless fullscreen window at the desktop resolution.</summary>
    public void ToggleFullScreen()
    {
        if (_graphics.IsFullScreen)
        {
            _graphics.IsFullScreen = false;
            _graphics.PreferredBackBufferWidth = _windowedWidth;
            _graphics.PreferredBackBufferHeight = _windowedHeight;
        }
        else
        {
            var mode = GraphicsDevice.Adapter.CurrentDisplayMode;
            _graphics.HardwareModeSwitch = false;
            _graphics.IsFullScreen = true;
            _graphics.PreferredBackBufferWidth = mode.Width;
            _graphics.PreferredBackBufferHeight = mode.Height;
        }
        _graphics.ApplyChanges();
        Log.Info(_graphics.IsFullScreen ? "Fullscreen on" : "Fullscreen off");
    }

    /// <summary>F11 or Alt+Enter toggles fullscreen once per press (holding the keys does not flicker).</summary>
    private void PollWindowKeys()
    {
        if (!IsActive) { _toggleKeyWasDown = false; return; }
        var k = Keyboard.GetState();
        bool alt = k.IsKeyDown(Keys.LeftAlt) || k.IsKeyDown(Keys.RightAlt);
        bool down = k.IsKeyDown(Keys.F11) || (alt && k.IsKeyDown(Keys.Enter));
        if (down && !_toggleKeyWasDown) ToggleFullScreen();
        _toggleKeyWasDown = down;
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        // Remember the last windowed size so leaving fullscreen goes back to it.
        if (_graphics.IsFullScreen) return;
        var b = Window.ClientBounds;
        if (b.Width > 0 && b.Height > 0)
        {
            _windowedWidth = b.Width;
            _windowedHeight = b.Height;
        }
    }

    protected override void OnActivated(object sender, EventArgs args)
    {
        Context.SetFocus(true);
        base.OnActivated(sender, args);
    }

    protected override void OnDeactivated(object sender, EventArgs args)
    {
        Context.SetFocus(false);
        base.OnDeactivated(sender, args);
    }

    /// <summary>Closing the window goes through the engine's quit so save hooks run before the process ends.</summary>
    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        RequestQuit();
        base.OnExiting(sender, args);
    }

    private void RequestQuit()
    {
        if (Context.Application.QuitRequested) return;
        try { Context.Application.Quit(); }
        catch (Exception e) { Log.Exception(e); }
    }
}
