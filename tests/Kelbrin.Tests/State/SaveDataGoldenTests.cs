/*
 * Pins the encoded form of two save records against fixtures assembled by hand. Each sample record
 * has a matching byte array built with the SaveHex helpers, and the two must be edited together. A
 * test encodes the sample and compares the result with the array, then decodes the array, not the
 * encoder's output, and compares that with a new sample. A mistake shared by writer and reader
 * therefore can't cancel itself out. The damage tests build files from the same samples.
 */
using Kelbrin.State;
using static Kelbrin.Tests.State.SaveHex;

namespace Kelbrin.Tests.State;

/// <summary>
/// The main and companion save files written out by hand from the MS-NRBF layout: the writer must produce these bytes
/// exactly, and the codec must read them back into the record they came from.
/// </summary>
public class SaveDataGoldenTests
{
    /// <summary>
    /// Builds a new record on each call, so a test can't alter another's sample. Members not set
    /// here, such as like, eggBoxNumber and dinosEvolved, keep their defaults and still take their
    /// place in MainBytes as zero or null. The values are picked to reach different encodings: a
    /// null name beside a real one, an empty autoLv array, and dinosEvolved as a null array, which
    /// is written differently from an empty one.
    /// </summary>
    public static SaveData MainSample() => new()
    {
        language = 1,
        dayGift = 2,
        serviceCrst = true,
        insta = true,
        playTime = 600,
        totalMouseClick = 1,
        smashed = 2,
        coins = 1.5,
        cristals = 500,
        souls = 3,
        dinoSoulLv = [7],
        bookChar = [true, false],
        invenNumber = [0, 1],
        thereIsMonster = [true, false],
        dinosSpecies = [5, 0],
        dinosName = ["Gino", null],
        dinosLevel = [1, 0],
        dinosHp = [10, 0],
        dinosMaxExp = [100, 0],
        dinosExp = [0.5f],
        dinosTotalExp = [2],
        totalPower = [1],
        powerLevel = [1],
        dinosAdrenalineLv = [1],
        criticalRateLv = [1],
        critPowerLv = [1],
        evolutionNumb = [0],
        autoLv = [],
        publicAutoLv = 1,
        childCount = 30,
        eggSpot = [true],
        eggSpecies = [3],
        eggExp = [600],
        meat = 4,
        potion = 7,
        expHurb = 2,
        map = [1, 0],
    };

