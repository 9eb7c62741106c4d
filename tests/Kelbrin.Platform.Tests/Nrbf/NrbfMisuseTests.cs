/*
 * Runs wrong uses of the record, schema and writer types and checks which exception each one
 * raises. Every row wraps its call in an Action, so the exception surfaces inside the test body
 * and not while the rows are being built. After each failure the test writes a known record and
 * compares it with its golden bytes.
 */
using Kelbrin.Platform.Nrbf;

namespace Kelbrin.Platform.Tests.Nrbf;

public class NrbfMisuseTests
{
    /// <summary>
    /// In the two-layouts row both child records are of class C, one with member a and the other
    /// with b, so the clash lies only in the pair.
    /// </summary>
    public static TheoryData<string, Action, Type> Misuses => new()
    {
        { "a member name twice", () => new NrbfRecord("R").Add("a", 1).Add("a", 2f), typeof(ArgumentException) },
        { "a record of another class than declared",
            () => new NrbfRecord("R").AddRecord("c", "C", new NrbfRecord("D")), typeof(ArgumentException) },
        { "a record list entry of another class",
            () => new NrbfRecord("R").AddRecordList("l", "C", [new NrbfRecord("D")]), typeof(ArgumentException) },
        { "two layouts for one class",
            () => NrbfWriter.Write(new NrbfRecord("R")
                .AddRecord("x", "C", new NrbfRecord("C").Add("a", 1))
                .AddRecord("y", "C", new NrbfRecord("C").Add("b", 1))), typeof(ArgumentException) },
        { "an empty library name", () => NrbfWriter.Write(new NrbfRecord("R"), ""), typeof(ArgumentException) },
        { "a getter of another kind", () => new NrbfRecord("R").Add("a", 1).GetSingle("a", 0f),
            typeof(InvalidOperationException) },
        { "a schema record member without its shape", () => new NrbfSchema("R").Add("c", NrbfMemberKind.Record),
            typeof(ArgumentException) },
        { "a prototype whose record class never appears",
            () => NrbfSchema.FromRecord(new NrbfRecord("R").AddRecord("c", "C", null)), typeof(ArgumentException) },
    };

    [Theory]
    [MemberData(nameof(Misuses))]
    public void Misuse_throws_and_leaves_the_writer_clean(string name, Action misuse, Type expected)
    {
        // ThrowsAny accepts any exception type, so a wrong one reaches the next check, which names
        // the row and accepts subclasses of the expected type.
        Exception thrown = Assert.ThrowsAny<Exception>(misuse);

        Assert.True(expected.IsInstanceOfType(thrown), $"{name}: {thrown.GetType().Name}");
        // A failed write must not leave ids, strings or layouts behind for the next one.
        Assert.Equal(NrbfHex.Hex(NrbfGoldenTests.Nested), NrbfHex.Hex(NrbfWriter.Write(NrbfGoldenTests.NestedRecord())));
    }
}
