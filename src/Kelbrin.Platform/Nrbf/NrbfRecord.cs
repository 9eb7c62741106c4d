namespace Kelbrin.Platform.Nrbf;

/// <summary>
/// A description of one save record: its class name (without namespace, "SaveData" or "Z_SaveNLoad+SVData_Dino") and
/// its members in declaration order, which is the file order. A record class builds one when it saves
/// (<c>new NrbfRecord("SaveData").Add("language", language)…</c>) and gets one back from <see cref="NrbfReader"/> when it
/// loads, reading each member with a getter that keeps the caller's value when the file lacks the member.
/// Arrays and lists are kept by reference, not copied: build the record right before writing it.
/// Used on the frame thread when the game saves or loads.
/// </summary>
public sealed class NrbfRecord
{
    private readonly List<NrbfMember> _members;

    // Where the last lookup ended; getters usually ask in declaration order, so the next name is usually one step on.
    private int _lookupHint;

    public NrbfRecord(string className, int memberCapacity = 0)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        ArgumentOutOfRangeException.ThrowIfNegative(memberCapacity);
        ClassName = className;
        _members = new List<NrbfMember>(memberCapacity);
    }

    /// <summary>The class name the file gives this record.</summary>
    public string ClassName { get; }

    public int MemberCount => _members.Count;

    internal NrbfMember MemberAt(int index) => _members[index];

    public NrbfRecord Add(string name, int value) => Append(name, NrbfMemberKind.Int32, value, null, null);

    public NrbfRecord Add(string name, float value) =>
        Append(name, NrbfMemberKind.Single, BitConverter.SingleToInt32Bits(value), null, null);

    public NrbfRecord Add(string name, double value) =>
        Append(name, NrbfMemberKind.Double, BitConverter.DoubleToInt64Bits(value), null, null);

    public NrbfRecord Add(string name, bool value) => Append(name, NrbfMemberKind.Boolean, value ? 1 : 0, null, null);

    public NrbfRecord Add(string name, string? value) => Append(name, NrbfMemberKind.String, 0, value, null);

    public NrbfRecord Add(string name, int[]? value) => Append(name, NrbfMemberKind.Int32Array, 0, value, null);

    public NrbfRecord Add(string name, float[]? value) => Append(name, NrbfMemberKind.SingleArray, 0, value, null);

    public NrbfRecord Add(string name, double[]? value) => Append(name, NrbfMemberKind.DoubleArray, 0, value, null);

    public NrbfRecord Add(string name, bool[]? value) => Append(name, NrbfMemberKind.BooleanArray, 0, value, null);

    public NrbfRecord Add(string name, string?[]? value) => Append(name, NrbfMemberKind.StringArray, 0, value, null);

    /// <summary>A list member. Its capacity is written too: entries past <c>Count</c> are written as zeros.</summary>
    public NrbfRecord Add(string name, List<int>? value) => Append(name, NrbfMemberKind.Int32List, 0, value, null);

    public NrbfRecord Add(string name, List<float>? value) => Append(name, NrbfMemberKind.SingleList, 0, value, null);

    public NrbfRecord Add(string name, List<double>? value) => Append(name, NrbfMemberKind.DoubleList, 0, value, null);

    public NrbfRecord Add(string name, List<bool>? value) => Append(name, NrbfMemberKind.BooleanList, 0, value, null);

    public NrbfRecord Add(string name, List<string?>? value) => Append(name, NrbfMemberKind.StringList, 0, value, null);

    /// <summary>
    /// A member holding another record. The member declares <paramref name="className"/> even when the value is null,
    /// so it must be given; a non-null value must be of that class. The same record object added twice (here or
    /// anywhere in the graph) is written once and referenced.
    /// </summary>
    public NrbfRecord AddRecord(string name, string className, NrbfRecord? value)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        if (value is not null && value.ClassName != className)
        {
            throw new ArgumentException(
                $"Member '{name}' declares class '{className}' but holds a '{value.ClassName}' record.", nameof(value));
        }

        return Append(name, NrbfMemberKind.Record, 0, value, className);
    }

    /// <summary>
    /// A list of records of class <paramref name="elementClassName"/>; entries may be null, and capacity entries past
    /// <c>Count</c> are written as nulls.
    /// </summary>
    public NrbfRecord AddRecordList(string name, string elementClassName, List<NrbfRecord?>? value)
    {
        ArgumentException.ThrowIfNullOrEmpty(elementClassName);
        if (value is not null)
        {
            foreach (NrbfRecord? element in value)
            {
                if (element is not null && element.ClassName != elementClassName)
                {
                    throw new ArgumentException(
                        $"List '{name}' holds '{elementClassName}' records but one entry is a '{element.ClassName}'.",
                        nameof(value));
                }
            }
        }

        return Append(name, NrbfMemberKind.RecordList, 0, value, elementClassName);
    }

    /// <summary>True when the record has a member of this name (for a read record: the file had it).</summary>
    public bool Has(string name) => IndexOf(name) >= 0;

    public int GetInt32(string name, int defaultValue) =>
        TryFind(name, NrbfMemberKind.Int32, out NrbfMember m) ? (int)m.Bits : defaultValue;

    public float GetSingle(string name, float defaultValue) =>
        TryFind(name, NrbfMemberKind.Single, out NrbfMember m) ? BitConverter.Int32BitsToSingle((int)m.Bits) : defaultValue;

    public double GetDouble(string name, double defaultValue) =>
        TryFind(name, NrbfMemberKind.Double, out NrbfMember m) ? BitConverter.Int64BitsToDouble(m.Bits) : defaultValue;

    public bool GetBoolean(string name, bool defaultValue) =>
        TryFind(name, NrbfMemberKind.Boolean, out NrbfMember m) ? m.Bits != 0 : defaultValue;

    // The reference getters give the stored value, null included, when the member is present, else the default.
    public string? GetString(string name, string? defaultValue) => Get(name, NrbfMemberKind.String, defaultValue);

    public int[]? GetInt32Array(string name, int[]? defaultValue) => Get(name, NrbfMemberKind.Int32Array, defaultValue);

    public float[]? GetSingleArray(string name, float[]? defaultValue) =>
        Get(name, NrbfMemberKind.SingleArray, defaultValue);

    public double[]? GetDoubleArray(string name, double[]? defaultValue) =>
        Get(name, NrbfMemberKind.DoubleArray, defaultValue);

    public bool[]? GetBooleanArray(string name, bool[]? defaultValue) =>
        Get(name, NrbfMemberKind.BooleanArray, defaultValue);

    public string?[]? GetStringArray(string name, string?[]? defaultValue) =>
        Get(name, NrbfMemberKind.StringArray, defaultValue);

    public NrbfRecord? GetRecord(string name, NrbfRecord? defaultValue) => Get(name, NrbfMemberKind.Record, defaultValue);

    public List<int>? GetInt32List(string name, List<int>? defaultValue) =>
        Get(name, NrbfMemberKind.Int32List, defaultValue);

    public List<float>? GetSingleList(string name, List<float>? defaultValue) =>
        Get(name, NrbfMemberKind.SingleList, defaultValue);

    public List<double>? GetDoubleList(string name, List<double>? defaultValue) =>
        Get(name, NrbfMemberKind.DoubleList, defaultValue);

    public List<bool>? GetBooleanList(string name, List<bool>? defaultValue) =>
        Get(name, NrbfMemberKind.BooleanList, defaultValue);

    public List<string?>? GetStringList(string name, List<string?>? defaultValue) =>
        Get(name, NrbfMemberKind.StringList, defaultValue);

    public List<NrbfRecord?>? GetRecordList(string name, List<NrbfRecord?>? defaultValue) =>
        Get(name, NrbfMemberKind.RecordList, defaultValue);

    internal NrbfRecord AddMember(NrbfMember member) =>
        Append(member.Name, member.Kind, member.Bits, member.Reference, member.ClassName);

    private T? Get<T>(string name, NrbfMemberKind kind, T? defaultValue)
        where T : class =>
        TryFind(name, kind, out NrbfMember m) ? (T?)m.Reference : defaultValue;

    private NrbfRecord Append(string name, NrbfMemberKind kind, long bits, object? reference, string? className)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (IndexOf(name) >= 0)
        {
            throw new ArgumentException($"Record '{ClassName}' already has a member '{name}'.", nameof(name));
        }

        _members.Add(new NrbfMember(name, kind, bits, reference, className));
        return this;
    }

    private bool TryFind(string name, NrbfMemberKind kind, out NrbfMember member)
    {
        int index = IndexOf(name);
        if (index < 0)
        {
            member = default;
            return false;
        }

        member = _members[index];
        if (member.Kind != kind)
        {
            throw new InvalidOperationException(
                $"Member '{name}' of record '{ClassName}' is {member.Kind}, not {kind}.");
        }

        return true;
    }

    private int IndexOf(string name)
    {
        int count = _members.Count;
        for (int step = 0; step < count; step++)
        {
            int index = (_lookupHint + step) % count;
            if (string.Equals(_members[index].Name, name, StringComparison.Ordinal))
            {
                _lookupHint = index + 1;
                return index;
            }
        }

        return -1;
    }
}
