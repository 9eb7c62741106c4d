using System.Globalization;
using System.Text;
using Kelbrin.Content;
using Kelbrin.Content.Scenes;
using Kelbrin.Content.Scenes.Main;
using Kelbrin.Economy;
using Kelbrin.Headless;
using Kelbrin.Platform.Hosting;
using Kelbrin.Platform.Desktop;
using Kelbrin.Platform.Resources.Art;
using Kelbrin.Platform.Services.Ads;
using Kelbrin.Platform.Services.GameServices;
using Kelbrin.Platform.Services.Share;
using Kelbrin.Platform.UI.EventSystems;
using Kelbrin.Shell;

namespace Kelbrin;

/// <summary>Starts the game in its desktop window: reads the command line, checks the data folder and the display,
/// builds the world's services and runs until the game quits. With --headless it runs without a window instead
/// (<see cref="HeadlessRun"/>).</summary>
internal static class Program
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitUsage = 2;
    public const int ExitNoDisplay = 3;
    public const int ExitDataFolder = 4;
    public const int ExitSaveFailed = 5;

    public static int Main(string[] args)
    {
        Console.OutputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
        return Run(args, Environment.GetEnvironmentVariable, Console.Out, Console.Error);
    }

    /// <summary>The whole program, with its environment and output streams given (tests run the early exits).</summary>
    internal static int Run(IReadOnlyList<string> args, Func<string, string?> environment, TextWriter stdout, TextWriter stderr)
    {
        // Every number shown or parsed is invariant, whatever the player's locale.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        var commandLine = CommandLine.Parse(args, environment, DataFolder.DefaultRoot);
        if (commandLine.Error is { } error)
        {
            stderr.WriteLine(error);
            stderr.Write(CommandLine.Usage);
            return ExitUsage;
        }

        if (commandLine.ShowHelp)
        {
            stdout.Write(CommandLine.Usage);
            return ExitOk;
        }

        var scenes = GameScenes.Create();
        if (commandLine.Scene is { } scene && scenes.IndexOf(scene) < 0)
        {
            stderr.WriteLine($"There is no scene named '{scene}'. Scenes: {string.Join(", ", scenes.Names)}.");
            return ExitUsage;
        }

        if (commandLine.UiDumpPath is { } dump && Directory.Exists(dump))
        {
            stderr.WriteLine($"The UI dump needs a file name, not the folder {Path.GetFullPath(dump)}.");
            return ExitUsage;
        }

        if (commandLine.Headless)
        {
            // No display is needed; the log goes to its file only, so standard output carries nothing but the figures.
            return InDataFolder(commandLine, console: null, stderr,
                (folder, log) => new HeadlessRun(commandLine, stdout, stderr).Run(scenes, folder, log, environment));
        }

        // The display first: a game that cannot open its window leaves no folder behind. The connection stays open
        // until the window has its own, so the X server cannot reset in between (X11Connection says why).
        using var heldDisplay = X11Connection.TryOpen(environment("DISPLAY"), out var noDisplay);
        if (heldDisplay is null)
        {
            stderr.WriteLine($"Kelbrin cannot open its window: {noDisplay}. Run it in a graphical desktop session (or under xvfb-run).");
            return ExitNoDisplay;
        }

        return InDataFolder(commandLine, stdout, stderr,
            (folder, log) => RunWindow(commandLine, scenes, folder, log, heldDisplay, environment, stderr));
    }

    /// <summary>Checks the data folder, opens the log in it (echoed to <paramref name="console"/> when given) and runs
    /// the game there; an error that escapes the game ends the program with <see cref="ExitFailed"/>.</summary>
    private static int InDataFolder(CommandLine commandLine, TextWriter? console, TextWriter stderr,
        Func<DataFolder, DesktopLogSink, int> run)
    {
        var folder = new DataFolder(commandLine.DataDir);
        if (folder.EnsureWritable() is { } problem)
        {
            stderr.WriteLine($"The data folder {folder.Root} cannot be used: {problem}.");
            return ExitDataFolder;
        }

        using var log = new DesktopLogSink(Path.Combine(folder.Root, "kelbrin.log"), console);
        try
        {
            return run(folder, log);
        }
        catch (Exception ex)
        {
            // The last word on a failure goes to the log file as well as to the terminal.
            log.Line($"Kelbrin stopped on an error: {ex}");
            stderr.WriteLine($"Kelbrin stopped on an error: {ex.Message}");
            return ExitFailed;
        }
    }

    private static int RunWindow(CommandLine commandLine, SceneBuildList scenes, DataFolder folder, DesktopLogSink log,
        X11Connection heldDisplay, Func<string, string?> environment, TextWriter stderr)
    {
        // The content is read on another thread while this one starts the sound and opens the window (which must happen here).
        var cacheFolder = AtlasCache.DefaultFolder(environment);
        // The art the start screen does not show is drawn once its first frame is up, so as not to slow the start.
        var firstFrame = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var content = Task.Run(() => GameContent.Load(drawPixels: true, cacheFolder, log, firstFrame.Task));
        using var audio = new RaylibAudioBackend();
        if (!audio.Ready)
        {
            log.Line("no sound device: playing silently");
        }

        var services = new WorldServices
        {
            Audio = audio,
            Log = log,
            Random = Pcg32RandomSource.FromClock(),
            Clock = new SystemClock(),
            DataFolder = folder,
            Preferences = new FilePreferences(folder.Resolve("preferences.json"), log),
            Links = new DesktopLinkOpener(launch: environment("KELBRIN_NO_LINKS") != "1"),
            Share = new DesktopShareService(static () => World.Current.GetSystem<PointerEventSystem>().Clipboard, ShareNotices.Show),
            GameServices = new LocalLeaderboardProfile(static () => ServiceSettings.Load().StandIns.SignInSucceeds,
                static bests => MainFreeLeaderboard.Show(bests)),
            PicturesFolder = DesktopScreenCapture.PicturesFolder(environment),
            ExceptionPolicy = ExceptionPolicy.LogAndContinue,
        };
        var world = new World(services, scenes);

        // The advertising stand-ins answer as the settings file says, so every road can be tried by hand.
        var standIns = ServiceSettings.Load().StandIns;
        services.InternetReachable = standIns.Online;
        if (services.Ads is StandInAds ads)
        {
            ads.Modes = standIns;
        }

        var game = new GameHost(world);
        // Saves are written off the frame: however the run ends, wait for them and say if one was not written.
        int AfterQuit(int code) => QuitStatus.After(code, world.Files.Flush(), stderr);
        var options = new DesktopHostOptions
        {
            DisplayName = environment("DISPLAY"),
            DisplayLostExitCode = ExitNoDisplay,
            AfterQuit = AfterQuit,
            UiDumpPath = commandLine.UiDumpPath,
            UiDumpValues = UiDumpValues.Read,
            FirstFrameDrawn = () => firstFrame.TrySetResult(),
        };
        using var window = DesktopHost.TryOpen(game, options, out var failure);
        heldDisplay.Dispose();
        if (window is null)
        {
            stderr.WriteLine($"Kelbrin cannot open its window: {failure}.");
            return ExitNoDisplay;
        }

        content.GetAwaiter().GetResult().Install(world);
        game.Start(commandLine.Scene);
        var code = ExitOk;
        try
        {
            code = window.Run(commandLine.Frames);
        }
        finally
        {
            code = AfterQuit(code);
        }

        if (commandLine.ScreenshotPath is { } path && window.SaveScreenshot(path) is { } why)
        {
            stderr.WriteLine($"The screenshot {Path.GetFullPath(path)} was not saved: {why}.");
            return ExitFailed;
        }

        return code;
    }
}
