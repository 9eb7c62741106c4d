namespace Kelbrin.Platform.Desktop;

/// <summary>Whether an X display can be opened, and why not when it cannot (a sentence for the player).</summary>
public readonly record struct DisplayProbe(bool Available, string? Reason)
{
    public static DisplayProbe Open => new(true, null);

    public static DisplayProbe Unavailable(string reason) => new(false, reason);
}
