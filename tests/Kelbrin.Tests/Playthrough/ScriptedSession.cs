using System.Diagnostics;
using System.Globalization;
using Kelbrin.Platform.Services;
using Kelbrin.Shell;

namespace Kelbrin.Playthrough;

/// <summary>A whole scripted session: the journeys round and round, with main-screen play between them, until the
/// simulated time is played; the invariants are checked every simulated minute and the wall clock follows the play.
/// The player must be on the main screen (after its first start) when it begins.</summary>
public static class ScriptedSession
{
    /// <summary>The press that switches auto fire on and off.</summary>
    public const string AutoFireButton = "AutoAttackButton";

    public static SessionReport Run(ScriptedPlayer player, double simulatedSeconds, IReadOnlyList<IJourney> journeys, SessionOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(journeys);
        options ??= new SessionOptions();
        var report = new SessionReport();
        foreach (var j in journeys)
        {
            report.Tally(j.Name);
        }

        var real = Stopwatch.StartNew();
        var startFrames = player.FrameCount;
        var start = player.Elapsed;
        var end = start + simulatedSeconds;
        if (player.Host.Clock.Now < options.Start)
        {
            player.Host.Clock.Now = options.Start;
        }

        player.ClockFollowsPlay = true;

        // The headless host records every random draw for tests that replay them; over hours that record is most of
        // the managed heap, and nothing in a session reads it.
        player.Host.Random.RecordDraws = false;
        var drawListEvery = player.DrawListEvery;
        player.DrawListEvery = options.DrawListEvery;
        var previous = player.EveryMinute;
        var minute = 0;
        player.EveryMinute = m =>
        {
            previous?.Invoke(m);
            minute = m;
            var t = Stopwatch.GetTimestamp();
            foreach (var broken in PlaythroughInvariants.Check(player))
            {
                report.Violations.Add(new SessionViolation(m, broken));
            }

            ForgetOldSounds(player);
            if (m % Math.Max(1, options.MemoryEveryMinutes) == 0)
            {
                report.Memory.Add(new MemorySample(m, ManagedMemory()));
            }

            report.CheckRealSeconds += Stopwatch.GetElapsedTime(t).TotalSeconds;
        };

        var current = "main-screen play";
        try
        {
            var next = 0;
            while (player.Elapsed < end && !player.Host.Host.HasQuit)
            {
                current = "main-screen play";
                var idle = Stopwatch.GetTimestamp();
                PlayMainScreen(player, Math.Min(options.IdleSeconds, end - player.Elapsed));
                report.IdleRealSeconds += Stopwatch.GetElapsedTime(idle).TotalSeconds;
                if (player.Elapsed >= end || journeys.Count == 0)
                {
                    continue;
                }

                var journey = journeys[next];
                next = (next + 1) % journeys.Count;
                current = journey.Name;
                var from = player.Elapsed;
                var t = Stopwatch.GetTimestamp();
                var result = journey.Play(player);
                report.Tally(journey.Name).Add(result, player.Elapsed - from, Stopwatch.GetElapsedTime(t).TotalSeconds);
                options.AfterJourney?.Invoke(journey.Name, result, minute);
                if (player.Scene != SceneNames.Main && !player.Host.Host.HasQuit)
                {
                    throw new ScriptFailure($"The journey ended on {player.Scene}, not on the main screen. {player.Describe()}");
                }
            }
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // Whatever stopped the play ends the session with where it happened; the caller asserts on it or prints it.
            report.FailedJourney = current;
            report.Failure = string.Create(CultureInfo.InvariantCulture,
                $"'{current}' failed at minute {(int)(player.Elapsed / 60.0)} on {SafeScene(player)}: {ex.Message}{(ex is ScriptFailure ? string.Empty : Environment.NewLine + ex.StackTrace)}");
        }
        finally
        {
            player.EveryMinute = previous;
            player.DrawListEvery = drawListEvery;
            report.SimulatedSeconds = player.Elapsed - start;
            report.Frames = player.FrameCount - startFrames;
            report.RealTime = real.Elapsed;
        }

        return report;
    }

    /// <summary>A player who leaves the game running: auto fire on, the pointer resting over the field.</summary>
    public static void PlayMainScreen(ScriptedPlayer player, double seconds)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (player.Scene != SceneNames.Main)
        {
            throw new ScriptFailure($"Main-screen play asked for on {player.Scene}. {player.Describe()}");
        }

        if (!player.State.autoOn)
        {
            player.Click(AutoFireButton);
            if (!player.State.autoOn)
            {
                throw new ScriptFailure($"Pressed {AutoFireButton}; auto fire stayed off. {player.Describe()}");
            }
        }

        player.PointAt(FieldPoint);
        player.Wait(seconds);
    }

    /// <summary>A point over the play field in window pixels: right of the dinosaur, above the lower button row.</summary>
    public static Vector2 FieldPoint => new(Screen.width * 0.7f, Screen.height * 0.45f);

    /// <summary>Keeps the host's record of sounds short (journeys read only the sounds of the last moments), so it
    /// does not count as the game's memory.</summary>
    private static void ForgetOldSounds(ScriptedPlayer player)
    {
        const int Keep = 10_000;
        var audio = player.Host.Audio;
        if (audio.OneShots.Count > 2 * Keep)
        {
            audio.OneShots.RemoveRange(0, audio.OneShots.Count - Keep);
        }

        if (audio.Music.Count > 2 * Keep)
        {
            audio.Music.RemoveRange(0, audio.Music.Count - Keep);
        }

        if (audio.StoppedVoices.Count > 2 * Keep)
        {
            audio.StoppedVoices.RemoveRange(0, audio.StoppedVoices.Count - Keep);
        }
    }

    private static string SafeScene(ScriptedPlayer player)
    {
        try
        {
            return player.Scene;
        }
        catch (InvalidOperationException)
        {
            return "(no scene)";
        }
    }

    /// <summary>Managed bytes in use after a forced, blocking, compacting collection.</summary>
    public static long ManagedMemory()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
