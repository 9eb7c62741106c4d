/*
 * Writes records with NrbfWriter, reads them back with NrbfReader and compares values, null
 * states, list capacities and object identity. RoundTrip does both steps for most tests and
 * derives the schema from the record itself. A mistake made alike by writer and reader would
 * cancel out in such a trip, so other tests compare the written bytes with fixed hex or hand them
 * to the System.Formats.Nrbf decoder. Getters are mostly given a fallback that differs from the
 * expected value, so a lost member shows up.
 */
using System.Formats.Nrbf;
using Kelbrin.Platform.Nrbf;

namespace Kelbrin.Platform.Tests.Nrbf;

public class NrbfRoundTripTests
{
    /// <summary>
    /// Without a schema the record serves as its own prototype, so each record class it declares
    /// must appear in it at least once; a null record member alone makes FromRecord throw.
    /// </summary>
    private static NrbfRecord RoundTrip(NrbfRecord record, NrbfSchema? schema = null)
    {
        byte[] bytes = NrbfWriter.Write(record);
        NrbfReadResult result = NrbfReader.Read(bytes, schema ?? NrbfSchema.FromRecord(record));
        Assert.True(result.IsReadable, result.Reason);
        return result.Record;
    }

    /// <summary>
    /// Two entries are NaNs with their own payload bits, one of them negative; unchecked is needed
    /// because 0xFFC0_0001 does not fit in an int constant. Epsilon is the smallest subnormal value
    /// and 1.17549435e-38 the smallest normal one.
    /// </summary>
    public static TheoryData<float> Singles => new()
    {
        float.NaN, BitConverter.Int32BitsToSingle(0x7FC0_1234), BitConverter.Int32BitsToSingle(unchecked((int)0xFFC0_0001)),
        -0.0f, 0.0f, float.MaxValue, float.MinValue, float.Epsilon, -float.Epsilon, float.PositiveInfinity,
        float.NegativeInfinity, 1.17549435e-38f,
    };

    public static TheoryData<double> Doubles => new()
    {
        double.NaN, BitConverter.Int64BitsToDouble(0x7FF8_0000_0000_BEEF), -0.0, double.MaxValue, double.MinValue,
        double.Epsilon, double.PositiveInfinity, double.NegativeInfinity, 1.5e20,
    };

