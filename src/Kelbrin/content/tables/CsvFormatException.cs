namespace Kelbrin.Content.Tables;

/// <summary>A table file that cannot be read: names the file and the data row (row 0 follows the header; -1 is the
/// header itself).</summary>
public sealed class CsvFormatException : FormatException
{
    public CsvFormatException(string file, int row, string problem)
        : base(row < 0 ? $"{file}: header: {problem}" : $"{file}: row {row}: {problem}")
    {
        File = file;
        Row = row;
    }

    public string File { get; }

    public int Row { get; }
}
