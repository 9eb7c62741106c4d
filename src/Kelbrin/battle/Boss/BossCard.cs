using System.Collections;
using System.Globalization;
using Kelbrin.Collection;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Battle;

/// <summary>
/// One card of the boss list; its place among its siblings is its boss number. Each time it is shown it writes the
/// number, the reward hints and the boss's picture and type, checks the lock (the boss before it needs a win) and then
/// refreshes the rest countdown every 0.1 s. Play opens the camp screen for this boss; skip pays the herbs of a win at
/// once and puts the boss to rest, but counts no win.
/// </summary>
public sealed class BossCard : Behaviour
{
    /// <summary>Text number of the locked-or-resting toast.</summary>
    public const int LockedText = 403;

    /// <summary>Text number of the nest-full toast.</summary>
    public const int NestFullText = 404;

    public const string SkipToast = "BOSS SKIP";
    public const string RangePrefix = "1 ~ ";

    private static readonly WaitForSeconds s_refresh = new(0.1f);

    public BossCardManager? theBossCardMgr;
    public int bossNumber;
    public int bossSpec;

    /// <summary>The boss before this one has no win yet.</summary>
    public bool locked;

    /// <summary>The boss is resting.</summary>
    public bool locked_byTime;

    public Text? stageNumberText;
    public Text? RewardText;
    public Text? RewardText_2;
    public Text? RewardText_2_skip;
    public Image? BossImage;
    public Image? typeImg;
    public Text? leftTime;
    public GameObject? LockObj;
    public GameObject? LockImg;
    public Button? SkipBtn;

    /// <summary>The time last shown.</summary>
    public int minutes = -1;
    public int seconds = -1;

    private Coroutine? _status;

    protected override void OnEnable() => Init();

    /// <summary>Writes the card for the boss at its place in the list, then the lock and the countdown.</summary>
    public void Init()
    {
        if (!theBossCardMgr)
        {
            theBossCardMgr = GetComponentInParent<BossCardManager>();
        }

        bossNumber = transform.GetSiblingIndex();
        bossSpec = theBossCardMgr ? theBossCardMgr!.SpeciesOf(bossNumber) : 0;
        SetText(stageNumberText, (bossNumber + 1).ToString(CultureInfo.InvariantCulture));
        SetText(RewardText, RangePrefix + BossSave.limitRewardCrst(bossNumber).ToString(CultureInfo.InvariantCulture));
        var herbs = RangePrefix + BossSave.limitRewardHurb(bossNumber).ToString(CultureInfo.InvariantCulture);
        SetText(RewardText_2, herbs);
        SetText(RewardText_2_skip, herbs);
        if (BossImage)
        {
            BossImage!.sprite = CharacterBook.instance ? CharacterBook.instance!.Picture(bossSpec) : null;
        }

        if (typeImg)
        {
            typeImg!.sprite = TypeIcon(bossSpec);
        }

        CheckLock();
        StartStatus();
    }

    /// <summary>Boss 0 is always open; any other opens once the boss before it has a win. A locked card shows its
    /// lock and a black silhouette, and offers no skip.</summary>
    public void CheckLock()
    {
        locked = bossNumber > 0 && (Store?.Wins(bossNumber - 1) ?? 0) == 0;
        if (!locked)
        {
            SetShown(LockObj, false);
            SetShown(LockImg, false);
            SetColour(Color.white);
            return;
        }

        SetShown(LockObj, true);
        SetShown(LockImg, true);
        SetColour(Color.black);
        SetShown(leftTime ? leftTime!.gameObject : null, false);
        SetSkip(false);
    }

    /// <summary>Shows the rest left; a resting boss shows its lock and countdown and offers no skip.</summary>
    public void CountTime()
    {
        var left = Store?.RestLeft(bossNumber) ?? 0f;
        locked_byTime = left > 0f;
        SetShown(LockObj, locked_byTime);
        numberToTime(left);
        if (locked_byTime)
        {
            SetShown(leftTime ? leftTime!.gameObject : null, true);
        }

        SetSkip(!locked_byTime);
    }

