using System.Text;

namespace Kelbrin.Content.Tables;

/// <summary>
/// A comma-separated table read by the rules of RFC 4180: a header record, then data records of the same width;
/// fields may be quoted, a quoted field may hold commas, line breaks and doubled quotes. A blank last line is allowed.
/// Parsed once when content is loaded; any malformed record is an error naming the file and the data row.
/// </summary>
public sealed class CsvTable
{
    private CsvTable(string name, IReadOnlyList<string> header, IReadOnlyList<IReadOnlyList<string>> rows)
    {
        Name = name;
        Header = header;
        Rows = rows;
    }

    /// <summary>The file (or name) the table came from, used in error messages.</summary>
    public string Name { get; }

    public IReadOnlyList<string> Header { get; }

    /// <summary>Data records in file order; row 0 is the first record after the header.</summary>
    public IReadOnlyList<IReadOnlyList<string>> Rows { get; }

    /// <summary>Reads the file at <paramref name="path"/> (UTF-8, with or without a byte-order mark).</summary>
    public static CsvTable Load(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return Parse(File.ReadAllText(path, Encoding.UTF8), Path.GetFileName(path));
    }

    /// <summary>Parses <paramref name="text"/>; <paramref name="name"/> names the source in errors.</summary>
    /// <exception cref="CsvFormatException">The text has no header, an unterminated or stray quote, or a record
    /// whose width differs from the header's.</exception>
    public static CsvTable Parse(string text, string name)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(name);
        var records = ReadRecords(text.StartsWith('\uFEFF') ? text[1..] : text, name);
        if (records.Count == 0)
        {
            throw new CsvFormatException(name, -1, "the file has no header row");
        }

        var header = records[0];
        var rows = new List<IReadOnlyList<string>>(records.Count - 1);
        for (var i = 1; i < records.Count; i++)
        {
            if (records[i].Count != header.Count)
            {
                throw new CsvFormatException(name, i - 1, $"{records[i].Count} fields where the header has {header.Count}");
            }

            rows.Add(records[i]);
        }

        return new CsvTable(name, header, rows);
    }

    /// <summary>The column index of <paramref name="column"/>, or -1.</summary>
    public int ColumnOf(string column)
    {
        for (var i = 0; i < Header.Count; i++)
        {
            if (string.Equals(Header[i], column, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    private static List<List<string>> ReadRecords(string text, string name)
    {
        var records = new List<List<string>>();
        var record = new List<string>();
        var field = new StringBuilder();
        var i = 0;
        var fieldStarted = false;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '"' && field.Length == 0 && !fieldStarted)
            {
                i = ReadQuoted(text, i + 1, field, name, records.Count - 1);
                fieldStarted = true;
                if (i < text.Length && text[i] is not (',' or '\r' or '\n'))
                {
                    throw new CsvFormatException(name, records.Count - 1, "text after a closing quote");
                }

                continue;
            }

            switch (c)
            {
                case '"':
                    throw new CsvFormatException(name, records.Count - 1, "a quote inside an unquoted field");
                case ',':
                    record.Add(field.ToString());
                    field.Clear();
                    fieldStarted = false;
                    i++;
                    break;
                case '\r' or '\n':
                    record.Add(field.ToString());
                    field.Clear();
                    fieldStarted = false;
                    records.Add(record);
                    record = new List<string>();
                    i += c == '\r' && i + 1 < text.Length && text[i + 1] == '\n' ? 2 : 1;
                    break;
                default:
                    field.Append(c);
                    fieldStarted = true;
                    i++;
                    break;
            }
        }

        if (fieldStarted || record.Count > 0)
        {
            record.Add(field.ToString());
            records.Add(record);
        }

        return records;
    }

    // Reads a quoted field's content from just after its opening quote; returns the index after the closing quote.
    private static int ReadQuoted(string text, int i, StringBuilder field, string name, int row)
    {
        while (i < text.Length)
        {
            if (text[i] == '"')
            {
                if (i + 1 < text.Length && text[i + 1] == '"')
                {
                    field.Append('"');
                    i += 2;
                    continue;
                }

                return i + 1;
            }

            field.Append(text[i]);
            i++;
        }

        throw new CsvFormatException(name, row, "a quoted field is not closed");
    }
}
