using Kelbrin.Platform.Audio;
using Kelbrin.Platform.Services;
using Kelbrin.Platform.Services.Ads;
using Kelbrin.Platform.Services.GameServices;
using Kelbrin.Platform.Services.Share;
using Kelbrin.Platform.Storage;

namespace Kelbrin.Platform.Core;

/// <summary>Everything outside the engine that a world reaches: injected at start, faked in tests.</summary>
public sealed class WorldServices
{
    public required ILogSink Log { get; init; }
    public required IRandomSource Random { get; init; }
    public required IClock Clock { get; init; }
    public required DataFolder DataFolder { get; init; }
    public required IPreferences Preferences { get; init; }
    public required ILinkOpener Links { get; init; }
    /// <summary>What plays sound; a silent recorder unless the host gives a device.</summary>
    public IAudioBackend Audio { get; init; } = new AudioRecorder();
    /// <summary>What saves screen pictures; a recorder unless a window host replaces it when it opens.</summary>
    public IScreenCapture ScreenCapture { get; set; } = new RecordingScreenCapture();
    /// <summary>Text and picture sharing; a recorder unless the host gives the desktop's.</summary>
    public IShareService Share { get; init; } = new RecordingShareService();
    /// <summary>Sign-in and score boards; a scripted fake unless the host gives the local profile.</summary>
    public IGameServices GameServices { get; init; } = new RecordingGameServices();
    /// <summary>Where pictures for the player go (the XDG pictures folder + "Kelbrin"); null when there is none.</summary>
    public string? PicturesFolder { get; set; }

    /// <summary>The advertising providers: the desktop stand-ins unless the host gives others.</summary>
    public AdProviders Ads { get; init; } = new StandInAds();

    public RuntimePlatform Platform { get; init; } = RuntimePlatform.LinuxPlayer;
    public bool InternetReachable { get; set; } = true;
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;
    public ExceptionPolicy ExceptionPolicy { get; init; } = ExceptionPolicy.LogAndContinue;

    /// <summary>True: save files are written by the data folder's background writer, off the frame (the desktop).
    /// False: each write finishes before the call returns (the headless host, so tests read files at once).</summary>
    public bool BackgroundSaves { get; init; } = true;
}
