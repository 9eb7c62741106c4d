/*
 * Damages valid NRBF files at random and checks that the reader either returns a usable record or
 * reports why it cannot. Each round picks a base file, passes it through Mutate and reads it with
 * the schema of the undamaged record. Records that still read are walked by ReadEveryMember, which
 * calls the getter for each member and recurses into nested records. Nothing catches exceptions,
 * so one thrown anywhere along this path fails the test.
 */
using Kelbrin.Platform.Nrbf;

namespace Kelbrin.Platform.Tests.Nrbf;

public class NrbfFuzzTests
{
    /// <summary>
    /// Written over four bytes of a file, these turn a count, length or id they land on into zero,
    /// a negative, a huge number or one just past a byte's range.
    /// </summary>
    private static readonly int[] Extremes = [0, -1, 1, int.MaxValue, int.MinValue, 255, 256, 300, 0x10000];

    [Fact]
    public void Mutated_files_give_a_record_or_unreadable_and_never_throw()
    {
        (byte[] Bytes, NrbfSchema Schema)[] bases =
        [
            (NrbfWriter.Write(NrbfSamples.MainSave()), NrbfSchema.FromRecord(NrbfSamples.MainSave())),
            (NrbfWriter.Write(NrbfSamples.CardSave()), NrbfSchema.FromRecord(NrbfSamples.CardSave())),
            (NrbfGoldenTests.Arrays, NrbfSchema.FromRecord(NrbfGoldenTests.ArraysRecord())),
            (NrbfGoldenTests.Nested, NrbfSchema.FromRecord(NrbfGoldenTests.NestedRecord())),
            (NrbfGoldenTests.Lists, NrbfSchema.FromRecord(NrbfGoldenTests.ListsRecord())),
        ];
        // The fixed seed makes a failing round repeatable. All draws come from this one generator,
        // so adding or removing a draw in Mutate changes every later mutation.
        var random = new System.Random(20_240_611);
        int readable = 0;
        int unreadable = 0;

        // With five base files, each one gets 1000 mutations.
        for (int i = 0; i < 5000; i++)
        {
            (byte[] original, NrbfSchema schema) = bases[i % bases.Length];
            byte[] mutated = Mutate(original, random);

            NrbfReadResult result = NrbfReader.Read(mutated, schema);

            if (result.IsReadable)
            {
                readable++;
                // Readable does not mean unchanged: a flipped bit inside a number still reads. So
                // the walk checks that the members can be got, not what their values are.
                ReadEveryMember(result.Record, schema, depth: 0);
            }
            else
            {
                unreadable++;
                Assert.False(string.IsNullOrWhiteSpace(result.Reason));
            }
        }

        // Both outcomes occur, so the mutations reach past the first bytes of the files.
        Assert.True(readable > 100 && unreadable > 100, $"{readable} readable, {unreadable} unreadable");
    }

    /// <summary>
    /// Applies one to three random edits to a copy, leaving the original intact for later rounds.
    /// The edits build on each other, as each picks its position in the already changed bytes.
    /// </summary>
    private static byte[] Mutate(byte[] original, System.Random random)
    {
        var bytes = new List<byte>(original);
        int edits = random.Next(1, 4);
        // A cut at position 0 empties the list; without the count check the next edit would index
        // into nothing.
        for (int e = 0; e < edits && bytes.Count > 0; e++)
        {
            int at = random.Next(bytes.Count);
            switch (random.Next(6))
            {
                case 0:
                    bytes[at] = (byte)random.Next(256);
                    break;
                case 1:
                    // Flips a single bit: 0x0A with bit 0 flipped becomes 0x0B, which turns a null
                    // marker into the end-of-message marker.
                    bytes[at] ^= (byte)(1 << random.Next(8));
                    break;
                case 2:
                    // Cuts the file off from here on, down to an empty file when the position is
                    // 0.
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 3:
                    byte[] inserted = new byte[random.Next(1, 9)];
                    random.NextBytes(inserted);
                    // One to eight extra bytes push everything behind them out of place.
                    bytes.InsertRange(at, inserted);
                    break;
                case 4:
                    // The minimum keeps the removal inside the list: three bytes from the end, a
                    // draw of 10 removes only 3.
                    bytes.RemoveRange(at, Math.Min(random.Next(1, 16), bytes.Count - at));
                    break;
                default:
                    byte[] extreme = BitConverter.GetBytes(Extremes[random.Next(Extremes.Length)]);
                    // Overwrites in place and never grows the file; near the end, only the bytes
                    // that fit are written.
                    for (int k = 0; k < 4 && at + k < bytes.Count; k++)
                    {
                        bytes[at + k] = extreme[k];
                    }

                    break;
            }
        }

        return [.. bytes];
    }

