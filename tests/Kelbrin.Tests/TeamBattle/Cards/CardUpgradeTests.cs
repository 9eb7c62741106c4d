/*
 * Follows an upgrade from the click to the saved file. Pressing a cell links it to the panel; the
 * upgrade button then weighs the cards held against LvUpCost_enforce for the present level. With
 * enough cards the cost is taken, the level rises by one, and the panel and the linked cell are
 * redrawn; otherwise only the deficit notice appears. The keeper's record is checked in memory
 * first and, where saving matters, again as decoded from disk after the scene is left or the game
 * quits.
 */
using Kelbrin.Platform.Rendering;
using Kelbrin.Content.Scenes;
using Kelbrin.Platform.Services;
using Kelbrin.Shell;
using Kelbrin.TeamBattle.Cards;

namespace Kelbrin.Tests.TeamBattle.Cards;

/// <summary>Upgrading a card on the card screen: what it takes, what the grid and panel show, the notice, and that the
/// file holds it once the screen is left.</summary>
[Collection(GameCollection.Name)]
public sealed class CardUpgradeTests
{
    // line, cards held, level, cards left, level after
    [Theory]
    [InlineData(0, 3, 2, 0, 3)]      // exactly the cost: all cards spent
    [InlineData(4, 5, 0, 4, 1)]      // the first upgrade costs one card
    [InlineData(21, 12, 10, 2, 11)]  // from level 10 on every upgrade costs 10
    [InlineData(36, 40, 25, 30, 26)]
    public void Enough_cards_raise_the_level_take_the_cost_and_show_the_done_notice(int line, int count, int level, int left, int after)
    {
        using var s = new CardScreen(CardScreen.Record(line, owned: true, count, level));
        var cell = s.Press(line * 5);
        // The panel puts a space after "Lv." and the cell does not, so the two texts are compared
        // separately.
        Assert.Equal("Lv. " + level, s.Panel.Level_t!.text);

        s.Upgrade();

        Assert.Equal(left, s.Keeper.SV_Dino.Dino_Count[line]);
        Assert.Equal(after, s.Keeper.SV_Dino.Dino_RealLv[line]);
        Assert.Equal(Z_AlarmManager.EF_Done, s.ShownNotice());
        Assert.Equal("Lv. " + after, s.Panel.Level_t!.text);
        Assert.Equal("Lv." + after, cell.lvText!.text);
        // Both texts now show the cost of the next upgrade, at the new level: the case that ends
        // at level 11 with 2 cards reads "2 / 10".
        var need = s.Tables.LvUpCost_enforce(after);
        Assert.Equal(left + " / " + need, cell.needNumber_t!.text);
        Assert.Equal(left + " / " + need, s.Panel.EnforceNumber_t!.text);

        // Leaving the screen disables the keeper, which writes the file.
        s.World.Host.KeyDown(Kelbrin.Platform.Input.KeyCode.Escape);
        // Escape stays down for one frame so that the screen can see it; the second that follows
        // gives the scene change time to finish before the file is read.
        s.World.Host.RunFrames(1);
        s.World.Host.KeyUp(Kelbrin.Platform.Input.KeyCode.Escape);
        s.World.Host.Advance(1.0);
        Assert.NotEqual(CardsSceneBuilder.Name, s.World.ActiveScene);
        var stored = CardScreen.ReadStored(s.World);
        Assert.Equal(left, stored.Dino_Count[line]);
        Assert.Equal(after, stored.Dino_RealLv[line]);
    }

