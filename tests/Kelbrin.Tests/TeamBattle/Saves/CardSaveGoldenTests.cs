/*
 * Pins the binary layout of the three card saves by comparing what the codecs write with byte
 * sequences built by hand. Small helpers turn ids, names and values into hex text for one kind of
 * record each, and Bytes joins the pieces. Each sample record has matching expected bytes; Fixture
 * pairs the two for the round-trip theory, and other tests give the same bytes to the platform
 * decoder or to the wrong codec. Ids tie the pieces together: a list names its items array by id,
 * so ids, references and record order must change together.
 */
using System.Formats.Nrbf;
using Kelbrin.Platform.Nrbf;
using static Kelbrin.TeamBattle.Z_SaveNLoad;
using static Kelbrin.Tests.State.SaveHex;

namespace Kelbrin.Tests.TeamBattle.Saves;

/// <summary>
/// The three card-layer files written out by hand, byte for byte as the legacy serializer laid out generic lists: each
/// list a system-class record with its whole items array (the capacity, zeros past the size), the size and the version;
/// the second list of one type a short record pointing at the first's layout; equal strings written once. The bytes are
/// also opened with the platform's own decoder, which knows nothing of our reader.
/// </summary>
public class CardSaveGoldenTests
{
    /// <summary>
    /// The closing brackets end the pair opened in the three type names below.
    /// </summary>
    private const string Mscorlib = ", mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]";
    private const string IntList = "System.Collections.Generic.List`1[[System.Int32" + Mscorlib;
    private const string BoolList = "System.Collections.Generic.List`1[[System.Boolean" + Mscorlib;
    private const string StringList = "System.Collections.Generic.List`1[[System.String" + Mscorlib;
    /// <summary>
    /// The count, three, comes before the names. FirstList and NextList must give their values in
    /// this same order, and both write the version as 0 however often the list was changed.
    /// </summary>
    private static readonly string ListMembers = "03000000" + Str("_items") + Str("_size") + Str("_version");

    // SystemClassWithMembersAndTypes: a list's first record of its type; items Int32[]/Boolean[] (07 + code) or String[] (06).
    private static string FirstList(int id, string type, string itemsInfo, int items, int size) =>
        "04" + I32(id) + Str(type) + ListMembers + itemsInfo + Ref(items) + I32(size) + I32(0);

    // ClassWithId: a later list of the same type.
    private static string NextList(int id, int layout, int items, int size) => "01" + I32(id) + I32(layout) + Ref(items) + I32(size) + I32(0);

    /// <summary>
    /// A reference may point forward: the root names its lists, and the lists their arrays, before
    /// those are written.
    /// </summary>
    private static string Ref(int id) => "09" + I32(id);

    /// <summary>
    /// A primitive array record: id, length, then 08 as the type code for Int32. With no values it
    /// is the empty array that BasicBytes needs.
    /// </summary>
    private static string Ints(int id, params int[] values) => "0F" + I32(id) + I32(values.Length) + "08" + string.Concat(values.Select(I32));

    /// <summary>
    /// The same array record with type code 01 for Boolean and a single byte per value.
    /// </summary>
    private static string Bools(int id, params bool[] values) =>
        "0F" + I32(id) + I32(values.Length) + "01" + string.Concat(values.Select(v => v ? "01" : "00"));

    /// <summary>
    /// Two entries per list make items arrays of exactly two, with no zeros past the size. The
    /// capacity is not set here, yet the expected bytes hold 50, so it is the record's own default.
    /// </summary>
    public static SVData_Dino DinoSample() => new()
    {
        Dino_Species = [true, false],
        Dino_Name = ["", ""],
        Dino_Count = [3, 0],
        Dino_Evolution_Count = [0, 0],
        Dino_RealLv = [2, 0],
    };

