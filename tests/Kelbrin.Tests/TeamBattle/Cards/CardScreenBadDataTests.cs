/*
 * Gives the card screen broken data by three routes: through the card file, through lists
 * shortened in memory after the load, and through the tables before the scene opens. The tests
 * then work the panel as a player would, or call it directly where the grid has no cell, and check
 * the texts and the notice that result.
 */
using Kelbrin.TeamBattle.Cards;

namespace Kelbrin.Tests.TeamBattle.Cards;

/// <summary>Card data the screen cannot trust: short or emptied lists, negative levels and counts, card numbers the
/// tables do not have. The screen shows what it can and never stops.</summary>
[Collection(GameCollection.Name)]
public sealed class CardScreenBadDataTests
{
    [Fact]
    public void Negative_levels_and_counts_in_the_file_read_as_zero()
    {
        var record = CardScreen.Record(1, owned: true, count: -4, level: -7);
        using var s = new CardScreen(record);
        var cell = s.Press(5);
        Assert.Equal("Lv.0", cell.lvText!.text);
        Assert.Equal("0 / 1", cell.needNumber_t!.text);
        s.Upgrade();
        Assert.Equal(Z_AlarmManager.EF_CardDeficit_s, s.ShownNotice());
    }

    [Fact]
    public void Lists_cut_short_in_memory_leave_every_card_pressable_and_upgrades_refused()
    {
        using var s = new CardScreen(CardScreen.Record(2, owned: true, count: 5, level: 1));
        var dino = s.Keeper.SV_Dino;
        dino.Dino_Count = [5];
        dino.Dino_RealLv = [];
        dino.Dino_Species = [true, true];
        dino.Dino_RealLv.Add(-3);

        foreach (var cell in s.Rows.SelectMany(r => r.cells))
        {
            s.Press(cell.DinoNumber);
            s.Upgrade();
        }

        // Only line 0 has every list: with five cards at level 0 it was upgraded, then ran short.
        Assert.Equal(4, dino.Dino_Count[0]);
        // Still a single entry: a refused upgrade must not lengthen the list.
        Assert.Equal([1], dino.Dino_RealLv);
        Assert.Equal(Z_AlarmManager.EF_CardDeficit_s, s.ShownNotice());
    }

    [Fact]
    public void Unknown_card_numbers_in_a_rarity_list_are_left_out_and_the_panel_survives_them()
    {
        using var s = new CardScreen(beforeOpen: _ =>
        {
            var db = Kelbrin.State.Z_DataBase.instance!;
            // Cards are multiples of 5 from 0 to 180, so 999, -5 and 200 name none and only 20 and
            // 25 stay.
            db.characterClass_Normal = [20, 999, -5, 25, 200];
        });

        Assert.Equal([20, 25], s.Rows[0].cells.Select(c => c.DinoNumber));
        foreach (var number in new[] { 199, 200, 999, -5, int.MaxValue })
        {
            // Called directly because the grid has no cell to press for these numbers; the null
            // stands for that cell.
            s.Panel.Init_Display(number, null);
            s.Upgrade();
        }

        Assert.Equal("?", s.Panel.DinoName!.text);
    }

    [Fact]
    public void A_damaged_card_file_opens_the_screen_with_no_cards_owned()
    {
        // Written by the hook as raw bytes, since a stored record would go through the encoder and
        // come out well formed.
        using var s = new CardScreen(beforeOpen: w => CardScreen.Put(w, Kelbrin.State.SaveFiles.CardDino, [0, 1, 2, 3, 0xFF, 0xFE]));
        Assert.All(s.Rows.SelectMany(r => r.cells), c => Assert.Equal(" ", c.lvText!.text));
        s.Press(0);
        s.Upgrade();
        Assert.Equal(Z_AlarmManager.EF_CardDeficit_s, s.ShownNotice());
    }
}
