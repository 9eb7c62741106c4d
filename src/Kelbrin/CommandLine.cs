using System.Globalization;

namespace Kelbrin;

/// <summary>
/// The game's command line, parsed without side effects: options are "--name value" or "--name=value", switches
/// ("--headless") stand alone. The data folder comes from --data-dir, else the KELBRIN_DATA_DIR environment variable,
/// else the default folder. Anything not understood is an error (exit code 2 with the usage text).
/// </summary>
internal sealed class CommandLine
{
    public const string DataDirVariable = "KELBRIN_DATA_DIR";

    public const string UiDumpVariable = "KELBRIN_UI_DUMP";

    public const string Usage =
        """
        Usage: Kelbrin [options]

          --data-dir DIR   keep saves, preferences and the log in DIR
                           (default: $KELBRIN_DATA_DIR, else $XDG_DATA_HOME/Kelbrin, else ~/.local/share/Kelbrin)
          --help           show this text

        Developer options:
          --scene NAME     go to scene NAME once the first scene is set up
          --frames N       run N frames, then quit (through the quit path, saving as on close)
          --screenshot F   save the last frame's picture to F (a .png file)
          --ui-dump F      keep F up to date (at every scene load and every 0.5 s) with a JSON list of what a
                           click would reach, for tools driving the game (also $KELBRIN_UI_DUMP)
          --headless       run without a window, sound or display for the simulated time --seconds gives (60
                           frames a second, as fast as the machine goes), quit through the quit save, print the
                           state's figures (one name=value a line) and exit; nothing is pressed: a returning
                           player is taken on to the main screen once the welcome-back panel shows, a new
                           player stays on the language choice
          --seconds N      with --headless: the simulated seconds to run (0 to 10000000; 0 runs one frame)
          --report-saves   with --headless: after each autosave print "saving", wait until its files are on
                           disk, then print "saved name=value ..." with the figures read back from the main save

        """;

    /// <summary>The longest simulation --seconds takes (about 115 days of play).</summary>
    public const double MaxSeconds = 10_000_000;

    // Options that stand alone, without a value.
    private static readonly HashSet<string> Switches = new(StringComparer.Ordinal) { "--headless", "--report-saves" };

    private CommandLine()
    {
    }

    /// <summary>The data folder to use (not yet checked).</summary>
    public string DataDir { get; private init; } = string.Empty;

    public string? Scene { get; private init; }

    /// <summary>Developer switch: run this many frames, then quit.</summary>
    public int? Frames { get; private init; }

    /// <summary>Developer switch: save the last frame as a PNG here.</summary>
    public string? ScreenshotPath { get; private init; }

    /// <summary>Developer switch: the file the UI dump is kept in.</summary>
    public string? UiDumpPath { get; private init; }

    public bool ShowHelp { get; private init; }

    /// <summary>Developer switch: run without a window for <see cref="Seconds"/> of simulated time.</summary>
    public bool Headless { get; private init; }

    /// <summary>With <see cref="Headless"/>: the simulated seconds to run.</summary>
    public double? Seconds { get; private init; }

    /// <summary>With <see cref="Headless"/>: print each autosave's figures once its files are on disk.</summary>
    public bool ReportSaves { get; private init; }

    /// <summary>Why the command line was refused; null when it was understood.</summary>
    public string? Error { get; private init; }

    /// <param name="args">The arguments after the program name.</param>
    /// <param name="environment">Reads an environment variable (null when unset).</param>
    /// <param name="defaultDataDir">Gives the default data folder, asked only when neither option nor variable names one.</param>
    public static CommandLine Parse(IReadOnlyList<string> args, Func<string, string?> environment, Func<string> defaultDataDir)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(environment);
        ArgumentNullException.ThrowIfNull(defaultDataDir);

        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        var switches = new HashSet<string>(StringComparer.Ordinal);
        var help = false;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (arg is "--help" or "-h")
            {
                help = true;
                continue;
            }

            if (Switches.Contains(arg))
            {
                if (!switches.Add(arg))
                {
                    return Fail($"Option {arg} is given more than once.");
                }

                continue;
            }

