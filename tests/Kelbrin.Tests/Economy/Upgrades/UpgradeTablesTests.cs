/*
 * Holds the jewel and fairy tables against the price classes that are looked up by the same names,
 * so a row can't be added or renamed on one side alone. The first tests read the shipped rows
 * through JewelTable.Rows and FairyTable.Rows, and one also looks up each jewel's picture in the
 * game art. The last two feed small CSV texts through CsvTable.Parse and the table's own Parse to
 * fix which input is refused and which falls back to defaults.
 */
using Kelbrin.Content.Tables;
using Kelbrin.Economy.Upgrades;

namespace Kelbrin.Tests.Economy.Upgrades;

/// <summary>The data behind the cards: every jewel of the table has a price and a stored level, the texts keep their
/// spaces, every fairy's unlock can be reached, and broken jewel tables are refused with the row named.</summary>
public sealed class UpgradeTablesTests
{
    [Fact]
    public void The_jewel_table_lists_the_nine_jewels_in_shop_order_with_their_highest_levels_and_exact_texts()
    {
        var rows = JewelTable.Rows;
        // The row order must equal JewelPrices.Names; the lists below are compared by position and
        // rely on it.
        Assert.Equal(JewelPrices.Names, rows.Select(r => r.Name));
        Assert.Equal([500, 100, 1000, 30, 50, 100, 10, 4, 4], rows.Select(r => r.MaxLevel));
        // The spaces at the ends of these texts are part of the data, so a reader that trimmed its
        // cells would fail here.
        Assert.Equal(["DMG + ", "DMG + ", "CRIT DMG + ", "CRIT RATE + ", "GOLD + ", "RAGE + ", "PEARL + ", "EXP + ", "ANGEL + "],
            rows.Select(r => r.FirstText));
        Assert.Equal([" ", " %", " %", " %", " %", " /click", "/ minute", string.Empty, string.Empty], rows.Select(r => r.LastText));
    }

    [Fact]
    public void Every_card_name_has_a_price_and_every_jewel_picture_is_drawn()
    {
        Assert.All(JewelTable.Rows, r => Assert.True(JewelPrices.TryPrice(r.Name, 0, out _), r.Name));
        Assert.All(FairyTable.Rows, r => Assert.True(FairyPrices.TryPrice(r.Name, 0, out _), r.Name));
        var art = Kelbrin.Content.GameContent.CreateArt();
        Assert.All(JewelTable.Rows, r => Assert.True(art.TryGet(r.Art, out _), r.Art));
    }

    [Fact]
    public void Each_fairy_unlocks_with_an_earlier_fairy_at_a_level_it_can_reach()
    {
        var rows = FairyTable.Rows;
        Assert.Equal((string.Empty, 0), (rows[0].CdtFairy, rows[0].CdtNumber));
        for (var i = 1; i < rows.Count; i++)
        {
            // The needed fairy must have an index below the row's own: row 3 may name 0, 1 or 2,
            // never itself or a later one. Two fairies therefore can't wait for each other.
            var before = FairyPrices.IndexOf(rows[i].CdtFairy);
            Assert.InRange(before, 0, i - 1);
            Assert.InRange(rows[i].CdtNumber, 1, FairyPrices.MaxLevel);
        }
    }

    /// <summary>
    /// The lowest level accepted for maxLv is above 0, and a name made only of a space counts as
    /// missing.
    /// </summary>
    [Theory]
    [InlineData("name,maxLv,firstText,lastText\nstone,5,a,b\n", "no column \"art\"")]
    [InlineData("name,maxLv,firstText,lastText,art\nstone,0,a,b,x\n", "maxLv \"0\"")]
    [InlineData("name,maxLv,firstText,lastText,art\nstone,ten,a,b,x\n", "maxLv \"ten\"")]
    [InlineData("name,maxLv,firstText,lastText,art\nstone,5,a,b,x\nstone,6,a,b,x\n", "jewel \"stone\" twice")]
    [InlineData("name,maxLv,firstText,lastText,art\n ,5,a,b,x\n", "without a name")]
    public void A_broken_jewel_table_is_refused_with_the_reason(string csv, string reason)
    {
        var e = Assert.Throws<CsvFormatException>(() => JewelTable.Parse(CsvTable.Parse(csv, "jewels.csv")));
        Assert.Contains(reason, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_fairy_table_without_the_unlock_columns_still_reads_and_needs_nothing()
    {
        // One row for each known fairy, under a header that leaves out both unlock columns; they
        // then read as an empty name and 0, the same pair the first shipped fairy has.
        var csv = "name,initial_Attack_speed,Power_Per_Level,Power_gain\n" +
            string.Join('\n', FairyPrices.Names.Select(n => n + ",3,10,2")) + "\n";
        Assert.All(FairyTable.Parse(CsvTable.Parse(csv, "fairies.csv")), r => Assert.Equal((string.Empty, 0), (r.CdtFairy, r.CdtNumber)));
    }
}
