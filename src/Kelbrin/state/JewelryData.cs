using Kelbrin.Platform.Nrbf;

namespace Kelbrin.State;

/// <summary>
/// The companion save record ("/savefolderExtra/JewelryData.dat" and its backup in "/savefolderExtra_2nd"): the coupon
/// flags, pack flags, jewel and fairy levels and the potion and gold-herb stocks of the companion state, in file order.
/// Built right before a save and copied back after a load; a null array was never assigned.
/// </summary>
public sealed class JewelryData
{
    public bool[]? harbrookCoupons;
    public bool starterPackBought;
    public bool nitoPack;
    public bool icestPack;
    public int stoneLv;
    public int aquamarineLv;
    public int rubyLv;
    public int emeraldLv;
    public int sapphireLv;
    public int crstLv;
    public int pearlLv;
    public int diaLv;
    public int angelStoneLv;
    public int fireLv;
    public int waterLv;
    public int forestLv;
    public int windLv;
    public int earthLv;
    public int snowLv;
    public int iceLv;
    public int darkLv;
    public int lightLv;
    public int redpotion;
    public int bluepotion;
    public int greenpotion;
    public int goldpotion;
    public int goldHurb;

    /// <summary>The shape a jewel file must have: class "JewelryData" with the members above.</summary>
    public static readonly NrbfSchema Schema = NrbfSchema.FromRecord(new JewelryData().ToRecord());

    /// <summary>Reads and writes the jewel files through the save layer.</summary>
    public static readonly NrbfSaveCodec<JewelryData> Codec = new(Schema, j => j.ToRecord(), FromRecord);

    /// <summary>The record as written: every member, in declaration order. Arrays are referenced, not copied.</summary>
    public NrbfRecord ToRecord() => new NrbfRecord("JewelryData", 27)
        .Add("harbrookCoupons", harbrookCoupons)
        .Add("starterPackBought", starterPackBought)
        .Add("nitoPack", nitoPack)
        .Add("icestPack", icestPack)
        .Add("stoneLv", stoneLv)
        .Add("aquamarineLv", aquamarineLv)
        .Add("rubyLv", rubyLv)
        .Add("emeraldLv", emeraldLv)
        .Add("sapphireLv", sapphireLv)
        .Add("crstLv", crstLv)
        .Add("pearlLv", pearlLv)
        .Add("diaLv", diaLv)
        .Add("angelStoneLv", angelStoneLv)
        .Add("fireLv", fireLv)
        .Add("waterLv", waterLv)
        .Add("forestLv", forestLv)
        .Add("windLv", windLv)
        .Add("earthLv", earthLv)
        .Add("snowLv", snowLv)
        .Add("iceLv", iceLv)
        .Add("darkLv", darkLv)
        .Add("lightLv", lightLv)
        .Add("redpotion", redpotion)
        .Add("bluepotion", bluepotion)
        .Add("greenpotion", greenpotion)
        .Add("goldpotion", goldpotion)
        .Add("goldHurb", goldHurb);

    /// <summary>A new record holding what the file stored; members the file lacks keep the defaults of a new record.</summary>
    /// <exception cref="ArgumentException">The result is unreadable.</exception>
    public static JewelryData FromRecord(NrbfReadResult result)
    {
        NrbfRecord r = SaveRecords.Readable(result);
        var j = new JewelryData();
        j.harbrookCoupons = r.GetBooleanArray("harbrookCoupons", j.harbrookCoupons);
        j.starterPackBought = r.GetBoolean("starterPackBought", j.starterPackBought);
        j.nitoPack = r.GetBoolean("nitoPack", j.nitoPack);
        j.icestPack = r.GetBoolean("icestPack", j.icestPack);
        j.stoneLv = r.GetInt32("stoneLv", j.stoneLv);
        j.aquamarineLv = r.GetInt32("aquamarineLv", j.aquamarineLv);
        j.rubyLv = r.GetInt32("rubyLv", j.rubyLv);
        j.emeraldLv = r.GetInt32("emeraldLv", j.emeraldLv);
        j.sapphireLv = r.GetInt32("sapphireLv", j.sapphireLv);
        j.crstLv = r.GetInt32("crstLv", j.crstLv);
        j.pearlLv = r.GetInt32("pearlLv", j.pearlLv);
        j.diaLv = r.GetInt32("diaLv", j.diaLv);
        j.angelStoneLv = r.GetInt32("angelStoneLv", j.angelStoneLv);
        j.fireLv = r.GetInt32("fireLv", j.fireLv);
        j.waterLv = r.GetInt32("waterLv", j.waterLv);
        j.forestLv = r.GetInt32("forestLv", j.forestLv);
        j.windLv = r.GetInt32("windLv", j.windLv);
        j.earthLv = r.GetInt32("earthLv", j.earthLv);
        j.snowLv = r.GetInt32("snowLv", j.snowLv);
        j.iceLv = r.GetInt32("iceLv", j.iceLv);
        j.darkLv = r.GetInt32("darkLv", j.darkLv);
        j.lightLv = r.GetInt32("lightLv", j.lightLv);
        j.redpotion = r.GetInt32("redpotion", j.redpotion);
        j.bluepotion = r.GetInt32("bluepotion", j.bluepotion);
        j.greenpotion = r.GetInt32("greenpotion", j.greenpotion);
        j.goldpotion = r.GetInt32("goldpotion", j.goldpotion);
        j.goldHurb = r.GetInt32("goldHurb", j.goldHurb);
        return j;
    }
}
