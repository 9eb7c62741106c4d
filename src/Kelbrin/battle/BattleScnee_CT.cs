using System.Globalization;
using Kelbrin.Collection;
using Kelbrin.Economy;
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Resources;
using UIText = Kelbrin.Platform.UI.Text;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Battle;

/// <summary>
/// The battle scene's controller, on the object tagged "SceneManager", reached by every battle component through
/// <see cref="battleCT"/>. It places the team, scrolls the field in, keeps the shared critical flag and runs the end of
/// the battle: banners, the reward panel, map progress and the way out.
/// </summary>
public sealed partial class BattleScnee_CT : Behaviour
{
    /// <summary>The running battle's controller; reads as missing outside a battle.</summary>
    public static BattleScnee_CT? battleCT;

    /// <summary>This battle carries an egg, granted after a victory.</summary>
    public bool eggSpawns;

    /// <summary>The battle is decided; the first end wins.</summary>
    public bool gameFinished;

    /// <summary>The critical flag shared by every shot of the team.</summary>
    public bool BattleCrit;

    /// <summary>The critical chance in percent, read once when the scene opens.</summary>
    public float critRateFactor;

    /// <summary>The map whose progress a won stage moves.</summary>
    public int mapNumber;

    public ControlTowerScript? theCT;

    public DamageCounting? theDamageCounting;

    /// <summary>The boss timer display and the boss target, shown only in boss battles.</summary>
    public GameObject? Boss_TimeCount_obj;

    public GameObject? BossObj;

    /// <summary>The view's animator, on only in boss battles, with the trigger "critical".</summary>
    public Animator? ScalerAni;

    /// <summary>The battle canvas: the pause control "PauseBtn" and the panel path "BattleAlarm/RewardPanel".</summary>
    public Transform? CanvasTrans;

    /// <summary>The object that carries the battle field, and the two points of its scroll-in.</summary>
    public Transform? MovingScalerObject;

    public Transform? SceneStartPoint;

    public Transform? SceneEndPoint;

    /// <summary>Backdrop choices; the first sprite of the chosen one is shown.</summary>
    public Sprite?[] BG_1 = [];
    public Sprite?[] BG_2 = [];
    public Sprite?[] BG_3 = [];
    public Sprite?[] BG_4 = [];
    public Sprite?[] BG_5 = [];
    public Sprite?[] BG_6 = [];

    /// <summary>The banner templates.</summary>
    public GameObject? VictoryText;

    public GameObject? DefeatedText;

    /// <summary>The reward panel's amounts.</summary>
    public UIText? crystalText;

    public UIText? coinText;

    public UIText? ExpText;

    public const string PauseButtonName = "PauseBtn";
    public const string AlarmName = "BattleAlarm";
    public const string RewardPanelName = "RewardPanel";
    public const string CriticalTrigger = "critical";

    // The map progress moves once per battle, however often the reward panel is asked for.
    private bool _progressMoved;

    // The battle is left once: a second exit in the same frame would count and load again.
    private bool _left;

    protected override void Awake()
    {
        battleCT = this;
        theCT = ControlTowerScript.instance;
        critRateFactor = ExtraSaveFileManager.instance is { } extra && extra ? extra.rubyLv : 0f;
        StartCoroutine(CriticalRoll());
        AudioManager.audioManager?.BGM_BATTLE_ON();
    }

    protected override void Start()
    {
        gameFinished = false;
        if (AudioManager.audioManager is { } music && music)
        {
            music.mapChange = true;
        }

        if (theCT is not { } ct || !ct)
        {
            return;
        }

        ct.SceneNumber = 2;
        PlaceTeam(ct);
        ShowBackground(ct);
        if (transform.childCount > 0 && transform.GetChild(0).childCount > 0)
        {
            transform.GetChild(0).GetChild(0).gameObject.SetActive(true);
        }

        if (theDamageCounting)
        {
            theDamageCounting!.Init();
        }

        var boss = ct.battleType == BattleType.Boss;
        if (ScalerAni)
        {
            ScalerAni!.enabled = boss;
        }

        Boss_TimeCount_obj?.SetActive(boss);
        BossObj?.SetActive(boss);
        if (boss)
        {
            if (MovingScalerObject && SceneEndPoint)
            {
                MovingScalerObject!.position = SceneEndPoint!.position;
            }
        }
        else
        {
            StartCoroutine(ScrollIn());
        }

        AdManager.instance?.ShowBanner();
    }

    private static void PlaceTeam(ControlTowerScript ct)
    {
        if (CharacterInstantiating.instance is not { } spawner || !spawner)
        {
            return;
        }

        for (var i = 0; i < ct.campPos.Length; i++)
        {
            // A team shorter than the places leaves the rest empty.
            var slot = i < ct.battleInv.Length ? ct.battleInv[i] : ControlTowerScript.EmptyTeamEntry;
            spawner.InsOfBattle_New(ct.campNumber, ct.campPos[i], slot);
        }
    }

