/*
 * Plays the first start by itself, then hands the same player to ScriptedSession for 3600
 * simulated seconds over JourneyList.Round and judges the run from the report that comes back. The
 * report is written to the test output before the asserts, so a failing run still leaves its
 * description behind.
 */
using Kelbrin.Playthrough;
using Xunit.Abstractions;
using Kelbrin.Playthrough.Journeys;

namespace Kelbrin.Tests.Scenarios;

/// <summary>An hour of scripted play through every journey, with the state checked every simulated minute.</summary>
[Collection(GameCollection.Name)]
public sealed class PlaythroughHourTests
{
    private readonly ITestOutputHelper _output;

    public PlaythroughHourTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void An_hour_of_play_breaks_no_rule_and_every_journey_reaches_its_goal()
    {
        using var p = new ScriptedPlayer().Boot();
        Assert.True(JourneyList.FirstStart.Play(p).Done);

        var options = new SessionOptions { MemoryEveryMinutes = 1 };
        var report = ScriptedSession.Run(p, 3600, JourneyList.Round, options);
        _output.WriteLine(report.Describe(30));
        _output.WriteLine($"Real time taken: {report.RealTime.TotalSeconds:0.0} s.");

        // The wall clock the game reads followed the play.
        Assert.InRange((p.Host.Clock.Now - options.Start).TotalSeconds, report.SimulatedSeconds - 1, report.SimulatedSeconds + 1);

        Assert.True(report.Failure is null, report.Failure);
        Assert.True(report.Violations.Count == 0, string.Join(Environment.NewLine, report.Violations.Take(20)));
        Assert.True(report.SimulatedSeconds >= 3600);
        // Samples a minute apart make about two stretches of 30, so the second half hour is held
        // against the first.
        var memory = PlaythroughInvariants.MemoryFlat(report.Memory, 30);
        Assert.True(memory is null, memory);
        // A journey may be refused in some rounds; one never reached fails the test.
        var never = report.Journeys.Where(j => j.Reached == 0).Select(j => $"{j.Name} ({j.LastWhy})").ToList();
        Assert.True(never.Count == 0, "Never reached: " + string.Join(", ", never));
    }
}
