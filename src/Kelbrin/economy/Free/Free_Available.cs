using Kelbrin.Collection;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Economy;

/// <summary>
/// A button (or group of buttons) of the free-rewards panel. The video buttons only choose what the next video pays
/// and ask for it; the advertising manager pays. The object named "like" or "insta" is the one-time social gift of
/// 100 crystals: once taken, its child "CantUse" covers it for good (the flag is in the save).
/// </summary>
public sealed class Free_Available : Behaviour
{
    public const int SocialGift = 100;
    public const int ShareGift = 20;
    public const string CoverName = "CantUse";

    public GameObject? ControlTower;

    public string facebookURL = string.Empty;
    public string instaURL = string.Empty;
    public string facebookURL_dino = string.Empty;
    public string fathomReachUrl = string.Empty;

    public Button? thisButton;
    public GameObject? cantuse;

    private bool _started;

    protected override void Update()
    {
        if (_started)
        {
            return;
        }

        _started = true;
        ControlTower = ControlTowerScript.instance ? ControlTowerScript.instance!.gameObject : null;
        if (ControlTowerScript.instance is not { } state || !state)
        {
            return;
        }

        if ((gameObject.name == "like" && state.like) || (gameObject.name == "insta" && state.insta))
        {
            transform.Find(CoverName)?.gameObject.SetActive(true);
            if (GetComponent<Button>() is { } button)
            {
                button.interactable = false;
            }
        }
    }

    public void WatchAds() => AdManager.instance?.ShowVideo();

    public void WatchAds_auto()
    {
        Ask(1, rewardType.Rw_AutoAtk);
    }

    // These four pay by the spawner's video choice; a kind left over from a video that never showed would be paid
    // instead, so it is cleared first.
    public void WatchAds_2times() => Ask(2, rewardType.Default);

    public void WatchAds_hurb1() => Ask(3, rewardType.Default);

    public void WatchAds_redPotion3() => Ask(4, rewardType.Default);

    public void WatchAds_greenPotion1() => Ask(5, rewardType.Default);

    public void WatchAds_goldBomb()
    {
        if (AdManager.instance is { } ads && ads)
        {
            ads.rwType = rewardType.GoldBomb;
            ads.ShowVideo();
        }
    }

    public void OpenFaceBook()
    {
        BtnSounds.instance?.ShopBtns();
        if (ControlTowerScript.instance is not { } state || !state)
        {
            return;
        }

        // A second press in the same frame (before the button is off) must not pay twice.
        if (state.like)
        {
            return;
        }

        state.like = true;
        TakeGift();
        Application.OpenURL(facebookURL);
        state.cristals += SocialGift;
    }

    public void OpenInsta()
    {
        BtnSounds.instance?.ShopBtns();
        if (ControlTowerScript.instance is not { } state || !state || state.insta)
        {
            return;
        }

        state.insta = true;
        TakeGift();
        Application.OpenURL(instaURL);
        state.cristals += SocialGift;
    }

    /// <summary>The share gift; the share panel calls it after each share the daily limit allowed.</summary>
    public void Share() => BtnReward(ShareGift);

    public void BtnReward(int crstReward)
    {
        if (ControlTowerScript.instance is { } state && state)
        {
            state.cristals += crstReward;
        }
    }

    public void REVIEWLINK()
    {
        Application.OpenURL(ServiceSettings.Load().ReviewLink);
        BtnSounds.instance?.ShopBtns();
    }

    public void mainFacebook() => Application.OpenURL(facebookURL);

    public void OpenFaceBook_dino() => Application.OpenURL(facebookURL_dino);

    public void downloadFathomreach() => Application.OpenURL(fathomReachUrl);

    private static void Ask(int whatAdsTake, rewardType kind)
    {
        if (EggSpawnManager.Instances is { } spawner && spawner)
        {
            spawner.whatAdsTake = whatAdsTake;
        }

        if (AdManager.instance is { } ads && ads)
        {
            ads.rwType = kind;
            ads.ShowVideo();
        }
    }

    private void TakeGift()
    {
        cantuse?.SetActive(true);
        if (thisButton)
        {
            thisButton!.interactable = false;
        }
    }
}
