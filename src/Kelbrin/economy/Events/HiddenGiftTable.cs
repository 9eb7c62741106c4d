using Kelbrin.Content;
using Kelbrin.Content.Tables;

namespace Kelbrin.Economy.Events;

/// <summary>
/// Reads "hidden_gifts.csv", the hidden tap gifts of the main screen, with the columns object (a name, unique),
/// component ("crystalService" or "hiddenHurbScrpt"), clickNumber (1 or more), rewardNumber (0 or more), rewardItem
/// (what "hiddenHurbScrpt" pays: "hurb", "crystal" or "dino"; empty for the crystal gift) and x, y (world units).
/// </summary>
public static class HiddenGiftTable
{
    public const string FileName = "hidden_gifts.csv";

    public const string CrystalGift = nameof(crystalService);
    public const string TapGift = nameof(hiddenHurbScrpt);

    public static string DefaultPath => Path.Combine(GameContent.Folder, "tables", FileName);

    private static readonly Lazy<IReadOnlyList<HiddenGiftRow>> s_rows = new(() => Load(DefaultPath));

    /// <summary>The game's gifts, read once.</summary>
    public static IReadOnlyList<HiddenGiftRow> Rows => s_rows.Value;

    /// <exception cref="CsvFormatException">A missing column, a repeated or empty name, an unknown component or reward,
    /// or a number out of range.</exception>
    public static IReadOnlyList<HiddenGiftRow> Load(string path) => Read(CsvTable.Load(path));

    public static IReadOnlyList<HiddenGiftRow> Read(CsvTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        var col = new CsvColumns(table);
        var (name, component, item) = (col["object"], col["component"], col["rewardItem"]);
        var rows = new List<HiddenGiftRow>(table.Rows.Count);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var r = 0; r < table.Rows.Count; r++)
        {
            var row = table.Rows[r];
            var line = r + 2;
            var objectName = row[name].Trim();
            if (objectName.Length == 0 || !seen.Add(objectName))
            {
                throw new CsvFormatException(table.Name, line, $"object \"{objectName}\" is empty or repeated");
            }

            var kind = row[component].Trim();
            var reward = row[item].Trim();
            if (kind is not (CrystalGift or TapGift))
            {
                throw new CsvFormatException(table.Name, line, $"\"{kind}\" is not a hidden gift ({CrystalGift} or {TapGift})");
            }

            if (kind == TapGift && reward is not (hiddenHurbScrpt.Herb or hiddenHurbScrpt.Crystal or hiddenHurbScrpt.Dino))
            {
                throw new CsvFormatException(table.Name, line, $"\"{reward}\" is not a reward (hurb, crystal or dino)");
            }

            var clicks = col.Int(r, "clickNumber");
            var amount = col.Int(r, "rewardNumber");
            if (clicks < 1 || amount < 0)
            {
                throw new CsvFormatException(table.Name, line, "clickNumber must be 1 or more and rewardNumber 0 or more");
            }

            rows.Add(new HiddenGiftRow(objectName, kind, clicks, amount, reward, new Vector2(col.Float(r, "x"), col.Float(r, "y"))));
        }

        return rows;
    }
}
