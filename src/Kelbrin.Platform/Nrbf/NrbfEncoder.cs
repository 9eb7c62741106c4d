/*
 * Turns a graph of records, arrays, lists and strings into one byte array in the .NET binary
 * serialization format (NRBF). Encode writes the header and library, then empties a queue of
 * pending objects; writing one object queues those it refers to, so objects are not nested and
 * references may point forward to an id whose object comes later. Strings are the exception and
 * are written in place at first use. The id counter, lookup tables and output are shared by the
 * write methods, so an instance handles one encoding at a time.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kelbrin.Platform.Nrbf;

/// <summary>
/// The state of one encoding: ids given out, strings and objects already written, the class layouts already sent and
/// the objects still to write. Objects are written breadth-first in the order their first reference was written, and
/// ids are given in the order objects are first met, as the legacy serializer did.
/// </summary>
internal sealed class NrbfEncoder
{
    /// <summary>
    /// The order is fixed: WriteListClass declares the types and WriteList writes the values of
    /// these three members in the same sequence.
    /// </summary>
    private static readonly string[] ListMemberNames = ["_items", "_size", "_version"];

    private readonly NrbfOutput _output = new();
    /// <summary>
    /// Keyed by content, so two equal strings share one id even when they are different instances.
    /// </summary>
    private readonly Dictionary<string, int> _stringIds = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by identity, not content: two arrays with equal elements are written twice, while one
    /// array referenced twice is written once.
    /// </summary>
    private readonly Dictionary<object, int> _objectIds = new(ReferenceEqualityComparer.Instance);

    // Class name (or list type name) → id of the first object written with it, and for records that first record,
    // whose member layout every later record of the class must repeat.
    private readonly Dictionary<string, (int Id, NrbfRecord? Layout)> _classes = new(StringComparer.Ordinal);

    // A list that never held anything shares its element type's one empty array, so every such list of one type
    // points at a single array object.
    private readonly Dictionary<string, int> _emptyItemsIds = new(StringComparer.Ordinal);

    private readonly Queue<Pending> _pending = new();
    /// <summary>
    /// The next free id. Strings, records, arrays, lists and the items arrays of lists draw from
    /// this one counter, so an id is not given out twice in a stream.
    /// </summary>
    private int _nextId;
    private string _libraryText = "";

    /// <summary>
    /// Writes the stream header (root id, header id -1, version 1.0), the one library record that
    /// class layouts refer to, the objects, and the end marker. The header has already named the
    /// root's id, so the root takes that fixed id instead of one from the counter.
    /// </summary>
    public byte[] Encode(NrbfRecord root, string libraryName)
    {
        try
        {
            _libraryText = NrbfFormat.LibraryText(libraryName);
            _output.WriteByte(NrbfFormat.SerializedStreamHeader);
            _output.WriteInt32(NrbfFormat.RootId);
            _output.WriteInt32(-1);
            _output.WriteInt32(1);
            _output.WriteInt32(0);

            _output.WriteByte(NrbfFormat.BinaryLibrary);
            _output.WriteInt32(NrbfFormat.LibraryId);
            _output.WriteString(_libraryText);

            // Registered before anything is written, so a member that points back at the root
            // becomes a reference to its id and not a second copy.
            _objectIds.Add(root, NrbfFormat.RootId);
            _nextId = NrbfFormat.LibraryId + 1;
            _pending.Enqueue(new Pending(root, NrbfFormat.RootId, NrbfMemberKind.Record, root.ClassName, false));
            // Writing an object may add more to the queue; the loop ends once everything reachable
            // from the root has been written.
            while (_pending.TryDequeue(out Pending next))
            {
                WritePending(next);
            }

            _output.WriteByte(NrbfFormat.MessageEnd);
            return _output.ToArray();
        }
        finally
        {
            // Runs on failure as well, for example when two layouts of a class clash, so a
            // half-written stream or old ids cannot leak into the next call. The id counter and
            // library text need no reset here because Encode sets both before they are used.
            _output.Reset();
            _stringIds.Clear();
            _objectIds.Clear();
            _classes.Clear();
            _emptyItemsIds.Clear();
            _pending.Clear();
        }
    }

    /// <summary>
    /// Writes one queued object under the id it was given when first met. The kind comes from the
    /// member that first referred to it and must match the value's actual type, or the cast throws.
    /// </summary>
    private void WritePending(Pending p)
    {
        switch (p.Kind)
        {
            case NrbfMemberKind.Record:
                WriteRecord((NrbfRecord)p.Value, p.Id);
                break;
            case NrbfMemberKind.Int32Array:
                WritePrimitiveArray<int>((int[])p.Value, p.Id, NrbfFormat.PrimitiveInt32, 0);
                break;
            case NrbfMemberKind.SingleArray:
                WritePrimitiveArray<float>((float[])p.Value, p.Id, NrbfFormat.PrimitiveSingle, 0);
                break;
            case NrbfMemberKind.DoubleArray:
                WritePrimitiveArray<double>((double[])p.Value, p.Id, NrbfFormat.PrimitiveDouble, 0);
                break;
            case NrbfMemberKind.BooleanArray:
                WritePrimitiveArray<bool>((bool[])p.Value, p.Id, NrbfFormat.PrimitiveBoolean, 0);
                break;
            case NrbfMemberKind.StringArray:
                var strings = (string?[])p.Value;
                WriteStringArray(strings, p.Id, strings.Length);
                break;
            default:
                // The kinds left are lists, which take two turns in the queue under two ids: first
                // the list object, then, with Items set, its backing array.
                if (p.Items)
                {
                    WriteListItems(p);
                }
                else
                {
                    WriteList(p);
                }

                break;
        }
    }

    /// <summary>
    /// The first record of a class carries the full layout; a later one carries only its own id and
    /// that first record's id. If the first has id 1, a second with id 5 starts with 5, 1 and goes
    /// straight to its values.
    /// </summary>
    private void WriteRecord(NrbfRecord record, int id)
    {
        if (_classes.TryGetValue(record.ClassName, out (int Id, NrbfRecord? Layout) known))
        {
            // A reader applies the first record's layout to later ones, so a differing member
            // would shift every value after it. A null layout means the name was registered by a
            // list type, which a record cannot share.
            if (known.Layout is null || !SameLayout(known.Layout, record))
            {
                throw new ArgumentException(
                    $"Two records of class '{record.ClassName}' have different members; one class has one layout.",
                    nameof(record));
            }

            _output.WriteByte(NrbfFormat.ClassWithId);
            _output.WriteInt32(id);
            _output.WriteInt32(known.Id);
        }
        else
        {
            _classes.Add(record.ClassName, (id, record));
            WriteRecordClass(record, id);
        }

        for (int i = 0; i < record.MemberCount; i++)
        {
            WriteMemberValue(record.MemberAt(i));
        }
    }

    /// <summary>
    /// Writes the layout in three passes, as the format groups it: the member names, then one type
    /// byte for each member, then the extra details that some types need. The passes must walk the
    /// members in the same order, since a reader matches them by position.
    /// </summary>
    private void WriteRecordClass(NrbfRecord record, int id)
    {
        int count = record.MemberCount;
        _output.WriteByte(NrbfFormat.ClassWithMembersAndTypes);
        _output.WriteInt32(id);
        _output.WriteString(record.ClassName);
        _output.WriteInt32(count);
        for (int i = 0; i < count; i++)
        {
            _output.WriteString(record.MemberAt(i).Name);
        }

        for (int i = 0; i < count; i++)
        {
            _output.WriteByte(BinaryTypeOf(record.MemberAt(i).Kind));
        }

        for (int i = 0; i < count; i++)
        {
            NrbfMember member = record.MemberAt(i);
            switch (BinaryTypeOf(member.Kind))
            {
                case NrbfFormat.TypePrimitive:
                case NrbfFormat.TypePrimitiveArray:
                    _output.WriteByte(NrbfFormat.PrimitiveOf(member.Kind));
                    break;
                case NrbfFormat.TypeClass:
                    _output.WriteString(member.ClassName!);
                    _output.WriteInt32(NrbfFormat.LibraryId);
                    break;
                case NrbfFormat.TypeSystemClass:
                    _output.WriteString(ListTypeName(member.Kind, member.ClassName));
                    break;
                // Strings and string arrays are fully described by their type byte, so nothing
                // follows for them.
                default:
                    break;
            }
        }

        _output.WriteInt32(NrbfFormat.LibraryId);
    }

    /// <summary>
    /// Primitives go out as bare bytes with no record marker, because the class layout has already
    /// declared their types. Strings and references carry a marker, which tells null, a new string
    /// and a reference apart.
    /// </summary>
    private void WriteMemberValue(in NrbfMember member)
    {
        switch (member.Kind)
        {
            case NrbfMemberKind.Int32:
            case NrbfMemberKind.Single:
                // Single as its raw bits, so every NaN payload is written as given.
                _output.WriteInt32((int)member.Bits);
                break;
            case NrbfMemberKind.Double:
                _output.WriteInt64(member.Bits);
                break;
            case NrbfMemberKind.Boolean:
                _output.WriteByte(member.Bits != 0 ? (byte)1 : (byte)0);
                break;
            case NrbfMemberKind.String:
                WriteStringValue((string?)member.Reference);
                break;
            default:
                WriteReference(member.Reference, member.Kind, member.ClassName);
                break;
        }
    }

    /// <summary>
    /// The first use of a text writes it in full with a new id; later uses write only a reference.
    /// Two members that both hold "a" give, say, a string record with id 7 and then a reference to
    /// 7.
    /// </summary>
    private void WriteStringValue(string? value)
    {
        if (value is null)
        {
            _output.WriteByte(NrbfFormat.ObjectNull);
        }
        else if (_stringIds.TryGetValue(value, out int known))
        {
            _output.WriteByte(NrbfFormat.MemberReference);
            _output.WriteInt32(known);
        }
        else
        {
            int id = _nextId++;
            _stringIds.Add(value, id);
            _output.WriteByte(NrbfFormat.BinaryObjectString);
            _output.WriteInt32(id);
            _output.WriteString(value);
        }
    }

    /// <summary>
    /// Writes a reference and leaves the object itself to the queue.
    /// </summary>
    private void WriteReference(object? value, NrbfMemberKind kind, string? className)
    {
        if (value is null)
        {
            _output.WriteByte(NrbfFormat.ObjectNull);
            return;
        }

        if (!_objectIds.TryGetValue(value, out int id))
        {
            // The id is recorded before the object is written, so a cycle ends: when A refers to B
            // and B back to A, the second meeting finds A's id and queues nothing.
            id = _nextId++;
            _objectIds.Add(value, id);
            _pending.Enqueue(new Pending(value, id, kind, className, false));
        }

        _output.WriteByte(NrbfFormat.MemberReference);
        _output.WriteInt32(id);
    }

    /// <summary>
    /// Writes a list as the object the runtime's own List class would be: a reference to its
    /// backing array, the count and a version number. The first list of a type also sends the
    /// layout; later ones point to it by id.
    /// </summary>
    private void WriteList(Pending p)
    {
        string typeName = ListTypeName(p.Kind, p.ClassName);
        if (_classes.TryGetValue(typeName, out (int Id, NrbfRecord? Layout) known))
        {
            _output.WriteByte(NrbfFormat.ClassWithId);
            _output.WriteInt32(p.Id);
            _output.WriteInt32(known.Id);
        }
        else
        {
            _classes.Add(typeName, (p.Id, null));
            WriteListClass(p, typeName);
        }

        (int count, int capacity) = CountAndCapacity(p.Value, p.Kind);
        int itemsId;
        // Capacity decides, not count: a list that was filled and then cleared keeps its capacity
        // and so gets an array of its own. The ids of items arrays are not in the object table,
        // because the queue entry still holds the list as its value.
        if (capacity == 0)
        {
            if (!_emptyItemsIds.TryGetValue(typeName, out itemsId))
            {
                itemsId = _nextId++;
                _emptyItemsIds.Add(typeName, itemsId);
                _pending.Enqueue(p with { Id = itemsId, Items = true });
            }
        }
        else
        {
            itemsId = _nextId++;
            _pending.Enqueue(p with { Id = itemsId, Items = true });
        }

        _output.WriteByte(NrbfFormat.MemberReference);
        _output.WriteInt32(itemsId);
        _output.WriteInt32(count);
        // The list's change counter: nothing reads it back.
        _output.WriteInt32(0);
    }

    /// <summary>
    /// Sends the layout of a list type: name, member names, type bytes, then the extra details in
    /// member order. It has no library id at the end, unlike a record's layout, because the type is
    /// a system class.
    /// </summary>
    private void WriteListClass(Pending p, string typeName)
    {
        _output.WriteByte(NrbfFormat.SystemClassWithMembersAndTypes);
        _output.WriteInt32(p.Id);
        _output.WriteString(typeName);
        _output.WriteInt32(ListMemberNames.Length);
        foreach (string name in ListMemberNames)
        {
            _output.WriteString(name);
        }

        byte itemsType = p.Kind switch
        {
            NrbfMemberKind.StringList => NrbfFormat.TypeStringArray,
            NrbfMemberKind.RecordList => NrbfFormat.TypeClass,
            _ => NrbfFormat.TypePrimitiveArray,
        };
        _output.WriteByte(itemsType);
        _output.WriteByte(NrbfFormat.TypePrimitive);
        _output.WriteByte(NrbfFormat.TypePrimitive);
        // Only the items member varies here. Primitive items add their element type, record items
        // add the array's class name and library, and string items add nothing.
        if (itemsType == NrbfFormat.TypePrimitiveArray)
        {
            _output.WriteByte(NrbfFormat.PrimitiveOf(p.Kind));
        }
        else if (itemsType == NrbfFormat.TypeClass)
        {
            _output.WriteString(p.ClassName + "[]");
            _output.WriteInt32(NrbfFormat.LibraryId);
        }

        _output.WriteByte(NrbfFormat.PrimitiveInt32);
        _output.WriteByte(NrbfFormat.PrimitiveInt32);
    }

    /// <summary>
    /// Writes the backing array at its full capacity, not just the count, so a list of 3 in a
    /// capacity of 4 becomes an array of 4 with the last slot null or zero.
    /// </summary>
    private void WriteListItems(Pending p)
    {
        switch (p.Kind)
        {
            case NrbfMemberKind.Int32List:
                WritePrimitiveList((List<int>)p.Value, p.Id, NrbfFormat.PrimitiveInt32);
                break;
            case NrbfMemberKind.SingleList:
                WritePrimitiveList((List<float>)p.Value, p.Id, NrbfFormat.PrimitiveSingle);
                break;
            case NrbfMemberKind.DoubleList:
                WritePrimitiveList((List<double>)p.Value, p.Id, NrbfFormat.PrimitiveDouble);
                break;
            case NrbfMemberKind.BooleanList:
                WritePrimitiveList((List<bool>)p.Value, p.Id, NrbfFormat.PrimitiveBoolean);
                break;
            case NrbfMemberKind.StringList:
                var strings = (List<string?>)p.Value;
                WriteStringArray(CollectionsMarshal.AsSpan(strings), p.Id, strings.Capacity);
                break;
            default:
                WriteRecordArray((List<NrbfRecord?>)p.Value, p.Id, p.ClassName!);
                break;
        }
    }

    /// <summary>
    /// The span covers only the counted entries and reads them without a copy. The spare slots are
    /// passed on as a zero tail, so values left in them by removed entries do not reach the output.
    /// </summary>
    private void WritePrimitiveList<T>(List<T> list, int id, byte primitive)
        where T : unmanaged =>
        WritePrimitiveArray<T>(CollectionsMarshal.AsSpan(list), id, primitive, list.Capacity - list.Count);

    /// <summary>
    /// The zero tail is counted in elements and is part of the declared length; plain arrays pass
    /// 0.
    /// </summary>
    private void WritePrimitiveArray<T>(ReadOnlySpan<T> values, int id, byte primitive, int zeroTail)
        where T : unmanaged
    {
        _output.WriteByte(NrbfFormat.ArraySinglePrimitive);
        _output.WriteInt32(id);
        _output.WriteInt32(values.Length + zeroTail);
        _output.WriteByte(primitive);
        _output.WritePrimitives(values);
        // Converts elements to bytes: 5 doubles in a capacity of 8 leave a tail of 3, which is 24
        // zero bytes.
        _output.WriteZeros(zeroTail * Unsafe.SizeOf<T>());
    }

    /// <summary>A string array of <paramref name="length"/> entries: the given ones, then nulls.</summary>
    private void WriteStringArray(ReadOnlySpan<string?> values, int id, int length)
    {
        _output.WriteByte(NrbfFormat.ArraySingleString);
        _output.WriteInt32(id);
        _output.WriteInt32(length);
        // Nulls are counted and written as one run when the next string arrives. For "a", null,
        // null, "b" with length 6 the output is "a", a run of 2, "b" and a final run of 2.
        int nulls = 0;
        foreach (string? value in values)
        {
            if (value is null)
            {
                nulls++;
                continue;
            }

            WriteNulls(nulls);
            nulls = 0;
            WriteStringValue(value);
        }

        // Joins the nulls at the end of the values with the unused slots, so both form a single
        // run. The length must not be less than the number of values.
        WriteNulls(nulls + length - values.Length);
    }

    /// <summary>
    /// Writes a one-dimensional array, its length being the list's capacity, whose entries are
    /// references. The records themselves are queued and follow later, and a record that appears
    /// twice is referenced twice but written once.
    /// </summary>
    private void WriteRecordArray(List<NrbfRecord?> list, int id, string className)
    {
        _output.WriteByte(NrbfFormat.BinaryArray);
        _output.WriteInt32(id);
        _output.WriteByte(NrbfFormat.ArrayKindSingle);
        _output.WriteInt32(1);
        _output.WriteInt32(list.Capacity);
        _output.WriteByte(NrbfFormat.TypeClass);
        _output.WriteString(className);
        _output.WriteInt32(NrbfFormat.LibraryId);
        int nulls = 0;
        foreach (NrbfRecord? record in list)
        {
            if (record is null)
            {
                nulls++;
                continue;
            }

            WriteNulls(nulls);
            nulls = 0;
            WriteReference(record, NrbfMemberKind.Record, className);
        }

        WriteNulls(nulls + list.Capacity - list.Count);
    }

    /// <summary>A run of null entries, in the shortest of the three null records, as the legacy serializer chose.</summary>
    private void WriteNulls(int count)
    {
        // Zero matches no branch and writes nothing, so callers need not check for an empty run. A
        // run of 255 still fits the one-byte count; 256 needs the four-byte form.
        if (count == 1)
        {
            _output.WriteByte(NrbfFormat.ObjectNull);
        }
        else if (count > 1 && count < 256)
        {
            _output.WriteByte(NrbfFormat.ObjectNullMultiple256);
            _output.WriteByte((byte)count);
        }
        else if (count >= 256)
        {
            _output.WriteByte(NrbfFormat.ObjectNullMultiple);
            _output.WriteInt32(count);
        }
    }

    /// <summary>
    /// Only record lists have names that depend on the class and the current library text, so they
    /// are built on each call; the other names are the same for every encoding and are cached.
    /// </summary>
    private string ListTypeName(NrbfMemberKind kind, string? className) =>
        kind == NrbfMemberKind.RecordList
            ? NrbfFormat.ListTypeName(kind, className, _libraryText)
            : PrimitiveListTypeNames.For(kind);

    /// <summary>
    /// Capacity is not available through a non-generic list interface, so each kind needs a cast to
    /// its exact list type. The last arm is for record lists.
    /// </summary>
    private static (int Count, int Capacity) CountAndCapacity(object list, NrbfMemberKind kind) => kind switch
    {
        NrbfMemberKind.Int32List => (((List<int>)list).Count, ((List<int>)list).Capacity),
        NrbfMemberKind.SingleList => (((List<float>)list).Count, ((List<float>)list).Capacity),
        NrbfMemberKind.DoubleList => (((List<double>)list).Count, ((List<double>)list).Capacity),
        NrbfMemberKind.BooleanList => (((List<bool>)list).Count, ((List<bool>)list).Capacity),
        NrbfMemberKind.StringList => (((List<string?>)list).Count, ((List<string?>)list).Capacity),
        _ => (((List<NrbfRecord?>)list).Count, ((List<NrbfRecord?>)list).Capacity),
    };

    /// <summary>
    /// Maps a member's kind to the type byte that also decides which details WriteRecordClass
    /// writes for it. Kinds not named here are the lists, which count as system classes.
    /// </summary>
    private static byte BinaryTypeOf(NrbfMemberKind kind) => kind switch
    {
        NrbfMemberKind.Int32 or NrbfMemberKind.Single or NrbfMemberKind.Double or NrbfMemberKind.Boolean
            => NrbfFormat.TypePrimitive,
        NrbfMemberKind.String => NrbfFormat.TypeString,
        NrbfMemberKind.StringArray => NrbfFormat.TypeStringArray,
        NrbfMemberKind.Record => NrbfFormat.TypeClass,
        NrbfMemberKind.Int32Array or NrbfMemberKind.SingleArray or NrbfMemberKind.DoubleArray
            or NrbfMemberKind.BooleanArray => NrbfFormat.TypePrimitiveArray,
        _ => NrbfFormat.TypeSystemClass,
    };

    /// <summary>
    /// Compares the members position by position and ignores their values. Order matters: members
    /// a, b and members b, a are different layouts, since values are written without names.
    /// </summary>
    private static bool SameLayout(NrbfRecord a, NrbfRecord b)
    {
        if (a.MemberCount != b.MemberCount)
        {
            return false;
        }

        for (int i = 0; i < a.MemberCount; i++)
        {
            NrbfMember x = a.MemberAt(i);
            NrbfMember y = b.MemberAt(i);
            if (x.Kind != y.Kind || x.Name != y.Name || x.ClassName != y.ClassName)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>An object still to write: a record, an array, a list record, or the items array of a list.</summary>
    private readonly record struct Pending(object Value, int Id, NrbfMemberKind Kind, string? ClassName, bool Items);

    /// <summary>
    /// Holds the names that do not vary between encodings, built once on first use. Record lists
    /// must not be looked up here: the last arm would give them the string list's name, so
    /// ListTypeName handles them first.
    /// </summary>
    private static class PrimitiveListTypeNames
    {
        private static readonly string Int32 = NrbfFormat.ListTypeName(NrbfMemberKind.Int32List, null, "");
        private static readonly string Single = NrbfFormat.ListTypeName(NrbfMemberKind.SingleList, null, "");
        private static readonly string Double = NrbfFormat.ListTypeName(NrbfMemberKind.DoubleList, null, "");
        private static readonly string Boolean = NrbfFormat.ListTypeName(NrbfMemberKind.BooleanList, null, "");
        private static readonly string String = NrbfFormat.ListTypeName(NrbfMemberKind.StringList, null, "");

        public static string For(NrbfMemberKind kind) => kind switch
        {
            NrbfMemberKind.Int32List => Int32,
            NrbfMemberKind.SingleList => Single,
            NrbfMemberKind.DoubleList => Double,
            NrbfMemberKind.BooleanList => Boolean,
            _ => String,
        };
    }
}
