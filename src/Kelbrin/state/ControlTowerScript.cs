using System.Collections;
using Kelbrin.Collection;
using Kelbrin.Platform.Resources;

namespace Kelbrin.State;

/// <summary>
/// The central player state: currencies, the 30-slot roster as parallel arrays, the 5-spot nest, book and soul arrays,
/// map progress, the current battle's choices and the settings. It lives on the first scene's "ControlTower" object
/// (after the roster spawner) and survives every scene load; everything else reads and writes its public fields
/// through <see cref="instance"/>. When created it loads the main save (or sets up a new game) and repairs the arrays;
/// before its first frame it repairs them again, empties the battle team and starts the one-second tick; every frame
/// it counts presses. Saving is in ControlTowerScript.Saving.cs, the repairs in ControlTowerScript.Repairs.cs and the
/// shared helpers in the Coins, Souls and Roster files.
/// </summary>
public sealed partial class ControlTowerScript : Behaviour
{
    /// <summary>Roster slots.</summary>
    public const int RosterSize = 30;

    /// <summary>Entries of the book flags and of the soul levels (one per species number).</summary>
    public const int BookSize = 200;

    /// <summary>Maps of the stage selector.</summary>
    public const int MapCount = 10;

    /// <summary>A battle-team entry that holds no dinosaur.</summary>
    public const int EmptyTeamEntry = 1000;

    /// <summary>The press counter stops here.</summary>
    public const double MaxMouseClicks = 999_999_999_999;

    /// <summary>Spots of the nest.</summary>
    public const int eggBoxNumber = 5;

    /// <summary>Seconds between two chances of the flying herb.</summary>
    public const int CountItemDropFreq = 120;

    private const string MainSceneName = "GameMainScene";

    private static readonly WaitForSeconds s_oneSecond = new(1f);

    /// <summary>The one live instance; reads as missing once it is destroyed.</summary>
    public static ControlTowerScript? instance;

    /// <summary>Roster size the roster screen loops over.</summary>
    public static int inventoryNumber = RosterSize;

    public int eventTapCountGo;
    public bool SoundOff;
    public bool MusicOff;
    public bool continuousBattle;
    public int[] battleInv_pre = [];
    public BattleType battleType = BattleType.Defence;
    public int bossNumber;
    public int bossSpec;
    public int ragePow;
    public int publicDamage;
    public int howManyCrushed;
    public bool Noticed;
    public bool autoOn;
    public bool noDmgText;
    public int sharedCampPosNumber;
    public int campNumber;

    /// <summary>One entry per team position; its length (at most 6) is the battle-team size.</summary>
    public int[] campPos = [0, 1, 2, 3, 4, 5];

    /// <summary>The battle team: a roster slot per position, or <see cref="EmptyTeamEntry"/>.</summary>
    public int[] battleInv = [EmptyTeamEntry, EmptyTeamEntry, EmptyTeamEntry, EmptyTeamEntry, EmptyTeamEntry, EmptyTeamEntry];

    public int campDinoNumber = 6;
    public int lastDay;
    public int language;
    public int dayGift;
    public bool serviceCrst;
    public bool like;
    public bool insta;
    public bool starterpack;
    public bool loaded;
    public double totalMouseClick;

    /// <summary>Seconds of play.</summary>
    public double playTime;

    public double smashed;

    /// <summary>Kind of the current scene: 0 before the main screen, 1 the main screen, 2 a battle.</summary>
    public int SceneNumber;

    /// <summary>Per map: 0 locked, otherwise the highest open stage (1 to 10).</summary>
    public int[] map = new int[MapCount];

    public double coins;
    public double cristals;
    public double souls;

    /// <summary>Soul level by species number (used at egg line × 5).</summary>
    public int[] dinoSoulLv = new int[BookSize];

    public float sumOfPowers;
    public bool[] bookChar = new bool[BookSize];
    public int childCount = RosterSize;
    public int childCount_Before = RosterSize;
    public int[] invenNumber = new int[RosterSize];
    public bool[] thereIsMonster = new bool[RosterSize];
    public int[] dinosSpecies = new int[RosterSize];

    /// <summary>Names by slot; a slot never named holds null.</summary>
    public string?[] dinosName = new string?[RosterSize];

    public int[] dinosLevel = new int[RosterSize];
    public int[] dinosHp = new int[RosterSize];
    public float[] dinosMaxExp = new float[RosterSize];
    public float[] dinosTotalExp = new float[RosterSize];
    public float[] dinosExp = new float[RosterSize];
    public float[] totalPower = new float[RosterSize];
    public float[] powerLevel = new float[RosterSize];
    public float[] adrenalineLv = new float[RosterSize];
    public float[] criticalRateLv = new float[RosterSize];
    public float[] critPowerLv = new float[RosterSize];
    public float[] evolutionNumb = new float[RosterSize];

    /// <summary>Global counters and flags at single entries: 20 and 21 above 30 are the unlimited red and green potions,
    /// 25 counts auto-attack stacks, 28 and 29 count rewarded soul and gold-herb grants.</summary>
    public float[] autoLv = new float[RosterSize];

    public float publicAutoLv = 1f;
    public bool bannerDelete;
    public bool[] eggSpot = new bool[eggBoxNumber];

    /// <summary>Egg line of the egg in each nest spot.</summary>
    public int[] eggSpecies = new int[eggBoxNumber];

    /// <summary>Seconds each egg has been in the nest.</summary>
    public float[] eggExp = new float[eggBoxNumber];

    /// <summary>Nest picture by egg line.</summary>
    public Sprite[] EggImages = [];

    public int meat;
    public int potion;
    public int expHurb;
    public int aura;
    public int randomBox;
    public int Fairy;
    public int Crst_Battle;
    public int Coin_Battle;
    public int Exp_Battle;

