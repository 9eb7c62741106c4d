using System.Diagnostics.CodeAnalysis;

namespace Kelbrin.Platform.Nrbf;

/// <summary>
/// What <see cref="NrbfReader"/> made of a file: the record, or "unreadable" with the reason (for the log). Every kind
/// of bad file — damaged, truncated, too large, of another record class or another format — gives the same unreadable
/// result, so the caller has one path for it. Made on the frame thread when the game loads a save file.
/// </summary>
public sealed class NrbfReadResult
{
    private NrbfReadResult(NrbfRecord? record, string? reason)
    {
        Record = record;
        Reason = reason;
    }

    [MemberNotNullWhen(true, nameof(Record))]
    [MemberNotNullWhen(false, nameof(Reason))]
    public bool IsReadable => Record is not null;

    /// <summary>The record read, with the members of the schema that the file had; null when unreadable.</summary>
    public NrbfRecord? Record { get; }

    /// <summary>Why the file is unreadable, in plain words; null when readable.</summary>
    public string? Reason { get; }

    internal static NrbfReadResult Readable(NrbfRecord record) => new(record, null);

    internal static NrbfReadResult Unreadable(string reason) => new(null, reason);

    public override string ToString() => IsReadable ? $"readable {Record.ClassName}" : $"unreadable: {Reason}";
}
