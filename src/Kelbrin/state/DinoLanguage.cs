using Kelbrin.Content.Tables;

namespace Kelbrin.State;

/// <summary>
/// The translation table: one row per text number, one column per language. Rows are found by their position in
/// sheet 0's list (the text number); the <see cref="Param.Index"/> column is written for people reading the file and
/// never consulted. Read once at start-up; immutable afterwards.
/// </summary>
public sealed class DinoLanguage
{
    /// <summary>The resource path the game's table is answered at.</summary>
    public const string ResourcePath = "Texts/translations";

    public List<Sheet> sheets = new();

    /// <summary>Reads the table from a CSV file whose header is <c>Index</c> and the nine language columns.</summary>
    /// <exception cref="CsvFormatException">The file is malformed, its columns differ, or a row is missing a cell.</exception>
    public static DinoLanguage Load(string path) => FromTable(CsvTable.Load(path));

    /// <exception cref="CsvFormatException">The columns differ from <see cref="Param"/>'s or a field does not parse.</exception>
    public static DinoLanguage FromTable(CsvTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        var sheet = new Sheet { name = table.Name, list = TableBinder.Bind<Param>(table) };
        return new DinoLanguage { sheets = { sheet } };
    }

    /// <summary>One sheet of rows; only the first is read.</summary>
    public sealed class Sheet
    {
        public string name = string.Empty;
        public List<Param> list = new();
    }

    /// <summary>One text in every language (the column order is the file's).</summary>
    public sealed class Param
    {
        public double Index;
        public string Korean = string.Empty;
        public string English = string.Empty;
        public string Thai = string.Empty;
        public string Chinese = string.Empty;
        public string Japanese = string.Empty;
        public string Franch = string.Empty;
        public string Spanish = string.Empty;
        public string Portuguese = string.Empty;
        public string German = string.Empty;
    }
}