    /// <summary>The selected roster slot: the dinosaur shown on the main screen.</summary>
    public int invennumberShared;

    public int selectedDinoNumber;
    public int preSceneNumber;
    public bool hatched;
    public int CountItemDropTime;

    /// <summary>Highest soul level of soul enhancement.</summary>
    public int soulMaxLv = 20;

    /// <summary>Chosen stage (1 to 10) of the chosen map.</summary>
    public int battleStageLevel;

    /// <summary>Chosen map; also the main-screen backdrop and its music.</summary>
    public int mapImg;

    /// <summary>The last text the lookup returned.</summary>
    internal string tmpString = string.Empty;

    // Kept for their names; nothing reads them.
    internal int whatKindOfEggs = 10;
    internal long rewardCount;
    internal int countGameForAds;
    internal double saveTime;
    internal bool bPaused;
    internal int testCristal = 40;
    internal int testCoin = 50;

    /// <summary>Autosaves since the backup set was last refreshed.</summary>
    internal int saveCount;

    private float sumOfpow;

    protected override void Awake()
    {
        if (instance)
        {
            Destroy(gameObject);
            return;
        }

        DontDestroyOnLoad(gameObject);
        instance = this;
        Load();
        CheckSafety();
        DPRecover();
        eggRecover();
    }

    protected override void Start()
    {
        selectedDinoNumber = 0;
        Debug.Log("startCT");
        CheckSafety();
        DPRecover();
        eggRecover();
        LoadCampDinos();
        StartCoroutine(COROUTINEUPDATE());

        // There is no vertical-sync switch to turn off: the desktop window paces its frames by this rate alone.
        Application.targetFrameRate = 60;
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0))
        {
            TapCount();
            eventTapCountGo++;
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    private void LoadCampDinos()
    {
        campDinoNumber = 6;
        battleInv = [EmptyTeamEntry, EmptyTeamEntry, EmptyTeamEntry, EmptyTeamEntry, EmptyTeamEntry, EmptyTeamEntry];
    }

    /// <summary>A new game: the starter "Gino" in slot 0, an empty nest, map 0 open at stage 1, 500 crystals. Fields
    /// outside the list (language, play time, souls, the book …) keep their values. Nothing is written to disk.</summary>
    private void LoadInit()
    {
        LoadCampDinos();
        thereIsMonster = new bool[RosterSize];
        thereIsMonster[0] = true;
        serviceCrst = false;
        like = false;
        insta = false;
        starterpack = false;
        childCount = RosterSize;
        invenNumber = new int[RosterSize];
        dinosSpecies = new int[childCount];
        dinosName = new string?[childCount];
        dinosLevel = new int[childCount];
        dinosHp = new int[childCount];
        dinosMaxExp = new float[childCount];
        dinosExp = new float[childCount];
        dinosTotalExp = new float[childCount];
        totalPower = new float[childCount];
        powerLevel = new float[childCount];
        adrenalineLv = new float[childCount];
        criticalRateLv = new float[childCount];
        critPowerLv = new float[childCount];
        evolutionNumb = new float[childCount];
        autoLv = new float[childCount];
        dinoSoulLv = new int[BookSize];
        eggSpot = new bool[eggBoxNumber];
        eggSpecies = new int[eggBoxNumber];
        eggExp = new float[eggBoxNumber];
        map = new int[MapCount];
        map[0] = 1;
        coins = 0;
        cristals = 0;
        Update_Name(0, 0, "Gino");
        Update_DinoStats(0, 1, 1, 1, 1);
        Update_Exp(0, 1, 0, 100, 0);
        Update_Eggs(0, false, 0, 0);
        TotalPower(0);
        smashed = 0;
        selectedDinoNumber = 0;
        publicAutoLv = 1;
        cristals = 500;
        expHurb = 2;
        childCount_Before = childCount;
        sumOfPowers = 0;
    }

    /// <summary>The one-second tick: roster power, nest times, the flying-herb chance and play time. Its first pass
    /// runs when it is started; it waits in game time, so it stops while the time scale is 0.</summary>
    private IEnumerator COROUTINEUPDATE()
    {
        while (true)
        {
            // Arrays replaced by other screens are not trusted to keep their length.
            var slots = Math.Min(RosterSize, Math.Min(thereIsMonster.Length, totalPower.Length));
            for (var i = 0; i < slots; i++)
            {
                if (thereIsMonster[i])
                {
                    sumOfpow += totalPower[i];
                }
            }

            sumOfPowers = sumOfpow;
            sumOfpow = 0f;

            var spots = Math.Min(eggBoxNumber, Math.Min(eggSpot.Length, eggExp.Length));
            for (var j = 0; j < spots; j++)
            {
                if (eggSpot[j])
                {
                    Start_EggExp(j);
                }
                else
                {
                    eggExp[j] = 0f;
                }
            }

            if (CountItemDropTime >= CountItemDropFreq)
            {
                ItemDrop();
            }

            CountItemDropTime++;
            playTime += 1;
            yield return s_oneSecond;
        }
    }

    /// <summary>One chance in three per second, on the main screen only, to release the flying herb.</summary>
    private void ItemDrop()
    {
        if (Random.Range(0, 3) == 1 && SceneManager.GetActiveScene().name == MainSceneName)
        {
            CountItemDropTime = 0;
            if (Play.ItemDropper.instance)
            {
                Play.ItemDropper.instance!.DropItem();
            }
        }
    }

    /// <summary>The roster spawner on the same object (registered before this component wakes).</summary>
    private static CharacterInstantiating? Spawner => CharacterInstantiating.instance ? CharacterInstantiating.instance : null;
}
