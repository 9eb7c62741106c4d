using Kelbrin.Battle;
using Kelbrin.Collection;
using Kelbrin.Play;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Economy;

/// <summary>The advertising layer's manager. On the desktop there are no advertisements: the banner calls only
/// record whether a banner would show, and a rewarded video is a short countdown card (<see cref="VideoCard"/>) that
/// pays its reward when it ends. The first instance is kept across scene loads; a later copy removes itself.</summary>
public sealed class AdManager : Behaviour
{
    public static AdManager? instance;

    /// <summary>Progress above which a player sees banners (new players see none).</summary>
    public const float BannerMinPowers = 50f;

    /// <summary>Video requests per run after which no video is shown any more.</summary>
    public const int VideosPerRun = 19;

    public const int NoVideoText = 407;
    public const int NestFullText = 404;
    public const int EggGrantedText = 408;
    public const int HatchedText = 32;
    public const string NoInternet = "NEED WIFI";
    public const string FreeSuffix = " 1 FREE";
    public const string MacroWarning = "USING BUG PROGRAM ???";

    /// <summary>Whether a banner would be showing now.</summary>
    public bool bannerShown;

    /// <summary>The kind of reward the next completed video pays; callers set it just before <see cref="ShowVideo"/>.
    /// Only <see cref="GetReward"/> puts it back to <see cref="rewardType.Default"/>.</summary>
    public rewardType rwType;

    /// <summary>Video requests since the application started.</summary>
    public int videoCheck;

    /// <summary>Rewards granted without a video since the application started.</summary>
    public int howManyADs;

    /// <summary>Returns from battle counted for the interstitial pacing.</summary>
    public int CountBattleScene;

    /// <summary>Meat the battle's meat video gives.</summary>
    public const int BattleMeat = 30;

    private VideoCard? _video;

    protected override void Awake()
    {
        if (instance && instance != this)
        {
            Destroy(gameObject);
            return;
        }

        instance = this;
        DontDestroyOnLoad(gameObject);
        _video = gameObject.AddComponent<VideoCard>();
    }

    /// <summary>The desktop's video player.</summary>
    public VideoCard? Video => _video;

    /// <summary>Shows the banner unless the player bought it away or is still new.</summary>
    public void ShowBanner()
    {
        if (ControlTowerScript.instance is { bannerDelete: false } ct && ct.sumOfPowers > BannerMinPowers)
        {
            bannerShown = true;
        }
    }

    public void HideBanner() => bannerShown = false;

    /// <summary>Counts one return from battle toward the interstitial pacing. The interstitial itself does not show
    /// on the desktop.</summary>
    public void InterstitialCountAds()
    {
        if (CountBattleScene < int.MaxValue)
        {
            CountBattleScene += 1;
        }
    }

    /// <summary>Grants one advertisement egg when at most <paramref name="t"/> nest spots are filled (text 408);
    /// otherwise the nest-full toast (text 404) and no egg.</summary>
    public void GetEgg(int t)
    {
        if (ControlTowerScript.instance is not { } state || !state)
        {
            return;
        }

        var filled = 0;
        for (var i = 0; i < Math.Min(ControlTowerScript.eggBoxNumber, state.eggSpot.Length); i++)
        {
            filled += state.eggSpot[i] ? 1 : 0;
        }

        if (filled > t)
        {
            Toast(Translate(NestFullText));
            return;
        }

        InvoEgg();
        Toast(Translate(EggGrantedText));
    }

    /// <summary>The advertisement egg: a reward roll, ready to hatch at once. It is free, so any price a cancelled
    /// purchase left in the hand-over is cleared first.</summary>
    public void InvoEgg()
    {
        if (BuyEgg.instance is not { } grants || !grants)
        {
            Debug.Log("No egg granted: the egg service is missing.");
            return;
        }

        grants.coin = 0;
        grants.crst = 0;
        grants.eggSpec = "random_rwad";
        grants.GetEgg(EggType.shop);
    }

