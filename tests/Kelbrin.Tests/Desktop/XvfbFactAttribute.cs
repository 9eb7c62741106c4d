namespace Kelbrin.Tests.Desktop;

/// <summary>A fact that starts (and may kill) an X server of its own; skipped with the reason where Xvfb is not installed.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute() => Skip = PrivateXServer.Unavailable;
}