    /// <summary>Writes whole seconds as "mm:ss" (600 reads 10:00), only when the shown time changes.</summary>
    public void numberToTime(float time)
    {
        var whole = time >= int.MaxValue ? int.MaxValue : time > 0f ? (int)time : 0;
        var m = whole / 60;
        var s = whole % 60;
        if (m == minutes && s == seconds && leftTime && leftTime!.text.Length > 0)
        {
            return;
        }

        minutes = m;
        seconds = s;
        SetText(leftTime, string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", m, s));
    }

    /// <summary>Play: refused with a toast while the boss is locked or resting or the nest is full; otherwise the
    /// boss battle is chosen and the camp screen opens.</summary>
    public void SelectBoss()
    {
        var state = ControlTowerScript.instance;
        if (!state)
        {
            return;
        }

        // The store, not the last refresh, says whether the boss rests: the refresh may be up to 0.1 s old.
        var resting = (Store?.RestLeft(bossNumber) ?? 0f) > 0f;
        if (locked || resting || NestFull(state!))
        {
            AlarmManager.Toast(state!.TranslateFunc(locked || resting ? LockedText : NestFullText));
            return;
        }

        state!.battleType = BattleType.Boss;
        state.bossNumber = bossNumber;
        state.bossSpec = bossSpec;
        SpawnLoadingScript.instance?.Loading();
        SubTowerScript.subTowerScript?.LoadSelectCamp();
    }

    /// <summary>Skip: the herbs of a win at once and the rest of a win, but no win; only for an open boss that is
    /// not resting.</summary>
    public void Skip()
    {
        var state = ControlTowerScript.instance;
        var store = Store;
        CheckLock();
        if (!state || store is null || locked || store.RestLeft(bossNumber) > 0f)
        {
            return;
        }

        state!.expHurb = BossAmounts.Add(state.expHurb, BossSave.RewardHurbRange(bossNumber));
        AlarmManager.Toast(SkipToast);
        store.StartRest(bossNumber);
        CheckLock();
        StartStatus();
    }

    /// <summary>All the nest's spots hold an egg.</summary>
    public static bool NestFull(ControlTowerScript state)
    {
        ArgumentNullException.ThrowIfNull(state);
        var spots = state.eggSpot;
        if (spots is null || spots.Length < ControlTowerScript.eggBoxNumber)
        {
            return false;
        }

        for (var i = 0; i < ControlTowerScript.eggBoxNumber; i++)
        {
            if (!spots[i])
            {
                return false;
            }
        }

        return true;
    }

    private BossSave? Store
    {
        get
        {
            if (theBossCardMgr && theBossCardMgr!.theBossSave)
            {
                return theBossCardMgr.theBossSave;
            }

            return BossSave.instance ? BossSave.instance : null;
        }
    }

    private static Sprite? TypeIcon(int species)
    {
        var icons = Z_SpeciesManager.instance;
        var tables = Z_DataBase.instance;
        if (!icons || !tables || tables!.DinoSpecBase is null || species < 0 || species >= tables.DinoSpecBase.param.Count)
        {
            return null;
        }

        return CharacterBook.Entry(icons!.TypeIconSprite, tables.DinoSpec(species).type_i);
    }

    private void StartStatus()
    {
        if (_status is not null)
        {
            StopCoroutine(_status);
            _status = null;
        }

        if (isActiveAndEnabled)
        {
            _status = StartCoroutine(CheckStatus());
        }
    }

    private IEnumerator CheckStatus()
    {
        while (!locked)
        {
            CountTime();
            yield return s_refresh;
        }

        _status = null;
    }

    private void SetSkip(bool on)
    {
        if (SkipBtn)
        {
            SkipBtn!.interactable = on;
        }
    }

    private void SetColour(Color colour)
    {
        if (BossImage)
        {
            BossImage!.color = colour;
        }
    }

    private static void SetText(Text? text, string value)
    {
        if (text)
        {
            text!.text = value;
        }
    }

    private static void SetShown(GameObject? go, bool on)
    {
        if (go && go!.activeSelf != on)
        {
            go.SetActive(on);
        }
    }
}
