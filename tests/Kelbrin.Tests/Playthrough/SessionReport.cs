using System.Globalization;
using System.Text;

namespace Kelbrin.Playthrough;

/// <summary>What a scripted session did: per journey how often it reached its goal, the broken rules with their
/// minute, managed memory over time, frames and the real time taken; the failure that stopped it, if one did.</summary>
public sealed class SessionReport
{
    public List<JourneyTally> Journeys { get; } = new();

    public List<SessionViolation> Violations { get; } = new();

    public List<MemorySample> Memory { get; } = new();

    /// <summary>The failure that stopped the session, with the journey, the minute and the screen; null when it ran
    /// to the end.</summary>
    public string? Failure { get; set; }

    /// <summary>The journey (or "main-screen play") that stopped the session; null when it ran to the end.</summary>
    public string? FailedJourney { get; set; }

    public double SimulatedSeconds { get; set; }

    public long Frames { get; set; }

    public TimeSpan RealTime { get; set; }

    /// <summary>Real seconds spent in main-screen play between journeys.</summary>
    public double IdleRealSeconds { get; set; }

    /// <summary>Real seconds spent in the minute checks and the memory samples.</summary>
    public double CheckRealSeconds { get; set; }

    public double TimesRealTime => RealTime.TotalSeconds > 0 ? SimulatedSeconds / RealTime.TotalSeconds : 0;

    public double FramesPerSecond => RealTime.TotalSeconds > 0 ? Frames / RealTime.TotalSeconds : 0;

    public JourneyTally Tally(string name)
    {
        var tally = Journeys.Find(j => j.Name == name);
        if (tally is null)
        {
            tally = new JourneyTally(name);
            Journeys.Add(tally);
        }

        return tally;
    }

    /// <summary>The memory samples averaged per stretch of <paramref name="windowMinutes"/>, in MB.</summary>
    public IEnumerable<(int FromMinute, double Megabytes)> MemoryBy(int windowMinutes) =>
        Memory.GroupBy(s => (s.Minute - 1) / windowMinutes)
            .OrderBy(g => g.Key)
            .Select(g => ((g.Key * windowMinutes) + 1, g.Average(s => s.Bytes) / (1024.0 * 1024.0)));

    /// <summary>The report as lines of text, memory averaged per stretch of <paramref name="memoryWindowMinutes"/>.</summary>
    public string Describe(int memoryWindowMinutes)
    {
        var c = CultureInfo.InvariantCulture;
        var b = new StringBuilder();
        b.AppendLine(c, $"Simulated {SimulatedSeconds / 3600.0:0.00} h in {RealTime.TotalSeconds:0.0} s real ({TimesRealTime:0}x real time), {Frames} frames ({FramesPerSecond:0} frames/s).");
        b.AppendLine(c, $"Real time: {IdleRealSeconds:0.0} s main-screen play between journeys, {CheckRealSeconds:0.0} s checks and memory samples.");
        foreach (var j in Journeys)
        {
            b.AppendLine(c, $"  {j.Name,-16} reached {j.Reached,4}, not yet {j.NotYet,4}, {j.Seconds / 60.0,7:0.0} min simulated, {j.RealSeconds,6:0.0} s real{(j.LastWhy is null ? string.Empty : "; last: " + j.LastWhy)}");
        }

        foreach (var (from, mb) in MemoryBy(memoryWindowMinutes))
        {
            b.AppendLine(c, $"  memory from minute {from,4}: {mb:0.0} MB");
        }

        b.AppendLine(c, $"Violations: {Violations.Count}");
        foreach (var v in Violations.Take(20))
        {
            b.AppendLine(c, $"  minute {v.Minute}: {v.Text}");
        }

        if (Failure is not null)
        {
            b.AppendLine("Stopped: " + Failure);
        }

        return b.ToString();
    }
}
