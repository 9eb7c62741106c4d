using Kelbrin.Platform.Nrbf;

namespace Kelbrin.State;

/// <summary>
/// The save-file codec of one record class: encodes with the class's own member list and reads strictly against its
/// schema, so only a record of that class with members of the expected kinds is accepted. Anything else comes back as a
/// failure with the reader's reason, which the save layer turns into "unreadable" (the file is set aside). Each record
/// class holds one as its static <c>Codec</c>; used on the frame thread whenever the game saves or loads.
/// </summary>
public sealed class NrbfSaveCodec<T> : ISaveCodec<T>
    where T : class
{
    private readonly NrbfSchema _schema;
    private readonly Func<T, NrbfRecord> _toRecord;
    private readonly Func<NrbfReadResult, T> _fromRecord;

    /// <param name="schema">The shape a file must have to be read.</param>
    /// <param name="toRecord">Builds the record written for an instance.</param>
    /// <param name="fromRecord">Fills a new instance from a readable result; members the file lacks keep their defaults.</param>
    public NrbfSaveCodec(NrbfSchema schema, Func<T, NrbfRecord> toRecord, Func<NrbfReadResult, T> fromRecord)
    {
        _schema = schema ?? throw new ArgumentNullException(nameof(schema));
        _toRecord = toRecord ?? throw new ArgumentNullException(nameof(toRecord));
        _fromRecord = fromRecord ?? throw new ArgumentNullException(nameof(fromRecord));
    }

    /// <summary>The shape this codec reads.</summary>
    public NrbfSchema Schema => _schema;

    public byte[] Encode(T record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return NrbfWriter.Write(_toRecord(record));
    }

    public bool TryDecode(byte[] bytes, out T? record, out string reason)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        NrbfReadResult result = NrbfReader.Read(bytes, _schema);
        if (!result.IsReadable)
        {
            record = null;
            reason = result.Reason;
            return false;
        }

        record = _fromRecord(result);
        reason = string.Empty;
        return true;
    }
}
