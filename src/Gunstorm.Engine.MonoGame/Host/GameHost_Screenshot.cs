namespace Gunstorm.Engine.MonoGame.Host;

/// <summary>Saving the back buffer as a PNG.</summary>
public sealed partial class GameHost
{
    private readonly List<string> _pendingScreenshots = new();
    private byte[] _pixels = Array.Empty<byte>();
    private bool _drawing;

    /// <summary>
    /// Saves the whole back buffer (bars included) as a PNG. Called from <see cref="AfterDraw"/> it saves the frame
    /// just drawn; called anywhere else it saves the next frame, because the back buffer is undefined once shown.
    /// </summary>
    public void SaveScreenshot(string pngPath)
    {
        if (_drawing) WriteBackBuffer(pngPath);
        else _pendingScreenshots.Add(pngPath);
    }

    private void TakePendingScreenshot()
    {
        if (_pendingScreenshots.Count == 0) return;
        foreach (var path in _pendingScreenshots) WriteBackBuffer(path);
        _pendingScreenshots.Clear();
    }

    private void WriteBackBuffer(string pngPath)
    {
        var device = GraphicsDevice;
        var pp = device.PresentationParameters;
        int w = pp.BackBufferWidth, h = pp.BackBufferHeight;
        int bytes = w * h * 4;
        if (_pixels.Length < bytes) _pixels = new byte[bytes];
        // MonoGame's DesktopGL read-back already turns the bottom-up GL rows into top row first.
        device.GetBackBufferData(_pixels, 0, bytes);
        PngWriter.WriteRgba(pngPath, _pixels.AsSpan(0, bytes), w, h);
        Log.Info($"Screenshot saved to {pngPath} ({w}x{h})");
    }
}
