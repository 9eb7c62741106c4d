using Kelbrin.Shell;
using Kelbrin.Platform.Services.Ads;
using Kelbrin.State;

namespace Kelbrin.Economy;

// Interstitials after returns from battle: none for new players, then every second return, then every return.
public sealed partial class AdManager
{
    /// <summary>Progress above which returns from battle bring interstitials.</summary>
    public const float InterstitialMinPowers = 15f;

    /// <summary>Progress from which every return brings one.</summary>
    public const float InterstitialEveryReturnPowers = 25f;

    private Coroutine? _interstitialRetry;

    /// <summary>Counts one return from battle; shows an interstitial when one is due.</summary>
    public void InterstitialCountAds()
    {
        CountBattleScene = CountBattleScene == int.MaxValue ? CountBattleScene : CountBattleScene + 1;
        if (ControlTowerScript.instance is not { } state || !state || !(state.sumOfPowers > InterstitialMinPowers))
        {
            return;
        }

        var due = state.sumOfPowers < InterstitialEveryReturnPowers ? 2 : 1;
        if (CountBattleScene >= due)
        {
            CountBattleScene = 0;
            Show_InterstitialVideo();
        }
    }

    public void Show_InterstitialVideo()
    {
        Debug.Log("ShowInterstitialVideo");
        if (minterstitial is { IsLoaded: true } ad)
        {
            ad.Show();
            if (AlarmManager.instance is { } alarms && alarms)
            {
                alarms.StopScene();
            }

            return;
        }

        RequestInterstitial_repeat();
    }

    /// <summary>A new interstitial with up to four loads, a second of real time apart; never shown from here.</summary>
    public void RequestInterstitial_repeat()
    {
        if (_providers is null)
        {
            return;
        }

        if (_interstitialRetry is not null)
        {
            StopCoroutine(_interstitialRetry);
        }

        minterstitial = _providers.CreateInterstitial(_settings.InterstitialId);
        _interstitialRetry = StartCoroutine(LoadInterstitialAgain(minterstitial));
    }

    private System.Collections.IEnumerator LoadInterstitialAgain(IInterstitialAd ad)
    {
        for (var tries = 0; tries < InterstitialRetries && !ad.IsLoaded; tries++)
        {
            if (Application.internetReachability == NetworkReachability.NotReachable)
            {
                Toast(NoInternet);
                break;
            }

            ad.Load();
            yield return s_retryWait;
        }

        _interstitialRetry = null;
    }
}
