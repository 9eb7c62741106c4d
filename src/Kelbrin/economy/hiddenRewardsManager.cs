using Kelbrin.State;

namespace Kelbrin.Economy;

/// <summary>
/// The one-off flags of gifts and events outside the shop (starter help herbs, seasonal eggs, the hidden tap gift) and a
/// few flags the shop cards read, saved in a file of their own. One instance survives every scene load (it shares the
/// "OtherManager" object); a later copy removes its object while it is being created. It sets its start values and
/// loads its file before its first frame.
/// </summary>
public sealed class hiddenRewardsManager : Behaviour
{
    /// <summary>Entries of <see cref="StarterHelpHurb"/>.</summary>
    public const int HelpHerbCount = 20;

    /// <summary>Entries of <see cref="christmasEvent"/> as loaded and saved.</summary>
    public const int SeasonalCount = 5;

    /// <summary>The start value of <see cref="sinryuTime"/>; nothing changes it.</summary>
    public const int SinryuStartTime = 25200;

    // Before the first load the seasonal flags have one entry more than the file keeps.
    private const int SeasonalStartCount = 6;

    /// <summary>The live instance; reads as missing once its object is destroyed.</summary>
    public static hiddenRewardsManager? instance;

    /// <summary>Help-herb gifts already taken, by gift number.</summary>
    public bool[] StarterHelpHurb = new bool[HelpHerbCount];

    /// <summary>Seasonal flags: 0, 1, 2 the "nito", "freezer" and "booko" eggs were granted; 3 the first-time event
    /// notice was shown.</summary>
    public bool[] christmasEvent = new bool[SeasonalStartCount];

    /// <summary>The notice panel was dismissed in this run (not saved).</summary>
    public bool notice0212;

    /// <summary>The permanent auto attack is owned.</summary>
    public bool buyAuto;

    /// <summary>Event-egg flags read by the shop's event cards.</summary>
    public bool sinRyuEgg;
    public bool tegoEgg;
    public bool zinoEgg;

    /// <summary>Read by the shop's event card.</summary>
    public int sinryuTime = SinryuStartTime;

    /// <summary>The hidden tap gift has been taken.</summary>
    public bool hiddenHurb1018;

    /// <summary>Saved flags that nothing sets or reads.</summary>
    public bool event_crst;
    public bool event_hurb;
    public bool event_coins;
    public bool hiddenCryst_oncry;

    private readonly CompanionFiles<rewardData> _files =
        new(SaveFiles.Reward, SaveFiles.RewardBackup, rewardData.Codec, "REWARD SAVE");

    protected override void Awake()
    {
        if (instance)
        {
            Destroy(gameObject);
            return;
        }

        DontDestroyOnLoad(gameObject);
        instance = this;
    }

    protected override void Start()
    {
        StarterHelpHurb = new bool[HelpHerbCount];
        christmasEvent = new bool[SeasonalStartCount];
        buyAuto = false;
        sinRyuEgg = false;
        tegoEgg = false;
        hiddenHurb1018 = false;
        sinryuTime = SinryuStartTime;
        LoadRD();
    }

    /// <summary>Writes the primary file ("savedbuyRd"); false when it was not written.</summary>
    public bool SaveRD()
    {
        christmasEvent = StoreValues.Resized(christmasEvent, SeasonalCount);
        if (!_files.WritePrimary(ToRecord()))
        {
            return false;
        }

        Debug.Log("savedbuyRd");
        return true;
    }

    /// <summary>Writes the backup ("savedbuyRd"); false when it was not written.</summary>
    public bool SaveRD_2nd()
    {
        christmasEvent = StoreValues.Resized(christmasEvent, SeasonalCount);
        if (!_files.WriteBackup(ToRecord()))
        {
            return false;
        }

        Debug.Log("savedbuyRd");
        return true;
    }

    /// <summary>Takes the primary file over ("Loaded"). A primary file that is there but cannot be taken (damaged, or not
    /// readable at all) gives way to the backup; without either the flags keep their values. Either way the two flag
    /// arrays end at their sizes.</summary>
    public void LoadRD()
    {
        Debug.Log("Loaded");
        var existed = World.Current.Files.FileExists(SaveFiles.Reward);
        var stored = _files.ReadPrimary(out _);

        // The flags mark one-off gifts as taken: one bad file must not hand them out again while the backup knows better.
        if (stored is null && existed)
        {
            stored = _files.ReadBackup();
        }

        if (stored is not null)
        {
            CopyFrom(stored);
        }

        KeepSizes();
    }

    /// <summary>Takes the backup over ("Loaded"); without a readable backup the flags keep their values.</summary>
    public void LoadRD_2nd()
    {
        Debug.Log("Loaded");
        var stored = _files.ReadBackup();
        if (stored is not null)
        {
            CopyFrom(stored);
        }

        KeepSizes();
    }

    /// <summary>Deletes the primary file when it exists (a support action; the backup stays).</summary>
    public void Delete() => _files.DeletePrimary();

    private void KeepSizes()
    {
        christmasEvent = StoreValues.Resized(christmasEvent, SeasonalCount);
        StarterHelpHurb = StoreValues.Resized(StarterHelpHurb, HelpHerbCount);
    }

    private rewardData ToRecord() => new()
    {
        StarterHelpHurb = StarterHelpHurb,
        christmasEvent = christmasEvent,
        buyAuto = buyAuto,
        sinRyuEgg = sinRyuEgg,
        sinryuTime = sinryuTime,
        tegoEgg = tegoEgg,
        zinoEgg = zinoEgg,
        event_crst = event_crst,
        event_hurb = event_hurb,
        event_coins = event_coins,
        hiddenCryst_oncry = hiddenCryst_oncry,
        hiddenHurb1018 = hiddenHurb1018,
    };

    /// <summary>Takes a stored record over; an absent array reads as empty (the size check then pads it).</summary>
    private void CopyFrom(rewardData d)
    {
        StarterHelpHurb = d.StarterHelpHurb ?? [];
        christmasEvent = d.christmasEvent ?? [];
        buyAuto = d.buyAuto;
        sinRyuEgg = d.sinRyuEgg;
        sinryuTime = d.sinryuTime;
        tegoEgg = d.tegoEgg;
        zinoEgg = d.zinoEgg;
        event_crst = d.event_crst;
        event_hurb = d.event_hurb;
        event_coins = d.event_coins;
        hiddenCryst_oncry = d.hiddenCryst_oncry;
        hiddenHurb1018 = d.hiddenHurb1018;
    }
}