    /// <summary>
    /// The stream runs in a fixed order: class name, member names, one kind byte per member, the
    /// type bytes, the library id, the member values, then the arrays those values refer to. There
    /// are 53 kind bytes but 52 type bytes, because a string array has no type byte. Ids 1 and 2
    /// belong to the record and the library, so the 22 non-null arrays get 3 to 24 (hex 18) in
    /// member order, and the null ones use no id. Adding an array member shifts the later ids, the
    /// string's included, as well as the counts.
    /// </summary>
    private static readonly byte[] MainBytes = Bytes(
        Header,
        Library,
        Class("SaveData", 53),
        Names("language", "dayGift", "serviceCrst", "like", "insta", "starterpack",
            "playTime", "totalMouseClick", "smashed", "coins", "cristals", "souls",
            "dinoSoulLv", "bookChar", "invenNumber", "thereIsMonster", "dinosSpecies", "dinosName", "dinosLevel", "dinosHp",
            "dinosMaxExp", "dinosExp", "dinosTotalExp", "totalPower", "powerLevel", "dinosAdrenalineLv",
            "criticalRateLv", "critPowerLv", "evolutionNumb", "autoLv",
            "publicAutoLv", "childCount", "eggBoxNumber", "eggSpot", "eggSpecies", "eggExp",
            "meat", "potion", "expHurb", "aura", "randomBox", "Fairy", "map",
            "currentAttack_Level", "currentPercent_Level", "currentCritical_Level", "growthRate",
            "chCount", "chCount_pre", "charIndex", "dinosEvolved", "dinosEvolvedSave", "bannerDelete"),
        // BinaryTypeEnum per member: 0 primitive, 6 string array, 7 primitive array
        "00 00  00 00 00 00  00 00 00 00 00 00",          // 1-12
        "07 07 07 07 07 06 07 07",                        // 13-20: dinosName is the string array
        "07 07 07 07 07 07 07 07 07 07",                  // 21-30
        "00 00 00  07 07 07  00 00 00 00 00 00  07",      // 31-43
        "00 00 00 00 00 00 00  07 07  00",                // 44-53
        // PrimitiveTypeEnum of every primitive and primitive-array member (1 Boolean, 6 Double, 8 Int32, 11 Single)
        "08 08  01 01 01 01  06 06 06 06 06 06",          // 1-12
        "08 01 08 01 08 08 08",                           // 13-20 (none for dinosName)
        "0B 0B 0B 0B 0B 0B 0B 0B 0B 0B",                  // 21-30
        "0B 08 08  01 08 0B  08 08 08 08 08 08  08",      // 31-43
        "08 0B 0B 0B 08 08 08  08 08  01",                // 44-53
        "02000000",                                       // library id
        I32(1), I32(2), "01 00 01 00",                    // language, dayGift, serviceCrst, like, insta, starterpack
        F64(600), F64(1), F64(2), F64(1.5), F64(500), F64(3), // playTime .. souls
        "09 03000000 09 04000000 09 05000000 09 06000000 09 07000000", // dinoSoulLv .. dinosSpecies → arrays 3-7
        "09 08000000 09 09000000 09 0A000000",            // dinosName, dinosLevel, dinosHp → 8-10
        "09 0B000000 09 0C000000 09 0D000000 09 0E000000 09 0F000000", // dinosMaxExp .. powerLevel → 11-15
        "09 10000000 09 11000000 09 12000000 09 13000000 09 14000000", // dinosAdrenalineLv .. autoLv → 16-20
        F32(1), I32(30), I32(0),                          // publicAutoLv, childCount, eggBoxNumber
        "09 15000000 09 16000000 09 17000000",            // eggSpot, eggSpecies, eggExp → 21-23
        I32(4), I32(7), I32(2), I32(0), I32(0), I32(0),   // meat, potion, expHurb, aura, randomBox, Fairy
        "09 18000000",                                    // map → 24
        I32(0), F32(0), F32(0), F32(0), I32(0), I32(0), I32(0), // the seven members the game never assigns
        "0A 0A",                                          // dinosEvolved, dinosEvolvedSave: null
        "00",                                             // bannerDelete
        // ArraySinglePrimitive: id, length, element type, values
        "0F 03000000 01000000 08", I32(7),                // dinoSoulLv
        "0F 04000000 02000000 01 01 00",                  // bookChar
        "0F 05000000 02000000 08", I32(0), I32(1),        // invenNumber
        "0F 06000000 02000000 01 01 00",                  // thereIsMonster
        "0F 07000000 02000000 08", I32(5), I32(0),        // dinosSpecies
        "11 08000000 02000000",                           // dinosName: ArraySingleString, 2 entries
        "06 19000000", Str("Gino"),                       //   string id 25, after every member's id
        "0A",                                             //   null
        "0F 09000000 02000000 08", I32(1), I32(0),        // dinosLevel
        "0F 0A000000 02000000 08", I32(10), I32(0),       // dinosHp
        "0F 0B000000 02000000 0B", F32(100), F32(0),      // dinosMaxExp
        "0F 0C000000 01000000 0B", F32(0.5f),             // dinosExp
        "0F 0D000000 01000000 0B", F32(2),                // dinosTotalExp
        "0F 0E000000 01000000 0B", F32(1),                // totalPower
        "0F 0F000000 01000000 0B", F32(1),                // powerLevel
        "0F 10000000 01000000 0B", F32(1),                // dinosAdrenalineLv
        "0F 11000000 01000000 0B", F32(1),                // criticalRateLv
        "0F 12000000 01000000 0B", F32(1),                // critPowerLv
        "0F 13000000 01000000 0B", F32(0),                // evolutionNumb
        "0F 14000000 00000000 0B",                        // autoLv: empty
        "0F 15000000 01000000 01 01",                     // eggSpot
        "0F 16000000 01000000 08", I32(3),                // eggSpecies
        "0F 17000000 01000000 0B", F32(600),              // eggExp
        "0F 18000000 02000000 08", I32(1), I32(0),        // map
        End);

