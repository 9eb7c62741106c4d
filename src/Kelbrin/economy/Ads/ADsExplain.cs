using Kelbrin.State;

namespace Kelbrin.Economy.Ads;

/// <summary>The advertisement explanation: shown until the player closes it once in this run (the flag is not
/// saved, so it shows again after the next start).</summary>
public sealed class ADsExplain : Behaviour
{
    /// <summary>The explanation panel.</summary>
    public GameObject? AdsExp;

    protected override void Start()
    {
        if (ExtraSaveFileManager.instance is { adsexp: true } extra && extra)
        {
            gameObject.SetActive(false);
        }
    }

    public void QuitAdsExpScene()
    {
        if (ExtraSaveFileManager.instance is { } extra && extra)
        {
            extra.adsexp = true;
        }

        if (AdsExp)
        {
            AdsExp!.SetActive(false);
        }
    }
}