    /// <summary>Every member the schema names can be read with its getter, and lists hold no more than they may.</summary>
    private static void ReadEveryMember(NrbfRecord record, NrbfSchema schema, int depth)
    {
        Assert.Equal(schema.ClassName, record.ClassName);
        // The root is depth 0, so members are read down to depth 3; a record at depth 4 has only
        // its class name checked. This bounds the recursion.
        if (depth > 3)
        {
            return;
        }

        for (int i = 0; i < schema.MemberCount; i++)
        {
            NrbfSchemaMember member = schema.MemberAt(i);
            string name = member.Name;
            // The getter must match the member's kind. Results of the plain kinds are dropped,
            // since the call only has to return without throwing. A new kind needs its own case
            // here, or its members go unread.
            switch (member.Kind)
            {
                case NrbfMemberKind.Int32: record.GetInt32(name, 0); break;
                case NrbfMemberKind.Single: record.GetSingle(name, 0); break;
                case NrbfMemberKind.Double: record.GetDouble(name, 0); break;
                case NrbfMemberKind.Boolean: record.GetBoolean(name, false); break;
                case NrbfMemberKind.String: record.GetString(name, null); break;
                case NrbfMemberKind.Int32Array: record.GetInt32Array(name, null); break;
                case NrbfMemberKind.SingleArray: record.GetSingleArray(name, null); break;
                case NrbfMemberKind.DoubleArray: record.GetDoubleArray(name, null); break;
                case NrbfMemberKind.BooleanArray: record.GetBooleanArray(name, null); break;
                case NrbfMemberKind.StringArray: record.GetStringArray(name, null); break;
                case NrbfMemberKind.Int32List: AssertFits(record.GetInt32List(name, null)); break;
                case NrbfMemberKind.SingleList: AssertFits(record.GetSingleList(name, null)); break;
                case NrbfMemberKind.DoubleList: AssertFits(record.GetDoubleList(name, null)); break;
                case NrbfMemberKind.BooleanList: AssertFits(record.GetBooleanList(name, null)); break;
                case NrbfMemberKind.StringList: AssertFits(record.GetStringList(name, null)); break;
                case NrbfMemberKind.Record:
                    // Null is a valid outcome for a record member, so there is nothing to walk
                    // then.
                    if (record.GetRecord(name, null) is { } nested)
                    {
                        ReadEveryMember(nested, member.Nested!, depth + 1);
                    }

                    break;
                case NrbfMemberKind.RecordList:
                    List<NrbfRecord?>? list = record.GetRecordList(name, null);
                    AssertFits(list);
                    // A null list is treated as empty, and single entries may be null as well.
                    foreach (NrbfRecord? element in list ?? [])
                    {
                        if (element is not null)
                        {
                            ReadEveryMember(element, member.Nested!, depth + 1);
                        }
                    }

                    break;
            }
        }
    }

    private static void AssertFits<T>(List<T>? list)
    {
        if (list is not null)
        {
            Assert.InRange(list.Count, 0, list.Capacity);
            // Capacity is checked as well as count, because a damaged file could otherwise claim a
            // huge backing array for a list with few entries.
            Assert.InRange(list.Capacity, 0, NrbfReader.MaxArrayEntries);
        }
    }
}