    /// <summary>
    /// The levels and potions run from 1 to 23 in member order, so two swapped members would change
    /// the bytes. Of the three pack flags just nitoPack is set, which gives 00 01 00 and shows up a
    /// flag written in the wrong place.
    /// </summary>
    public static JewelryData JewelrySample() => new()
    {
        harbrookCoupons = [true, false],
        nitoPack = true,
        stoneLv = 1, aquamarineLv = 2, rubyLv = 3, emeraldLv = 4, sapphireLv = 5, crstLv = 6, pearlLv = 7, diaLv = 8,
        angelStoneLv = 9,
        fireLv = 10, waterLv = 11, forestLv = 12, windLv = 13, earthLv = 14, snowLv = 15, iceLv = 16, darkLv = 17,
        lightLv = 18,
        redpotion = 19, bluepotion = 20, greenpotion = 21, goldpotion = 22, goldHurb = 23,
    };

    /// <summary>
    /// The 27 members are one flag array, 3 pack flags, 9 jewel levels, 9 fairy levels and 5
    /// consumables. No member is a string or string array, so here the kind and type rows both have
    /// 27 bytes. The generated range of 23 integers relies on the numbering in JewelrySample, and
    /// the single array takes id 3, the first after the record and the library.
    /// </summary>
    private static readonly byte[] JewelryBytes = Bytes(
        Header,
        Library,
        Class("JewelryData", 27),
        Names("harbrookCoupons", "starterPackBought", "nitoPack", "icestPack",
            "stoneLv", "aquamarineLv", "rubyLv", "emeraldLv", "sapphireLv", "crstLv", "pearlLv", "diaLv", "angelStoneLv",
            "fireLv", "waterLv", "forestLv", "windLv", "earthLv", "snowLv", "iceLv", "darkLv", "lightLv",
            "redpotion", "bluepotion", "greenpotion", "goldpotion", "goldHurb"),
        "07", "00 00 00", "00 00 00 00 00 00 00 00 00", "00 00 00 00 00 00 00 00 00", "00 00 00 00 00", // kinds
        "01", "01 01 01", "08 08 08 08 08 08 08 08 08", "08 08 08 08 08 08 08 08 08", "08 08 08 08 08", // types
        "02000000",
        "09 03000000",                                    // harbrookCoupons → array 3
        "00 01 00",                                       // the three pack flags
        string.Concat(Enumerable.Range(1, 23).Select(I32)), // 9 jewel levels, 9 fairy levels, 4 potions, gold herbs
        "0F 03000000 02000000 01 01 00",
        End);

    [Fact]
    public void The_main_record_is_written_byte_for_byte_and_read_back()
    {
        byte[] written = SaveData.Codec.Encode(MainSample());
        // The message is built even when the bytes match, in which case FirstDifference returns
        // "equal". On a mismatch it gives the offset and up to 16 bytes from each side, which can
        // be looked up in the fixture above.
        Assert.True(written.AsSpan().SequenceEqual(MainBytes), FirstDifference(MainBytes, written));
        // Decoding the fixture keeps this check independent of what Encode has just produced; the
        // decoder's reason becomes the failure message.
        Assert.True(SaveData.Codec.TryDecode(MainBytes, out SaveData? read, out string reason), reason);
        // The assertion above stops the test when decoding fails, so the record is present here.
        // Comparing every public field also covers those the sample leaves at their defaults.
        SaveAssert.Equivalent(MainSample(), read!);
    }

    [Fact]
    public void The_companion_record_is_written_byte_for_byte_and_read_back()
    {
        byte[] written = JewelryData.Codec.Encode(JewelrySample());
        // Comparing whole spans also catches a missing or surplus tail, since sequences of
        // different length are unequal.
        Assert.True(written.AsSpan().SequenceEqual(JewelryBytes), FirstDifference(JewelryBytes, written));
        // As with the main record, the reader gets the hand-written bytes, so the order of the 23
        // numbers is checked against the names in the fixture.
        Assert.True(JewelryData.Codec.TryDecode(JewelryBytes, out JewelryData? read, out string reason), reason);
        SaveAssert.Equivalent(JewelrySample(), read!);
    }
}