    /// <summary>
    /// Ids run in the order things are first referred to: lists 3 to 7 from the root, their arrays
    /// 8 to 12, then the string 13. Lists 3, 4 and 5 are each the first of their type and carry a
    /// full layout; 6 and 7 borrow the int layout of 5.
    /// </summary>
    private static readonly byte[] DinoBytes = Bytes(
        Header,
        Library,
        Class(SVData_Dino.RecordName, 6),
        Names("dinoCapacity", "Dino_Species", "Dino_Name", "Dino_Count", "Dino_Evolution_Count", "Dino_RealLv"),
        "00 03 03 03 03 03",                                            // Int32, then five system-class lists
        "08", Str(BoolList), Str(StringList), Str(IntList), Str(IntList), Str(IntList),
        "02000000",
        I32(50),                                                        // dinoCapacity, the private member, first
        Ref(3), Ref(4), Ref(5), Ref(6), Ref(7),
        FirstList(3, BoolList, "07 00 00 01 08 08", 8, 2),
        FirstList(4, StringList, "06 00 00 08 08", 9, 2),
        FirstList(5, IntList, "07 00 00 08 08 08", 10, 2),
        NextList(6, 5, 11, 2),
        NextList(7, 5, 12, 2),
        Bools(8, true, false),
        "11 09000000 02000000", "06 0D000000", Str(""), Ref(13),       // two empty names: one string, then a reference
        Ints(10, 3, 0),
        Ints(11, 0, 0),
        Ints(12, 2, 0),
        End);

    /// <summary>
    /// Init has to come first, since the indexes set below need filled lists. One flag at the very
    /// end, one count at the start and one equipped number make a shifted or swapped member show up
    /// in the bytes.
    /// </summary>
    public static SVData_Rune RuneSample()
    {
        var r = new SVData_Rune();
        r.Init();
        r.PowerRune[34] = true;
        r.SpeedRune_Count[0] = 12;
        r.SpeedRune_Equiped = 4;
        return r;
    }

    /// <summary>
    /// Builds the lists and their arrays side by side in one loop, then writes all lists before all
    /// arrays, so the ids stay in step with the order of the records.
    /// </summary>
    private static byte[] RuneBytes()
    {
        // 35 entries each: the lists grew 4, 8, 16, 32, 64, so every items array holds 64 entries.
        bool[] power = new bool[64];
        power[34] = true;
        int[] speedCount = new int[64];
        speedCount[0] = 12;
        string[] kinds = ["PowerRune", "SpeedRune", "ThirdRune"];
        var names = new List<string> { "PowerRune_Capacity", "SpeedRune_Capacity", "ThirdRune_Capacity", "PowerRune_Equiped", "SpeedRune_Equiped" };
        var infos = new List<string>();
        var lists = new List<string>();
        var arrays = new List<string>();
        int id = 3;
        int items = 15;                                                 // twelve lists 3 … 14, then their arrays
        foreach (string kind in kinds)
        {
            names.AddRange([kind, kind + "_Count", kind + "_Lv", kind + "_Lv_sub"]);
            infos.AddRange([Str(BoolList), Str(IntList), Str(IntList), Str(IntList)]);
            // The bool layout is written once, in list 3. The flag lists of the other two kinds, 7
            // and 11, point back at it.
            lists.Add(kind == "PowerRune" ? FirstList(id, BoolList, "07 00 00 01 08 08", items, 35) : NextList(id, 3, items, 35));
            arrays.Add(Bools(items, kind == "PowerRune" ? power : new bool[64]));
            id++;
            items++;
            for (int n = 0; n < 3; n++)
            {
                // List 4, PowerRune_Count, is the first int list and carries the int layout; the
                // eight later ones refer to id 4.
                lists.Add(id == 4 ? FirstList(id, IntList, "07 00 00 08 08 08", items, 35) : NextList(id, 4, items, 35));
                // The first int list of a kind is its _Count, so the 12 lands in array 20, which
                // belongs to list 8.
                arrays.Add(Ints(items, kind == "SpeedRune" && n == 0 ? speedCount : new int[64]));
                id++;
                items++;
            }
        }

        // Five ints and twelve lists make the 17 members. The ints are the three capacities, then
        // the equipped numbers 0 and 4, in the order of the names above.
        return Bytes(
            Header,
            Library,
            Class(SVData_Rune.RecordName, 17),
            Names([.. names]),
            "00 00 00 00 00", string.Concat(Enumerable.Repeat("03", 12)),
            "08 08 08 08 08", string.Concat(infos),
            "02000000",
            I32(35), I32(35), I32(35), I32(0), I32(4),
            string.Concat(Enumerable.Range(3, 12).Select(Ref)),
            string.Concat(lists),
            string.Concat(arrays),
            End);
    }

