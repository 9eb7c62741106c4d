/*
 * Turns the enemy table into typed rows whose position equals their kind number. Rows loads the
 * default file on first use and keeps the result, while Load and Read parse anew on each call.
 * CsvTable checks the shape of the file, CsvColumns converts the numbers, and Read checks order
 * and words; the first bad value stops the whole load.
 */
namespace Kelbrin.Content.Tables;

/// <summary>Reads "enemies.csv": the defence battle's enemy kinds, row k for kind k.</summary>
public static class EnemyTable
{
    public static string DefaultPath => Path.Combine(GameContent.Folder, "tables", "enemies.csv");

    private static readonly Lazy<IReadOnlyList<EnemyRow>> s_rows = new(() => Load(DefaultPath));

    /// <summary>The game's table, read once.</summary>
    public static IReadOnlyList<EnemyRow> Rows => s_rows.Value;

    /// <exception cref="CsvFormatException">A missing column, a row out of order, or a value that is not a number.</exception>
    public static IReadOnlyList<EnemyRow> Load(string path) => Read(CsvTable.Load(path));

    public static IReadOnlyList<EnemyRow> Read(CsvTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        var col = new CsvColumns(table);
        // A table with only a header gives an empty list, and no column is looked up.
        var rows = new EnemyRow[table.Rows.Count];
        for (var r = 0; r < rows.Length; r++)
        {
            var row = table.Rows[r];
            // Keeps kind and position equal, so that Rows[k] is kind k; a gap, repeat or swap is
            // refused.
            if (col.Int(r, "kind_i") != r)
            {
                throw new CsvFormatException(table.Name, r + 2, $"kind \"{row[col["kind_i"]]}\" out of order (expected {r})");
            }

            var variant = row[col["variant_s"]].Trim();
            var shot = row[col["shot_s"]].Trim();
            // Words are matched case-sensitively after trimming, so " egg " passes and "Egg"
            // fails.
            if (variant is not ("archer" or "egg") || shot is not ("arrow" or "none"))
            {
                throw new CsvFormatException(table.Name, r + 2, $"\"{variant}\"/\"{shot}\": the variant is archer or egg, the shot arrow or none");
            }

            // Each numeric cell must parse even when shot is "none", so a charger still needs its
            // bullet columns filled. Signs and ranges are not checked here.
            rows[r] = new EnemyRow(r, row[col["name_s"]].Trim(), variant == "egg", col.Float(r, "maxHp_f"), col.Float(r, "speed_f"),
                col.Float(r, "range_f"), col.Int(r, "damage_i"), shot == "arrow", col.Float(r, "bulletPower_f"),
                col.Float(r, "shootingTerm_f"), col.Float(r, "bulletSpeed_f"), col.Int(r, "coin_i"), col.Int(r, "crst_i"),
                col.Int(r, "exp_i"), col.Float(r, "backWardX_f"), col.Float(r, "size_f"));
        }

        return rows;
    }
}
