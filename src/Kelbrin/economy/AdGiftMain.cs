using Kelbrin.Collection;

namespace Kelbrin.Economy;

/// <summary>The confirm button of the main screen's gift offer: the gift bar takes the countdown's length as its
/// maximum again, the gift video is asked for (its reward starts the next countdown and grants the egg) and the offer
/// closes.</summary>
public sealed class AdGiftMain : Behaviour
{
    public TimeCounter_Event? thisTimeCounter;

    /// <summary>The offer pop-up.</summary>
    public GameObject? thisPanel;

    public void WatchGiftVideo()
    {
        if (thisTimeCounter)
        {
            thisTimeCounter!.forInitESM();
        }

        if (AdManager.instance is { } ads && ads)
        {
            ads.rwType = rewardType.RW_Main;
            ads.ShowVideo();
        }

        if (thisPanel)
        {
            thisPanel!.SetActive(false);
        }
    }
}
