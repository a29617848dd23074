using System.Reflection;
using Engine.Core;
using Engine.Host;
using Engine.Rendering;
using Engine.Scenes;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Color = Microsoft.Xna.Framework.Color;

namespace Engine.Desktop;

/// <summary>
/// The window and the frame pump. Each tick runs one engine frame, whose drawing lands in a target the size
/// of the game's view; the window shows that target, letterboxed only beyond the shapes the scenes take. A frame
/// that would draw what the last one drew is not drawn, and the window keeps the picture it has, drawn again now
/// and then in case the desktop lost it. A frame in which only a small part changed (a swaying friend, a drifting
/// cloud) redraws only the boxes around the changes, straight into the window where its back buffer was seen to
/// keep the last frame, else in the target, which is then shown; a view that fills the window and changed all
/// over is drawn straight into it. The window has no depth-stencil buffer: a frame with sprite masks is drawn in the
/// target, whose stencil it needs, and shown. F11 toggles borderless fullscreen, closing the window quits, and an
/// unfocused window runs at a lower frame rate.
/// </summary>
internal sealed class DesktopGame : Game, IHostBackend
{
    private static readonly TimeSpan FocusedFrame = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);
    private static readonly TimeSpan UnfocusedFrame = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 20);

    private readonly GraphicsDeviceManager graphics;
    private readonly DesktopOptions options;
    private readonly string? firstScene;
    private readonly Assembly[] hookAssemblies;
    private const int StillFramesBetweenPresents = 30;

    // Redrawing a box of the view and copying the view out beats drawing straight into the window only when the box is small.
    private const int BoxedRedrawMaxShare = 2;

    private readonly DesktopInput input = new();
    private readonly FrameMemory lastFrame = new();
    private readonly List<Rectangle> changedBoxes = [];
    private readonly List<ChangedItem> changedItems = [];
    private FrameRenderer? renderer;
    private BoxedRedraw? boxedRedraw;
    private KeptBackBuffer? keptBackBuffer;
    private RenderTarget2D? view;
    private SpriteBatch? presenter;
    private bool fullscreenKeyDown;
    private bool resizing;
    private bool exiting;
    private int frames;
    private bool presenting = true;
    private int stillFrames;
    private bool viewCurrent;
    private bool showView;
    private bool windowCurrent;

    public DesktopGame(SceneRegistry registry, DesktopOptions options, string? firstScene, Assembly[] hookAssemblies)
    {
        this.options = options;
        this.firstScene = firstScene;
        this.hookAssemblies = hookAssemblies;
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            // Most frames draw no masks; a stencil beside the window would hold 4 bytes a pixel for them all the same.
            PreferredDepthStencilFormat = DepthFormat.None,
            SynchronizeWithVerticalRetrace = true,
            HardwareModeSwitch = false,
            IsFullScreen = options.Fullscreen,
        };

        // Otherwise the framework clears the whole window each time drawing returns to it from a target, several
        // times a frame; every pixel of it is drawn anyway.
        graphics.PreparingDeviceSettings += (_, e) => e.GraphicsDeviceInformation.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;
        IsFixedTimeStep = true;
        TargetElapsedTime = FocusedFrame;
        InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Window.Title = options.Title;
        Window.AllowUserResizing = true;
        Loop = new GameLoop(registry, this);
    }

    public GameLoop Loop { get; }

    public int FramesRun => frames;

    void IHostBackend.Render()
    {
        presenting = true;
        if (renderer is null || boxedRedraw is null || keptBackBuffer is null)
            return;
        var bounds = GameView.Bounds;
        if (view is not null && (view.Width != bounds.Width || view.Height != bounds.Height))
            LetViewGo();

        var frame = RenderSystem.Frame;
        if (keptBackBuffer.Check(GraphicsDevice))
            lastFrame.Forget();
        var unchanged = lastFrame.Matches(frame, bounds.Width, bounds.Height);
        stillFrames = unchanged ? stillFrames + 1 : 0;
        presenting = stillFrames % StillFramesBetweenPresents == 0;
        if (!presenting)
            return;
        var direct = DrawsStraightToWindow(bounds) && !FrameMasks.Any(frame);
        if (unchanged)
        {
            // Shown again in case the desktop lost the window's picture.
            showView = viewCurrent || !direct;
            if (!showView)
                renderer.Draw(frame, null);
            return;
        }

        var boxed = lastFrame.TryChangedBoxes(frame, bounds.Width, bounds.Height, changedBoxes, changedItems) && SmallShare(changedBoxes, bounds);
        if (boxed && direct && windowCurrent && keptBackBuffer.Kept)
        {
            boxedRedraw.Draw(renderer, frame, null, changedBoxes, changedItems);
            viewCurrent = showView = false;
        }
        else if (boxed && viewCurrent)
        {
            boxedRedraw.Draw(renderer, frame, view, changedBoxes, changedItems);
            showView = true;
        }
        else if (boxed || !direct)
        {
            // A small change next time can then redraw just its box.
            boxedRedraw.Forget();
            view ??= FrameRenderer.CreateTarget(GraphicsDevice, bounds.Width, bounds.Height);
            renderer.Draw(frame, view);
            viewCurrent = showView = true;
        }
        else
        {
            boxedRedraw.Forget();
            renderer.Draw(frame, null);
            viewCurrent = showView = false;
        }

        // A view as large as the window leaves the whole picture in it, drawn there or shown.
        windowCurrent = direct;
        lastFrame.Remember(frame, bounds.Width, bounds.Height);

        // A window that keeps its picture takes every change from now on; the view would be drawn whole before it is
        // used again, so its colour and stencil buffers need not wait.
        if (direct && !viewCurrent && keptBackBuffer.Kept)
            LetViewGo();
    }

    private void LetViewGo()
    {
        view?.Dispose();
        view = null;
        viewCurrent = false;
    }

    private static bool SmallShare(List<Rectangle> boxes, Rectangle bounds)
    {
        long area = 0;
        foreach (var box in boxes)
            area += (long)box.Width * box.Height;
        return area * BoxedRedrawMaxShare <= (long)bounds.Width * bounds.Height;
    }

    void IHostBackend.Shutdown()
    {
        if (options.ScreenshotPath is { } path && view is not null && Screenshot.Save(view, path))
            Log.Info("Screenshot written to " + path);
        if (!exiting)
        {
            exiting = true;
            Exit();
        }
    }

    protected override void Initialize()
    {
        base.Initialize();
        if (options.Fullscreen)
            EnterFullscreen();
        PlaceView();
        Window.ClientSizeChanged += (_, _) => OnResized();
        Window.TextInput += (_, e) => DesktopInput.Typed(e.Character);
        Activated += (_, _) => SetFocused(true);
        Deactivated += (_, _) => SetFocused(false);
        Exiting += (_, _) =>
        {
            exiting = true;
            Loop.Quit();
        };
    }

    protected override void LoadContent()
    {
        renderer = new FrameRenderer(GraphicsDevice);
        boxedRedraw = new BoxedRedraw(GraphicsDevice);
        keptBackBuffer = new KeptBackBuffer(GraphicsDevice);
        presenter = new SpriteBatch(GraphicsDevice);
        var tallest = LargestViewHeight();
        RasterScale.Set(RasterScale.ForView(tallest, options.ViewUnitsHigh));
        Log.Info("Art is drawn at " + RasterScale.Current.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture) + " of its size for views up to " + tallest + " pixels high");
        Loop.Start(firstScene, hookAssemblies);
    }

    protected override void Update(GameTime gameTime)
    {
        if (Loop.HasQuit)
            return;
        WatchFullscreenKey();
        input.Update(Mouse.GetState(Window), Keyboard.GetState(), PixelScale());
        Loop.RunFrame((float)gameTime.ElapsedGameTime.TotalSeconds);
        frames++;
        if (!presenting)
            SuppressDraw();
        if (Loop.QuitRequested || frames >= options.Frames)
            Loop.Quit();
    }

    protected override void Draw(GameTime gameTime)
    {
        // A view that changed all over was drawn straight into the window.
        if (!showView || view is null || presenter is null)
            return;
        var bounds = GameView.Bounds;

        // Only a letterboxed view leaves bars to paint.
        if (!FillsWindow(bounds))
            GraphicsDevice.Clear(Color.Black);
        var sampler = bounds.Width == view.Width && bounds.Height == view.Height ? SamplerState.PointClamp : SamplerState.LinearClamp;
        presenter.Begin(SpriteSortMode.Immediate, BlendState.Opaque, sampler, DepthStencilState.None, RasterizerState.CullNone);
        presenter.Draw(view, bounds, Color.White);
        presenter.End();
        if (DrawsStraightToWindow(bounds))
            keptBackBuffer?.Mark(GraphicsDevice);
    }

    protected override void UnloadContent()
    {
        view?.Dispose();
        boxedRedraw?.Dispose();
        keptBackBuffer?.Dispose();
        presenter?.Dispose();
        renderer?.Dispose();
        base.UnloadContent();
    }

    private void SetFocused(bool focused)
    {
        lastFrame.Forget();
        windowCurrent = false;
        keptBackBuffer?.Reset();
        TargetElapsedTime = focused ? FocusedFrame : UnfocusedFrame;
        if (!Loop.HasQuit)
            Loop.SetFocused(focused);
    }

    private void WatchFullscreenKey()
    {
        var down = Keyboard.GetState().IsKeyDown(Keys.F11);
        if (down && !fullscreenKeyDown)
        {
            if (graphics.IsFullScreen)
                LeaveFullscreen();
            else
                EnterFullscreen();
            PlaceView();
        }

        fullscreenKeyDown = down;
    }

    private void EnterFullscreen()
    {
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        graphics.PreferredBackBufferWidth = mode.Width;
        graphics.PreferredBackBufferHeight = mode.Height;
        graphics.IsFullScreen = true;
        Apply();
    }

    private void LeaveFullscreen()
    {
        graphics.PreferredBackBufferWidth = options.Width;
        graphics.PreferredBackBufferHeight = options.Height;
        graphics.IsFullScreen = false;
        Apply();
    }

    private void OnResized()
    {
        var client = Window.ClientBounds;
        if (client.Width > 0 && client.Height > 0 &&
            (client.Width != graphics.PreferredBackBufferWidth || client.Height != graphics.PreferredBackBufferHeight))
        {
            graphics.PreferredBackBufferWidth = client.Width;
            graphics.PreferredBackBufferHeight = client.Height;
            Apply();
        }

        PlaceView();
    }

    /// <summary>Applies the window settings once; the resize it causes must not apply them again.</summary>
    private void Apply()
    {
        if (resizing)
            return;
        resizing = true;
        try
        {
            graphics.ApplyChanges();
        }
        finally
        {
            resizing = false;
        }
    }

    /// <summary>
    /// The tallest view the window can show without drawing the art again: the whole display (F11 fills it), or the
    /// window if it was made taller than that.
    /// </summary>
    private int LargestViewHeight() =>
        Math.Max(Math.Max(GraphicsAdapter.DefaultAdapter.CurrentDisplayMode.Height, options.Height), GraphicsDevice.PresentationParameters.BackBufferHeight);

    /// <summary>Back-buffer pixels per window unit, which differ on screens that scale windows up.</summary>
    private System.Numerics.Vector2 PixelScale()
    {
        var client = Window.ClientBounds;
        var pp = GraphicsDevice.PresentationParameters;
        return client.Width > 0 && client.Height > 0
            ? new System.Numerics.Vector2((float)pp.BackBufferWidth / client.Width, (float)pp.BackBufferHeight / client.Height)
            : System.Numerics.Vector2.One;
    }

    /// <summary>
    /// A view as large as the window may be drawn into it directly, saving a copy of every pixel each frame; a
    /// letterboxed view, or one whose picture is kept for a screenshot, is always drawn into the target.
    /// </summary>
    private bool DrawsStraightToWindow(Rectangle bounds) => options.ScreenshotPath is null && FillsWindow(bounds);

    private bool FillsWindow(Rectangle bounds)
    {
        var pp = GraphicsDevice.PresentationParameters;
        return bounds.X == 0 && bounds.Y == 0 && bounds.Width == pp.BackBufferWidth && bounds.Height == pp.BackBufferHeight;
    }

    private void PlaceView()
    {
        lastFrame.Forget();
        windowCurrent = false;
        keptBackBuffer?.Reset();
        viewCurrent = false;
        var pp = GraphicsDevice.PresentationParameters;
        GameView.Place(Letterbox.FitWindow(pp.BackBufferWidth, pp.BackBufferHeight));
    }
}