    private void ShowBackground(ControlTowerScript ct)
    {
        mapNumber = ct.mapImg;
        var (choice, map) = BattleBackdropChoice.For(ct.battleType, ct.mapImg, ct.bossNumber);
        mapNumber = map;
        var sprites = choice switch
        {
            1 => BG_1,
            2 => BG_2,
            3 => BG_3,
            4 => BG_4,
            5 => BG_5,
            6 => BG_6,
            _ => null,
        };
        if (sprites is { Length: > 0 } && TryGetComponent<SpriteRenderer>(out var renderer))
        {
            renderer.sprite = sprites[0];
        }
    }

    /// <summary>Starts the victory sequence, unless the battle is already decided.</summary>
    public void Victory()
    {
        if (gameFinished)
        {
            return;
        }

        gameFinished = true;
        CanvasTrans?.Find(PauseButtonName)?.gameObject.SetActive(false);
        if (RewardMeatButton.instance is { } meat && meat)
        {
            meat.OffObjects();
        }

        Disp_VictoryText();
        StartCoroutine(RewardAfterBanner());
    }

    /// <summary>Starts the defeat sequence, unless the battle is already decided.</summary>
    public void Defeat()
    {
        if (gameFinished)
        {
            return;
        }

        gameFinished = true;
        Disp_DefeatedText();
        if (theCT is { } ct && ct)
        {
            ct.Crst_Battle = 0;
            ct.Coin_Battle = 0;
            ct.Exp_Battle = 0;
            ct.Save();
        }

        StartCoroutine(DefeatTimeline());
    }

    /// <summary>Shows the reward panel and moves the map progress (once per battle).</summary>
    public void VictoryAlarm()
    {
        if (theCT is not { } ct || !ct)
        {
            return;
        }

        var crystals = ct.Crst_Battle;
        var coins = ct.Coin_Battle;
        var exp = ct.Exp_Battle;
        CanvasTrans?.Find(AlarmName)?.Find(RewardPanelName)?.gameObject.SetActive(true);
        Show(crystalText, crystals);
        Show(coinText, coins);
        Show(ExpText, exp);
        if (ct.battleType == BattleType.Boss || _progressMoved)
        {
            return;
        }

        _progressMoved = true;
        ct.battleStageLevel = MapProgress.Win(ct.map, mapNumber, ct.battleStageLevel);
        Debug.Log("battleStageLv" + ct.battleStageLevel.ToString(CultureInfo.InvariantCulture));
    }

    private static void Show(UIText? text, int amount)
    {
        if (text)
        {
            text!.text = "+" + amount.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Grants the battle egg; its notice's close control leads on to the reward panel.</summary>
    public void EggGetAlarm()
    {
        if (BattleSceneEggSpawn.instance is { } egg && egg)
        {
            egg.GET_EGG();
            return;
        }

        // Without the egg there is no notice to close: the reward panel comes at once.
        VictoryAlarm();
    }

    /// <summary>After a defeat: counts for the interstitial, pays, saves and leaves (the same battle again, or the
    /// main screen after the last stage).</summary>
    public void ToMain()
    {
        if (!PayAndSave())
        {
            return;
        }

        if (SubTowerScript.subTowerScript is not { } loaders || !loaders)
        {
            return;
        }

        if (theCT!.battleStageLevel > MapProgress.StagesPerMap)
        {
            loaders.LoadMain();
        }
        else
        {
            loaders.LoadBattleStage();
        }
    }

    /// <summary>The common part of every exit that pays: one interstitial count, the pending rewards paid, the save.
    /// False when the battle was already left (or there is no game state).</summary>
    internal bool PayAndSave()
    {
        if (_left || theCT is not { } ct || !ct)
        {
            return false;
        }

        _left = true;
        AdManager.instance?.InterstitialCountAds();
        ct.BattleReward();
        ct.Save();
        return true;
    }

    /// <summary>The view's "critical" move.</summary>
    public void Cam_move_critical()
    {
        if (ScalerAni && ScalerAni!.enabled)
        {
            ScalerAni.SetTrigger(CriticalTrigger);
        }
    }

    /// <summary>Re-rolls the shared critical flag.</summary>
    public void CheckBattleCrit() => BattleCrit = ControlTowerScript.Probability_x_percent(critRateFactor);

    /// <summary>Shows the object when hidden, hides it when shown.</summary>
    public void SetActiveFalse(GameObject? go)
    {
        if (go)
        {
            go!.SetActive(!go.activeSelf);
        }
    }

    /// <summary>Removes the controller's own object.</summary>
    public void DestroyStart() => Destroy(gameObject);

    public void Disp_VictoryText()
    {
        if (Banner(VictoryText) is { } banner)
        {
            Destroy(banner, VictoryBannerSeconds);
        }
    }

    public void Disp_DefeatedText() => Banner(DefeatedText);

    private GameObject? Banner(GameObject? template)
    {
        if (!template || !CanvasTrans)
        {
            return null;
        }

        var banner = Instantiate(template!, CanvasTrans);
        banner.transform.localPosition = Vector3.zero;
        banner.SetActive(true);
        StartCoroutine(Shrink(banner.transform));
        return banner;
    }
}
