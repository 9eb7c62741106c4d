/*
 * Walks a decoded object graph from its root record, with a schema deciding which members are read
 * and what type each must have. MapRecord, MapMember and MapList call each other recursively,
 * passing a depth that grows with each nested record or list. Results are kept by record id, kind
 * and shape, so shared and cyclic references end at an object already built. Arrays are unpacked
 * in one place, where their lengths are charged to a budget shared by the whole walk. Record ids
 * have meaning only within one file, so an instance must not be reused for another.
 */
using System.Formats.Nrbf;

namespace Kelbrin.Platform.Nrbf;

/// <summary>
/// Turns the decoded records of one file into <see cref="NrbfRecord"/>s of the expected shapes. A record, array or
/// list referenced from several places is mapped once per shape and shared, as it was when written; a cycle resolves
/// to the record already being mapped. Any mismatch raises <see cref="InvalidDataException"/>, which the reader
/// reports.
/// </summary>
internal sealed class NrbfMapper(int entryBudget)
{
    // Our schemas nest a level or two; a deeper file is not one of ours, and recursion must stay bounded.
    private const int MaxDepth = 32;

    /// <summary>
    /// Shape is part of the key because one record may be reached through members with different
    /// expectations, and a hit skips the type checks. It is null for lists whose member has no
    /// nested schema.
    /// </summary>
    private readonly Dictionary<(SerializationRecordId Id, NrbfMemberKind Kind, NrbfSchema? Shape), object> _mapped = [];
    private readonly Dictionary<SerializationRecordId, Array> _arrays = [];
    /// <summary>
    /// Only goes down. With a budget of 1000, an array of 600 leaves 400, so a following array of
    /// 500 is refused.
    /// </summary>
    private long _entriesLeft = entryBudget;

    public NrbfRecord MapRoot(ClassRecord root, NrbfSchema schema) => MapRecord(root, schema, 0);

    private NrbfRecord MapRecord(ClassRecord record, NrbfSchema schema, int depth)
    {
        // The root is depth 0, so depth 32 still passes and 33 throws. A list takes a level of its
        // own, which makes each record inside a list two levels deeper than the record owning that
        // list.
        if (depth > MaxDepth)
        {
            throw new InvalidDataException($"records are nested more than {MaxDepth} deep");
        }

        if (_mapped.TryGetValue((record.Id, NrbfMemberKind.Record, schema), out object? known))
        {
            return (NrbfRecord)known;
        }

        // Only the full type name is compared; the library the record names plays no part.
        string className = record.TypeName.FullName;
        if (className != schema.ClassName)
        {
            throw new InvalidDataException($"a record of class '{className}' where '{schema.ClassName}' was expected");
        }

        var result = new NrbfRecord(schema.ClassName, schema.MemberCount);
        // Must come before the member loop: a member leading back to this record then finds the
        // entry above instead of recursing. Such a member receives a record whose members are
        // still being added.
        _mapped.Add((record.Id, NrbfMemberKind.Record, schema), result);
        for (int i = 0; i < schema.MemberCount; i++)
        {
            NrbfSchemaMember member = schema.MemberAt(i);
            // A member absent from the file is skipped, so the result can hold fewer members than
            // the schema lists. Members follow schema order, and those in the file but not in the
            // schema are ignored.
            if (record.HasMember(member.Name))
            {
                result.AddMember(MapMember(member, record.GetRawValue(member.Name), schema, depth));
            }
        }

        return result;
    }

