using Kelbrin.Platform.Nrbf;

namespace Kelbrin.State;

/// <summary>What every save record's reading step shares.</summary>
internal static class SaveRecords
{
    /// <summary>The decoded record of a readable result.</summary>
    /// <exception cref="ArgumentException">The result is unreadable.</exception>
    public static NrbfRecord Readable(NrbfReadResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (!result.IsReadable)
        {
            throw new ArgumentException($"The file holds no readable record: {result.Reason}", nameof(result));
        }

        return result.Record;
    }
}
