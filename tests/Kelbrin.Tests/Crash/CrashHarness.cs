using System.Diagnostics;
using System.Globalization;

namespace Kelbrin.Crash;

/// <summary>
/// Kills the game mid-play again and again and checks what each next start finds. Each round starts the built game
/// headless on the main screen (it autosaves every 30 s of game time, many times a real second) with --report-saves,
/// and kills it with SIGKILL: half the rounds at a random moment of its life, half a random few milliseconds after it
/// began writing its first or second save set. After each kill the folder must hold a whole save set (every
/// file decodes, or its backup does) whose main record is the last set the child reported complete or a later one;
/// the next round's first save must go on from it (its play time is later). A last start reads the final set.
/// </summary>
public sealed class CrashHarness
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly string[] LongRun = ["--seconds", "1000000", "--scene", "GameMainScene", "--report-saves"];

    private readonly string _folder;
    private readonly System.Random _random;
    private string? _lastCompleted;
    private double? _onDisk;
    private int _temporaryFiles;

    /// <param name="dataFolder">The game's data folder for every round (left as the last round left it).</param>
    public CrashHarness(string dataFolder, int seed)
    {
        _folder = dataFolder ?? throw new ArgumentNullException(nameof(dataFolder));
        _random = new System.Random(seed);
    }

    /// <param name="progress">Told after every kill: the number of kills so far and the figures.</param>
    public CrashFigures Run(int kills, Action<int, CrashFigures>? progress = null)
    {
        var figures = new CrashFigures();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < kills; i++)
        {
            Round(figures);
            figures.Elapsed = clock.Elapsed;
            progress?.Invoke(i + 1, figures);
        }

        LastStart(figures);
        figures.Elapsed = clock.Elapsed;
        return figures;
    }

    private void Round(CrashFigures figures)
    {
        using var child = new GameChild(_folder, LongRun);
        var aimed = _random.Next(2) == 0;
        if (aimed)
        {
            figures.AimedAtSaves++;
            if (!child.WaitForSaving(_random.Next(1, 3), Patience))
            {
                figures.Faults.Add($"A child never began its save: exit {(child.HasExited ? "early" : "(still running)")}. {child.Errors}");
            }

            Thread.Sleep(_random.Next(0, 6));
        }
        else
        {
            Thread.Sleep(_random.Next(20, 1800));
        }

        if (child.HasExited)
        {
            figures.Faults.Add($"A child ended by itself before the kill. {child.Errors}");
        }

        child.KillHard();
        figures.Kills++;
        var saved = child.SavedLines;
        figures.Completed += saved.Count;
        if (saved.Count > 0 && _onDisk is { } before && SaveSetCheck.PlayTime(saved[0]) <= before)
        {
            figures.Lost++;
            figures.Faults.Add($"A start did not go on from the save on disk (play time {Invariant(before)}): its first save was {saved[0]}.");
        }

        if (saved.Count > 0)
        {
            _lastCompleted = saved[^1];
        }

        Check(figures);
    }

    private void Check(CrashFigures figures)
    {
        var check = SaveSetCheck.Examine(_folder);
        if (check.TemporaryFiles > _temporaryFiles)
        {
            figures.MidWrite++;
        }

        _temporaryFiles = check.TemporaryFiles;
        _onDisk = check.MainPlayTime;
        if (_lastCompleted is null)
        {
            // No set was ever complete: whatever a first save left behind, the next start begins a new game.
            return;
        }

        if (check.Broken.Count > 0)
        {
            figures.Unreadable++;
            if (check.BackedUp.Count == check.Broken.Count)
            {
                figures.Fallbacks++;
            }
            else
            {
                figures.Lost++;
            }

            figures.Faults.Add($"After kill {figures.Kills}: {string.Join(", ", check.Broken)} missing or damaged (backed up: {string.Join(", ", check.BackedUp)}).");
            return;
        }

        var last = SaveSetCheck.PlayTime(_lastCompleted);
        if (check.MainPlayTime < last || (check.MainPlayTime == last && check.MainFigures != _lastCompleted))
        {
            figures.Lost++;
            figures.Faults.Add($"After kill {figures.Kills}: the main save holds {check.MainFigures}, older than the last completed save {_lastCompleted}.");
        }
    }

    /// <summary>One more start, to the end of its first frame and its quit save: it must read the last set.</summary>
    private void LastStart(CrashFigures figures)
    {
        using var child = new GameChild(_folder, ["--seconds", "0"]);
        var code = child.WaitForExit(Patience);
        var playTime = child.Output.Split('\n').FirstOrDefault(l => l.StartsWith("playTime=", StringComparison.Ordinal));
        if (code != 0 || playTime is null)
        {
            figures.Faults.Add($"The last start ended with {code?.ToString(CultureInfo.InvariantCulture) ?? "(still running)"}. {child.Errors}");
            return;
        }

        if (_onDisk is { } onDisk && double.Parse(playTime["playTime=".Length..], CultureInfo.InvariantCulture) < onDisk)
        {
            figures.Lost++;
            figures.Faults.Add($"The last start read {playTime}, older than the save on disk ({Invariant(onDisk)}).");
        }
    }

    private static string Invariant(double value) => value.ToString(CultureInfo.InvariantCulture);
}