            string name;
            string? value = null;
            var eq = arg.IndexOf('=', StringComparison.Ordinal);
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                value = arg[(eq + 1)..];
            }
            else
            {
                name = arg;
            }

            if (Switches.Contains(name))
            {
                return Fail($"Option {name} takes no value.");
            }

            if (name is not ("--data-dir" or "--scene" or "--frames" or "--screenshot" or "--ui-dump" or "--seconds"))
            {
                return Fail(arg.StartsWith('-') ? $"Unknown option '{arg}'." : $"Unexpected argument '{arg}'.");
            }

            if (value is null)
            {
                // A following option is never taken as a value: "--data-dir --scene X" lacks its folder.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    return Fail($"Option {name} needs a value.");
                }

                value = args[++i];
            }

            if (value.Length == 0)
            {
                return Fail($"Option {name} needs a value.");
            }

            if (!values.TryAdd(name, value))
            {
                return Fail($"Option {name} is given more than once.");
            }
        }

        if (help)
        {
            return new CommandLine { ShowHelp = true };
        }

        int? frames = null;
        if (values.TryGetValue("--frames", out var framesText))
        {
            if (!int.TryParse(framesText, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n <= 0)
            {
                return Fail($"Option --frames needs a whole number of frames above 0, not '{framesText}'.");
            }

            frames = n;
        }

        values.TryGetValue("--screenshot", out var screenshot);
        if (screenshot is not null && !screenshot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            return Fail($"Option --screenshot needs a file name ending in .png, not '{screenshot}'.");
        }

        var headless = switches.Contains("--headless");
        if (HeadlessConflict(values, switches, headless) is { } refused)
        {
            return Fail(refused);
        }

        double? seconds = null;
        if (values.TryGetValue("--seconds", out var secondsText))
        {
            // The parser reads "NaN" and "Infinity" whatever the styles allow.
            if (!double.TryParse(secondsText, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var s)
                || !double.IsFinite(s) || s > MaxSeconds)
            {
                return Fail($"Option --seconds needs a number of simulated seconds from 0 to {MaxSeconds.ToString(CultureInfo.InvariantCulture)}, not '{secondsText}'.");
            }

            seconds = s;
        }

        if (!values.TryGetValue("--data-dir", out var dataDir))
        {
            var fromEnvironment = environment(DataDirVariable);
            dataDir = string.IsNullOrWhiteSpace(fromEnvironment) ? defaultDataDir() : fromEnvironment;
        }

        // Without a window there is nothing to dump; the variable may stay set for the desktop runs beside.
        if (!values.TryGetValue("--ui-dump", out var uiDump) && !headless && environment(UiDumpVariable) is { } dumpFromEnvironment
            && !string.IsNullOrWhiteSpace(dumpFromEnvironment))
        {
            uiDump = dumpFromEnvironment;
        }

        values.TryGetValue("--scene", out var scene);
        return new CommandLine
        {
            DataDir = dataDir, Scene = scene, Frames = frames, ScreenshotPath = screenshot, UiDumpPath = uiDump,
            Headless = headless, Seconds = seconds, ReportSaves = switches.Contains("--report-saves"),
        };
    }

    /// <summary>Why the headless options do not fit together (or with the window's), or null.</summary>
    private static string? HeadlessConflict(Dictionary<string, string> values, HashSet<string> switches, bool headless)
    {
        if (!headless)
        {
            return values.ContainsKey("--seconds") ? "Option --seconds needs --headless (the window runs until it is closed)."
                : switches.Contains("--report-saves") ? "Option --report-saves needs --headless."
                : null;
        }

        if (!values.ContainsKey("--seconds"))
        {
            return "Option --headless needs --seconds N, the simulated seconds to run.";
        }

        foreach (var windowOnly in (ReadOnlySpan<string>)["--frames", "--screenshot", "--ui-dump"])
        {
            if (values.ContainsKey(windowOnly))
            {
                return $"Option {windowOnly} needs the window; it does not go with --headless.";
            }
        }

        return null;
    }

    private static CommandLine Fail(string error) => new() { Error = error };
}
