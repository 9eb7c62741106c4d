using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Services.Ads;

/// <summary>Draws the stand-in advertisements in the game's own style. The stand-ins decide everything; the presenter
/// only shows a session and calls its <see cref="AdOverlaySession.Collect"/>, <see cref="AdOverlaySession.Skip"/> or
/// <see cref="AdOverlaySession.Close"/> when its buttons are pressed.</summary>
public interface IAdOverlayPresenter
{
    /// <summary>Shows the session; returns the overlay's root, the only UI that takes input while it shows.</summary>
    GameObject Open(AdOverlaySession session);

    /// <summary>Called each real-time tick while the session shows (the countdown moved).</summary>
    void Refresh(AdOverlaySession session);

    void Close(AdOverlaySession session);

    /// <summary>The banner placeholder on (true) or off.</summary>
    void ShowBanner(bool visible);
}
