using System.Diagnostics;
using System.Globalization;
using Kelbrin.Content;
using Kelbrin.Content.Scenes;
using Kelbrin.Platform.Desktop;
using Kelbrin.Platform.Hosting.Headless;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Headless;

/// <summary>
/// The game without a window (--headless): the player's real data folder, preferences, log file and background save
/// writer, as on the desktop, but no display, no sound device and no drawing; frames of 1/60 s on the manual clock as
/// fast as the machine runs them, the wall clock moving with the simulated time. A returning player is taken on to the
/// main screen once the start screen would offer the start button (the run presses nothing); a new player stays on the
/// language choice. After the simulated seconds it quits through the game's quit path, waits for the writes and prints
/// the figures.
/// </summary>
internal sealed class HeadlessRun
{
    /// <summary>The frame length: the desktop's 60 frames a second.</summary>
    public const double FrameSeconds = 1.0 / 60.0;

    // The start screen shows its panel after its intro; a little longer than that is enough to know which one.
    private const double StartScreenSeconds = FirstScreen.IntroSeconds + 1.0;

    private readonly CommandLine _commandLine;
    private readonly TextWriter _stdout;
    private readonly TextWriter _stderr;
    private int _exceptions;

    // The quit path removes the state's object; its figures are read from the last one seen (a signal's quit runs
    // inside a frame).
    private ControlTowerScript? _state;

    public HeadlessRun(CommandLine commandLine, TextWriter stdout, TextWriter stderr)
    {
        _commandLine = commandLine ?? throw new ArgumentNullException(nameof(commandLine));
        _stdout = stdout ?? throw new ArgumentNullException(nameof(stdout));
        _stderr = stderr ?? throw new ArgumentNullException(nameof(stderr));
    }

    /// <returns>The exit code: 0, or <see cref="Program.ExitSaveFailed"/> when a save file was not written.</returns>
    public int Run(SceneBuildList scenes, DataFolder folder, ILogSink log, Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(environment);
        var content = GameContent.Load(drawPixels: false, artCacheFolder: null, log);
        var start = DateTime.Now;
        using var host = new HeadlessHost(scenes, new HeadlessOptions
        {
            DataFolder = folder.Root,
            PicturesFolder = DesktopScreenCapture.PicturesFolder(environment),
            Preferences = new FilePreferences(folder.Resolve("preferences.json"), log),
            Log = log,
            Now = start,
            Seed = (ulong)start.Ticks,
            FrameTime = FrameSeconds,
            ExceptionPolicy = ExceptionPolicy.LogAndContinue,
            BackgroundSaves = true,
        });

        // Hours of play must not fill memory with what nobody will hear or replay.
        host.Audio.KeepsRecords = false;
        host.Random.RecordDraws = false;
        var world = host.World;
        world.ExceptionCaught += (_, _) => _exceptions++;
        content.Install(world);

        // A terminal's Ctrl+C or a SIGTERM ends the run through the quit save, as they close the window.
        using var signals = new QuitSignals(() => world.Post(() => world.Application.RequestQuit()));
        var saves = _commandLine.ReportSaves ? new SaveReporter(world, _stdout) : null;
        var target = Math.Max(1L, (long)Math.Ceiling((_commandLine.Seconds!.Value / FrameSeconds) - 1e-9));
        var frames = 0L;
        var clock = Stopwatch.StartNew();
        world.MakeCurrent();
        host.Host.Start(_commandLine.Scene);
        var pastStartScreen = _commandLine.Scene is not null;
        while (!host.Host.HasQuit && frames < target)
        {
            host.Clock.Now = start.AddSeconds(frames * FrameSeconds);
            host.Host.RunFrame(FrameSeconds);
            frames++;
            if (!pastStartScreen && frames * FrameSeconds >= StartScreenSeconds)
            {
                pastStartScreen = true;
                GoOnForReturningPlayer(world);
            }

            _state = ControlTowerScript.instance ?? _state;
            saves?.AfterFrame();
        }

        // The quit path the window's close runs, after the last frame (unless a signal has already run it).
        host.Host.QuitNow();
        var unsaved = world.Files.Flush();
        var real = clock.Elapsed.TotalSeconds;
        saves?.AfterQuit();
        var code = QuitStatus.After(Program.ExitOk, unsaved, _stderr);
        PrintFigures(world, frames, real);
        return code;
    }

    /// <summary>The start screen waits for its start button; a returning player (the welcome-back panel is up) is taken
    /// to the main screen the way --scene takes anyone there.</summary>
    private static void GoOnForReturningPlayer(World world)
    {
        if (world.ActiveScene.name == GameScenes.Boot && Object.FindObjectOfType<PreLoad>() is { LoadCanvas.activeSelf: true })
        {
            SceneManager.LoadScene(MainSceneManager.SceneName);
        }
    }

    private void PrintFigures(World world, long frames, double realSeconds)
    {
        var simulated = frames * FrameSeconds;
        var figures = new List<KeyValuePair<string, string>>
        {
            StateFigures.Pair("scene", world.ActiveScene.name),
            StateFigures.Pair("seconds", Math.Round(simulated, 3)),
            StateFigures.Pair("frames", frames),
            StateFigures.Pair("realSeconds", Math.Round(realSeconds, 3)),
            StateFigures.Pair("speed", Math.Round(simulated / Math.Max(realSeconds, 1e-9), 1)),
            StateFigures.Pair("exceptions", _exceptions),
        };
        if (_state is { } state)
        {
            figures.AddRange(StateFigures.Of(state));
        }

        foreach (var (name, value) in figures)
        {
            _stdout.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}={value}"));
        }

        _stdout.Flush();
    }
}
