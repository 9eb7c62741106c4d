/*
 * Exercises the save layer and the codecs on files that differ from a normal save. Put plants raw
 * bytes under a temporary root, Layer opens a save layer over that same root with a fixed clock,
 * and the test then checks the read result and what is left on disk. Two data sources supply the
 * cases: one of files that must be refused, one of files that must load with defaults. Other tests
 * try every codec on every record's file and imitate an interrupted save.
 */
using Kelbrin.Battle;
using Kelbrin.Collection;
using Kelbrin.Economy;
using Kelbrin.Platform.Nrbf;
using Kelbrin.Platform.Services;
using Kelbrin.Platform.Storage;
using Kelbrin.State;
using Kelbrin.Tests.Battle;
using Kelbrin.Tests.Collection;
using Kelbrin.Tests.Economy;
using static Kelbrin.Tests.State.SaveHex;

namespace Kelbrin.Tests.State;

/// <summary>
/// Save files that are not what the game wrote: damaged ones are refused, set aside with their bytes and then count as
/// missing; files from another layout (members added or gone) still load; a save cut off before its rename leaves the
/// previous file as it was.
/// </summary>
public sealed class SaveFileDamageTests : IDisposable
{
    /// <summary>
    /// The suffix is the instant that Layer gives its clock, so the two have to change together.
    /// </summary>
    private const string AsideName = "/savefolder/SaveData.dat.damaged-20260102-030405";

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every theory row gets a
    /// folder of its own and files can't leak between rows.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "kelbrin-damage-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test that works on byte arrays alone never creates the folder, and deleting a missing
        // one would throw.
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, true);
        }
    }

    /// <summary>
    /// Game paths start with a slash, and Path.Combine drops the root when its second argument is
    /// rooted. Trimming the slash keeps the file inside the test folder.
    /// </summary>
    private string OnDisk(string gamePath) => Path.Combine(_root, gamePath.TrimStart('/'));

    private SaveLayer Layer() =>
        new(new FileStore(new DataFolder(_root)), new ManualClock(new DateTime(2026, 1, 2, 3, 4, 5)));

    /// <summary>
    /// Writes past the save layer, so that the bytes land on disk exactly as given, whatever their
    /// state.
    /// </summary>
    private void Put(string gamePath, byte[] bytes)
    {
        // WriteAllBytes doesn't create folders, and the new root has none yet.
        Directory.CreateDirectory(Path.GetDirectoryName(OnDisk(gamePath))!);
        File.WriteAllBytes(OnDisk(gamePath), bytes);
    }

    // One member of a "SaveData" record, declared with the given kind and additional-info bytes.
    private static byte[] OneMember(string name, string kinds, string types, params string[] valueAndObjects) => Bytes(
        [Header, Library, Class("SaveData", 1), Str(name), kinds, types, "02000000", .. valueAndObjects, End]);

    public static TheoryData<string, byte[]> DamagedMainFiles()
    {
        byte[] whole = SaveData.Codec.Encode(SaveDataGoldenTests.MainSample());
        var garbage = new byte[512];
        // The fixed seed yields the same 512 bytes on every run, so a failure can be repeated.
        new System.Random(7).NextBytes(garbage);
        // The cut at 17 falls just after the header, which is one record byte and four 4-byte
        // integers. The oversized claims come with hardly any data: FFFFFF7F is 2^31-1 in
        // little-endian order, and the string prefix FFFFFFFF07 is the same number as a varint,
        // four groups of seven set bits plus 7 shifted left by 28. In the null-run row the run
        // length equals the array length, so the two counts agree and the size alone is extreme.
        // The last row is 1,048,577 zero bytes.
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "cut after the first byte", whole[..1] },
            { "cut after the header", whole[..17] },
            { "cut in half", whole[..(whole.Length / 2)] },
            { "end record missing", whole[..^1] },
            { "random bytes", garbage },
            { "a text file", System.Text.Encoding.UTF8.GetBytes("language=1\ncoins=100\n") },
            { "another record's file", EggSpawnData.Codec.Encode(new EggSpawnData()) },
            { "a record of a look-alike class", NrbfWriter.Write(new NrbfRecord("SaveDataOld").Add("language", 1)) },
            { "language stored as a double", OneMember("language", "00", "06", F64(1)) },
            { "coins stored as a string", OneMember("coins", "01", "", "06 03000000", Str("1000")) },
            { "names stored as numbers", OneMember("dinosName", "07", "08", "09 03000000", "0F 03000000 01000000 08", I32(1)) },
            { "book flags stored as numbers", OneMember("bookChar", "07", "08", "09 03000000", "0F 03000000 01000000 08", I32(1)) },
            { "an array claiming 2^31-1 numbers", OneMember("dinoSoulLv", "07", "08", "09 03000000", "0F 03000000 FFFFFF7F 08", I32(1)) },
            { "a string claiming 2 GiB", OneMember("coins", "01", "", "06 03000000 FFFFFFFF07 41") },
            { "2^31-1 names in one null run", OneMember("dinosName", "06", "", "09 03000000", "11 03000000 FFFFFF7F 0E FFFFFF7F") },
            { "a class claiming 2^31-1 members", Bytes(Header, Library, Class("SaveData", int.MaxValue), Str("language")) },
            { "over a mebibyte", new byte[(1 << 20) + 1] },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedMainFiles))]
    public void A_damaged_main_save_is_set_aside_and_then_missing(string label, byte[] bytes)
    {
        // The label just names the row in the test output.
        _ = label;
        SaveLayer layer = Layer();
        Put(SaveFiles.Main, bytes);

        // This one read both refuses the file and moves it away, so its result must be kept for
        // the checks below. An empty file counts as Unreadable, not Missing, because it does
        // exist.
        SaveReadResult<SaveData> first = layer.Read(SaveFiles.Main, SaveData.Codec);
        Assert.Equal(SaveReadStatus.Unreadable, first.Status);
        Assert.Null(first.Record);
        Assert.False(string.IsNullOrEmpty(first.Reason));
        Assert.Equal(AsideName, first.MovedAsideTo);
        Assert.Equal(bytes, File.ReadAllBytes(OnDisk(AsideName)));
        // A second read finds nothing at the old path, which shows that the file was moved and not
        // copied.
        Assert.Equal(SaveReadStatus.Missing, layer.Read(SaveFiles.Main, SaveData.Codec).Status);
    }

    [Fact]
    public void Each_codec_reads_whole_files_of_its_own_class_only()
    {
        // Pairs a valid file of each record class with a call to that class's codec, reduced to a
        // yes or no so that the five codec types fit in one array.
        var files = new (string Name, byte[] Bytes, Func<byte[], bool> Reads)[]
        {
            ("SaveData", SaveData.Codec.Encode(SaveDataGoldenTests.MainSample()), b => SaveData.Codec.TryDecode(b, out _, out _)),
            ("JewelryData", JewelryData.Codec.Encode(SaveDataGoldenTests.JewelrySample()), b => JewelryData.Codec.TryDecode(b, out _, out _)),
            ("EggSpawnData", EggSpawnData.Codec.Encode(EggSpawnDataGoldenTests.Sample()), b => EggSpawnData.Codec.TryDecode(b, out _, out _)),
            ("SaveData_Boss", SaveData_Boss.Codec.Encode(SaveData_BossGoldenTests.Sample()), b => SaveData_Boss.Codec.TryDecode(b, out _, out _)),
            ("rewardData", rewardData.Codec.Encode(rewardDataGoldenTests.Sample()), b => rewardData.Codec.TryDecode(b, out _, out _)),
        };

        foreach (var file in files)
        {
            foreach (var codec in files)
            {
                // Of the 25 pairings, the five where codec and file share a name must read, and
                // the other 20 must be refused.
                Assert.True(codec.Reads(file.Bytes) == (codec.Name == file.Name), $"{codec.Name} codec on a {file.Name} file");
            }

            Assert.False(file.Reads(file.Bytes[..(file.Bytes.Length / 2)]), $"{file.Name} cut in half");
            // Dropping the last byte removes the end record while leaving all member data in
            // place, so a reader that stopped after the last member would wrongly accept it.
            Assert.False(file.Reads(file.Bytes[..^1]), $"{file.Name} without its end record");
        }
    }

    /// <summary>
    /// Each row holds a label, the game path, the file's bytes and the record expected from them.
    /// The first puts coins before language and adds two unknown members, so members have to be
    /// matched by name and the unknown ones skipped. Whatever a file lacks is left unset in the
    /// expected record, so it must come back as the class default.
    /// </summary>
    public static TheoryData<string, string, byte[], object> OtherLayouts() => new()
    {
        {
            "a main save with members reordered, added and missing", SaveFiles.Main,
            NrbfWriter.Write(new NrbfRecord("SaveData")
                .Add("coins", 42.0).Add("futureCoins", 7.0).Add("language", 5)
                .Add("dinosName", new[] { "공룡", null }).Add("extraFlags", new[] { true })),
            new SaveData { language = 5, coins = 42, dinosName = ["공룡", null] }
        },
        { "a main save with no members", SaveFiles.Main, NrbfWriter.Write(new NrbfRecord("SaveData")), new SaveData() },
        {
            "a jewel file with the coupon flags only", SaveFiles.Jewelry,
            NrbfWriter.Write(new NrbfRecord("JewelryData").Add("harbrookCoupons", new[] { false, true })),
            new JewelryData { harbrookCoupons = [false, true] }
        },
        {
            "a gift-egg file with a boost and a member of its own", SaveFiles.EggSpawn,
            NrbfWriter.Write(new NrbfRecord("EggSpawnData").Add("whatAdsTake", 2).Add("ad10mAuto_left", 180f)),
            new EggSpawnData { ad10mAuto_left = 180 }
        },
        {
            "a boss file without its time texts", SaveFiles.Boss,
            NrbfWriter.Write(new NrbfRecord("SaveData_Boss").Add("bossClearCount", new[] { 2 }).Add("bossTime", new[] { 30f })),
            new SaveData_Boss { bossClearCount = [2], bossTime = [30] }
        },
        {
            "a reward file without the seasonal flags", SaveFiles.Reward,
            NrbfWriter.Write(new NrbfRecord("rewardData").Add("sinryuTime", 25200).Add("StarterHelpHurb", new bool[20])),
            new rewardData { sinryuTime = 25200, StarterHelpHurb = new bool[20] }
        },
    };

    [Theory]
    [MemberData(nameof(OtherLayouts))]
    public void A_file_of_another_layout_loads_with_defaults_for_what_it_lacks(
        string label, string gamePath, byte[] bytes, object expected)
    {
        _ = label;
        SaveLayer layer = Layer();
        Put(gamePath, bytes);
        // The row carries its record as a plain object, so its runtime type selects the codec; a
        // new record class needs an arm here.
        object? read = expected switch
        {
            SaveData => Loaded(layer.Read(gamePath, SaveData.Codec)),
            JewelryData => Loaded(layer.Read(gamePath, JewelryData.Codec)),
            EggSpawnData => Loaded(layer.Read(gamePath, EggSpawnData.Codec)),
            SaveData_Boss => Loaded(layer.Read(gamePath, SaveData_Boss.Codec)),
            rewardData => Loaded(layer.Read(gamePath, rewardData.Codec)),
            _ => throw new ArgumentException("not a save record", nameof(expected)),
        };
        SaveAssert.Equivalent(expected, read!);
        // The file must still be at its own path, since loading an unfamiliar layout is no reason
        // to set it aside.
        Assert.True(File.Exists(OnDisk(gamePath)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_cut_off_before_its_rename_leaves_the_previous_file(bool temporaryFileComplete)
    {
        SaveLayer layer = Layer();
        SaveData before = SaveDataGoldenTests.MainSample();
        // Saving through the layer first puts a real previous file in place for the later steps to
        // preserve.
        Assert.True(layer.Write(SaveFiles.Main, before, SaveData.Codec).Ok);

        // What a crash leaves: the new bytes in a temporary file beside the target, whole or cut short, never renamed.
        var after = new SaveData { language = 9, smashed = 1000, dinosName = ["ไดโนเสาร์"] };
        byte[] next = SaveData.Codec.Encode(after);
        string temp = Path.Combine(Path.GetDirectoryName(OnDisk(SaveFiles.Main))!, $".SaveData.dat.{Guid.NewGuid():N}.tmp");
        // Even a complete temporary file must be ignored, because the rename is what makes a save
        // count.
        File.WriteAllBytes(temp, temporaryFileComplete ? next : next[..(next.Length / 2)]);

        SaveReadResult<SaveData> reread = layer.Read(SaveFiles.Main, SaveData.Codec);
        Assert.Equal(SaveReadStatus.Loaded, reread.Status);
        SaveAssert.Equivalent(before, reread.Record!);

        // The leftover does not get in the way of the next save.
        Assert.True(layer.Write(SaveFiles.Main, after, SaveData.Codec).Ok);
        // Reading back the second record, which differs from the first, proves that this save
        // replaced the target.
        SaveAssert.Equivalent(after, Loaded(layer.Read(SaveFiles.Main, SaveData.Codec)));
    }

    /// <summary>
    /// Unwraps a result that has to be loaded; otherwise the test fails with the status and the
    /// reason, which say more than a null record would.
    /// </summary>
    private static T Loaded<T>(SaveReadResult<T> result)
    {
        Assert.True(result.Loaded, $"{result.Status}: {result.Reason}");
        return result.Record!;
    }
}
