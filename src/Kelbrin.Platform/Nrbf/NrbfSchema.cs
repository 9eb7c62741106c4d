namespace Kelbrin.Platform.Nrbf;

/// <summary>
/// The shape a reader accepts for one record class: the class name (compared without the library, so files written
/// by another build still load) and the members it takes, by name and kind. Members of the file that the schema does
/// not list are ignored; members the schema lists that the file lacks are left out of the result, so the caller keeps
/// its defaults. Build one per record class, once (a static field), with <see cref="Add(string, NrbfMemberKind)"/> or
/// from the record the class writes (<see cref="FromRecord"/>). Used when the game loads a save file.
/// </summary>
public sealed class NrbfSchema
{
    private readonly List<NrbfSchemaMember> _members = [];

    public NrbfSchema(string className)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        ClassName = className;
    }

    /// <summary>The class name a record must have to be read with this shape.</summary>
    public string ClassName { get; }

    internal int MemberCount => _members.Count;

    internal NrbfSchemaMember MemberAt(int index) => _members[index];

    /// <summary>A member of a primitive, string, array or primitive-list kind.</summary>
    /// <exception cref="ArgumentException">The kind is a record or record list (give its shape), or the name repeats.</exception>
    public NrbfSchema Add(string name, NrbfMemberKind kind)
    {
        if (kind is NrbfMemberKind.Record or NrbfMemberKind.RecordList)
        {
            throw new ArgumentException($"Member '{name}' holds records: give their shape.", nameof(kind));
        }

        return Append(name, kind, null);
    }

    /// <summary>A member holding a record of the shape <paramref name="nested"/>, or a list of such records.</summary>
    public NrbfSchema Add(string name, NrbfMemberKind kind, NrbfSchema nested)
    {
        ArgumentNullException.ThrowIfNull(nested);
        if (kind is not (NrbfMemberKind.Record or NrbfMemberKind.RecordList))
        {
            throw new ArgumentException($"Member '{name}' of kind {kind} holds no records.", nameof(kind));
        }

        return Append(name, kind, nested);
    }

    /// <summary>
    /// The shape of a record as the game writes it: its class, member names and kinds, and the same for every record
    /// class it holds. Each class takes the shape of the first record of that class met in <paramref name="prototype"/>,
    /// so a null member or an empty list is fine as long as some record of its class is present.
    /// </summary>
    /// <exception cref="ArgumentException">A record member or record list names a class no record shows.</exception>
    public static NrbfSchema FromRecord(NrbfRecord prototype)
    {
        ArgumentNullException.ThrowIfNull(prototype);
        var firstOfClass = new Dictionary<string, NrbfRecord>(StringComparer.Ordinal);
        var seen = new HashSet<NrbfRecord>(ReferenceEqualityComparer.Instance);
        var toVisit = new Stack<NrbfRecord>();
        toVisit.Push(prototype);
        while (toVisit.TryPop(out NrbfRecord? record))
        {
            if (!seen.Add(record))
            {
                continue;
            }

            firstOfClass.TryAdd(record.ClassName, record);
            for (int i = record.MemberCount - 1; i >= 0; i--)
            {
                NrbfMember member = record.MemberAt(i);
                if (member.Reference is NrbfRecord nested)
                {
                    toVisit.Push(nested);
                }
                else if (member.Reference is List<NrbfRecord?> list)
                {
                    for (int j = list.Count - 1; j >= 0; j--)
                    {
                        if (list[j] is { } element)
                        {
                            toVisit.Push(element);
                        }
                    }
                }
            }
        }

        var schemas = new Dictionary<string, NrbfSchema>(StringComparer.Ordinal);
        foreach (string className in firstOfClass.Keys)
        {
            schemas.Add(className, new NrbfSchema(className));
        }

        foreach ((string className, NrbfRecord record) in firstOfClass)
        {
            NrbfSchema schema = schemas[className];
            for (int i = 0; i < record.MemberCount; i++)
            {
                NrbfMember member = record.MemberAt(i);
                NrbfSchema? nested = null;
                if (member.Kind is NrbfMemberKind.Record or NrbfMemberKind.RecordList
                    && !schemas.TryGetValue(member.ClassName!, out nested))
                {
                    throw new ArgumentException(
                        $"Member '{member.Name}' of '{className}' holds '{member.ClassName}' records, but none is " +
                        "present to take the shape from.", nameof(prototype));
                }

                schema.Append(member.Name, member.Kind, nested);
            }
        }

        return schemas[prototype.ClassName];
    }

    private NrbfSchema Append(string name, NrbfMemberKind kind, NrbfSchema? nested)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_members.Exists(m => m.Name == name))
        {
            throw new ArgumentException($"Schema '{ClassName}' already has a member '{name}'.", nameof(name));
        }

        _members.Add(new NrbfSchemaMember(name, kind, nested));
        return this;
    }
}
