/*
 * Compares save records for tests, either with another record or with the bytes encoded from one.
 * Equivalent walks two records field by field, while DecoderSees walks a record beside what the
 * platform decoder finds in its bytes. Both take their field list from Fields, let Same decide
 * whether two values match and use Show to word the failure. The first mismatch ends the check, so
 * later fields go unreported.
 */
using System.Formats.Nrbf;
using System.Globalization;
using System.Reflection;

namespace Kelbrin.Tests.State;

/// <summary>Field-by-field checks of save records, exact to the bit for floating-point values (NaN payloads, -0).</summary>
internal static class SaveAssert
{
    /// <summary>The public instance fields of a record class, in declaration order.</summary>
    public static FieldInfo[] Fields(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken).ToArray();

    public static void Equivalent(object expected, object actual)
    {
        // The field list comes from the expected type, so the reads below need an actual object of
        // the same class.
        Assert.Equal(expected.GetType(), actual.GetType());
        foreach (FieldInfo field in Fields(expected.GetType()))
        {
            object? want = field.GetValue(expected);
            object? got = field.GetValue(actual);
            Assert.True(Same(want, got), $"{field.Name}: expected {Show(want)}, got {Show(got)}");
        }
    }

    /// <summary>
    /// Decodes <paramref name="bytes"/> with the platform's own NRBF decoder, apart from our reader, and checks the class
    /// name, the library, the member names in field order and every member's value and type against the record.
    /// </summary>
    public static void DecoderSees(object record, byte[] bytes)
    {
        ClassRecord root = NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes));
        Type type = record.GetType();
        Assert.Equal(type.Name, root.TypeName.FullName);
        Assert.Equal("Kelbrin, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null", root.TypeName.AssemblyName?.FullName);
        FieldInfo[] fields = Fields(type);
        Assert.Equal(fields.Select(f => f.Name), root.MemberNames);
        foreach (FieldInfo field in fields)
        {
            object? want = field.GetValue(record);
            object? raw = root.GetRawValue(field.Name);
            // GetRawValue hands back arrays as array records, which are unwrapped here so that
            // Same compares plain arrays; primitives, strings and null pass through.
            object? got = raw switch
            {
                SZArrayRecord<int> a => a.GetArray(),
                SZArrayRecord<float> a => a.GetArray(),
                SZArrayRecord<double> a => a.GetArray(),
                SZArrayRecord<bool> a => a.GetArray(),
                SZArrayRecord<string?> a => a.GetArray(),
                _ => raw,
            };
            Assert.True(Same(want, got), $"{field.Name}: expected {Show(want)}, the decoder read {Show(got)}");
            if (got is not null)
            {
                // A boxed nullable reports its underlying type, so an int? field holding 3 has to
                // be compared with int.
                Assert.Equal(Nullable.GetUnderlyingType(field.FieldType) ?? field.FieldType, got.GetType());
            }
        }
    }

    /// <summary>
    /// Floating-point values go by bit pattern because Equals treats 0.0 and -0.0 as equal, and
    /// likewise two NaNs with different payloads. Arrays need the same type and length and recurse
    /// per element; a boxed int 1 differs from a boxed double 1.
    /// </summary>
    private static bool Same(object? a, object? b) => (a, b) switch
    {
        (null, null) => true,
        (null, _) or (_, null) => false,
        (float x, float y) => BitConverter.SingleToInt32Bits(x) == BitConverter.SingleToInt32Bits(y),
        (double x, double y) => BitConverter.DoubleToInt64Bits(x) == BitConverter.DoubleToInt64Bits(y),
        (Array x, Array y) => x.GetType() == y.GetType() && x.Length == y.Length &&
            Enumerable.Range(0, x.Length).All(i => Same(x.GetValue(i), y.GetValue(i))),
        _ => a.Equals(b),
    };

    /// <summary>
    /// Floats carry their bits, so 0.5f reads 0.5 (0x3F000000); arrays show at most eight entries.
    /// </summary>
    private static string Show(object? value) => value switch
    {
        null => "null",
        string s => $"\"{s}\"",
        Array a => FormattableString.Invariant($"{a.GetType().Name}[{a.Length}] {{{string.Join(", ", a.Cast<object?>().Take(8).Select(Show))}{(a.Length > 8 ? ", …" : "")}}}"),
        float f => FormattableString.Invariant($"{f:R} (0x{BitConverter.SingleToInt32Bits(f):X8})"),
        double d => FormattableString.Invariant($"{d:R} (0x{BitConverter.DoubleToInt64Bits(d):X16})"),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };
}
