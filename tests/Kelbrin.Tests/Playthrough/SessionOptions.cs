namespace Kelbrin.Playthrough;

/// <summary>How a <see cref="ScriptedSession"/> plays.</summary>
public sealed class SessionOptions
{
    /// <summary>The wall clock when the session starts: an evening, so a session of hours crosses midnight and the
    /// daily things (the gift book, the share limit) roll over as they do for a player.</summary>
    public DateTime Start { get; init; } = new(2026, 12, 24, 18, 30, 0, DateTimeKind.Local);

    /// <summary>Simulated seconds of main-screen play (auto fire on, the pointer resting on the field) between two
    /// journeys.</summary>
    public double IdleSeconds { get; init; } = 20.0;

    /// <summary>A memory sample every this many simulated minutes (each forces a full collection).</summary>
    public int MemoryEveryMinutes { get; init; } = 5;

    /// <summary>The draw list is built on one frame in this many during the session (see
    /// <see cref="ScriptedPlayer.DrawListEvery"/>).</summary>
    public int DrawListEvery { get; init; } = 10;

    /// <summary>Called after each journey with its name, result and the simulated minute (progress for long runs).</summary>
    public Action<string, JourneyResult, int>? AfterJourney { get; init; }
}
