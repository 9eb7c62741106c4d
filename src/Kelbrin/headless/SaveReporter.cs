using Kelbrin.State;

namespace Kelbrin.Headless;

/// <summary>
/// The --report-saves switch, for tools that must know what is safely on disk (the crash harness): after each
/// autosave, whose files the writer is then putting on disk, it prints "saving", waits until every file handed over so
/// far is written, reads the main save back and prints "saved " and its figures (<see cref="StateFigures"/>). So the
/// sets go down one at a time, as they do at the desktop's pace, and a "saved" line means that set is complete; the
/// quit save is told the same way (without "saving").
/// </summary>
internal sealed class SaveReporter
{
    public const string Saving = "saving";

    public const string Saved = "saved ";

    private readonly World _world;
    private readonly TextWriter _stdout;
    private int _lastCount;

    public SaveReporter(World world, TextWriter stdout)
    {
        _world = world ?? throw new ArgumentNullException(nameof(world));
        _stdout = stdout ?? throw new ArgumentNullException(nameof(stdout));
    }

    /// <summary>Tells the autosave the frame ran, if it ran one (its counter moved).</summary>
    public void AfterFrame()
    {
        if (ControlTowerScript.instance is not { } state || state.saveCount == _lastCount)
        {
            return;
        }

        _lastCount = state.saveCount;
        _stdout.WriteLine(Saving);
        _stdout.Flush();
        Report();
    }

    /// <summary>Tells the quit save (call once the writes are done).</summary>
    public void AfterQuit() => Report();

    private void Report()
    {
        if (_world.Files.Flush().Count > 0)
        {
            // A set with a file that failed is not complete: nothing is told (the failure is in the log).
            return;
        }

        var bytes = _world.Files.ReadAllBytes(SaveFiles.Main, out _);
        if (bytes is null || !SaveData.Codec.TryDecode(bytes, out var record, out _) || record is null)
        {
            return;
        }

        _stdout.WriteLine(Saved + StateFigures.Line(StateFigures.Of(record)));
        _stdout.Flush();
    }
}
