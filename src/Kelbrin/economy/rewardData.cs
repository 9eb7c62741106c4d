using Kelbrin.Platform.Nrbf;
using Kelbrin.State;

namespace Kelbrin.Economy;

/// <summary>
/// The hidden-reward store's save record ("/savefolderRD/rewardDataSave.dat" and its backup in "/savefolderRD_2nd"):
/// one-off gift and event flags, in file order. <c>sinryuTime</c> is in seconds. A null array was never assigned.
/// </summary>
public sealed class rewardData
{
    public bool[]? StarterHelpHurb;
    public bool[]? christmasEvent;
    public bool buyAuto;
    public bool sinRyuEgg;
    public int sinryuTime;
    public bool tegoEgg;
    public bool zinoEgg;
    public bool event_crst;
    public bool event_hurb;
    public bool event_coins;
    public bool hiddenCryst_oncry;
    public bool hiddenHurb1018;

    /// <summary>The shape a reward file must have: class "rewardData" with the members above.</summary>
    public static readonly NrbfSchema Schema = NrbfSchema.FromRecord(new rewardData().ToRecord());

    /// <summary>Reads and writes the reward files through the save layer.</summary>
    public static readonly NrbfSaveCodec<rewardData> Codec = new(Schema, d => d.ToRecord(), FromRecord);

    /// <summary>The record as written: every member, in declaration order. Arrays are referenced, not copied.</summary>
    public NrbfRecord ToRecord() => new NrbfRecord("rewardData", 12)
        .Add("StarterHelpHurb", StarterHelpHurb)
        .Add("christmasEvent", christmasEvent)
        .Add("buyAuto", buyAuto)
        .Add("sinRyuEgg", sinRyuEgg)
        .Add("sinryuTime", sinryuTime)
        .Add("tegoEgg", tegoEgg)
        .Add("zinoEgg", zinoEgg)
        .Add("event_crst", event_crst)
        .Add("event_hurb", event_hurb)
        .Add("event_coins", event_coins)
        .Add("hiddenCryst_oncry", hiddenCryst_oncry)
        .Add("hiddenHurb1018", hiddenHurb1018);

    /// <summary>A new record holding what the file stored; members the file lacks keep the defaults of a new record.</summary>
    /// <exception cref="ArgumentException">The result is unreadable.</exception>
    public static rewardData FromRecord(NrbfReadResult result)
    {
        NrbfRecord r = SaveRecords.Readable(result);
        var d = new rewardData();
        d.StarterHelpHurb = r.GetBooleanArray("StarterHelpHurb", d.StarterHelpHurb);
        d.christmasEvent = r.GetBooleanArray("christmasEvent", d.christmasEvent);
        d.buyAuto = r.GetBoolean("buyAuto", d.buyAuto);
        d.sinRyuEgg = r.GetBoolean("sinRyuEgg", d.sinRyuEgg);
        d.sinryuTime = r.GetInt32("sinryuTime", d.sinryuTime);
        d.tegoEgg = r.GetBoolean("tegoEgg", d.tegoEgg);
        d.zinoEgg = r.GetBoolean("zinoEgg", d.zinoEgg);
        d.event_crst = r.GetBoolean("event_crst", d.event_crst);
        d.event_hurb = r.GetBoolean("event_hurb", d.event_hurb);
        d.event_coins = r.GetBoolean("event_coins", d.event_coins);
        d.hiddenCryst_oncry = r.GetBoolean("hiddenCryst_oncry", d.hiddenCryst_oncry);
        d.hiddenHurb1018 = r.GetBoolean("hiddenHurb1018", d.hiddenHurb1018);
        return d;
    }
}