    private NrbfMember MapMember(NrbfSchemaMember member, object? raw, NrbfSchema owner, int depth)
    {
        string name = member.Name;
        NrbfMemberKind kind = member.Kind;
        switch (kind)
        {
            // Scalars match on their exact runtime type, without conversion. Widening to long
            // keeps the sign, so -1 is stored as -1L, and 1.0f is stored as its bit pattern
            // 1065353216.
            case NrbfMemberKind.Int32 when raw is int value:
                return new NrbfMember(name, kind, value, null, null);
            case NrbfMemberKind.Single when raw is float value:
                return new NrbfMember(name, kind, BitConverter.SingleToInt32Bits(value), null, null);
            case NrbfMemberKind.Double when raw is double value:
                return new NrbfMember(name, kind, BitConverter.DoubleToInt64Bits(value), null, null);
            case NrbfMemberKind.Boolean when raw is bool value:
                return new NrbfMember(name, kind, value ? 1 : 0, null, null);
            // Null is valid for every kind except the four scalars, whose null falls to the
            // default case and throws. The class name is still filled in, since a null reference
            // cannot tell which class was declared.
            case not (NrbfMemberKind.Int32 or NrbfMemberKind.Single or NrbfMemberKind.Double or NrbfMemberKind.Boolean)
                when raw is null:
                return new NrbfMember(name, kind, 0, null, member.Nested?.ClassName);
            case NrbfMemberKind.String when raw is string:
                return new NrbfMember(name, kind, 0, raw, null);
            case NrbfMemberKind.Int32Array when raw is SZArrayRecord<int> array:
                return new NrbfMember(name, kind, 0, ArrayOf(array), null);
            case NrbfMemberKind.SingleArray when raw is SZArrayRecord<float> array:
                return new NrbfMember(name, kind, 0, ArrayOf(array), null);
            case NrbfMemberKind.DoubleArray when raw is SZArrayRecord<double> array:
                return new NrbfMember(name, kind, 0, ArrayOf(array), null);
            case NrbfMemberKind.BooleanArray when raw is SZArrayRecord<bool> array:
                return new NrbfMember(name, kind, 0, ArrayOf(array), null);
            case NrbfMemberKind.StringArray when raw is SZArrayRecord<string?> array:
                return new NrbfMember(name, kind, 0, ArrayOf(array), null);
            case NrbfMemberKind.Record when raw is ClassRecord record:
                return new NrbfMember(name, kind, 0, MapRecord(record, member.Nested!, depth + 1), member.Nested!.ClassName);
            case NrbfMemberKind.Int32List or NrbfMemberKind.SingleList or NrbfMemberKind.DoubleList
                or NrbfMemberKind.BooleanList or NrbfMemberKind.StringList or NrbfMemberKind.RecordList
                when raw is ClassRecord list:
                return new NrbfMember(name, kind, 0, MapList(list, member, depth + 1), member.Nested?.ClassName);
            default:
                throw new InvalidDataException(
                    $"member '{name}' of '{owner.ClassName}' is {Describe(raw)}, not {kind}");
        }
    }

    /// <summary>
    /// A list arrives as a class record wrapping a backing array in _items and a count in _size.
    /// The type name, both members and the type of the array are checked before a list is built.
    /// </summary>
    private object MapList(ClassRecord list, NrbfSchemaMember member, int depth)
    {
        if (depth > MaxDepth)
        {
            throw new InvalidDataException($"records are nested more than {MaxDepth} deep");
        }

        if (_mapped.TryGetValue((list.Id, member.Kind, member.Nested), out object? known))
        {
            return known;
        }

        string expectedElement = NrbfFormat.ListElementTypeName(member.Kind) ?? member.Nested!.ClassName;
        if (!IsListOf(list, expectedElement))
        {
            throw new InvalidDataException(
                $"member '{member.Name}' is a '{list.TypeName.FullName}', not a list of '{expectedElement}'");
        }

        if (!list.HasMember("_items") || !list.HasMember("_size") || list.GetRawValue("_size") is not int size)
        {
            throw new InvalidDataException($"list '{member.Name}' lacks its items or its size");
        }

        object? items = list.GetRawValue("_items");
        // Record lists branch off because their entries can lead back to the list, so RecordListOf
        // registers it itself. If the items are anything else, a record list falls through to the
        // throwing arm below.
        if (member.Kind == NrbfMemberKind.RecordList && items is SZArrayRecord<SerializationRecord> records)
        {
            return RecordListOf(list.Id, records, size, member, depth);
        }

