using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Services;

/// <summary>Application services of the running world: data folder, frame rate, quit, links, reachability, platform.</summary>
public static class Application
{
    private static World W => World.Current;

    /// <summary>The private data folder, without a trailing "/"; join game paths through <see cref="Storage.DataFolder.Resolve"/>.</summary>
    public static string persistentDataPath => W.Services.DataFolder.Root;

    /// <summary>Frame rate the game asks for (the desktop host honours it).</summary>
    public static int targetFrameRate
    {
        get => W.Application.TargetFrameRate;
        set => W.Application.TargetFrameRate = value;
    }

    public static RuntimePlatform platform => W.Services.Platform;

    public static NetworkReachability internetReachability =>
        W.Services.InternetReachable ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;

    public static bool isPlaying => true;

    public static bool isFocused => !W.Application.Paused;

    /// <summary>Asks to quit: at the end of this frame the quit hooks run, then every object is disabled and destroyed.</summary>
    public static void Quit() => W.Application.RequestQuit();

    /// <summary>Opens an absolute http or https link; anything else is logged and ignored.</summary>
    public static void OpenURL(string url)
    {
        if (!LinkPolicy.TryAccept(url, out var link))
        {
            Debug.Log($"Link refused (only http and https links open): {url}");
            return;
        }

        W.Services.Links.Open(link);
    }
}
