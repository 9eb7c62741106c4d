/*
 * Compares what the card screen draws with the card record and the tables behind it. Two
 * numberings meet here: the record's lists are indexed by line, while cells and tables use the
 * card number, which is the line times 5. A test opens its own CardScreen, often with one line
 * filled in by CardScreen.Record, and presses a cell to move the panel to that card. Expected
 * texts are mostly taken from the tables, so they follow a change of the game's data.
 */
using Kelbrin.TeamBattle.Cards;

namespace Kelbrin.Tests.TeamBattle.Cards;

/// <summary>What the card screen shows: the rarity rows, owned and unowned cards, the preview, the passive rows.</summary>
[Collection(GameCollection.Name)]
public sealed class CardScreenTests
{
    [Fact]
    public void Each_rarity_row_holds_the_cards_of_its_table_list_in_order()
    {
        using var s = new CardScreen();
        var db = s.Tables;
        var rows = s.Rows;
        Assert.Equal(Enum.GetValues<CharacterClass>(), rows.Select(r => r.groupClass));
        foreach (var row in rows)
        {
            // Compares sequences, so a row with the right cards in the wrong order fails as well.
            Assert.Equal(InventoryGroup.ClassList(db, row.groupClass)!, row.cells.Select(c => c.DinoNumber));
            Assert.All(row.cells, c => Assert.Equal(row.transform, c.transform.parent));
        }

        // The five rows together show every one of the 37 lines once.
        Assert.Equal(Enumerable.Range(0, 37).Select(l => l * 5), rows.SelectMany(r => r.cells).Select(c => c.DinoNumber).Order());
    }

    [Fact]
    public void An_owned_card_shows_its_face_level_and_picture_and_an_unowned_one_its_lock_but_no_picture()
    {
        var record = CardScreen.Record(5, owned: true, count: 1, level: 4);
        using var s = new CardScreen(record);
        var owned = s.Press(25);
        Assert.Equal(Color.white, owned.DinoImage!.color);
        Assert.NotNull(owned.DinoImage.sprite);
        Assert.False(owned.UnlockImage!.gameObject.activeSelf);
        Assert.Equal("Lv.4", owned.lvText!.text);
        Assert.Equal(1, s.Panel.SecondCam_Character_tf!.childCount);
        Assert.All(s.Panel.SkinImg, i => Assert.NotNull(i!.sprite));

        var unowned = s.Press(30);
        // One more frame before the preview's children are counted, as the picture of card 25 has
        // to be gone by then.
        s.World.Host.RunFrames(1);
        Assert.Equal(Color.black, unowned.DinoImage!.color);
        Assert.True(unowned.UnlockImage!.gameObject.activeSelf);
        Assert.Equal(" ", unowned.lvText!.text);
        // The bar is hidden through its parent, so the parent's own flag is the one to read.
        Assert.False(unowned.fill_Img!.transform.parent!.gameObject.activeSelf);
        Assert.Equal(0, s.Panel.SecondCam_Character_tf.childCount);

        // Its name, stats and cost are shown all the same.
        var spec = s.Tables.Z_DinoSpec(30);
        Assert.Equal(spec.name_s, s.Panel.DinoName!.text);
        Assert.Equal(spec.power_i.ToString(System.Globalization.CultureInfo.InvariantCulture), s.Panel.Atk_t!.text);
        // The attack bar is the power over 50: a power of 20 would fill 0.4 of it.
        Assert.Equal(spec.power_i / 50f, s.Panel.Atk_Fill!.fillAmount, 4);
        Assert.Equal("0 / 1", s.Panel.EnforceNumber_t!.text);
    }

    [Fact]
    public void Every_card_line_has_a_preview_picture()
    {
        using var s = new CardScreen();
        var spawner = Z_CharacterSpawnManager.instance!;
        // An empty resource name means the line has no picture; only the name is checked, nothing
        // is loaded.
        Assert.All(Enumerable.Range(0, 37), l => Assert.NotEqual(string.Empty, spawner.DinosResourceName(l * 5)));
    }

    [Fact]
    public void A_line_holding_cards_without_its_owned_mark_is_owned_once_the_panel_starts()
    {
        using var s = new CardScreen(CardScreen.Record(9, owned: false, count: 2, level: 0));
        Assert.True(s.Keeper.SV_Dino.Dino_Species[9]);
        // An unowned cell shows a single space here, so "Lv.0" proves that the cell was drawn as
        // owned.
        Assert.Equal("Lv.0", s.Cell(45).lvText!.text);
    }

    // Card 0 unlocks its third passive at level 10 (the table's row); a passive counts from its unlock level on, as
    // the card's stats apply it.
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(11, true)]
    public void A_passive_row_unlocks_at_its_unlock_level(int level, bool unlocked)
    {
        using var s = new CardScreen(CardScreen.Record(0, owned: true, count: 0, level));
        s.Press(0);
        var passives = s.Tables.Dino_Passive(0);
        // Guards the cases above: levels 9, 10 and 11 lie around the unlock level only while the
        // table says 10.
        Assert.Equal(10, passives.p3_lv_Limit_i);
        var row = s.Panel.B_passives[2];
        Assert.Equal("Lv.10", row.GoalLv_t!.text);
        Assert.Equal(s.Tables.PassiveName(passives.passive3_id), row.Contents_t!.text);
        // A locked row keeps its text and only loses opacity, by LockedFade.
        Assert.Equal(unlocked ? 1f : 1f - PassiveDisplay.LockedFade, row.Contents_t.color.a, 4);

        // The first passive (level 1) is open at every one of these levels.
        Assert.Equal(1f, s.Panel.B_passives[0].Contents_t!.color.a, 4);

        // The stats agree about the same passive.
        var unit = new GameObject("unit").AddComponent<Kelbrin.TeamBattle.CharacterBase>();
        // Number and level are set before the stats are built, and the passives are unlocked last,
        // from those values.
        unit.dinoNumber = 0;
        unit.dinoLevel = level;
        unit.Initialize_Stat();
        unit.PassiveLockUnLock();
        // Passives count from 0 here, so 2 or more includes the third one, the same as
        // B_passives[2].
        Assert.Equal(unlocked, unit.passiveB_Unlock >= 2);
    }

    [Fact]
    public void Empty_passive_slots_and_ancient_passives_go_to_their_rows()
    {
        using var s = new CardScreen();
        var db = s.Tables;
        // Searches for the first card with a passive id at or above passiveBoundary, which makes
        // it ancient, so no card number is fixed in the test. First throws if the tables hold no
        // such card.
        var withAncient = Enumerable.Range(0, 37).Select(l => l * 5)
            .First(n => new[] { db.Dino_Passive(n).passive1_id, db.Dino_Passive(n).passive2_id, db.Dino_Passive(n).passive3_id,
                db.Dino_Passive(n).passive4_id }.Any(id => id >= db.passiveBoundary));
        s.Press(withAncient);
        Assert.NotEqual(string.Empty, s.Panel.A_passives[0].Contents_t!.text);
        // Holds for a card with a single ancient passive, which takes the first row and leaves the
        // second blank.
        Assert.Equal(string.Empty, s.Panel.A_passives[1].Contents_t!.text);

        var go = new GameObject("row");
        var empty = go.AddComponent<PassiveDisplay>();
        empty.Contents_t = go.AddComponent<Kelbrin.Platform.UI.Text>();
        // EmptyGoal outweighs the other arguments: even with a text and unlocked set to true the
        // row stays blank.
        empty.passiveDisplay("Anything", PassiveDisplay.EmptyGoal, "1", unlocked: true);
        Assert.Equal(string.Empty, empty.Contents_t.text);
    }
}
