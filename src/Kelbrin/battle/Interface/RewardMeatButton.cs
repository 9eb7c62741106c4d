using System.Collections;
using Kelbrin.Economy;
using Kelbrin.Platform.UI;
using Kelbrin.Platform.UI.EventSystems;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Battle;

/// <summary>
/// The battle's meat offer: once per battle, a while after meat runs short, a button may offer 30 meat for a video.
/// Pressing it opens the offer's panel and pauses the battle; accepting or declining closes the offer and resumes
/// what the panel paused.
/// </summary>
public sealed class RewardMeatButton : Behaviour, IPointerDownHandler
{
    /// <summary>Below this much meat the offer may come.</summary>
    public const int MeatThreshold = 50;

    /// <summary>The offer's chance is one draw in <see cref="Draws"/> that equals <see cref="WinningDraw"/>.</summary>
    public const int Draws = 4;
    public const int WinningDraw = 1;

    /// <summary>Seconds of game time between meat running short and the draw showing, both included.</summary>
    public const int MinWait = 4;
    public const int MaxWait = 6;

    public static RewardMeatButton? instance;

    /// <summary>The offer has been drawn (shown or not).</summary>
    public bool done;

    /// <summary>The offer is live: the button shows and takes presses.</summary>
    public bool MeatOn;

    /// <summary>The visible button.</summary>
    public GameObject? ImageObject;

    /// <summary>The offer's panel.</summary>
    public GameObject? AlarmObject;

    private bool _pausedByOffer;
    private Button? _pauseButton;

    protected override void Start()
    {
        instance = this;
        StartCoroutine(Offer());
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    private IEnumerator Offer()
    {
        MeatOn = false;
        ImageObject?.SetActive(false);
        yield return new WaitUntil(() => ControlTowerScript.instance is { } state && state && state.meat < MeatThreshold);
        done = true;
        var draw = Random.Range(0, Draws);
        var wait = Random.Range(MinWait, MaxWait + 1);
        yield return new WaitForSeconds(wait);
        if (draw == WinningDraw)
        {
            MeatOn = true;
            ImageObject?.SetActive(true);
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!MeatOn)
        {
            return;
        }

        BtnSounds.instance?.ShopBtns();
        AlarmObject?.SetActive(true);
        if (PauseBtn.instance is { } pause && pause && !pause.paused)
        {
            pause.Pause();
            _pausedByOffer = true;
        }

        // The panel is answered with its own controls: the pause button (and Escape, which presses it) would resume
        // the battle under the open panel.
        _pauseButton = PauseBtn.instance is { } p && p ? p.GetComponent<Button>() : null;
        if (_pauseButton)
        {
            _pauseButton!.interactable = false;
        }
    }

    /// <summary>The panel's accept control: the video pays the meat when it ends.</summary>
    public void ShowMeatAd()
    {
        if (AdManager.instance is { } ads && ads)
        {
            ads.rwType = rewardType.MeatBattle;
            ads.ShowVideo();
        }
        else
        {
            Debug.Log("No advertising manager: the meat offer shows no video.");
        }

        OffObjects();
        // The video holds the game while it shows; the battle stays paused behind it until it ends.
        var manager = AdManager.instance is { } a && a ? a : null;
        Resume(() => manager is { } v && v && v.VideoPlaying);
    }

    /// <summary>The panel's decline control: the offer is gone.</summary>
    public void DeclineOffer()
    {
        if (AlarmObject)
        {
            MeatObj_SetActiveFalse(AlarmObject!);
        }

        OffObjects();
        Resume(static () => false);
    }

    /// <summary>Hides the offer's button and its panel (also at the battle's end).</summary>
    public void OffObjects()
    {
        MeatOn = false;
        gameObject.SetActive(false);
        AlarmObject?.SetActive(false);
    }

    public void MeatObj_SetActiveFalse(GameObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.SetActive(false);
        BtnSounds.instance?.ShopBtns();
    }

    private void Resume(Func<bool> busy)
    {
        if (_pauseButton)
        {
            _pauseButton!.interactable = true;
        }

        if (_pausedByOffer && PauseBtn.instance is { } pause && pause)
        {
            _pausedByOffer = false;
            pause.ResumeWhen(busy);
        }
    }
}