    /// <summary>Asks for a rewarded video for <see cref="rwType"/>. A watched video pays through
    /// <see cref="GetReward"/>; without a video the kind stays set.</summary>
    public void ShowVideo()
    {
        videoCheck += 1;
        Debug.Log("ShowVideo");
        if (videoCheck > VideosPerRun)
        {
            Toast(Translate(NoVideoText));
            return;
        }

        // The card is the one provider here; it has a video whenever the device is online and none is showing.
        if (Application.internetReachability != NetworkReachability.NotReachable && _video && _video!.Play(GetReward))
        {
            return;
        }

        if (Application.internetReachability == NetworkReachability.NotReachable)
        {
            Toast(NoInternet);
            return;
        }

        if (howManyADs <= 0)
        {
            howManyADs += 1;
            Toast(Translate(NoVideoText) + FreeSuffix);
            GetReward();
            return;
        }

        Toast(Translate(NoVideoText));
    }

    /// <summary>Pays the pending kind, then sets it back to <see cref="rewardType.Default"/>. A kind whose receiver is
    /// not on the screen any more (the player left it while the video ran) pays nothing.</summary>
    public void GetReward()
    {
        var kind = rwType;
        switch (kind)
        {
            case rewardType.RW_main_movingHurb:
                if (ItemDropper.instance is { } herbs && herbs)
                {
                    herbs.GetItemx5();
                    if (ItemManagerMain.instance is { } bar && bar)
                    {
                        bar.RenewNumbers();
                    }
                }
                else
                {
                    Unpaid(kind, "the item dropper is not on this screen");
                }

                break;
            case rewardType.RW_main_deficitItem:
                if (ItemDropper.instance is { } dropper && dropper)
                {
                    dropper.GetItem_deficitItem();
                }
                else
                {
                    Unpaid(kind, "the item dropper is not on this screen");
                }

                break;
            case rewardType.RW_Main:
                if (EggSpawnManager.Instances is { } timers && timers)
                {
                    timers.GotEgg_ChangeTime();
                }

                GetEgg(4);
                break;
            case rewardType.RW_nest_Direct_Hatch:
                // Only a nest screen with an egg still selected can hatch; the hatch message waits for the hatch.
                if (Bar_EggTimeScript.instance is { } nest && nest && nest.HatchDirectly())
                {
                    Toast(Translate(HatchedText));
                }
                else
                {
                    Unpaid(kind, "no egg of an open nest is selected");
                }

                break;
            case rewardType.Rw_AutoAtk:
                PayAutoAttack();
                break;
            case rewardType.RW_Multifly:
                PayMultiplier(kind);
                break;
            case rewardType.MeatBattle:
                if (ControlTowerScript.instance is { } meatState && meatState)
                {
                    meatState.meat = meatState.meat > int.MaxValue - BattleMeat ? int.MaxValue : meatState.meat + BattleMeat;
                }

                break;
            case rewardType.RW_macro_guard:
                Toast(MacroWarning);
                break;
            default:
                Unpaid(kind, "this reward is not paid on the desktop yet");
                break;
        }

        rwType = rewardType.Default;
    }

    // The multiplier pays while its reward panel is still on the screen; leaving the battle has paid the rewards.
    private static void PayMultiplier(rewardType kind)
    {
        if (BattleRewardButton.instance is not { } button || !button || ControlTowerScript.instance is not { } state || !state)
        {
            Unpaid(kind, "the battle's reward panel is not on this screen");
            return;
        }

        if (button.Multiply(state))
        {
            Debug.Log("thisone : Mult");
        }
    }

    private static void PayAutoAttack()
    {
        if (EggSpawnManager.Instances is { } timers && timers)
        {
            timers.ad10mAuto = true;
            timers.whatAdsTake = 0;
        }

        if (ControlTowerScript.instance is not { } state || !state)
        {
            return;
        }

        state.autoOn = true;
        Toast(state.TranslateFunc(AutoAttackButton.OnText) + " !");
        if (state.autoLv.Length > AutoAttackStack.WatchedEntry)
        {
            state.autoLv[AutoAttackStack.WatchedEntry] += 1f;
        }
    }

    private static void Unpaid(rewardType kind, string why) => Debug.Log("Reward " + kind + " not paid: " + why);

    private static string Translate(int index) =>
        ControlTowerScript.instance is { } state && state ? state.TranslateFunc(index) : string.Empty;

    private static void Toast(string text) => AlarmManager.Toast(text);
}
