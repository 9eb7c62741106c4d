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
        var report = ScriptedSession.Run(player, hours * 3600.0, JourneyList.Round, options);
        Console.Write(report.Describe(60));
        var memory = PlaythroughInvariants.MemoryFlat(report.Memory, 60);
        Console.WriteLine(memory ?? "  memory flat after the first hour");
        var lines = player.Host.Log.Lines;
        Console.WriteLine(string.Create(c, $"  {lines.Count} log lines, {player.Toasts.Count} toasts, {player.World.LiveObjectCount} live objects at the end"));
        foreach (var g in lines.GroupBy(l => l.Length > 40 ? l[..40] : l).OrderByDescending(g => g.Count()).Take(8))
        {
            Console.WriteLine(string.Create(c, $"    {g.Count(),7} x {g.Key}"));
        }

        Console.WriteLine(string.Create(c, $"  {report.RealTime.TotalSeconds / Math.Max(1e-9, report.SimulatedSeconds / 3600.0):0.0} s real per simulated hour; target 10 h under 300 s (over 120x)"));
    }
}