    /// <summary>
    /// Init keeps the two currencies set before it and puts the levels at 1. Setting one level to 0
    /// afterwards proves that a zero is stored as such, and adding one card to the empty deck gives
    /// an items array of 4 with three zeros past the size.
    /// </summary>
    public static SVData_Basic BasicSample()
    {
        var b = new SVData_Basic { currencyT = 2, currencyDia = 30 };
        b.Init();
        b.CurrencyM = 700;
        b.Lv_AutoSpd_G = 0;
        b.DeckNow.Add(15);
        return b;
    }

    /// <summary>
    /// Covers what the other two samples lack: lists with no entries, which share one array, and
    /// int members standing between list members.
    /// </summary>
    private static byte[] BasicBytes()
    {
        string[] lists =
        [
            "DefenseMode", "GeneralBoss", "Dungeons", "DeckNow", "Skill_Number_Count", "Skill_Lv_Count",
            "playerItemInventory", "playerItemInventory_Count", "playerEquipItem", "SpiritInventory",
            "SpiritInventory_RealLv_Count", "SpiritInventory_LvCount", "SpiritInventory_Number_Count",
        ];
        string[] levels = ["Lv_Attack_G", "Lv_HP_G", "Lv_CritRate_G", "Lv_CritDmg_G", "Lv_RageTouch_G", "Lv_RageTime_G", "Lv_AutoSpd_G"];
        // Four currencies, three lists, seven levels and ten lists give 24 members. The type
        // codes, type names and values below follow this same split, so a new member has to be
        // added in all of them.
        string[] names = ["currencyM", "currencyT", "currency10B", "currencyDia", .. lists[..3], .. levels, .. lists[3..]];

        // Lists 3 … 15 in member order; DeckNow (id 6) holds [15] in an array of 4, every other list shares one
        // empty items array.
        var records = new List<string>();
        for (int i = 0; i < 13; i++)
        {
            // Index 3 is DeckNow, id 6. List 3 is the first to refer to the empty array, which
            // therefore gets id 16 and is written before the deck's array 17.
            int items = i == 3 ? 17 : 16;
            int size = i == 3 ? 1 : 0;
            records.Add(i == 0 ? FirstList(3, IntList, "07 00 00 08 08 08", items, size) : NextList(3 + i, 3, items, size));
        }

        return Bytes(
            Header,
            Library,
            Class(SVData_Basic.RecordName, 24),
            Names(names),
            "00 00 00 00 03 03 03 00 00 00 00 00 00 00", string.Concat(Enumerable.Repeat("03", 10)),
            "08 08 08 08", Str(IntList), Str(IntList), Str(IntList), "08 08 08 08 08 08 08",
            string.Concat(Enumerable.Repeat(Str(IntList), 10)),
            "02000000",
            I32(700), I32(2), I32(0), I32(30),
            Ref(3), Ref(4), Ref(5),
            I32(1), I32(1), I32(1), I32(1), I32(1), I32(1), I32(0),
            string.Concat(Enumerable.Range(6, 10).Select(Ref)),
            string.Concat(records),
            Ints(16),
            Ints(17, 15, 0, 0, 0),
            End);
    }

    public static TheoryData<string> Files => new() { "dino", "rune", "basic" };

    /// <summary>
    /// Hides the record type behind byte arrays, so one theory can run all three. Any name other
    /// than the first two falls to the basic record.
    /// </summary>
    private static (byte[] Written, byte[] Expected, Func<byte[], byte[]?> Reencode) Fixture(string name) => name switch
    {
        "dino" => (SVData_Dino.Codec.Encode(DinoSample()), DinoBytes, b => Reencode(SVData_Dino.Codec, b)),
        "rune" => (SVData_Rune.Codec.Encode(RuneSample()), RuneBytes(), b => Reencode(SVData_Rune.Codec, b)),
        _ => (SVData_Basic.Codec.Encode(BasicSample()), BasicBytes(), b => Reencode(SVData_Basic.Codec, b)),
    };

    /// <summary>
    /// Gives null when the bytes are refused, which the theory reports through its NotNull check;
    /// the codec's reason is dropped.
    /// </summary>
    private static byte[]? Reencode<T>(Kelbrin.State.NrbfSaveCodec<T> codec, byte[] bytes)
        where T : class =>
        codec.TryDecode(bytes, out T? record, out _) ? codec.Encode(record!) : null;

