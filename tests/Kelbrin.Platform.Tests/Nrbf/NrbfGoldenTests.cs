using Kelbrin.Platform.Nrbf;
using static Kelbrin.Platform.Tests.Nrbf.NrbfHex;

namespace Kelbrin.Platform.Tests.Nrbf;

/// <summary>
/// Byte-exact fixtures written out by hand from the MS-NRBF layout the legacy serializer produced; the writer must
/// reproduce each one, and the strict reader must read each one back.
/// </summary>
public class NrbfGoldenTests
{
    private const string Header = "00 01000000 FFFFFFFF 01000000 00000000"; // header: root id 1, header id -1, v1.0
    private const string End = "0B";                                         // MessageEnd

    private static string Library(string name) =>
        "0C 02000000" + Str(name + ", Version=0.0.0.0, Culture=neutral, PublicKeyToken=null"); // BinaryLibrary id 2

    public static NrbfRecord PrimitivesRecord() => new NrbfRecord("Prims")
        .Add("i", -2).Add("f", 1.5f).Add("d", -0.25).Add("b", true).Add("s", "hé").Add("t", (string?)null);

    public static readonly byte[] Primitives = Bytes(
        Header,
        Library("Kelbrin"),
        "05 01000000", Str("Prims"), "06000000",                       // ClassWithMembersAndTypes id 1, 6 members
        Str("i"), Str("f"), Str("d"), Str("b"), Str("s"), Str("t"),     // member names in declaration order
        "00 00 00 00 01 01",                                            // Primitive ×4, String ×2
        "08 0B 06 01",                                                  // Int32, Single, Double, Boolean
        "02000000",                                                     // library id
        "FEFFFFFF",                                                     // i = -2
        "0000C03F",                                                     // f = 1.5f
        "000000000000D0BF",                                             // d = -0.25
        "01",                                                           // b = true
        "06 03000000", Str("hé"),                                       // s: BinaryObjectString id 3 (3 UTF-8 bytes)
        "0A",                                                           // t: ObjectNull
        End);

    public static NrbfRecord ArraysRecord()
    {
        var gaps = new string?[301];
        gaps[0] = "x";
        return new NrbfRecord("Arrays")
            .Add("ints", new[] { 1, -1 })
            .Add("floats", new[] { 0.5f })
            .Add("doubles", Array.Empty<double>())
            .Add("bools", new[] { true, false, true })
            .Add("none", (int[]?)null)
            .Add("label", "a")
            .Add("names", new[] { "a", null, "b", null, null, "b" })
            .Add("gaps", gaps);
    }

    public static readonly byte[] Arrays = Bytes(
        Header,
        Library("Kelbrin"),
        "05 01000000", Str("Arrays"), "08000000",
        Str("ints"), Str("floats"), Str("doubles"), Str("bools"), Str("none"), Str("label"), Str("names"), Str("gaps"),
        "07 07 07 07 07 01 06 06",                                      // PrimitiveArray ×5, String, StringArray ×2
        "08 0B 06 01 08",                                               // element types of the primitive arrays
        "02000000",
        "09 03000000",                                                  // ints → MemberReference 3
        "09 04000000",                                                  // floats → 4
        "09 05000000",                                                  // doubles → 5
        "09 06000000",                                                  // bools → 6
        "0A",                                                           // none: null array
        "06 07000000", Str("a"),                                        // label: string id 7
        "09 08000000",                                                  // names → 8
        "09 09000000",                                                  // gaps → 9
        "0F 03000000 02000000 08 01000000 FFFFFFFF",                    // ArraySinglePrimitive Int32 [1, -1]
        "0F 04000000 01000000 0B 0000003F",                             // Single [0.5]
        "0F 05000000 00000000 06",                                      // Double []
        "0F 06000000 03000000 01 01 00 01",                             // Boolean [true, false, true]
        "11 08000000 06000000",                                         // ArraySingleString id 8, 6 entries
        "09 07000000",                                                  //   "a" again → the label's string
        "0A",                                                           //   null
        "06 0A000000", Str("b"),                                        //   "b": string id 10
        "0D 02",                                                        //   ObjectNullMultiple256: 2 nulls
        "09 0A000000",                                                  //   "b" again
        "11 09000000 2D010000",                                         // ArraySingleString id 9, 301 entries
        "06 0B000000", Str("x"),                                        //   "x": string id 11
        "0E 2C010000",                                                  //   ObjectNullMultiple: 300 nulls
        End);

    public static NrbfRecord NestedRecord()
    {
        NrbfRecord inner = new NrbfRecord("Outer+Inner").Add("v", 7).Add("tag", "q");
        NrbfRecord other = new NrbfRecord("Outer+Inner").Add("v", 8).Add("tag", "q");
        return new NrbfRecord("Outer")
            .AddRecord("inner", "Outer+Inner", inner)
            .AddRecord("again", "Outer+Inner", inner)
            .AddRecord("none", "Outer+Inner", null)
            .AddRecord("other", "Outer+Inner", other)
            .Add("n", 3);
    }

    public static readonly byte[] Nested = Bytes(
        Header,
        Library("Kelbrin"),
        "05 01000000", Str("Outer"), "05000000",
        Str("inner"), Str("again"), Str("none"), Str("other"), Str("n"),
        "04 04 04 04 00",                                               // Class ×4, Primitive
        Str("Outer+Inner"), "02000000",                                 // each class member: class name, library
        Str("Outer+Inner"), "02000000",
        Str("Outer+Inner"), "02000000",
        Str("Outer+Inner"), "02000000",
        "08",                                                           // n: Int32
        "02000000",
        "09 03000000",                                                  // inner → 3
        "09 03000000",                                                  // again → the same record
        "0A",                                                           // none: null record
        "09 04000000",                                                  // other → 4
        "03000000",                                                     // n = 3
        "05 03000000", Str("Outer+Inner"), "02000000", Str("v"), Str("tag"), "00 01", "08", "02000000",
        "07000000",                                                     //   v = 7
        "06 05000000", Str("q"),                                        //   tag: string id 5
        "01 04000000 03000000",                                         // ClassWithId id 4, layout of record 3
        "08000000",                                                     //   v = 8
        "09 05000000",                                                  //   tag: the same "q"
        End);

