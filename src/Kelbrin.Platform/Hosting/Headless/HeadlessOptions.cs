using Kelbrin.Platform.Core;
using Kelbrin.Platform.Services;
using Kelbrin.Platform.Services.Ads;
using Kelbrin.Platform.Storage;

namespace Kelbrin.Platform.Hosting.Headless;

/// <summary>How a headless world is set up; every default suits a test.</summary>
public sealed class HeadlessOptions
{
    public ulong Seed { get; init; } = 12345;

    /// <summary>The data folder; null makes a fresh temporary folder that the host deletes when disposed.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The pictures folder; null makes a fresh temporary folder that the host deletes when disposed.</summary>
    public string? PicturesFolder { get; init; }

    public DateTime Now { get; init; } = new(2026, 12, 24, 10, 0, 0, DateTimeKind.Local);

    public RuntimePlatform Platform { get; init; } = RuntimePlatform.LinuxPlayer;

    public ExceptionPolicy ExceptionPolicy { get; init; } = ExceptionPolicy.Rethrow;

    /// <summary>Length of one frame in seconds.</summary>
    public double FrameTime { get; init; } = 1.0 / 60.0;

    public bool EchoLog { get; init; }

    /// <summary>The advertising providers; null: the desktop stand-ins, so a test presses "Collect" as a player would.</summary>
    public AdProviders? Ads { get; init; }

    /// <summary>Whether the device counts as online.</summary>
    public bool InternetReachable { get; init; } = true;

    /// <summary>False (the default): each save is on disk when its call returns, so a test reads it at once. True: the
    /// desktop's background writer, for tests of it and benchmarks (wait with <c>World.Files.Flush()</c>).</summary>
    public bool BackgroundSaves { get; init; }

    /// <summary>The preferences; null: a fresh store in memory. A headless run of the game passes the data folder's
    /// own file, so it reads and keeps what the desktop does.</summary>
    public MemoryPreferences? Preferences { get; init; }

    /// <summary>Where log lines go; null: the host's <see cref="HeadlessHost.Log"/> recorder. A long run passes a log
    /// file, so the lines do not pile up in memory (the recorder then stays empty).</summary>
    public ILogSink? Log { get; init; }
}
