/*
 * Counts calls and keeps visibility in one flag: Load leaves it alone, Show needs no earlier Load,
 * and repeated Show or Hide calls still count.
 */
namespace Kelbrin.Platform.Services.Ads;

/// <summary>A banner for tests: a flag and call counts.</summary>
public sealed class FakeBanner : IBannerAd
{
    public bool Visible { get; private set; }
    public int LoadCalls { get; private set; }
    public int ShowCalls { get; private set; }
    public int HideCalls { get; private set; }

    public void Load() => LoadCalls++;

    public void Show()
    {
        ShowCalls++;
        Visible = true;
    }

    public void Hide()
    {
        HideCalls++;
        Visible = false;
    }
}
