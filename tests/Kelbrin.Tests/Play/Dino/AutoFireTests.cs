using Kelbrin.Play;

namespace Kelbrin.Tests.Play.Dino;

[Collection(GameCollection.Name)]
public sealed class AutoFireTests
{
    /// <summary>Shot times after auto fire is switched on: the first comes 0.5 s after the waiting routine sees the
    /// switch (its next frame), not 0.5 s plus one interval; then one shot per interval.</summary>
    [Theory]
    [InlineData(22f, false, 1f)]
    [InlineData(23f, false, 0.6f)]
    [InlineData(24f, false, 0.05f)]
    [InlineData(1f, true, 0.05f)]
    public void The_auto_level_sets_the_interval_and_the_first_shot_comes_half_a_second_in(float autoLevel, bool adBoost, float interval)
    {
        using var w = new DinoWorld(r => r.publicAutoLv = (int)autoLevel);
        w.State.publicAutoLv = autoLevel;
        Kelbrin.Collection.EggSpawnManager.Instances!.ad10mAuto = adBoost;
        var dino = w.Spawn();
        // Far out of reach, so the gauge never fills during the test and each change in it marks a
        // shot.
        dino.maxRage = 1e9f;
        // Frames of 5 ms are a tenth of the shortest interval, 0.05 s, so a shot can be timed to
        // within one frame; the 0.0051 in the checks below is that frame plus rounding.
        w.Host.FrameTime = 0.005;
        w.AddWalls();

        // The routine is started while the switch is still off, so the measured delay runs from
        // the switch and not from the routine's start.
        dino.AutoAtkModeStart();
        var started = Time.timeAsDouble;
        w.State.autoOn = true;
        var times = new List<double>();
        var shots = 0f;
        while (Time.timeAsDouble - started < 5.0)
        {
            w.Host.RunFrames(1);
            if (dino.rageGage != shots)
            {
                shots = dino.rageGage;
                times.Add(Time.timeAsDouble - started);
            }
        }

        Assert.InRange(times[0], 0.5, 0.5 + 0.0051);
        var gaps = times.Zip(times.Skip(1), (a, b) => b - a).ToList();
        // With an interval of 0.6 s, each gap must lie between 0.6 and 0.6051 s, including the one
        // right after the first shot.
        Assert.All(gaps, g => Assert.InRange(g, interval - 1e-6, interval + 0.0051));
    }

    [Fact]
    public void Auto_fire_waits_for_the_switch_and_every_press_restarts_it()
    {
        using var w = new DinoWorld(r => r.publicAutoLv = 23);
        var dino = w.Spawn();
        dino.maxRage = 1e9f;
        w.AddWalls();
        w.Host.Advance(3);
        Assert.Equal(0f, dino.rageGage);

        w.State.autoOn = true;
        // Stops short of the 0.5 s first-shot delay, so the tap that follows fires the first shot.
        // 0.4 s later the gauge is still 1, although the switch has been on for 0.85 s; 0.2 s more
        // passes the restarted delay and makes it 2.
        w.Host.Advance(0.45);
        w.ClickAt(new Vector2(4.8f, -1.5f)); // one tap shot; the routine starts over
        w.Host.Advance(0.4);
        Assert.Equal(1f, dino.rageGage);
        w.Host.Advance(0.2);
        Assert.Equal(2f, dino.rageGage);

        // The switch stays on here, so the silence that follows comes from the cancel alone.
        dino.CancelAuto();
        w.Host.Advance(3);
        Assert.Equal(2f, dino.rageGage);
    }

    [Fact]
    public void Auto_fire_for_ten_minutes_keeps_the_pool_at_its_size()
    {
        using var w = new DinoWorld(r => r.publicAutoLv = 30);
        var dino = w.Spawn();
        w.Host.FrameTime = 1.0 / 30.0;
        w.AddWalls();
        w.Host.MovePointer(DinoWorld.ScreenAt(new Vector2(6f, -1.5f)));
        w.State.autoOn = true;
        var peak = 0;
        for (var second = 0; second < 600; second++)
        {
            w.Host.Advance(1);
            peak = Math.Max(peak, DinoWorld.InFlight(dino));
        }

        // The pool makes a new copy when none is idle, so an unchanged count after 600 s shows
        // that shots come back as fast as they leave.
        Assert.Equal(Dino_Individual.ShotPoolSize, dino.pooling_class!.CreatedCount);
        Assert.InRange(peak, 1, Dino_Individual.ShotPoolSize);
        Assert.True(dino.rageGage > 0f || dino.totalPower > 0f);
    }
}