    private const string CardList =
        "System.Collections.Generic.List`1[[Z_SaveNLoad+Card, Assembly-CSharp, Version=0.0.0.0, Culture=neutral, " +
        "PublicKeyToken=null]]";

    private const string IntList =
        "System.Collections.Generic.List`1[[System.Int32, mscorlib, Version=4.0.0.0, Culture=neutral, " +
        "PublicKeyToken=b77a5c561934e089]]";

    private const string StringList =
        "System.Collections.Generic.List`1[[System.String, mscorlib, Version=4.0.0.0, Culture=neutral, " +
        "PublicKeyToken=b77a5c561934e089]]";

    private static readonly string ListMembers = "03000000" + Str("_items") + Str("_size") + Str("_version");

    public static NrbfRecord ListsRecord()
    {
        var cards = new List<NrbfRecord?>(4)
        {
            new NrbfRecord("Z_SaveNLoad+Card").Add("id", 1),
            null,
            new NrbfRecord("Z_SaveNLoad+Card").Add("id", 2),
        };
        return new NrbfRecord("Z_SaveNLoad+SVData_Deck")
            .AddRecordList("cards", "Z_SaveNLoad+Card", cards)
            .Add("counts", new List<int>(4) { 5, 6, 7 })
            .Add("spare", new List<int>())
            .Add("unused", new List<int>())
            .Add("names", new List<string?>(2) { "n" });
    }

    public static readonly byte[] Lists = Bytes(
        Header,
        Library("Assembly-CSharp"),
        "05 01000000", Str("Z_SaveNLoad+SVData_Deck"), "05000000",
        Str("cards"), Str("counts"), Str("spare"), Str("unused"), Str("names"),
        "03 03 03 03 03",                                               // SystemClass ×5: the list types
        Str(CardList), Str(IntList), Str(IntList), Str(IntList), Str(StringList),
        "02000000",
        "09 03000000 09 04000000 09 05000000 09 06000000 09 07000000",  // the five lists → 3 … 7
        "04 03000000", Str(CardList), ListMembers,                      // SystemClassWithMembersAndTypes id 3
        "04 00 00", Str("Z_SaveNLoad+Card[]"), "02000000", "08 08",     //   _items: class array; _size, _version
        "09 08000000 03000000 00000000",                                //   _items → 8, _size 3, _version 0
        "04 04000000", Str(IntList), ListMembers, "07 00 00 08 08 08",  // id 4: _items Int32[]
        "09 09000000 03000000 00000000",                                //   _items → 9, _size 3
        "01 05000000 04000000",                                         // ClassWithId id 5, layout of 4
        "09 0A000000 00000000 00000000",                                //   _items → 10 (the empty array), size 0
        "01 06000000 04000000",                                         // ClassWithId id 6
        "09 0A000000 00000000 00000000",                                //   the same empty array
        "04 07000000", Str(StringList), ListMembers, "06 00 00 08 08",  // id 7: _items String[]
        "09 0B000000 01000000 00000000",                                //   _items → 11, _size 1
        "07 08000000 00 01000000 04000000 04", Str("Z_SaveNLoad+Card"), "02000000", // BinaryArray of 4 cards
        "09 0C000000",                                                  //   card → 12
        "0A",                                                           //   null entry
        "09 0D000000",                                                  //   card → 13
        "0A",                                                           //   unused capacity: null
        "0F 09000000 04000000 08 05000000 06000000 07000000 00000000",  // [5, 6, 7] and a zero past the size
        "0F 0A000000 00000000 08",                                      // the shared empty Int32 array
        "11 0B000000 02000000", "06 0E000000", Str("n"), "0A",          // ["n", null]: string id 14
        "05 0C000000", Str("Z_SaveNLoad+Card"), "01000000", Str("id"), "00 08 02000000", "01000000",
        "01 0D000000 0C000000 02000000",                                // second card, layout of 12, id = 2
        End);

    public static TheoryData<string, Func<NrbfRecord>, byte[], string> Fixtures => new()
    {
        { "primitives", PrimitivesRecord, Primitives, NrbfWriter.DefaultLibraryName },
        { "arrays", ArraysRecord, Arrays, NrbfWriter.DefaultLibraryName },
        { "nested", NestedRecord, Nested, NrbfWriter.DefaultLibraryName },
        { "lists", ListsRecord, Lists, "Assembly-CSharp" },
    };

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Writer_reproduces_the_fixture_byte_for_byte(string name, Func<NrbfRecord> build, byte[] expected,
        string library)
    {
        byte[] written = NrbfWriter.Write(build(), library);

        Assert.True(Hex(expected) == Hex(written), $"{name}:\nexpected {Hex(expected)}\nwritten  {Hex(written)}");
    }

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Reader_takes_every_member_of_the_fixture(string name, Func<NrbfRecord> build, byte[] expected,
        string library)
    {
        _ = library;
        NrbfRecord original = build();
        NrbfReadResult result = NrbfReader.Read(expected, NrbfSchema.FromRecord(original));

        Assert.True(result.IsReadable, $"{name}: {result.Reason}");
        // Written again, the record read gives the same bytes: every member, null, share and capacity came back.
        Assert.Equal(Hex(expected), Hex(NrbfWriter.Write(result.Record, library)));
    }
}
