/*
 * Checks which inputs NrbfReader accepts and which it refuses. The tests build bytes with
 * NrbfWriter, patch a golden fixture or spell out records in hex, then read them against a schema.
 * A refusal must come back as a result that is not readable, has no record and gives a reason; an
 * exception would fail the test. Several tests also read a valid counterpart, so that a refusal
 * can be traced to the one thing that differs.
 */
using Kelbrin.Platform.Nrbf;
using static Kelbrin.Platform.Tests.Nrbf.NrbfHex;

namespace Kelbrin.Platform.Tests.Nrbf;

public class NrbfReaderTests
{
    /// <summary>
    /// Checks all three parts of a refusal together, so a result that is marked unreadable but
    /// still carries a record, or has a blank reason, fails as well.
    /// </summary>
    private static void AssertUnreadable(NrbfReadResult result)
    {
        Assert.False(result.IsReadable, "expected unreadable, got a record");
        Assert.Null(result.Record);
        Assert.False(string.IsNullOrWhiteSpace(result.Reason));
    }

    /// <summary>
    /// Builds a record of class R whose single member m holds one sample of the given kind. Names
    /// and shapes must match SchemaOf, or the control read fails. A kind without an arm throws, so
    /// a new theory row may need a sample here first.
    /// </summary>
    private static NrbfRecord SampleOf(NrbfMemberKind kind) => kind switch
    {
        NrbfMemberKind.Int32 => new NrbfRecord("R").Add("m", 1),
        NrbfMemberKind.Single => new NrbfRecord("R").Add("m", 1f),
        NrbfMemberKind.Double => new NrbfRecord("R").Add("m", 1.0),
        NrbfMemberKind.Boolean => new NrbfRecord("R").Add("m", true),
        NrbfMemberKind.String => new NrbfRecord("R").Add("m", "1"),
        NrbfMemberKind.Int32Array => new NrbfRecord("R").Add("m", new[] { 1 }),
        NrbfMemberKind.SingleArray => new NrbfRecord("R").Add("m", new[] { 1f }),
        NrbfMemberKind.StringArray => new NrbfRecord("R").Add("m", new[] { "1" }),
        NrbfMemberKind.Int32List => new NrbfRecord("R").Add("m", new List<int> { 1 }),
        NrbfMemberKind.BooleanList => new NrbfRecord("R").Add("m", new List<bool> { true }),
        NrbfMemberKind.StringList => new NrbfRecord("R").Add("m", new List<string?> { "1" }),
        NrbfMemberKind.Record => new NrbfRecord("R").AddRecord("m", "C", new NrbfRecord("C").Add("v", 1)),
        NrbfMemberKind.RecordList => new NrbfRecord("R").AddRecordList("m", "C", [new NrbfRecord("C").Add("v", 1)]),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>
    /// Record kinds need the shape of their class C, because NrbfSchema.Add throws an
    /// ArgumentException when a record member comes without one.
    /// </summary>
    private static NrbfSchema SchemaOf(NrbfMemberKind kind) =>
        kind is NrbfMemberKind.Record or NrbfMemberKind.RecordList
            ? new NrbfSchema("R").Add("m", kind, new NrbfSchema("C").Add("v", NrbfMemberKind.Int32))
            : new NrbfSchema("R").Add("m", kind);

    /// <summary>
    /// Each row gives the kind written, then the kind the schema expects. Many pairs are near
    /// misses: Int32 and Single both take four bytes, and an Int32 list keeps its entries in an
    /// Int32 array, so size or content alone cannot tell them apart.
    /// </summary>
    [Theory]
    [InlineData(NrbfMemberKind.Int32, NrbfMemberKind.Single)]
    [InlineData(NrbfMemberKind.Single, NrbfMemberKind.Double)]
    [InlineData(NrbfMemberKind.Boolean, NrbfMemberKind.Int32)]
    [InlineData(NrbfMemberKind.Int32, NrbfMemberKind.String)]
    [InlineData(NrbfMemberKind.String, NrbfMemberKind.Int32Array)]
    [InlineData(NrbfMemberKind.Int32Array, NrbfMemberKind.SingleArray)]
    [InlineData(NrbfMemberKind.StringArray, NrbfMemberKind.Int32Array)]
    [InlineData(NrbfMemberKind.Int32Array, NrbfMemberKind.Int32List)]
    [InlineData(NrbfMemberKind.Int32List, NrbfMemberKind.BooleanList)]
    [InlineData(NrbfMemberKind.StringList, NrbfMemberKind.StringArray)]
    [InlineData(NrbfMemberKind.Record, NrbfMemberKind.Int32List)]
    [InlineData(NrbfMemberKind.RecordList, NrbfMemberKind.Record)]
    [InlineData(NrbfMemberKind.Int32List, NrbfMemberKind.RecordList)]
    public void A_member_of_another_kind_makes_the_file_unreadable(NrbfMemberKind written, NrbfMemberKind expected)
    {
        byte[] bytes = NrbfWriter.Write(SampleOf(written));

        // The same bytes must be readable with their own schema first; this pins the refusal that
        // follows on the kind and not on a bad sample.
        Assert.True(NrbfReader.Read(bytes, SchemaOf(written)).IsReadable);
        AssertUnreadable(NrbfReader.Read(bytes, SchemaOf(expected)));
    }

    /// <summary>
    /// Each row puts a foreign class in a different place: the root, a record member or a list
    /// entry. The member names child and cards match the schema, so in the last two rows only the
    /// class of the nested record is wrong.
    /// </summary>
    public static TheoryData<string, NrbfRecord> OtherClasses => new()
    {
        { "root", new NrbfRecord("JewelryData").Add("v", 1) },
        { "nested", new NrbfRecord("R").AddRecord("child", "Other", new NrbfRecord("Other").Add("v", 1)) },
        { "list", new NrbfRecord("R").AddRecordList("cards", "Other", [new NrbfRecord("Other").Add("v", 1)]) },
    };

    [Theory]
    [MemberData(nameof(OtherClasses))]
    public void A_record_of_a_class_outside_the_schema_makes_the_file_unreadable(string where, NrbfRecord record)
    {
        // One shape serves both the record member and the list, so both expect class Child while
        // the rows supply Other.
        var child = new NrbfSchema("Child").Add("v", NrbfMemberKind.Int32);
        NrbfSchema schema = new NrbfSchema("R")
            .Add("child", NrbfMemberKind.Record, child)
            .Add("cards", NrbfMemberKind.RecordList, child);

        NrbfReadResult result = NrbfReader.Read(NrbfWriter.Write(record), schema);

        AssertUnreadable(result);
        // The reason has to name the offending class, which is the root's own class in the root
        // row and the nested one in the others.
        Assert.Contains(where == "root" ? "JewelryData" : "Other", result.Reason, StringComparison.Ordinal);
    }

    [Fact]
    public void The_library_name_is_not_compared()
    {
        // Only the writer is given this library name; the schema is derived from the record alone.
        // Reading must therefore match on class names and ignore the library.
        byte[] bytes = NrbfWriter.Write(NrbfSamples.MainSave(), "Assembly-CSharp");

        NrbfReadResult result = NrbfReader.Read(bytes, NrbfSchema.FromRecord(NrbfSamples.MainSave()));

        Assert.True(result.IsReadable, result.Reason);
        Assert.Equal(2, result.Record.GetInt32("language", 0));
    }

    [Fact]
    public void Missing_members_keep_the_callers_values_and_extra_members_are_ignored()
    {
        // Member a is in both the file and the schema, extra and more are only in the file, and b,
        // c and d are only in the schema.
        byte[] bytes = NrbfWriter.Write(new NrbfRecord("R").Add("a", 4).Add("extra", "x").Add("more", new[] { 1 }));
        NrbfSchema schema = new NrbfSchema("R")
            .Add("a", NrbfMemberKind.Int32)
            .Add("b", NrbfMemberKind.Int32)
            .Add("c", NrbfMemberKind.SingleArray)
            .Add("d", NrbfMemberKind.Int32List);

        NrbfReadResult result = NrbfReader.Read(bytes, schema);

        Assert.True(result.IsReadable, result.Reason);
        NrbfRecord read = result.Record;
        Assert.Equal(4, read.GetInt32("a", 0));
        Assert.False(read.Has("b"));
        Assert.Equal(9, read.GetInt32("b", 9));
        float[] keep = [1f];
        // Same compares references, so the getter must hand back the caller's own array for a
        // missing member and not an equal copy.
        Assert.Same(keep, read.GetSingleArray("c", keep));
        Assert.False(read.Has("extra"));
        // The count is 1 because only a was both written and expected: skipped file members and
        // absent schema members add nothing.
        Assert.Equal(1, read.MemberCount);
    }

    /// <summary>
    /// The items array has 4 slots, so 4 is the largest size that fits and 5 the first that does
    /// not. A size of 0 is valid and gives an empty list.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(-1, false)]
    [InlineData(int.MaxValue, false)]
    [InlineData(4, true)]
    [InlineData(0, true)]
    public void A_list_reads_exactly_its_size_which_must_fit_its_items(int size, bool readable)
    {
        // In the list fixture, "counts" holds 3 entries in an items array of 4.
        byte[] bytes = NrbfGoldenTests.Lists.ToArray();
        // The pattern is a reference record (type byte 09, then id 9), followed by size 3 and
        // version 0. Adding 5 skips the type byte and the four id bytes and lands on the size.
        // ToArray made a copy, so the patch leaves the shared fixture alone.
        int at = IndexOf(bytes, Bytes("09 09000000 03000000 00000000")) + 5;
        BitConverter.GetBytes(size).CopyTo(bytes, at);

        NrbfReadResult result = NrbfReader.Read(bytes, NrbfSchema.FromRecord(NrbfGoldenTests.ListsRecord()));

        if (!readable)
        {
            AssertUnreadable(result);
            return;
        }

        Assert.True(result.IsReadable, result.Reason);
        // With size 4 the slot beyond the 3 original entries becomes visible, which is why the
        // expected values end in 0.
        Assert.Equal(new[] { 5, 6, 7, 0 }.Take(size), result.Record.GetInt32List("counts", null));
    }

    /// <summary>
    /// Returns the hex up to the first member value: a header naming object 1 as root, library
    /// record 2, then class R with id 1 and a single member a. The caller appends the value and the
    /// closing 0B. The two arguments are the member's type byte and any extra type information,
    /// such as 07 with 08 for an Int32 array.
    /// </summary>
    private static string OneMember(string binaryType, string additional) =>
        "00 01000000 FFFFFFFF 01000000 00000000" +
        "0C 02000000" + Str("Kelbrin, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null") +
        "05 01000000" + Str("R") + "01000000" + Str("a") + binaryType + additional + "02000000";

    /// <summary>
    /// Counts are little-endian, so FFFFFF7F is 2^31-1 and 00E1F505 is 100,000,000. The string
    /// length is a varint: FFFFFFFF07 also gives 2^31-1, yet only three bytes of text follow. The
    /// null run differs from the other large counts: its count matches the array length, so a few
    /// bytes really do describe 100 million entries and comparing the count with the bytes left
    /// would not be enough to describe it.
    /// </summary>
    public static TheoryData<string, NrbfMemberKind, string> HostileFiles => new()
    {
        { "an Int32 array claiming 2^31-1 entries", NrbfMemberKind.Int32Array,
            OneMember("07", "08") + "09 03000000" + "0F 03000000 FFFFFF7F 08 01000000 02000000" + "0B" },
        { "a string array of 100 million nulls", NrbfMemberKind.StringArray,
            OneMember("06", "") + "09 03000000" + "11 03000000 00E1F505 0E 00E1F505" + "0B" },
        { "a string claiming 2 GB", NrbfMemberKind.String,
            OneMember("01", "") + "06 03000000 FFFFFFFF07 414243" },
        { "a class claiming 2^31-1 members", NrbfMemberKind.Int32,
            "00 01000000 FFFFFFFF 01000000 00000000" + "05 01000000" + Str("R") + "FFFFFF7F" + Str("a") + "00" },
        { "a reference to a record that is not there", NrbfMemberKind.Int32Array,
            OneMember("07", "08") + "09 07000000" + "0B" },
        { "an array member pointing at its own record", NrbfMemberKind.Int32Array,
            OneMember("07", "08") + "09 01000000" + "0B" },
        { "an array as the root", NrbfMemberKind.Int32,
            "00 01000000 FFFFFFFF 01000000 00000000" + "0F 01000000 00000000 08" + "0B" },
        { "an unknown record type", NrbfMemberKind.Int32,
            OneMember("00", "08") + "05000000" + "FE" + "0B" },
    };

    [Theory]
    [MemberData(nameof(HostileFiles))]
    public void A_hostile_file_is_unreadable_without_a_large_allocation(string name, NrbfMemberKind kind, string hex)
    {
        byte[] bytes = Bytes(hex);
        // The counter covers the current thread only. The hex is decoded before it is sampled, so
        // the difference holds just the schema and the read.
        long before = GC.GetAllocatedBytesForCurrentThread();

        NrbfReadResult result = NrbfReader.Read(bytes, new NrbfSchema("R").Add("a", kind));

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        AssertUnreadable(result);
        // The shift binds tighter than the comparison, so the bound is 4 * 1,048,576 = 4,194,304
        // bytes.
        Assert.True(allocated < 4 << 20, $"{name}: {allocated} bytes allocated");
    }

    [Fact]
    public void Every_truncation_of_a_valid_file_is_unreadable()
    {
        foreach ((byte[] whole, NrbfSchema schema) in new[]
        {
            (NrbfGoldenTests.Lists, NrbfSchema.FromRecord(NrbfGoldenTests.ListsRecord())),
            (NrbfWriter.Write(NrbfSamples.MainSave()), NrbfSchema.FromRecord(NrbfSamples.MainSave())),
        })
        {
            Assert.True(NrbfReader.Read(whole, schema).IsReadable);
            // Lengths run from 0 to one byte short of the whole, so the last prefix lacks only the
            // closing MessageEnd byte.
            for (int length = 0; length < whole.Length; length++)
            {
                NrbfReadResult result = NrbfReader.Read(whole.AsSpan(0, length).ToArray(), schema);
                Assert.False(result.IsReadable, $"a prefix of {length} of {whole.Length} bytes was read");
            }
        }
    }

    public static TheoryData<string, byte[]> Garbage => new()
    {
        { "text", "language=2\ncoins=100\n"u8.ToArray() },
        { "zeros", new byte[4096] },
        { "random", RandomBytes(2048, seed: 7) },
        { "a header and nothing else", Bytes("00 01000000 FFFFFFFF 01000000 00000000") },
        { "a header and random bytes", [.. Bytes("00 01000000 FFFFFFFF 01000000 00000000"), .. RandomBytes(512, 8)] },
        { "a PNG signature", Bytes("89504E470D0A1A0A0000000D49484452") },
    };

    /// <summary>
    /// A fixed seed yields the same bytes on each run, so a failing row can be reproduced.
    /// </summary>
    private static byte[] RandomBytes(int count, int seed)
    {
        byte[] bytes = new byte[count];
        new System.Random(seed).NextBytes(bytes);
        return bytes;
    }

    [Theory]
    [MemberData(nameof(Garbage))]
    public void Garbage_is_unreadable(string name, byte[] bytes)
    {
        _ = name;
        // The array and stream overloads are both checked, since each has its own way of taking in
        // the bytes.
        AssertUnreadable(NrbfReader.Read(bytes, NrbfSchema.FromRecord(NrbfSamples.MainSave())));
        AssertUnreadable(NrbfReader.Read(new MemoryStream(bytes), NrbfSchema.FromRecord(NrbfSamples.MainSave())));
    }

    [Fact]
    public void A_file_over_the_size_limit_is_unreadable_before_it_is_decoded()
    {
        byte[] valid = NrbfWriter.Write(NrbfSamples.MainSave());
        // One byte above the limit is the smallest size that must be refused. The array starts
        // with a complete valid message, so its opening bytes give no cause for refusal.
        byte[] oversized = new byte[NrbfReader.MaxFileBytes + 1];
        valid.CopyTo(oversized, 0);
        NrbfSchema schema = NrbfSchema.FromRecord(NrbfSamples.MainSave());

        AssertUnreadable(NrbfReader.Read(oversized, schema));
        AssertUnreadable(NrbfReader.Read(new MemoryStream(oversized), schema));
        AssertUnreadable(NrbfReader.Read(new ForwardOnlyStream(oversized), schema));
        // A forward-only stream of acceptable size is readable, which shows that the refusal above
        // is not caused by the missing seek support.
        Assert.True(NrbfReader.Read(new ForwardOnlyStream(valid), schema).IsReadable);
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(200, false)]
    public void Records_nested_too_deep_are_unreadable(int depth, bool readable)
    {
        NrbfRecord node = new NrbfRecord("Node").Add("v", 0).AddRecord("next", "Node", null);
        // The innermost node exists already, so starting at 1 makes exactly depth nodes: for 10, v
        // runs from 0 inside to 9 at the root. The rows place the limit between 10 and 200 without
        // fixing it.
        for (int i = 1; i < depth; i++)
        {
            node = new NrbfRecord("Node").Add("v", i).AddRecord("next", "Node", node);
        }

        var schema = new NrbfSchema("Node");
        // The schema refers to itself, so one shape describes a chain of any length; it has to be
        // assigned before it can be passed to its own Add.
        schema.Add("v", NrbfMemberKind.Int32).Add("next", NrbfMemberKind.Record, schema);

        Assert.Equal(readable, NrbfReader.Read(NrbfWriter.Write(node), schema).IsReadable);
    }

    /// <summary>A stream that cannot seek and so cannot tell its length up front, like a pipe.</summary>
    private sealed class ForwardOnlyStream(byte[] bytes) : Stream
    {
        private readonly MemoryStream _inner = new(bytes);

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        /// <summary>
        /// Throwing here means that code which asks for the length without looking at CanSeek gets
        /// an exception instead of a usable number.
        /// </summary>
        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        /// <summary>
        /// Reading advances the inner stream's position and returns 0 at its end, the only way a
        /// caller can learn the size.
        /// </summary>
        public override int Read(byte[] buffer, int offset, int count) => _inner.Read(buffer, offset, count);

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
