namespace Kelbrin.Platform.Services;

/// <summary>Opens an outside link for the player.</summary>
public interface ILinkOpener
{
    /// <summary>Opens a link that <see cref="LinkPolicy"/> accepted.</summary>
    void Open(Uri link);
}
