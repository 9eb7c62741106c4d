/*
 * Sends save records of five types through a SaveLayer into a file, reads them back, and compares
 * the result with the record that went in. The theory picks the file name and codec from the
 * runtime type of the record; Through then does the write, the read and the status checks. The
 * records come from three kinds of source: plain constructors, builders with long filled arrays,
 * and builders with extreme numbers, empty arrays and nulls. A temp folder that belongs to one
 * test instance holds the files until Dispose deletes it.
 */
using Kelbrin.Battle;
using Kelbrin.Collection;
using Kelbrin.Economy;
using Kelbrin.Platform.Services;
using Kelbrin.Platform.Storage;
using Kelbrin.State;

namespace Kelbrin.Tests.State;

/// <summary>
/// Every record written through the save layer to its file and read back is the same record, bit for bit, and the
/// platform's NRBF decoder, apart from our reader, sees the same members with the same values.
/// </summary>
public sealed class SaveRecordRoundTripTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each theory row, so the new Guid gives each row its own
    /// folder and no row can read a file that another one wrote.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "kelbrin-records-" + Guid.NewGuid().ToString("N"));

    // A quiet NaN with a payload, so a writer or reader that normalises NaNs is caught.
    private static readonly float OddNaNf = BitConverter.Int32BitsToSingle(0x7FC0_1234);
    /// <summary>
    /// Exponent bits all set, the quiet bit set, and 0x5678 in the low payload bits. NaN == NaN is
    /// false and Equals treats all NaNs alike, so only a comparison of the bits can tell this value
    /// from double.NaN.
    /// </summary>
    private static readonly double OddNaN = BitConverter.Int64BitsToDouble(0x7FF8_0000_0000_5678);

    /// <summary>
    /// xUnit calls this after each row, also when an assertion has failed, so a failing row leaves
    /// no folder behind.
    /// </summary>
    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, which is possible if a row fails before its
        // first write.
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, true);
        }
    }

    /// <summary>
    /// The second column is typed object so that one theory can take all five record types; the
    /// switch in the test recovers the type.
    /// </summary>
    public static TheoryData<string, object> Records() => new()
    {
        { "new SaveData: every array null", new SaveData() },
        { "new JewelryData", new JewelryData() },
        { "new EggSpawnData", new EggSpawnData() },
        { "new SaveData_Boss: strings and arrays null", new SaveData_Boss() },
        { "new rewardData", new rewardData() },
        { "SaveData at the game's sizes", FullMain() },
        { "SaveData at the edges", EdgeMain() },
        { "JewelryData at the edges", EdgeJewelry() },
        { "EggSpawnData at the edges", EdgeEggs() },
        { "SaveData_Boss at the game's sizes", FullBoss() },
        { "SaveData_Boss at the edges", EdgeBoss() },
        { "rewardData with empty arrays", EdgeReward() },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void A_record_comes_back_from_its_file_unchanged(string label, object record)
    {
        // The label only names the row in the test output; the discard marks the parameter as
        // used.
        _ = label;
        // A fixed clock keeps the result independent of the day the test runs.
        var layer = new SaveLayer(new FileStore(new DataFolder(_root)), new ManualClock(new DateTime(2026, 1, 2)));
        (object read, byte[] onDisk) = record switch
        {
            SaveData d => Through(layer, SaveFiles.Main, d, SaveData.Codec),
            JewelryData j => Through(layer, SaveFiles.Jewelry, j, JewelryData.Codec),
            EggSpawnData e => Through(layer, SaveFiles.EggSpawn, e, EggSpawnData.Codec),
            SaveData_Boss b => Through(layer, SaveFiles.Boss, b, SaveData_Boss.Codec),
            rewardData r => Through(layer, SaveFiles.Reward, r, rewardData.Codec),
            _ => throw new ArgumentException("not a save record", nameof(record)),
        };

        SaveAssert.Equivalent(record, read);
        SaveAssert.DecoderSees(record, onDisk);
    }

    /// <summary>
    /// The type pattern at the call fixes T, so the compiler rejects a codec that belongs to
    /// another record type. The returned bytes come from encoding the same record once more, not
    /// from opening the file.
    /// </summary>
    private static (object Read, byte[] OnDisk) Through<T>(SaveLayer layer, string path, T record, NrbfSaveCodec<T> codec)
        where T : class
    {
        Assert.True(layer.Write(path, record, codec).Ok);
        SaveReadResult<T> result = layer.Read(path, codec);
        // Checked before Record is used, so a read that ends in another status fails here with
        // that status instead of as a null record in the comparison.
        Assert.Equal(SaveReadStatus.Loaded, result.Status);
        return (result.Record!, codec.Encode(record));
    }

    /// <summary>
    /// Calls the function with 0 to n - 1: Fill(4, i =&gt; i % 3) gives 0, 1, 2, 0.
    /// </summary>
    private static T[] Fill<T>(int n, Func<int, T> at) => Enumerable.Range(0, n).Select(at).ToArray();

    /// <summary>
    /// Slots 0 to 3 are occupied, with species 0, 5, 10, 15 and levels 10 to 13. The names hold the
    /// same string at 0 and 3, text outside ASCII at 1 and 2, and then a run of 26 nulls.
    /// </summary>
    private static SaveData FullMain() => new()
    {
        language = 3,
        dayGift = 12,
        like = true,
        playTime = 98_765,
        totalMouseClick = 999_999_999_999,
        smashed = 123_456,
        coins = 9_999_999_999_999,
        cristals = 500,
        souls = 107,
        dinoSoulLv = Fill(200, i => i % 7),
        bookChar = Fill(200, i => i % 5 == 0),
        invenNumber = Fill(30, i => i),
        thereIsMonster = Fill(30, i => i < 4),
        dinosSpecies = Fill(30, i => i < 4 ? i * 5 : 0),
        dinosName = Fill(30, i => i switch { 0 => "Gino", 1 => "공룡", 2 => "ไดโนเสาร์", 3 => "Gino", _ => null }),
        dinosLevel = Fill(30, i => i < 4 ? 10 + i : 0),
        dinosHp = new int[30],
        dinosMaxExp = Fill(30, i => i < 4 ? 100f * (10 + i) : 0f),
        dinosExp = Fill(30, i => i * 0.1f),
        dinosTotalExp = Fill(30, i => i * 1000.5f),
        totalPower = Fill(30, i => i * 3.25f),
        powerLevel = Fill(30, _ => 1f),
        dinosAdrenalineLv = Fill(30, _ => 1f),
        criticalRateLv = Fill(30, _ => 1f),
        critPowerLv = Fill(30, _ => 1f),
        evolutionNumb = Fill(30, i => (float)(i % 3)),
        autoLv = Fill(30, i => i == 25 ? 4f : 0f),
        publicAutoLv = 2.5f,
        childCount = 30,
        eggSpot = [true, false, true, false, false],
        eggSpecies = [3, 0, 28, 0, 0],
        eggExp = [600, 0, 12, 0, 0],
        meat = 40,
        expHurb = 2,
        Fairy = 1,
        map = [1, 3, 0, 0, 0, 0, 0, 0, 0, 10],
        bannerDelete = true,
    };

    private static SaveData EdgeMain()
    {
        // Runs of 255, 256 and 300 nulls: the three null-record forms a string array can take.
        var names = new List<string?> { "티라노" };
        // 255 is the longest run whose length still fits in one byte; the run of 256 further down
        // is the first that needs a wider count.
        names.AddRange(new string?[255]);
        // The names between the runs keep them apart. Without them the nulls would merge into a
        // single run of 811 and the shorter forms would go untested.
        names.Add("ไดโนเสาร์");
        names.AddRange(new string?[256]);
        // An empty string must come back empty, not null, and it must end the run before it.
        names.Add("");
        names.AddRange(new string?[300]);
        // Equal to entry 0 but at index 814, so a repeated string is met again after all the null
        // runs, and the last run does not end the array.
        names.Add("티라노");
        // Null, empty and one-element arrays stand side by side, so a reader that turns one into
        // another is caught. -0.0 equals 0.0 under ==, so its sign shows only in the bits, and
        // 1e-45f is the same value as float.Epsilon.
        return new SaveData
        {
            language = int.MinValue,
            dayGift = int.MaxValue,
            serviceCrst = true,
            like = true,
            insta = true,
            starterpack = true,
            playTime = OddNaN,
            totalMouseClick = -0.0,
            smashed = double.MaxValue,
            coins = double.Epsilon,
            cristals = double.NegativeInfinity,
            souls = double.NaN,
            dinoSoulLv = [],
            bookChar = [],
            invenNumber = null,
            thereIsMonster = [true],
            dinosSpecies = [int.MinValue, int.MaxValue, -1],
            dinosName = [.. names],
            dinosLevel = null,
            dinosHp = [],
            dinosMaxExp = [OddNaNf, -0f, float.PositiveInfinity, float.NegativeInfinity, float.Epsilon, float.MaxValue],
            dinosExp = [],
            dinosTotalExp = null,
            totalPower = [float.NaN],
            powerLevel = [-0f],
            dinosAdrenalineLv = [],
            criticalRateLv = null,
            critPowerLv = [1e-45f],
            evolutionNumb = [],
            autoLv = null,
            publicAutoLv = -0f,
            childCount = -1,
            eggBoxNumber = 5,
            eggSpot = [],
            eggSpecies = null,
            eggExp = [OddNaNf],
            meat = int.MaxValue,
            potion = int.MinValue,
            map = [],
            currentAttack_Level = 1,
            currentPercent_Level = OddNaNf,
            growthRate = -0f,
            charIndex = -7,
            dinosEvolved = [],
            dinosEvolvedSave = [1, 2],
            bannerDelete = true,
        };
    }

    private static JewelryData EdgeJewelry() => new()
    {
        harbrookCoupons = [],
        starterPackBought = true,
        icestPack = true,
        stoneLv = int.MaxValue,
        rubyLv = int.MinValue,
        angelStoneLv = -1,
        lightLv = 100,
        goldHurb = int.MaxValue,
    };

    /// <summary>
    /// float.MinValue is the most negative finite number, while float.Epsilon is the smallest
    /// positive one, so both ends of the range are covered.
    /// </summary>
    private static EggSpawnData EdgeEggs() => new()
    {
        EggTime_MainBonus = OddNaNf,
        EggStaticTime = -0f,
        EggOrder = int.MaxValue,
        canbuyCrystal = true,
        canbuyCrystal_time = float.PositiveInfinity,
        ad10mAuto = true,
        ad10mAuto_left = float.Epsilon,
        ad10mAtk2times = true,
        ad10mAtk2times_left = float.MinValue,
    };

    private static SaveData_Boss FullBoss() => new()
    {
        currentExitTime = " ",
        currentStartTime = " ",
        bossClearCount = Fill(40, i => i < 21 ? i % 3 : 0),
        rewardReceived = new bool[40],
        bossTime = Fill(40, i => i == 4 ? 599.5f : 0f),
    };

    /// <summary>
    /// A null string follows one with text outside ASCII, and the arrays have lengths 0, 3 and 2,
    /// so no length can be taken from a neighbour.
    /// </summary>
    private static SaveData_Boss EdgeBoss() => new()
    {
        currentExitTime = "보스 ไดโนเสาร์",
        currentStartTime = null,
        bossClearCount = [],
        rewardReceived = [true, false, true],
        bossTime = [OddNaNf, -0f],
    };

    /// <summary>
    /// The flags are set to true because a lost flag would come back as false, the default, and go
    /// unnoticed if false had been written.
    /// </summary>
    private static rewardData EdgeReward() => new()
    {
        StarterHelpHurb = [],
        christmasEvent = [true, true, true, true, true, true],
        buyAuto = true,
        sinRyuEgg = true,
        sinryuTime = int.MinValue,
        tegoEgg = true,
        zinoEgg = true,
        event_crst = true,
        event_hurb = true,
        event_coins = true,
        hiddenCryst_oncry = true,
        hiddenHurb1018 = true,
    };
}
