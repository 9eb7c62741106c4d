namespace Kelbrin.Platform.Nrbf;

/// <summary>
/// One named member of an <see cref="NrbfRecord"/>: a scalar kept as raw bits (so NaN payloads and -0.0 survive), or a
/// reference (string, array, list, record), plus the class name a record or record-list member declares.
/// </summary>
internal readonly struct NrbfMember(string name, NrbfMemberKind kind, long bits, object? reference, string? className)
{
    public string Name { get; } = name;

    public NrbfMemberKind Kind { get; } = kind;

    /// <summary>Int32 and Boolean as the value, Single as its 32 bits, Double as its 64 bits.</summary>
    public long Bits { get; } = bits;

    public object? Reference { get; } = reference;

    /// <summary>For <see cref="NrbfMemberKind.Record"/> the member's class, for a record list the element class.</summary>
    public string? ClassName { get; } = className;
}
