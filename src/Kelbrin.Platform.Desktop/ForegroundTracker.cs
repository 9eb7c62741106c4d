namespace Kelbrin.Platform.Desktop;

/// <summary>Follows the window's focus and minimised state and reports the application pause on its transitions only
/// (the game starts in the foreground). Sampled once per frame, before the frame runs.</summary>
public sealed class ForegroundTracker
{
    public bool Paused { get; private set; }

    /// <summary>The new pause state when it changed with this sample; null when it did not.</summary>
    public bool? Sample(bool focused, bool minimized)
    {
        var paused = minimized || !focused;
        if (paused == Paused)
        {
            return null;
        }

        Paused = paused;
        return paused;
    }
}
