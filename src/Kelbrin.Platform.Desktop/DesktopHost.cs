using System.Diagnostics;
using System.Globalization;
using Kelbrin.Platform.Hosting;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Services;
using Raylib_cs;

namespace Kelbrin.Platform.Desktop;

/// <summary>
/// Runs a game in a resizable desktop window. The game draws into a 1280×720 logical screen (a render texture) that is
/// letterboxed into the window; mouse positions are mapped back into that screen. Each frame: poll the window's events
/// and queue them as input, deliver a close request or a focus change, run one world frame (drawing into the logical
/// screen in its render phase), show it, then wait for the next frame while polling events about once a millisecond, so
/// input reaches the game in the next frame with little delay (and a short click is seen whole even where its button
/// changes cannot be captured one by one).
/// The window's close button, SIGTERM and SIGINT all end in the world's quit request; the quit path then runs and the
/// loop ends. The X server going away ends the process from inside Xlib, after the quit path has run there.
/// One window per process: raylib's state is global.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    /// <summary>Longest frame time passed to the world, in seconds; a longer stall (a drag of the window, a debugger)
    /// counts as this much.</summary>
    public const double MaxFrameSeconds = 0.25;

    private static int s_open;

    private readonly GameHost _game;
    private readonly DesktopInput _input;
    private readonly DrawListRenderer _renderer;
    private readonly ForegroundTracker _foreground = new();
    private readonly QuitSignals? _signals;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly string _title;
    private readonly string? _displayName;
    private readonly int _displayLostExitCode;
    private readonly Func<int, int> _afterQuit;
    private readonly Action? _firstFrameDrawn;
    private readonly UiDumpWriter? _uiDump;
    private RenderTexture2D _target;
    private bool _closeRequested;
    private bool _presentUnscaled;
    private bool _disposed;

    private DesktopHost(GameHost game, DesktopHostOptions options)
    {
        _game = game;
        RaylibInternals.ReadAhead();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.WindowWidth, options.WindowHeight, options.Title);
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be opened.");
        }

        // Escape is the game's Back key, never a way to close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(DesktopHostOptions.LogicalWidth / 8, DesktopHostOptions.LogicalHeight / 8);

        // Frames are paced here, so that events can be polled while waiting.
        Raylib.SetTargetFPS(0);
        _target = Raylib.LoadRenderTexture(DesktopHostOptions.LogicalWidth, DesktopHostOptions.LogicalHeight);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        _renderer = new DrawListRenderer();
        _input = new DesktopInput(game.World.Input, DesktopHostOptions.LogicalWidth, DesktopHostOptions.LogicalHeight, game.World.Services.Log);
        game.World.Loop.Render += RenderLogicalScreen;
        game.World.Services.ScreenCapture = new DesktopScreenCapture(game.World.Loop, SaveScreenshot, CapturePng, Environment.GetEnvironmentVariable);
        game.World.GetSystem<Kelbrin.Platform.UI.EventSystems.PointerEventSystem>().Clipboard = new RaylibClipboard();
        if (options.HandleSignals)
        {
            _signals = new QuitSignals(RequestQuitFromSignal);
        }

        _title = options.Title;
        _displayName = options.DisplayName;
        _displayLostExitCode = options.DisplayLostExitCode;
        _afterQuit = options.AfterQuit ?? (static code => code);
        _firstFrameDrawn = options.FirstFrameDrawn;
        _uiDump = options.UiDumpPath is { } dumpPath ? new UiDumpWriter(game.World, dumpPath, options.UiDumpValues) : null;
        _ = X11IoErrorHook.Install(OnDisplayLost, options.DisplayLostExitCode);
    }

    public GameHost Game => _game;

    /// <summary>Frames run so far.</summary>
    public int FramesRun { get; private set; }

    /// <summary>
    /// Opens the window for <paramref name="game"/>, or returns null with the reason when no X display can be opened
    /// (raylib would crash the process without one).
    /// </summary>
    public static DesktopHost? TryOpen(GameHost game, DesktopHostOptions options, out string? failure)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(options);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(options.WindowWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(options.WindowHeight);
        // Held until GLFW has its own connection: closing it first could let the server reset under GLFW (X11Connection).
        using var held = X11Connection.TryOpen(options.DisplayName, out failure);
        if (held is null)
        {
            return null;
        }

        if (Interlocked.Exchange(ref s_open, 1) == 1)
        {
            throw new InvalidOperationException("A desktop window is already open in this process.");
        }

        try
        {
            failure = null;
            return new DesktopHost(game, options);
        }
        catch (InvalidOperationException ex)
        {
            CloseWindowIfReady();
            Volatile.Write(ref s_open, 0);
            failure = ex.Message;
            return null;
        }
    }

    /// <summary>
    /// Runs frames until the game has quit, and returns the process exit code (0). With <paramref name="maxFrames"/> the
    /// quit is asked for before that frame, so exactly that many frames run and the last one ends in the quit path.
    /// </summary>
    public int Run(int? maxFrames = null)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (maxFrames is <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(maxFrames), maxFrames, "At least one frame must run.");
        }

        var app = _game.World.Application;

        // The glyphs rasterise on other threads while the first frame builds its scene.
        _renderer.PrepareFonts(_game.World.GetSystem<RenderSystem>().FontFiles);
        while (!_game.HasQuit)
        {
            var frameStart = _clock.Elapsed.TotalSeconds;
            Raylib.PollInputEvents();
            AfterPoll();
            _input.FlushPointer();
            if (_closeRequested)
            {
                app.RequestQuit();
            }

            if (_foreground.Sample(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized()) is { } paused)
            {
                app.SetPaused(paused);
            }

            if (maxFrames is { } limit && FramesRun + 1 >= limit)
            {
                app.RequestQuit();
            }

            _game.RunFrame(Math.Clamp(Raylib.GetFrameTime(), 0.0, MaxFrameSeconds));
            FramesRun++;
            var presentStart = Stopwatch.GetTimestamp();
            Present();
            PresentMilliseconds += Stopwatch.GetElapsedTime(presentStart).TotalMilliseconds;
            if (FramesRun == 1)
            {
                LogFirstFrame();
            }
            AfterPoll();
            _uiDump?.AfterFrame(_clock.Elapsed.TotalSeconds, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (!_game.HasQuit)
            {
                WaitForNextFrame(frameStart);
            }
        }

        return 0;
    }

    /// <summary>How long a start took until the player saw something: one line in the log (the start-time benchmark
    /// reads it).</summary>
    private void LogFirstFrame()
    {
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        _game.World.Services.Log.Line(string.Create(CultureInfo.InvariantCulture,
            $"first frame drawn {sinceStart.TotalMilliseconds:F0} ms after the process started"));
        _firstFrameDrawn?.Invoke();
    }

    /// <summary>What a termination signal does: asks the world to quit in its next frame. Safe from any thread.</summary>
    public void RequestQuitFromSignal()
    {
        var world = _game.World;
        world.Post(() => world.Application.RequestQuit());
    }

    /// <summary>The X server went away: nothing can be drawn or polled any more, so the quit path runs here, and the hook
    /// then ends the process.</summary>
    private int OnDisplayLost()
    {
        var ranQuitPath = _game.QuitNow();
        var display = string.IsNullOrEmpty(_displayName) ? "The X display" : $"The X display {_displayName}";
        Console.Error.WriteLine(ranQuitPath
            ? $"{display} went away: {_title} ran its quit save and is closing."
            : $"{display} went away before the game had started: {_title} is closing (nothing was saved).");
        return _afterQuit(_displayLostExitCode);
    }

    /// <summary>The logical screen as last drawn. Call between frames, while the window is open.</summary>
    public unsafe LogicalFrame CaptureFrame()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var image = Raylib.LoadImageFromTexture(_target.Texture);
        try
        {
            // Render textures are stored bottom row first.
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var bytes = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes);
            return new LogicalFrame(image.Width, image.Height, bytes);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The logical screen as last drawn, encoded as a PNG of 24-bit RGB; the reason when it cannot be.</summary>
    public unsafe ScreenPicture CapturePng()
    {
        if (_disposed)
        {
            return ScreenPicture.Failure("the window is closed");
        }

        var image = Raylib.LoadImageFromTexture(_target.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            var size = 0;
            byte* data;
            fixed (byte* type = ".png\0"u8)
            {
                data = (byte*)Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            }

            if (data is null || size <= 0)
            {
                return ScreenPicture.Failure("the picture could not be encoded");
            }

            try
            {
                return ScreenPicture.Of(new ReadOnlySpan<byte>(data, size).ToArray());
            }
            finally
            {
                Raylib.MemFree(data);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Writes the logical screen as last drawn to a PNG file (24-bit RGB); the reason when it cannot.</summary>
    public string? SaveScreenshot(string path)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            return "the file name must end in .png";
        }

        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (folder is not null && !Directory.Exists(folder))
        {
            return $"the folder {folder} does not exist";
        }

        var image = Raylib.LoadImageFromTexture(_target.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            return Raylib.ExportImage(image, full) && File.Exists(full) ? null : "the image could not be written";
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        X11IoErrorHook.Remove();
        _signals?.Dispose();
        _uiDump?.Dispose();
        _game.World.Loop.Render -= RenderLogicalScreen;
        _input.Dispose();
        _renderer.Dispose();
        Raylib.UnloadRenderTexture(_target);
        _target = default;
        CloseWindowIfReady();
        Volatile.Write(ref s_open, 0);
    }

    private static void CloseWindowIfReady()
    {
        if (Raylib.IsWindowReady())
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>Takes in what a poll of the window's events delivered. Raylib keeps the close request of the latest poll
    /// only, so it is latched here.</summary>
    private void AfterPoll()
    {
        _input.Sample();
        _closeRequested |= Raylib.WindowShouldClose();
    }

    /// <summary>Total time spent submitting draw lists to the GPU so far, milliseconds (the benchmark reads it).</summary>
    public double SubmitMilliseconds { get; private set; }

    /// <summary>Total time spent showing frames so far (the logical screen drawn into the window and the buffer swap,
    /// which waits for the GPU to finish the frame's drawing), milliseconds (the benchmarks read it).</summary>
    public double PresentMilliseconds { get; private set; }

    /// <summary>Render phase of the world's frame: its draw list into the logical screen.</summary>
    private void RenderLogicalScreen()
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        Raylib.BeginTextureMode(_target);
        _renderer.Draw(_game.World.FindSystem<RenderSystem>());
        Raylib.EndTextureMode();
        SubmitMilliseconds += System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Shows the logical screen letterboxed in the window; raylib polls events at the end. The logical screen
    /// is opaque, so it is copied without blending, and without filtering when the window shows it at its own size: a
    /// software renderer (Xvfb, virtual machines) copies it several times faster so.</summary>
    private void Present()
    {
        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), DesktopHostOptions.LogicalWidth, DesktopHostOptions.LogicalHeight);
        Raylib.BeginDrawing();
        var fillsWindow = box.HasArea && box.OffsetX == 0 && box.OffsetY == 0
            && box.ViewWidth == Raylib.GetScreenWidth() && box.ViewHeight == Raylib.GetScreenHeight();
        if (!fillsWindow)
        {
            Raylib.ClearBackground(Color.Black);
        }

        if (box.HasArea)
        {
            var unscaled = box.Scale == 1f;
            if (unscaled != _presentUnscaled)
            {
                _presentUnscaled = unscaled;
                Raylib.SetTextureFilter(_target.Texture, unscaled ? TextureFilter.Point : TextureFilter.Bilinear);
            }

            // A negative source height flips the texture, which is stored bottom row first.
            var source = new Rectangle(0f, 0f, DesktopHostOptions.LogicalWidth, -DesktopHostOptions.LogicalHeight);
            var dest = new Rectangle(box.OffsetX, box.OffsetY, box.ViewWidth, box.ViewHeight);
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            Raylib.DrawTexturePro(_target.Texture, source, dest, System.Numerics.Vector2.Zero, 0f, Color.White);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }

        Raylib.EndDrawing();
    }

    /// <summary>Sleeps out the rest of the frame in steps of about a millisecond, polling events after each.</summary>
    private void WaitForNextFrame(double frameStart)
    {
        var fps = _game.World.Application.TargetFrameRate;
        var period = 1.0 / (fps > 0 ? fps : DesktopHostOptions.DefaultFrameRate);
        var deadline = frameStart + period;
        while (true)
        {
            var remaining = deadline - _clock.Elapsed.TotalSeconds;
            if (remaining <= 0)
            {
                return;
            }

            if (remaining > 0.0015)
            {
                Thread.Sleep(1);
                Raylib.PollInputEvents();
                AfterPoll();
            }
            else
            {
                // The last moments are spun: a sleep could overshoot the frame by a millisecond.
                Thread.SpinWait(64);
            }
        }
    }
}
