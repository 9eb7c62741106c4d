using Kelbrin.TeamBattle;

namespace Kelbrin.Content.Tables;

/// <summary>Reads "units.csv": the kinds of team-battle units, the player's side and the two enemy kinds, by name.</summary>
public static class UnitTable
{
    public static string DefaultPath => Path.Combine(GameContent.Folder, "tables", "units.csv");

    private static readonly Lazy<IReadOnlyList<UnitRow>> s_rows = new(() => Load(DefaultPath));

    /// <summary>The game's table, read once.</summary>
    public static IReadOnlyList<UnitRow> Rows => s_rows.Value;

    /// <summary>The row of that name.</summary>
    /// <exception cref="KeyNotFoundException">No row has that name.</exception>
    public static UnitRow Get(string name) =>
        Rows.FirstOrDefault(r => r.Name == name) ?? throw new KeyNotFoundException($"units.csv has no unit \"{name}\"");

    /// <exception cref="CsvFormatException">A missing column, an unknown team or fighting kind, a value that is not
    /// a number, a negative distance or damage, or a name given twice.</exception>
    public static IReadOnlyList<UnitRow> Load(string path) => Read(CsvTable.Load(path));

    public static IReadOnlyList<UnitRow> Read(CsvTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        var col = new CsvColumns(table);
        var rows = new UnitRow[table.Rows.Count];
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var r = 0; r < rows.Length; r++)
        {
            var row = table.Rows[r];
            var name = row[col["name_s"]].Trim();
            var team = col.Int(r, "team_i");
            var type = row[col["type_s"]].Trim();
            var stopping = col.Float(r, "stoppingDistance_f");
            var power = col.Float(r, "attackPower_f");
            if (name.Length == 0 || !names.Add(name))
            {
                throw new CsvFormatException(table.Name, r + 2, $"the unit name \"{name}\" is empty or given twice");
            }

            if (team is not (0 or 1) || !Enum.TryParse<MonsterType>(type, ignoreCase: false, out var kind) || !Enum.IsDefined(kind))
            {
                throw new CsvFormatException(table.Name, r + 2, $"team {team} / \"{type}\": the team is 0 or 1, the kind shortRange, longRange or tower");
            }

            if (!(stopping >= 0f) || !(power >= 0f))
            {
                throw new CsvFormatException(table.Name, r + 2, "the stopping distance and the attack power cannot be negative");
            }

            rows[r] = new UnitRow(name, team, kind, stopping, power, row[col["look_s"]].Trim());
        }

        return rows;
    }
}
