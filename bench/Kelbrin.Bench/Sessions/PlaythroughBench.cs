using System.Diagnostics;
using System.Globalization;
using Kelbrin.Playthrough;
using Kelbrin.Playthrough.Journeys;

namespace Kelbrin.Bench.Sessions;

/// <summary>Ten simulated hours of scripted play through every screen, timed: the first start, then the round of
/// journeys with main-screen play between them. Prints the real time, the speed against real time, frames per second,
/// the journeys' counts, memory per hour and the broken rules. KELBRIN_PLAY_HOURS shortens or lengthens the run.</summary>
internal static class PlaythroughBench
{
    public static void Run()
    {
        var c = CultureInfo.InvariantCulture;
        var hours = double.TryParse(Environment.GetEnvironmentVariable("KELBRIN_PLAY_HOURS"), NumberStyles.Float, c, out var h) ? h : 10.0;
        var frameTime = double.TryParse(Environment.GetEnvironmentVariable("KELBRIN_PLAY_FRAME"), NumberStyles.Float, c, out var f) ? f : 1.0 / 30.0;
        Console.WriteLine(string.Create(c, $"playthrough: {hours:0.##} simulated hours, frame {frameTime * 1000:0.0} ms"));
        var boot = Stopwatch.StartNew();
        using var player = new ScriptedPlayer(frameTime: frameTime).Boot();
        JourneyList.FirstStart.Play(player);
        Console.WriteLine(string.Create(c, $"  boot and first start: {boot.Elapsed.TotalSeconds:0.00} s real, {player.Elapsed:0.0} s simulated"));
        var lastHour = 0;
        var options = new SessionOptions
        {
            AfterJourney = (name, result, minute) =>
            {
                if (minute / 60 > lastHour)
                {
                    lastHour = minute / 60;
                    Console.WriteLine(string.Create(c, $"  hour {lastHour} done at {boot.Elapsed.TotalSeconds:0.0} s real"));
                }
            },
        };
        var coins = player.State.coins;
        var smashed = player.State.smashed;
        var report = ScriptedSession.Run(player, hours * 3600.0, JourneyList.Round, options);
        Console.Write(report.Describe(60));

        // A journey that stops the session is printed above; the bench then goes back to the main screen and plays
        // on without that journey, so the speed over the whole length is still measured (each part printed).
        var played = report.SimulatedSeconds;
        var realTime = report.RealTime;
        var frames = report.Frames;
        var samples = new List<MemorySample>(report.Memory);
        var round = JourneyList.Round.ToList();
        for (var stops = 1; report.Failure is not null && stops < 10 && played < (hours * 3600.0) - 1 && BackToMain(player); stops++)
        {
            round = round.Where(j => j.Name != report.FailedJourney).ToList();
            Console.WriteLine(string.Create(c, $"  -- playing on after stop {stops}, at simulated hour {played / 3600.0:0.00}, without '{report.FailedJourney}'"));
            report = ScriptedSession.Run(player, (hours * 3600.0) - played, round, options);
            Console.Write(report.Describe(60));
            played += report.SimulatedSeconds;
            realTime += report.RealTime;
            frames += report.Frames;
            samples.AddRange(report.Memory);
        }

        Console.WriteLine(string.Create(c, $"  all parts: {played / 3600.0:0.00} simulated h in {realTime.TotalSeconds:0.0} s real ({played / Math.Max(1e-9, realTime.TotalSeconds):0}x real time, {frames / Math.Max(1e-9, realTime.TotalSeconds):0} frames/s)"));
        Console.WriteLine(string.Create(c, $"  clock at the end {player.Host.Clock.Now:yyyy-MM-dd HH:mm}; coins {coins:0} -> {player.State.coins:0}, targets broken {smashed:0} -> {player.State.smashed:0}, play time {player.State.playTime:0} s"));
        var memory = PlaythroughInvariants.MemoryFlat(samples, 60);
        Console.WriteLine(memory ?? "  memory flat after the first hour");
        var lines = player.Host.Log.Lines;
        Console.WriteLine(string.Create(c, $"  {lines.Count} log lines, {player.Toasts.Count} toasts, {player.World.LiveObjectCount} live objects at the end"));
        foreach (var g in lines.GroupBy(l => l.Length > 40 ? l[..40] : l).OrderByDescending(g => g.Count()).Take(8))
        {
            Console.WriteLine(string.Create(c, $"    {g.Count(),7} x {g.Key}"));
        }

        Console.WriteLine(string.Create(c, $"  {realTime.TotalSeconds / Math.Max(1e-9, played / 3600.0):0.0} s real per simulated hour; target 10 h under 300 s (over 120x)"));
    }

    /// <summary>After a stop, the screen's Back button, as a player would press it, until the main screen shows.</summary>
    private static bool BackToMain(ScriptedPlayer player)
    {
        for (var i = 0; i < 3 && player.Scene != Kelbrin.Shell.SceneNames.Main; i++)
        {
            if (!player.TryClick("BackBtn", 3.0))
            {
                break;
            }

            player.WaitUntil(() => player.Scene == Kelbrin.Shell.SceneNames.Main, 10.0);
        }

        return player.Scene == Kelbrin.Shell.SceneNames.Main;
    }
}
