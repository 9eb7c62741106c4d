/*
 * Checks how a rune number turns into a grade and how the inventory cards show it. Numbers 0 to 29
 * make six grades of five, found by dividing by 5; numbers outside that range read as grade 0. The
 * second test fills a record through RuneWorld and follows one card from its count and level to
 * its pictures and then to the upgrade window it opens.
 */
using Kelbrin.TeamBattle;

namespace Kelbrin.Tests.TeamBattle.Runes;

/// <summary>Grades of rune numbers and the inventory cards that show them.</summary>
[Collection(GameCollection.Name)]
public sealed class RuneCardTests
{
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(14, 2)]
    [InlineData(15, 3)]
    [InlineData(24, 4)]
    [InlineData(29, 5)]
    [InlineData(30, 0)]
    [InlineData(34, 0)]
    [InlineData(int.MinValue, 0)]
    public void Grades_come_in_fives_and_numbers_past_the_last_grade_read_as_grade_0(int number, int grade) =>
        Assert.Equal(grade, InventoryManager_Rune.RuneGradeNumber(number));

    [Fact]
    public void Each_kind_has_35_cards_numbered_by_place_with_their_counts_and_levels()
    {
        using var w = new RuneWorld(r => { r.SpeedRune_Count[12] = 7; r.SpeedRune_Lv[12] = 4; r.PowerRune_Count[0] = 2; });
        w.Runes.ShowKind(1);
        w.Screen.Host.RunFrames(1);
        Assert.False(w.Runes.kindPages[0]!.activeSelf);
        foreach (var kind in new[] { 0, 1 })
        {
            // The cards of kind 0 are counted although their page is hidden at this point.
            var cards = w.Runes.Slot_Runes.Where(s => s.runeType == kind).ToArray();
            Assert.Equal(Enumerable.Range(0, 35), cards.Select(c => c.runeNumber));
        }

        var card = w.Card(1, 12);
        // Seven cards of five would be 1.4, so the bar stops at 1; the power rune's two of five
        // give 0.4.
        Assert.Equal(("7/5", "4", 1f), (card.runeCount_t!.text, card.runeLv_t!.text, card.countFill_img!.fillAmount));
        Assert.Equal(0.4f, w.Card(0, 0).countFill_img!.fillAmount, 5);
        // Rune 12 has grade 12 / 5 = 2 and remainder 12 % 5 = 2. The card, grade and star pictures
        // go by the grade, the rune picture by the remainder.
        Assert.Equal(w.Runes.card_Spr[2], card.card_img!.sprite);
        Assert.Equal(w.Runes.grade_Spr[2], card.grade_img!.sprite);
        Assert.Equal(w.Runes.speedRune_Spr[2], card.rune_img!.sprite);
        Assert.Equal(w.Runes.star_Spr[2], card.stars_img!.sprite);
        Assert.All(w.Runes.grade_Spr.Concat(w.Runes.card_Spr).Concat(w.Runes.card_Spr_rect), Assert.NotNull);
        // One different rectangular card picture for each of the six grades.
        Assert.Equal(6, w.Runes.card_Spr_rect.Distinct().Count());
        // Ten different pictures over both kinds, halved to five for each.
        Assert.Equal(5, w.Runes.powerRune_Spr.Concat(w.Runes.speedRune_Spr).Distinct().Count() / 2);

        // A card selected opens the rune's window; closing it shows the inventory again.
        card.GetComponent<Kelbrin.Platform.UI.Button>()!.onClick.Invoke();
        Assert.Equal((1, 12), (w.Runes.selectedRuneType, w.Runes.selectedRuneNumber));
        Assert.True(w.Runes.RuneUpgradePanel!.activeSelf);
        w.Runes.CloseUpgradePanel();
        Assert.False(w.Runes.RuneUpgradePanel.activeSelf);
    }
}
