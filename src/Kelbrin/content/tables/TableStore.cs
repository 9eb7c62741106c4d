using Kelbrin.Platform.Resources;
using Kelbrin.State;

namespace Kelbrin.Content.Tables;

/// <summary>
/// Answers the packaged data-table paths "DB/z_Excels/&lt;name&gt;" with the table read from "&lt;name&gt;.csv" in
/// its folder. Each file is read and bound the first time it is asked for (when the table holder wakes) and kept.
/// A malformed file throws <see cref="CsvFormatException"/>; a file that is not there answers nothing.
/// </summary>
public sealed class TableStore : IResourceProvider
{
    /// <summary>The path prefix of the packaged tables.</summary>
    public const string Prefix = "DB/z_Excels/";

    private static readonly Dictionary<string, (Type Type, Func<CsvTable, object> Make)> Tables = new(StringComparer.Ordinal)
    {
        ["Dinos_spec"] = (typeof(Excel_Dinos_spec), t => new Excel_Dinos_spec { param = TableBinder.Bind<Excel_Dinos_spec.Param>(t) }),
        ["DinoStringCustomiz"] = (typeof(Excel_DinoStringCustomiz),
            t => new Excel_DinoStringCustomiz { param = TableBinder.Bind<Excel_DinoStringCustomiz.Param>(t) }),
        ["Z_Dinos_spec"] = (typeof(Excel_Z_Dinos_spec), t => new Excel_Z_Dinos_spec { param = TableBinder.Bind<Excel_Z_Dinos_spec.Param>(t) }),
        ["Passives"] = (typeof(Excel_Passives), t => new Excel_Passives { param = TableBinder.Bind<Excel_Passives.Param>(t) }),
        ["Passives_DinoEach"] = (typeof(Excel_Passives_DinoEach),
            t => new Excel_Passives_DinoEach { param = TableBinder.Bind<Excel_Passives_DinoEach.Param>(t) }),
        ["Items"] = (typeof(Excel_Items), t => new Excel_Items { param = TableBinder.Bind<Excel_Items.Param>(t) }),
    };

    private readonly string _folder;
    private readonly Dictionary<string, object> _loaded = new(StringComparer.Ordinal);

    public TableStore(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        _folder = folder;
    }

    /// <summary>The table names this store answers, without the prefix.</summary>
    public static IEnumerable<string> Names => Tables.Keys;

    public object? Load(string path, Type type)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(type);
        if (!path.StartsWith(Prefix, StringComparison.Ordinal)
            || !Tables.TryGetValue(path[Prefix.Length..], out var entry)
            || !type.IsAssignableFrom(entry.Type))
        {
            return null;
        }

        var name = path[Prefix.Length..];
        if (_loaded.TryGetValue(name, out var table))
        {
            return table;
        }

        var file = Path.Combine(_folder, name + ".csv");
        if (!File.Exists(file))
        {
            return null;
        }

        table = entry.Make(CsvTable.Load(file));
        _loaded[name] = table;
        return table;
    }

    public IEnumerable<(string Name, object Resource)> LoadAll(string folder, Type type) => [];
}
