namespace Kelbrin.Platform.Services;

/// <summary>How the rewarded video of the advertising stand-in answers a load.</summary>
public enum SdkVideoMode
{
    /// <summary>A load finishes after a short real-time delay.</summary>
    Loaded,

    /// <summary>A load never finishes.</summary>
    NeverLoaded,

    /// <summary>A load fails with a message.</summary>
    FailsToLoad,
}

/// <summary>How the stand-in video service answers.</summary>
public enum VideoServiceMode
{
    Ready,
    NotReady,

    /// <summary>Ready, but every show ends as failed.</summary>
    Fails,
}

/// <summary>What ends a stand-in video: the player, or the setting on their behalf.</summary>
public enum AdResultMode
{
    /// <summary>The overlay waits for "Collect" or "Skip".</summary>
    Ask,
    Collect,
    Skip,
}

/// <summary>The desktop stand-ins' behaviour, so that a tester can try every road by hand (settings file).</summary>
public sealed record StandInModes
{
    public SdkVideoMode SdkVideo { get; init; } = SdkVideoMode.Loaded;
    public VideoServiceMode VideoService { get; init; } = VideoServiceMode.Ready;
    public AdResultMode Result { get; init; } = AdResultMode.Ask;

    /// <summary>Real seconds a stand-in video counts down before it can be collected.</summary>
    public double VideoSeconds { get; init; } = 3.0;

    /// <summary>Whether the device counts as online.</summary>
    public bool Online { get; init; } = true;

    /// <summary>Whether the banner placeholder is drawn while a banner shows.</summary>
    public bool DrawBanner { get; init; } = true;

    /// <summary>Whether signing in to the local leaderboard profile succeeds.</summary>
    public bool SignInSucceeds { get; init; } = true;

    public static StandInModes Default { get; } = new();
}