    [Theory]
    [MemberData(nameof(Singles))]
    public void Single_values_keep_their_exact_bits(float value)
    {
        NrbfRecord read = RoundTrip(new NrbfRecord("R").Add("f", value).Add("fa", new[] { value, value }));

        // Comparing bits is stricter than comparing values: 0.0 equals -0.0, and Equals treats
        // NaNs with different payloads as the same.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read.GetSingle("f", 7f)));
        Assert.All(read.GetSingleArray("fa", null)!,
            f => Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(f)));
    }

    [Theory]
    [MemberData(nameof(Doubles))]
    public void Double_values_keep_their_exact_bits(double value)
    {
        NrbfRecord read = RoundTrip(new NrbfRecord("R").Add("d", value).Add("da", new[] { value }));

        Assert.Equal(BitConverter.DoubleToInt64Bits(value), BitConverter.DoubleToInt64Bits(read.GetDouble("d", 7)));
        Assert.Equal(BitConverter.DoubleToInt64Bits(value),
            BitConverter.DoubleToInt64Bits(read.GetDoubleArray("da", null)![0]));
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    [InlineData(0)]
    [InlineData(-1)]
    public void Int32_and_boolean_values_come_back(int value)
    {
        NrbfRecord read = RoundTrip(new NrbfRecord("R").Add("i", value).Add("b", value < 0).Add("ia", new[] { value }));

        Assert.Equal(value, read.GetInt32("i", 5));
        // The fallback is the opposite of what was written: for -1 the member is true and the
        // fallback false, so a missing member cannot pass.
        Assert.Equal(value < 0, read.GetBoolean("b", value >= 0));
        Assert.Equal(new[] { value }, read.GetInt32Array("ia", null));
    }

    [Theory]
    [InlineData("")]
    [InlineData("기초 데이터 성공")]
    [InlineData("สวัสดีครับ ไดโนเสาร์")]
    [InlineData("🦖 and 恐竜")]
    [InlineData(null)]
    public void Strings_come_back_in_members_arrays_and_lists(string? text)
    {
        // The same text is used four times in one record, as a member, twice in an array and in a
        // list. The null row thus also puts a null on each side of "x".
        NrbfRecord read = RoundTrip(new NrbfRecord("R")
            .Add("s", text)
            .Add("sa", new[] { text, "x", text })
            .Add("sl", new List<string?> { text }));

        // A stored null must come back as null and not as "default", since fallbacks are for
        // absent members only.
        Assert.Equal(text, read.GetString("s", "default"));
        Assert.Equal(new[] { text, "x", text }, read.GetStringArray("sa", null));
        Assert.Equal(new List<string?> { text }, read.GetStringList("sl", null));
    }

    /// <summary>
    /// The rows sit on the edges of the 7-bit length prefix: 127 bytes need one prefix byte, 128
    /// and 16,383 need two, and 16,384 and 70,000 need three.
    /// </summary>
    [Theory]
    [InlineData(127)]
    [InlineData(128)]
    [InlineData(16_383)]
    [InlineData(16_384)]
    [InlineData(70_000)]
    public void Long_strings_use_a_longer_length_prefix_and_come_back(int length)
    {
        // The Hangul character takes three UTF-8 bytes and the letter one, so the text has exactly
        // length bytes: 128 gives 42 * 3 + 2. The prefix counts bytes, not characters.
        string text = new string('가', length / 3) + new string('a', length % 3);

        Assert.Equal(text, RoundTrip(new NrbfRecord("R").Add("s", text)).GetString("s", null));
    }

    /// <summary>
    /// One null is the single byte 0A. Runs of 2 to 255 use 0D with a one-byte count, and longer
    /// ones use 0E with a little-endian Int32, so 300 (0x12C) becomes 2C010000.
    /// </summary>
    [Theory]
    [InlineData(1, "0A")]
    [InlineData(2, "0D02")]
    [InlineData(255, "0DFF")]
    [InlineData(256, "0E00010000")]
    [InlineData(300, "0E2C010000")]
    public void A_run_of_nulls_takes_the_shortest_null_record(int nulls, string expectedTail)
    {
        byte[] bytes = NrbfWriter.Write(new NrbfRecord("R").Add("sa", new string?[nulls]));

        // The array is last: its null run, then MessageEnd.
        Assert.EndsWith(expectedTail + "0B", NrbfHex.Hex(bytes), StringComparison.Ordinal);
        Assert.Equal(new string?[nulls], RoundTrip(new NrbfRecord("R").Add("sa", new string?[nulls])).GetStringArray("sa", null));
    }

    [Fact]
    public void Empty_and_null_arrays_and_lists_stay_apart()
    {
        NrbfRecord read = RoundTrip(new NrbfRecord("R")
            .Add("empty", Array.Empty<int>()).Add("none", (int[]?)null)
            .Add("emptyNames", Array.Empty<string?>()).Add("noNames", (string?[]?)null)
            .Add("emptyList", new List<bool>()).Add("noList", (List<bool>?)null));

        Assert.Empty(read.GetInt32Array("empty", null)!);
        // The non-null fallback separates a stored null from an absent member, which would return
        // [1].
        Assert.Null(read.GetInt32Array("none", [1]));
        Assert.Empty(read.GetStringArray("emptyNames", null)!);
        Assert.Null(read.GetStringArray("noNames", ["x"]));
        Assert.Empty(read.GetBooleanList("emptyList", null)!);
        Assert.Null(read.GetBooleanList("noList", [true]));
    }

    [Fact]
    public void Lists_keep_size_capacity_and_entries()
    {
        NrbfRecord read = RoundTrip(NrbfSamples.CardSave());

        List<int> counts = read.GetInt32List("Dino_Count", null)!;
        Assert.Equal(Enumerable.Range(0, 50), counts);
        // Capacity 64 with 50 entries shows that the unused slots of the items array are written
        // and read as well.
        Assert.Equal(64, counts.Capacity);
        Assert.Equal(Enumerable.Range(0, 50).Select(i => i % 7 == 0), read.GetBooleanList("Dino_Species", null)!);
        Assert.Equal(Enumerable.Range(0, 50).Select(i => i % 5 == 0 ? null : ""), read.GetStringList("Dino_Name", null)!);
        Assert.True(float.IsNaN(read.GetSingleList("Dino_Power", null)![1]));
        // IsNegative looks at the sign bit, so it would tell -0.0 from 0.0 where a comparison
        // could not.
        Assert.True(double.IsNegative(read.GetDoubleList("Dino_Time", null)![0]));

        List<NrbfRecord?> cards = read.GetRecordList("cards", null)!;
        Assert.Equal(6, cards.Count);
        Assert.Null(cards[3]);
        // The null at index 3 keeps its place, so the remaining cards still carry their own
        // positions as line numbers.
        Assert.Equal([0, 1, 2, 4, 5], cards.Where(c => c is not null).Select(c => c!.GetInt32("line", -1)));
        Assert.Equal("b", cards[5]!.GetString("name", null));
    }

    [Fact]
    public void Shared_arrays_lists_and_records_stay_shared_and_cycles_close()
    {
        int[] shared = [1, 2];
        var list = new List<int> { 3 };
        var node = new NrbfRecord("Node").Add("v", 1);
        // The node becomes its own member, so writing, reading and deriving the schema must all
        // cope with a cycle and still finish.
        node.AddRecord("self", "Node", node);
        var root = new NrbfRecord("R")
            .Add("a", shared).Add("b", shared).Add("l1", list).Add("l2", list)
            .AddRecord("n1", "Node", node).AddRecord("n2", "Node", node);

        NrbfRecord read = RoundTrip(root);

        // Same demands one object behind both members; two arrays with equal content would fail.
        Assert.Same(read.GetInt32Array("a", null), read.GetInt32Array("b", null));
        Assert.Same(read.GetInt32List("l1", null), read.GetInt32List("l2", null));
        NrbfRecord n1 = read.GetRecord("n1", null)!;
        Assert.Same(n1, read.GetRecord("n2", null));
        Assert.Same(n1, n1.GetRecord("self", null));
    }

    [Fact]
    public void The_main_save_shape_comes_back_whole()
    {
        NrbfRecord original = NrbfSamples.MainSave(seed: 3);
        byte[] bytes = NrbfWriter.Write(original);

        NrbfRecord read = RoundTrip(original);

        Assert.Equal(53, read.MemberCount);
        Assert.Equal(original.GetInt32Array("dinoSoulLv", null), read.GetInt32Array("dinoSoulLv", null));
        Assert.Equal(original.GetStringArray("dinosName", null), read.GetStringArray("dinosName", null));
        Assert.Equal(original.GetSingleArray("autoLv", null), read.GetSingleArray("autoLv", null));
        // Writing the read record again and comparing bytes also covers the members that are not
        // checked one by one, together with their order.
        Assert.Equal(NrbfHex.Hex(bytes), NrbfHex.Hex(NrbfWriter.Write(read)));
    }

    [Fact]
    public void The_decoder_package_reads_what_we_write_with_its_own_api()
    {
        byte[] bytes = NrbfWriter.Write(NrbfSamples.MainSave(), "Assembly-CSharp");

        // This decoder does not depend on NrbfReader, so it checks the bytes against another
        // implementation of the format.
        ClassRecord root = NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes));

        Assert.Equal("SaveData", root.TypeName.FullName);
        Assert.Equal("Assembly-CSharp", root.TypeName.AssemblyName!.Name);
        Assert.Equal(2, root.GetInt32("language"));
        Assert.Equal(12345.678, root.GetDouble("playTime"));
        Assert.True(root.GetBoolean("serviceCrst"));
        Assert.Equal(3.25f, root.GetSingle("publicAutoLv"));
        Assert.Equal(200, ((SZArrayRecord<int>)root.GetArrayRecord("dinoSoulLv")!).GetArray().Length);
        Assert.Equal(30, ((SZArrayRecord<string?>)root.GetArrayRecord("dinosName")!).GetArray().Length);
        // A null array member has to reach the decoder as null, not as an empty array.
        Assert.Null(root.GetArrayRecord("dinosEvolved"));

        ClassRecord lists = NrbfDecoder.DecodeClassRecord(new MemoryStream(NrbfWriter.Write(NrbfSamples.CardSave())));
        ClassRecord counts = lists.GetClassRecord("Dino_Count")!;
        Assert.Equal(50, counts.GetInt32("_size"));
        // To the decoder a list is a class record: _size holds the 50 entries in use, while _items
        // has the full 64 slots.
        Assert.Equal(64, ((SZArrayRecord<int>)counts.GetArrayRecord("_items")!).Length);
    }
}
