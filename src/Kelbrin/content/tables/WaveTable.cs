using Kelbrin.Battle;

namespace Kelbrin.Content.Tables;

/// <summary>Reads "waves.csv" into the spawner's wave list: one row per wave (entry = stage + 10 × map, the wave's
/// place, its time from the battle start, enemy kind and count). Entries not in the file stay empty (no waves).</summary>
public static class WaveTable
{
    public const int MapCount = 6;
    public const int StageCount = 10;

    /// <summary>Entries 0 (never read) to the last stage of the last map.</summary>
    public const int EntryCount = (MapCount * StageCount) + 1;

    public static string DefaultPath => Path.Combine(GameContent.Folder, "tables", "waves.csv");

    private static readonly Lazy<IReadOnlyList<stage_enemy_struct>> s_entries = new(() => Load(DefaultPath));

    /// <summary>The game's table, read once. The spawner gets its own copy with each battle scene.</summary>
    public static IReadOnlyList<stage_enemy_struct> Entries => s_entries.Value;

    /// <exception cref="CsvFormatException">A missing column, a value that is not a whole number, an entry outside the
    /// maps, or a wave out of order.</exception>
    public static IReadOnlyList<stage_enemy_struct> Load(string path) => Read(CsvTable.Load(path));

    public static IReadOnlyList<stage_enemy_struct> Read(CsvTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        var col = new CsvColumns(table);
        var entries = new stage_enemy_struct[EntryCount];
        for (var i = 0; i < entries.Length; i++)
        {
            entries[i] = new stage_enemy_struct();
        }

        for (var r = 0; r < table.Rows.Count; r++)
        {
            var index = col.Int(r, "index_i");
            if (index < 1 || index >= EntryCount)
            {
                throw new CsvFormatException(table.Name, r + 2, $"entry {index} is outside 1 to {EntryCount - 1}");
            }

            var entry = entries[index];
            if (col.Int(r, "wave_i") != entry.Count)
            {
                throw new CsvFormatException(table.Name, r + 2, $"wave {col.Int(r, "wave_i")} of entry {index} out of order (expected {entry.Count})");
            }

            entry.waitingTime.Add(col.Int(r, "waitingTime_i"));
            entry.enemySpec_accTurn.Add(col.Int(r, "kind_i"));
            entry.enemy_number.Add(col.Int(r, "count_i"));
        }

        return entries;
    }
}
