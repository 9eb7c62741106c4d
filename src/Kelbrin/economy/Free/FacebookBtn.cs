/*
 * Opens the web page that the service settings name.
 */
using Kelbrin.Shell;

namespace Kelbrin.Economy;

/// <summary>Opens the maker's page.</summary>
public sealed class FacebookBtn : Behaviour
{
    /// <summary>
    /// Asks for the settings at each press, keeping no link.
    /// </summary>
    public void urlFacebook() => Application.OpenURL(ServiceSettings.Load().MakerPageLink);
}