    /// <summary>
    /// Checks writing first, against the hand-made bytes, then reading, by decoding those bytes and
    /// encoding the result. Equal bytes the second time mean that no stored value was lost on the
    /// way and that the spare zeros of the arrays came out the same.
    /// </summary>
    [Theory]
    [MemberData(nameof(Files))]
    public void Each_record_is_written_byte_for_byte_and_reads_back_to_the_same_bytes(string name)
    {
        var (written, expected, reencode) = Fixture(name);

        Assert.True(written.AsSpan().SequenceEqual(expected), FirstDifference(expected, written));
        byte[]? again = reencode(expected);
        Assert.NotNull(again);
        Assert.True(again.AsSpan().SequenceEqual(expected), FirstDifference(expected, again));
    }

    /// <summary>
    /// Decodes the hand-made bytes, not the encoder's output, so a mistake shared by the expected
    /// bytes and our own reader would still show.
    /// </summary>
    [Fact]
    public void The_platform_decoder_reads_the_card_file_as_a_record_of_generic_lists()
    {
        ClassRecord root = NrbfDecoder.DecodeClassRecord(new MemoryStream(DinoBytes));

        Assert.Equal(SVData_Dino.RecordName, root.TypeName.FullName);
        Assert.Equal("Kelbrin, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null", root.TypeName.AssemblyName?.FullName);
        Assert.Equal(["dinoCapacity", "Dino_Species", "Dino_Name", "Dino_Count", "Dino_Evolution_Count", "Dino_RealLv"],
            root.MemberNames);
        Assert.Equal(50, root.GetInt32("dinoCapacity"));
        ClassRecord species = root.GetClassRecord("Dino_Species")!;
        Assert.StartsWith("System.Collections.Generic.List`1[[System.Boolean", species.TypeName.FullName, StringComparison.Ordinal);
        // GetArray returns the whole items array. It can be compared directly because the sample's
        // arrays are no longer than their size of 2.
        Assert.Equal([true, false], ((SZArrayRecord<bool>)species.GetArrayRecord("_items")!).GetArray());
        ClassRecord names = root.GetClassRecord("Dino_Name")!;
        // The second name is stored only as a reference to string 13, and the decoder resolves it
        // to the same empty text.
        Assert.Equal(new string?[] { "", "" }, ((SZArrayRecord<string?>)names.GetArrayRecord("_items")!).GetArray());
        ClassRecord levels = root.GetClassRecord("Dino_RealLv")!;
        Assert.Equal(2, levels.GetInt32("_size"));
        Assert.Equal([2, 0], ((SZArrayRecord<int>)levels.GetArrayRecord("_items")!).GetArray());
    }

    /// <summary>
    /// The first three cases change the class name. The last two keep the right name and change a
    /// member's kind: an int array where a list belongs, and text where an int belongs.
    /// </summary>
    public static TheoryData<string, NrbfRecord> Foreign => new()
    {
        { "the live game's class", new NrbfRecord("SaveData").Add("dinoCapacity", 50) },
        { "another nesting sign", new NrbfRecord("Z_SaveNLoad.SVData_Dino").Add("dinoCapacity", 50) },
        { "a system type", new NrbfRecord("System.Object").Add("dinoCapacity", 50) },
        { "a list stored as an array", new NrbfRecord(SVData_Dino.RecordName).Add("dinoCapacity", 50).Add("Dino_Count", new[] { 1 }) },
        { "the size as text", new NrbfRecord(SVData_Dino.RecordName).Add("dinoCapacity", "50") },
    };

    [Theory]
    [MemberData(nameof(Foreign))]
    public void The_reader_takes_only_the_card_classes_with_their_member_kinds(string what, NrbfRecord record)
    {
        // The case's label is the failure message, and a refusal must also come with a reason.
        Assert.False(SVData_Dino.Codec.TryDecode(NrbfWriter.Write(record), out _, out var reason), what);
        Assert.NotEmpty(reason);
    }

    /// <summary>
    /// All three inputs are complete, well-formed saves, so truncation or damage cannot be what
    /// gets them refused.
    /// </summary>
    [Fact]
    public void One_card_file_is_not_taken_for_another()
    {
        Assert.False(SVData_Dino.Codec.TryDecode(SVData_Basic.Codec.Encode(BasicSample()), out _, out _));
        Assert.False(SVData_Basic.Codec.TryDecode(RuneBytes(), out _, out _));
        Assert.False(SVData_Rune.Codec.TryDecode(DinoBytes, out _, out _));
    }
}
