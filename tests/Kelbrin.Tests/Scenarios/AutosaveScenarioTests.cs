using Kelbrin.State;
using Kelbrin.Tests.State;

namespace Kelbrin.Tests.Scenarios;

/// <summary>The 30-second autosave in simulated game time: one loop however often it is started, and the backup set
/// refreshed with the 102nd save of the run.</summary>
[Collection(GameCollection.Name)]
public sealed class AutosaveScenarioTests
{
    [Fact]
    public void Thirty_seconds_of_game_time_give_one_autosave()
    {
        using var w = new ControlTowerWorld().Boot();
        w.State.startToSave();

        w.Host.Advance(29.9);
        Assert.Empty(w.Files());

        w.Host.Advance(1.1);
        Assert.Contains(SaveFiles.Main, w.Files());
        var first = w.Read().playTime;
        Assert.InRange(first, 30, w.State.playTime);

        // Nothing more until the next 30 seconds are over.
        w.Host.Advance(28.0);
        Assert.Equal(first, w.Read().playTime);
        w.Host.Advance(2.0);
        Assert.Equal(first + 30, w.Read().playTime);
    }

    [Fact]
    public void Starting_the_autosave_five_times_leaves_one_loop()
    {
        using var w = new ControlTowerWorld().Boot();
        w.State.startToSave();
        var running = w.Host.World.RunningRoutineCount;

        for (var i = 0; i < 4; i++)
        {
            w.Host.Advance(10.0);
            w.State.startToSave();
        }

        Assert.Equal(running, w.Host.World.RunningRoutineCount);

        // The last start counts: its first save comes 30 seconds after it.
        Assert.Empty(w.Files());
        w.Host.Advance(31.0);
        Assert.Equal(1, w.State.saveCount);
        w.Host.Advance(30.0);
        Assert.Equal(2, w.State.saveCount);
    }

    [Fact]
    public void The_autosave_stops_with_the_time_scale()
    {
        using var w = new ControlTowerWorld().Boot();
        w.State.startToSave();
        Time.timeScale = 0f;

        w.Host.Advance(60.0);
        Assert.Empty(w.Files());

        Time.timeScale = 1f;
        w.Host.Advance(31.0);
        Assert.Contains(SaveFiles.Main, w.Files());
    }

    [Fact]
    public void The_102nd_autosave_refreshes_the_backup_set_and_every_101st_after_it()
    {
        // Quarter-second frames: the waits land exactly on them and an hour of play runs quickly.
        using var w = new ControlTowerWorld(frameTime: 0.25).Boot();
        w.Host.Random.RecordDraws = false;
        w.State.startToSave();

        w.Host.Advance((101 * 30) + 1);
        Assert.Equal(101, w.State.saveCount);
        Assert.False(w.Exists(SaveFiles.MainBackup));

        w.Host.Advance(30);
        Assert.Equal(1, w.State.saveCount);
        Assert.True(w.Exists(SaveFiles.MainBackup));
        Assert.True(w.Exists(SaveFiles.BossBackup));
        var firstBackup = w.Read(SaveFiles.MainBackup).playTime;
        Assert.Equal(w.Read().playTime, firstBackup);

        w.Host.Advance(100 * 30);
        Assert.Equal(firstBackup, w.Read(SaveFiles.MainBackup).playTime);
        w.Host.Advance(30);
        Assert.Equal(firstBackup + (101 * 30), w.Read(SaveFiles.MainBackup).playTime);
    }
}
