using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Gunstorm.Engine.MonoGame.Host;

/// <summary>
/// The desktop window around one engine. MonoGame calls Update at a fixed 60 Hz; each call runs exactly one engine
/// frame (<see cref="EngineContext.Tick"/>) with the real time that call stands for, so game code only ever reads
/// the engine clock. Draw letterboxes the 16:9 picture into the back buffer and hands it to the frame renderer.
/// Per frame: <see cref="BeforeTick"/> → engine frame → (Draw) renderer → <see cref="AfterDraw"/> → present.
/// The engine frame runs even while <see cref="EngineContext.DebugPaused"/> is set: the engine then only reads
/// input (so the console keeps working) and the picture stays on the paused frame; single steps run from there.
/// </summary>
public sealed partial class GameHost : Game
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const string WindowTitle = "Gunstorm";

    /// <summary>One sixtieth of a second, rounded to the nearest tick.</summary>
    public static readonly TimeSpan FrameTime = TimeSpan.FromTicks((TimeSpan.TicksPerSecond + 30) / 60);

    private readonly GraphicsDeviceManager _graphics;
    private readonly Func<GraphicsDevice, IFrameRenderer> _rendererFactory;
    private IFrameRenderer? _renderer;
    private LetterboxBars? _bars;

    /// <param name="rendererFactory">Builds the renderer once the graphics device exists; a plain dark-blue clear when null.</param>
    public GameHost(EngineContext context, Func<GraphicsDevice, IFrameRenderer>? rendererFactory = null)
    {
        Context = context;
        _rendererFactory = rendererFactory ?? (static device => new Rendering.MonoGameFrameRenderer(device, Gunstorm.Engine.ContentLocator.FindContentRoot()));

        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = DefaultWidth,
            PreferredBackBufferHeight = DefaultHeight,
            SynchronizeWithVerticalRetrace = true,
            GraphicsProfile = GraphicsProfile.HiDef,
            HardwareModeSwitch = false, // fullscreen is a borderless window at the desktop resolution
            IsFullScreen = false,
        };
        _windowedWidth = DefaultWidth;
        _windowedHeight = DefaultHeight;

        IsFixedTimeStep = true;
        TargetElapsedTime = FrameTime;
        IsMouseVisible = true;
        Window.Title = WindowTitle;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += OnClientSizeChanged;

        context.Application.UrlOpener = ApplicationState.OpenInSystemBrowser;

        // The real devices: keyboard, mouse and gamepads, and the sound card (silent when there is none).
        _input = new MonoGameInputDevice(this);
        context.GetSystem<InputSystem>().AddDevice(_input);
        context.GetSystem<Gunstorm.Engine.Audio.AudioSystem>().UseBackend(new MonoGameAudioBackend());
    }

    private readonly MonoGameInputDevice _input;

    public EngineContext Context { get; }

    /// <summary>Runs before each engine frame (input devices read here).</summary>
    public Action? BeforeTick { get; set; }

    /// <summary>Runs inside Draw after the renderer and before the frame is shown; the back buffer can be read here.</summary>
    public Action? AfterDraw { get; set; }

    /// <summary>Polled once per update; true asks the engine to quit. A stop-gap until menus handle leaving the game.</summary>
    public Func<bool>? QuitKeyPressed { get; set; }

    /// <summary>The 16:9 area of the back buffer the last frame was drawn into.</summary>
    public Viewport GameViewport { get; private set; }

    protected override void LoadContent()
    {
        _bars = new LetterboxBars(GraphicsDevice);
        _renderer = _rendererFactory(GraphicsDevice);
        base.LoadContent();
    }

    protected override void UnloadContent()
    {
        (_renderer as IDisposable)?.Dispose();
        _input.Dispose();
        _renderer = null;
        _bars?.Dispose();
        _bars = null;
        base.UnloadContent();
    }

    protected override void Update(GameTime gameTime)
    {
        PollWindowKeys();
        var app = Context.Application;
        if (!app.QuitRequested && QuitKeyPressed?.Invoke() == true) RequestQuit();

        if (!app.QuitRequested && (IsActive || app.RunInBackground))
        {
            BeforeTick?.Invoke();
            // With a fixed time step every call stands for exactly one target interval of real time; MonoGame runs
            // extra calls to catch up after a slow frame and drops debt past half a second.
            Context.Tick((float)gameTime.ElapsedGameTime.TotalSeconds);
        }

        if (app.QuitRequested) Exit();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        var device = GraphicsDevice;
        var pp = device.PresentationParameters;
        var whole = new Viewport(0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
        device.Viewport = whole;
        device.Clear(Microsoft.Xna.Framework.Color.Black);

        var game = Letterbox.Fit(pp.BackBufferWidth, pp.BackBufferHeight);
        GameViewport = game;
        device.Viewport = game;
        _renderer?.Render(Context, device, game);

        device.Viewport = whole;
        _bars?.Paint(pp.BackBufferWidth, pp.BackBufferHeight, game.Bounds);
        _drawing = true;
        try
        {
            AfterDraw?.Invoke();
            TakePendingScreenshot();
        }
        finally { _drawing = false; }
        base.Draw(gameTime);
    }
}
