using Kelbrin.Platform.Nrbf;
using Kelbrin.State;

namespace Kelbrin.Collection;

/// <summary>
/// The gift-egg and boost timers' save record ("/savefolderEgg/EggDataSave.dat" and its backup in
/// "/savefolderEgg_2nd"), in file order. The double-attack boost is stored under the names <c>ad10mAtk2times</c> and
/// <c>ad10mAtk2times_left</c>; the manager keeps it as <c>ad5mAtk2times</c> and <c>ad5mAtk2times_left</c>. Times are seconds.
/// </summary>
public sealed class EggSpawnData
{
    public float EggTime_MainBonus;
    public float EggStaticTime;
    public int EggOrder;
    public bool canbuyCrystal;
    public float canbuyCrystal_time;
    public bool ad10mAuto;
    public float ad10mAuto_left;
    public bool ad10mAtk2times;
    public float ad10mAtk2times_left;

    /// <summary>The shape a gift-egg file must have: class "EggSpawnData" with the members above.</summary>
    public static readonly NrbfSchema Schema = NrbfSchema.FromRecord(new EggSpawnData().ToRecord());

    /// <summary>Reads and writes the gift-egg files through the save layer.</summary>
    public static readonly NrbfSaveCodec<EggSpawnData> Codec = new(Schema, e => e.ToRecord(), FromRecord);

    /// <summary>The record as written: every member, in declaration order. Arrays are referenced, not copied.</summary>
    public NrbfRecord ToRecord() => new NrbfRecord("EggSpawnData", 9)
        .Add("EggTime_MainBonus", EggTime_MainBonus)
        .Add("EggStaticTime", EggStaticTime)
        .Add("EggOrder", EggOrder)
        .Add("canbuyCrystal", canbuyCrystal)
        .Add("canbuyCrystal_time", canbuyCrystal_time)
        .Add("ad10mAuto", ad10mAuto)
        .Add("ad10mAuto_left", ad10mAuto_left)
        .Add("ad10mAtk2times", ad10mAtk2times)
        .Add("ad10mAtk2times_left", ad10mAtk2times_left);

    /// <summary>A new record holding what the file stored; members the file lacks keep the defaults of a new record.</summary>
    /// <exception cref="ArgumentException">The result is unreadable.</exception>
    public static EggSpawnData FromRecord(NrbfReadResult result)
    {
        NrbfRecord r = SaveRecords.Readable(result);
        var e = new EggSpawnData();
        e.EggTime_MainBonus = r.GetSingle("EggTime_MainBonus", e.EggTime_MainBonus);
        e.EggStaticTime = r.GetSingle("EggStaticTime", e.EggStaticTime);
        e.EggOrder = r.GetInt32("EggOrder", e.EggOrder);
        e.canbuyCrystal = r.GetBoolean("canbuyCrystal", e.canbuyCrystal);
        e.canbuyCrystal_time = r.GetSingle("canbuyCrystal_time", e.canbuyCrystal_time);
        e.ad10mAuto = r.GetBoolean("ad10mAuto", e.ad10mAuto);
        e.ad10mAuto_left = r.GetSingle("ad10mAuto_left", e.ad10mAuto_left);
        e.ad10mAtk2times = r.GetBoolean("ad10mAtk2times", e.ad10mAtk2times);
        e.ad10mAtk2times_left = r.GetSingle("ad10mAtk2times_left", e.ad10mAtk2times_left);
        return e;
    }
}
