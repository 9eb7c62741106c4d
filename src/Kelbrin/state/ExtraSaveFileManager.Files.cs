namespace Kelbrin.State;

/// <summary>
/// The companion state's two files, "/savefolderExtra/JewelryData.dat" and the backup
/// "/savefolderExtra_2nd/JewelryData.dat". A missing primary file is a new player: the coupon flags start cleared and
/// one of each potion and a gold herb are added. A missing backup changes nothing, so restoring before any backup
/// exists neither reopens used coupons nor hands out items.
/// </summary>
public sealed partial class ExtraSaveFileManager
{
    private readonly CompanionFiles<JewelryData> _files =
        new(SaveFiles.Jewelry, SaveFiles.JewelryBackup, JewelryData.Codec, "JEWEL SAVE");

    /// <summary>Reads the primary file into the state, or gives a new player's stocks; then the coupon check.</summary>
    public void LoadJewelry()
    {
        var stored = _files.ReadPrimary(out var missing);
        if (stored is not null)
        {
            CopyFrom(stored);
        }
        else if (missing)
        {
            harbrookCoupons = new bool[CouponCount];
            goldpotion++;
            goldHurb++;
            bluepotion++;
            greenpotion++;
            redpotion++;
        }

        CheckSafety();
    }

    /// <summary>Reads the backup into the state; without a readable backup the state stays as it is.</summary>
    public void LoadJewelry_2nd()
    {
        var stored = _files.ReadBackup();
        if (stored is not null)
        {
            CopyFrom(stored);
        }

        CheckSafety();
    }

    /// <summary>Writes the primary file; false when it was not written.</summary>
    public bool SaveJewelry() => _files.WritePrimary(ToRecord());

    /// <summary>Writes the backup; false when it was not written.</summary>
    public bool SaveJewelry_2nd() => _files.WriteBackup(ToRecord());

    /// <summary>Deletes the primary file when it exists (support only; nothing in the game calls it).</summary>
    public void Delete() => _files.DeletePrimary();

    private JewelryData ToRecord() => new()
    {
        harbrookCoupons = harbrookCoupons,
        starterPackBought = starterPackBought,
        nitoPack = nitoPack,
        icestPack = icestPack,
        stoneLv = stoneLv,
        aquamarineLv = aquamarineLv,
        rubyLv = rubyLv,
        emeraldLv = emeraldLv,
        sapphireLv = sapphireLv,
        crstLv = crstLv,
        pearlLv = pearlLv,
        diaLv = diaLv,
        angelStoneLv = angelStoneLv,
        fireLv = fireLv,
        waterLv = waterLv,
        forestLv = forestLv,
        windLv = windLv,
        earthLv = earthLv,
        snowLv = snowLv,
        iceLv = iceLv,
        darkLv = darkLv,
        lightLv = lightLv,
        redpotion = redpotion,
        bluepotion = bluepotion,
        greenpotion = greenpotion,
        goldpotion = goldpotion,
        goldHurb = goldHurb,
    };

    /// <summary>Takes a stored record over. Levels and stocks below zero read as zero; an absent coupon array reads as
    /// empty (the coupon check then sizes it).</summary>
    private void CopyFrom(JewelryData j)
    {
        starterPackBought = j.starterPackBought;
        nitoPack = j.nitoPack;
        icestPack = j.icestPack;
        stoneLv = StoreValues.Count(j.stoneLv);
        aquamarineLv = StoreValues.Count(j.aquamarineLv);
        rubyLv = StoreValues.Count(j.rubyLv);
        emeraldLv = StoreValues.Count(j.emeraldLv);
        sapphireLv = StoreValues.Count(j.sapphireLv);
        crstLv = StoreValues.Count(j.crstLv);
        pearlLv = StoreValues.Count(j.pearlLv);
        diaLv = StoreValues.Count(j.diaLv);
        angelStoneLv = StoreValues.Count(j.angelStoneLv);
        fireLv = StoreValues.Count(j.fireLv);
        waterLv = StoreValues.Count(j.waterLv);
        forestLv = StoreValues.Count(j.forestLv);
        windLv = StoreValues.Count(j.windLv);
        earthLv = StoreValues.Count(j.earthLv);
        snowLv = StoreValues.Count(j.snowLv);
        iceLv = StoreValues.Count(j.iceLv);
        darkLv = StoreValues.Count(j.darkLv);
        lightLv = StoreValues.Count(j.lightLv);
        redpotion = StoreValues.Count(j.redpotion);
        bluepotion = StoreValues.Count(j.bluepotion);
        greenpotion = StoreValues.Count(j.greenpotion);
        goldpotion = StoreValues.Count(j.goldpotion);
        goldHurb = StoreValues.Count(j.goldHurb);
        harbrookCoupons = j.harbrookCoupons ?? [];
    }
}
