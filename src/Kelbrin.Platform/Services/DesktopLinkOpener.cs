using System.ComponentModel;
using System.Diagnostics;
using Debug = Kelbrin.Platform.Core.Debug;

namespace Kelbrin.Platform.Services;

/// <summary>Starts the desktop's opener (xdg-open) with the link as its one argument, never through a shell. With
/// launching switched off (a setting) the link is only logged.</summary>
public sealed class DesktopLinkOpener : ILinkOpener
{
    private readonly bool _launch;

    public DesktopLinkOpener(bool launch) => _launch = launch;

    public void Open(Uri link)
    {
        if (!_launch)
        {
            Debug.Log($"Link (not opened, launching is off): {link.AbsoluteUri}");
            return;
        }

        try
        {
            var psi = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            psi.ArgumentList.Add(link.AbsoluteUri);
            using var p = Process.Start(psi);
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException)
        {
            Debug.Log($"Could not open {link.AbsoluteUri}: {ex.Message}");
        }
    }
}
