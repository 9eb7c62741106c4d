using System.Globalization;
using System.Reflection;

namespace Kelbrin.Content.Tables;

/// <summary>
/// Turns the records of a table into row objects: the header must name the public fields of the row type in their
/// declaration order, and each field is parsed by its type (int, float, double, string) in the invariant culture.
/// Run once when a table is first asked for.
/// </summary>
public static class TableBinder
{
    /// <exception cref="CsvFormatException">The header does not match the row type, or a field does not parse.</exception>
    public static List<TRow> Bind<TRow>(CsvTable table)
        where TRow : new()
    {
        ArgumentNullException.ThrowIfNull(table);
        var fields = typeof(TRow).GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken).ToArray();
        var expected = fields.Select(f => f.Name).ToArray();
        if (!table.Header.SequenceEqual(expected, StringComparer.Ordinal))
        {
            throw new CsvFormatException(table.Name, -1, $"the columns should be {string.Join(",", expected)}");
        }

        var rows = new List<TRow>(table.Rows.Count);
        for (var r = 0; r < table.Rows.Count; r++)
        {
            object row = new TRow();
            for (var c = 0; c < fields.Length; c++)
            {
                fields[c].SetValue(row, Parse(table.Rows[r][c], fields[c].FieldType, table.Name, r, fields[c].Name));
            }

            rows.Add((TRow)row);
        }

        return rows;
    }

    private static object Parse(string text, Type type, string file, int row, string column)
    {
        var ok = true;
        object value = text;
        if (type == typeof(int))
        {
            ok = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v);
            value = v;
        }
        else if (type == typeof(float))
        {
            ok = float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v);
            value = v;
        }
        else if (type == typeof(double))
        {
            ok = double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && double.IsFinite(v);
            value = v;
        }
        else if (type != typeof(string))
        {
            throw new NotSupportedException($"Table column {column} has the unsupported type {type.Name}.");
        }

        return ok ? value : throw new CsvFormatException(file, row, $"{column} \"{text}\" is not a {type.Name}");
    }
}