    [Theory]
    [InlineData(2, 2)]    // two of the three the cost asks
    [InlineData(0, 0)]    // none held
    [InlineData(9, 12)]   // nine of ten
    public void Too_few_cards_show_the_deficit_notice_and_change_nothing(int count, int level)
    {
        using var s = new CardScreen(CardScreen.Record(3, owned: true, count, level));
        var cell = s.Press(15);
        s.Upgrade();

        Assert.Equal(Z_AlarmManager.EF_CardDeficit_s, s.ShownNotice());
        Assert.Equal(count, s.Keeper.SV_Dino.Dino_Count[3]);
        Assert.Equal(level, s.Keeper.SV_Dino.Dino_RealLv[3]);
        var need = s.Tables.LvUpCost_enforce(level);
        // The cast avoids integer division, which would turn 2 / 3 and 9 / 10 into 0. The bars
        // expected are about 0.6667, 0 and 0.9.
        Assert.Equal((float)count / need, cell.fill_Img!.fillAmount, 4);
        Assert.Equal(UsefulManager.bar_enforc_notenough, cell.fill_Img.color);
        Assert.Equal(UsefulManager.btn_enforc_notenough, s.Panel.EnforceBtnImage!.color);
    }

    [Fact]
    public void Cards_that_pay_the_cost_fill_the_bar_in_the_enough_colours()
    {
        // Three cards at level 2 are exactly the cost, so this also fixes that an equal count is
        // enough.
        using var s = new CardScreen(CardScreen.Record(2, owned: true, count: 3, level: 2));
        var cell = s.Press(10);
        Assert.Equal(1f, cell.fill_Img!.fillAmount);
        Assert.Equal(UsefulManager.bar_enforc_enough, cell.fill_Img.color);
        Assert.Equal(UsefulManager.btn_enforc_enough, s.Panel.EnforceBtnImage!.color);
        Assert.Equal(UsefulManager.bar_enforc_enough, s.Panel.EnforceFill!.color);
    }

    [Fact]
    public void An_upgrade_without_a_pressed_cell_refreshes_the_panel_and_no_cell()
    {
        using var s = new CardScreen(CardScreen.Record(0, owned: true, count: 4, level: 1));
        var cell = s.Cell(0);
        var before = cell.needNumber_t!.text;
        // Before any press the panel already shows card 0 but has no cell linked to it, so the
        // button works while the grid is left alone.
        Assert.Null(s.Panel.linked_CharacterBox);
        Assert.Equal(0, s.Panel.ShownCard);

        s.Upgrade();

        Assert.Equal(Z_AlarmManager.EF_Done, s.ShownNotice());
        Assert.Equal("Lv. 2", s.Panel.Level_t!.text);
        // The record has changed, but the cell keeps its old text because the refresh goes through
        // the link.
        Assert.Equal(before, cell.needNumber_t.text);
    }

    [Fact]
    public void The_notice_stays_on_the_screen_while_it_shows()
    {
        using var s = new CardScreen(CardScreen.Record(0, owned: true, count: 0, level: 0));
        // No press is needed: the panel starts on card 0, which has no cards to pay with, so a
        // notice comes up.
        s.Upgrade();
        var pool = Object.FindObjectsOfType<InstanceAlarmManager>().Single();
        var notice = Enumerable.Range(0, pool.transform.childCount).Select(i => pool.transform.GetChild(i)).Single(t => t.gameObject.activeSelf);
        // Samples the notice every 0.1 s for 1.8 s; its height in pixels must stay between 0 and
        // 720.
        for (var t = 0; t < 18; t++)
        {
            s.World.Host.Advance(0.1);
            var at = Camera.main!.WorldToScreenPoint(notice.position);
            Assert.InRange(at.y, 0f, 720f);
        }

        // Brings the time to 2.3 s, by which the notice has to be hidden again.
        s.World.Host.Advance(0.5);
        Assert.False(notice.gameObject.activeSelf);
    }

    [Fact]
    public void Quitting_on_the_card_screen_keeps_the_upgrade()
    {
        using var s = new CardScreen(CardScreen.Record(7, owned: true, count: 6, level: 0));
        s.Press(35);
        s.Upgrade();
        // Level 0 costs one card and level 1 costs two, so of the six cards three are left at
        // level 2.
        s.Upgrade();

        // The scene is not left here, so the file has to be written as part of quitting, within
        // the next frame.
        Application.Quit();
        s.World.Host.RunFrames(1);
        Assert.True(s.World.Host.Host.HasQuit);
        var stored = CardScreen.ReadStored(s.World);
        Assert.Equal(3, stored.Dino_Count[7]);
        Assert.Equal(2, stored.Dino_RealLv[7]);
    }
}
