namespace Kelbrin.State;

/// <summary>
/// The companion player state: the nine jewel levels and their factors, the nine fairy levels, the potion and gold-herb
/// stocks, the potion effect timers and flags, the one-time coupon flags and a few flags of the current run. One
/// instance lives on its own object of the first scene and survives every scene load; a later copy removes its object
/// while it is being created. It loads its file when created and computes the jewel factors before its first frame.
/// The file operations are in ExtraSaveFileManager.Files.cs, the potion timers in ExtraSaveFileManager.Potions.cs.
/// </summary>
public sealed partial class ExtraSaveFileManager : Behaviour
{
    /// <summary>Entries of <see cref="harbrookCoupons"/>.</summary>
    public const int CouponCount = 20;

    // The aquamarine factor per level.
    private const float aquaFactor = 0.3f;

    /// <summary>The live instance; reads as missing once its object is destroyed.</summary>
    public static ExtraSaveFileManager? instance;

    /// <summary>Seconds left of each potion's effect timer.</summary>
    public float time_red;
    public float time_blue;
    public float time_green;
    public float time_gold;

    /// <summary>Effect length of each potion, seconds.</summary>
    public static float redTime = PotionSeconds;
    public static float blueTime = PotionSeconds;
    public static float greenTime = PotionSeconds;
    public static float goldTime = PotionSeconds;

    /// <summary>A one-time panel has been shown in this run.</summary>
    public bool FirstEnterCheck;

    /// <summary>The advertisement explanation panel has been closed in this run.</summary>
    public bool adsexp;

    /// <summary>The third evolution is unlocked (set by a coupon-box event; not saved).</summary>
    public bool godMode;

    /// <summary>One-time coupon and event flags (saved).</summary>
    public bool[] harbrookCoupons = new bool[CouponCount];

    /// <summary>Potion effects on: red and blue raise the coins per hit, green and gold the experience per hit.</summary>
    public bool rP;
    public bool bP;
    public bool gP;
    public bool goldP;

    /// <summary>Pack flags: stored and loaded, read by no rule.</summary>
    public bool starterPackBought;
    public bool nitoPack;
    public bool icestPack;

    public int stoneLv;
    public float stoneFactor;
    public int aquamarineLv;
    public float aquamarineFactor;
    public int rubyLv;
    public float rubyFactor;
    public int emeraldLv;
    public float emeraldFactor;
    public int sapphireLv;
    public float sapphireFactor;
    public int crstLv;
    public float crstFactor;
    public int pearlLv;
    public float pearlFactor;
    public int diaLv;
    public float diaFactor;
    public int angelStoneLv;

    /// <summary>Never computed from its level: it keeps its scene value.</summary>
    public float angelStoneFactor;

    /// <summary>Fairy levels; 0 means the fairy is not owned.</summary>
    public int fireLv;
    public int waterLv;
    public int forestLv;
    public int windLv;
    public int earthLv;
    public int snowLv;
    public int iceLv;
    public int darkLv;
    public int lightLv;

    /// <summary>Potions and gold herbs held.</summary>
    public int redpotion;
    public int bluepotion;
    public int greenpotion;
    public int goldpotion;
    public int goldHurb;

    protected override void Awake()
    {
        if (instance)
        {
            Destroy(gameObject);
            return;
        }

        DontDestroyOnLoad(gameObject);
        instance = this;
        harbrookCoupons = new bool[CouponCount];
        rP = false;
        bP = false;
        gP = false;
        goldP = false;
        LoadJewelry();
    }

    protected override void Start() => startJewrlyFactor();

    /// <summary>Keeps exactly <see cref="CouponCount"/> coupon flags, the stored ones that fit included.</summary>
    public void CheckSafety() => harbrookCoupons = StoreValues.Resized(harbrookCoupons, CouponCount);

    /// <summary>Every jewel factor from its level (the angel stone's excepted).</summary>
    public void startJewrlyFactor()
    {
        stoneFactor = stoneLv;
        rubyFactor = rubyLv;
        crstFactor = crstLv;
        sapphireFactor = sapphireLv;
        pearlFactor = pearlLv;
        emeraldFactor = emeraldLv;
        diaFactor = diaLv;
        aquamarineFactor = aquamarineLv * aquaFactor;
    }

    /// <summary>Recomputes the named jewel's factor from its stored level; <paramref name="jewrlyLv"/> is not used.
    /// "angelstone" and names outside the list change nothing.</summary>
    public void UpdateJewelryStats(string jewelryName, int jewrlyLv)
    {
        switch (jewelryName)
        {
            case "stone":
                stoneFactor = stoneLv;
                break;
            case "aquamarine":
                aquamarineFactor = aquamarineLv * aquaFactor;
                break;
            case "crystal":
                crstFactor = crstLv;
                break;
            case "ruby":
                rubyFactor = rubyLv;
                break;
            case "sapphire":
                sapphireFactor = sapphireLv;
                break;
            case "emerald":
                emeraldFactor = emeraldLv;
                break;
            case "pearl":
                pearlFactor = pearlLv;
                break;
            case "dia":
                diaFactor = diaLv;
                break;
        }
    }

    /// <summary>Called after a fairy level is bought; the fairies read their levels themselves, so nothing changes.</summary>
    public void UpdateFairyStats(string jewelryName, int jewrlyLv)
    {
    }
}
