using Kelbrin.Platform.Services;
using Kelbrin.State;
using Kelbrin.Tests.State;

namespace Kelbrin.Tests.Scenarios;

/// <summary>Saves written off the frame: how the game learns that a file was not written, and how the program ends
/// when the quit could not save everything.</summary>
[Collection(GameCollection.Name)]
public sealed class QuitSaveTests
{
    // background writer, main save folder blocked at start, unblocked before the quit → exit status.
    public static TheoryData<bool, bool, bool, int> Quits() => new()
    {
        { false, false, false, Program.ExitOk },
        { true, false, false, Program.ExitOk },
        { false, true, false, Program.ExitSaveFailed },
        { true, true, false, Program.ExitSaveFailed },
        { true, true, true, Program.ExitOk }, // an autosave failed, but the quit saved everything
    };

    [Theory]
    [MemberData(nameof(Quits))]
    public void A_quit_that_could_not_save_everything_says_so_and_ends_with_its_own_status(
        bool background, bool blocked, bool unblockedBeforeQuit, int expected)
    {
        using var w = new ControlTowerWorld(backgroundSaves: background);
        var folder = w.OnDisk("/savefolder");
        if (blocked)
        {
            File.WriteAllText(folder, "a file where the save folder should be");
        }

        w.Boot();
        w.State.coins = 77;
        w.State.Save();
        w.Host.World.Files.Flush();
        if (unblockedBeforeQuit)
        {
            File.Delete(folder);
        }

        Application.Quit();
        w.Host.RunFrames(1);
        Assert.True(w.Host.Host.HasQuit);

        var stderr = new StringWriter();
        var code = QuitStatus.After(Program.ExitOk, w.Host.World.Files.Flush(), stderr);

        Assert.Equal(expected, code);
        if (expected == Program.ExitOk)
        {
            Assert.Empty(stderr.ToString());
            Assert.Equal(77, w.Read().coins);
        }
        else
        {
            var line = Assert.Single(stderr.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith("Kelbrin quit without saving everything", line, StringComparison.Ordinal);
            Assert.Contains($"{SaveFiles.Main} (", line, StringComparison.Ordinal);
            Assert.Contains($"{SaveFiles.Boss} (", line, StringComparison.Ordinal);
            Assert.DoesNotContain(SaveFiles.Jewelry, line, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void With_background_saves_a_file_that_was_not_written_makes_the_next_save_report_failure()
    {
        using var w = new ControlTowerWorld(backgroundSaves: true);
        File.WriteAllText(w.OnDisk("/savefolder"), "a file where the save folder should be");
        w.Boot();

        // Nothing is known yet when the first save returns; the writer logs the failure when it happens.
        Assert.True(w.State.Save());
        Assert.Equal([SaveFiles.Main, SaveFiles.Boss], w.Host.World.Files.Flush().Select(f => f.GamePath).Order(StringComparer.Ordinal));
        Assert.Contains(w.Host.Log.Lines, l => l.StartsWith($"error: Could not write {SaveFiles.Main}: ", StringComparison.Ordinal));
        Assert.False(w.State.Save());

        File.Delete(w.OnDisk("/savefolder"));
        Assert.False(w.State.Save());
        Assert.Empty(w.Host.World.Files.Flush());
        Assert.True(w.State.Save());
    }
}
