using System.Globalization;

namespace Kelbrin.Content.Tables;

/// <summary>Named, typed reads from a table's data rows; every failure names the file, the row and the value.</summary>
public sealed class CsvColumns(CsvTable table)
{
    private readonly CsvTable _table = table ?? throw new ArgumentNullException(nameof(table));

    /// <summary>The index of the column <paramref name="name"/>.</summary>
    /// <exception cref="CsvFormatException">No such column.</exception>
    public int this[string name] => _table.ColumnOf(name) is var i and >= 0
        ? i
        : throw new CsvFormatException(_table.Name, -1, $"no column \"{name}\"");

    public int Int(int row, string column)
    {
        var text = _table.Rows[row][this[column]];
        return int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)
            ? v
            : throw new CsvFormatException(_table.Name, row + 2, $"\"{text}\" is not a whole number");
    }

    public float Float(int row, string column)
    {
        var text = _table.Rows[row][this[column]];
        return float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)
            ? v
            : throw new CsvFormatException(_table.Name, row + 2, $"\"{text}\" is not a number");
    }
}