        object result = member.Kind switch
        {
            NrbfMemberKind.Int32List when items is SZArrayRecord<int> a => ListOf(a, size, member),
            NrbfMemberKind.SingleList when items is SZArrayRecord<float> a => ListOf(a, size, member),
            NrbfMemberKind.DoubleList when items is SZArrayRecord<double> a => ListOf(a, size, member),
            NrbfMemberKind.BooleanList when items is SZArrayRecord<bool> a => ListOf(a, size, member),
            NrbfMemberKind.StringList when items is SZArrayRecord<string?> a => ListOf(a, size, member),
            _ => throw new InvalidDataException($"the items of list '{member.Name}' are {Describe(items)}"),
        };
        // Registering late is enough here: entries are primitives or strings and cannot refer to
        // the list.
        _mapped.Add((list.Id, member.Kind, member.Nested), result);
        return result;
    }

    private List<T> ListOf<T>(SZArrayRecord<T> items, int size, NrbfSchemaMember member)
    {
        T[] array = ArrayOf(items);
        // Has to precede the slice, which would raise a different exception type for a bad size.
        CheckSize(size, array.Length, member);
        // The capacity is kept, so a list read and written again gives the same bytes.
        var list = new List<T>(array.Length);
        // Only the first entries are live. With _size 3 and four items, the list gets Count 3 and
        // Capacity 4, and the fourth item is dropped.
        list.AddRange(array.AsSpan(0, size));
        return list;
    }

    private List<NrbfRecord?> RecordListOf(
        SerializationRecordId id, SZArrayRecord<SerializationRecord> items, int size, NrbfSchemaMember member, int depth)
    {
        SerializationRecord?[] array = ArrayOf(items);
        CheckSize(size, array.Length, member);
        var list = new List<NrbfRecord?>(array.Length);
        // Known before its entries are mapped, so an entry that refers back to this list finds it.
        _mapped.Add((id, member.Kind, member.Nested), list);
        for (int i = 0; i < size; i++)
        {
            // Null entries keep their position in the list. Each record goes through MapRecord, so
            // one that appears twice yields the same instance twice.
            list.Add(array[i] switch
            {
                null => null,
                ClassRecord record => MapRecord(record, member.Nested!, depth + 1),
                SerializationRecord other => throw new InvalidDataException(
                    $"entry {i} of list '{member.Name}' is {Describe(other)}"),
            });
        }

        return list;
    }

    private static void CheckSize(int size, int length, NrbfSchemaMember member)
    {
        // A size equal to the length is a full list, and 0 is an empty one; both pass.
        if (size < 0 || size > length)
        {
            throw new InvalidDataException($"list '{member.Name}' claims {size} entries but holds {length}");
        }
    }

    /// <summary>The entries of an array record, unpacked once per file and within the entry budget.</summary>
    private T[] ArrayOf<T>(SZArrayRecord<T> array)
    {
        // One array record has one element type, so the id alone finds it.
        if (_arrays.TryGetValue(array.Id, out Array? known))
        {
            // Callers get the same array instance, so members sharing an array record still share
            // it after mapping, and the budget is charged once.
            return (T[])known;
        }

        // The length is checked before anything is unpacked: a run of nulls can claim any length in five bytes.
        int length = array.Length;
        if (length < 0 || length > _entriesLeft)
        {
            throw new InvalidDataException($"an array of {length} entries is more than a save may hold");
        }

        // The full length is charged, including spare list capacity beyond _size.
        _entriesLeft -= length;
        // Nulls are allowed because string and record arrays may contain them; without the flag,
        // such an array would throw.
        T[] values = array.GetArray(allowNulls: true)!;
        _arrays.Add(array.Id, values);
        return values;
    }

    private static bool IsListOf(ClassRecord list, string elementTypeName)
    {
        var type = list.TypeName;
        // The generic check comes first because asking a non-generic name for its definition
        // throws. For a list of int, the definition is compared with ListDefinition and the
        // argument with "System.Int32", ignoring assembly names.
        if (!type.IsConstructedGenericType || type.GetGenericTypeDefinition().FullName != NrbfFormat.ListDefinition)
        {
            return false;
        }

        var arguments = type.GetGenericArguments();
        return arguments.Length == 1 && arguments[0].FullName == elementTypeName;
    }

    /// <summary>
    /// Gives error messages the type of what was found, never its value: a boxed int reads "a
    /// Int32".
    /// </summary>
    private static string Describe(object? raw) => raw switch
    {
        null => "null",
        SerializationRecord record => $"a {record.RecordType} record",
        _ => $"a {raw.GetType().Name}",
    };
}
