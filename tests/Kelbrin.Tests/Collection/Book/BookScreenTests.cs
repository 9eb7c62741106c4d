/*
 * Opens the "Book" scene on a save with chosen book flags and compares the grid and the large
 * panel with the game's own icons and table rows. The helpers read the managers' static instances,
 * so BookWorlds.Open has to run before they are used. Flags are set through the save edit, before
 * the grid is painted. Two tests swap table data in the running world instead, after the screen is
 * open and before the panel is filled from it.
 */
using Kelbrin.Collection;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Collection.Book;

/// <summary>The "Book" screen on the real game: the cells follow the book flags, a pressed cell fills the large panel
/// (or shows "???" for a species not seen, or one the tables have no row for), and the bars split each number at its
/// divider.</summary>
[Collection(GameCollection.Name)]
public sealed class BookScreenTests
{
    private const string Grid = "Canvas/BookScroll/Book_Panel";

    private static Z_SpeciesManager Icons => Z_SpeciesManager.instance!;

    private static Image Cell(int species) => MainWorld.Find(Grid + "/Cell" + species).GetComponent<Image>()!;

    private static Z_BookBigInfo Panel => Z_BookBigInfo.instance!;

    /// <summary>
    /// Meant for the save edit passed to Open. It only switches flags on, so flags already set in
    /// the save stay set, and each number must be a valid index of bookChar.
    /// </summary>
    private static void Seen(SaveData save, params int[] species)
    {
        foreach (var n in species)
        {
            save.bookChar![n] = true;
        }
    }

    [Fact]
    public void The_grid_shows_200_cells_in_species_order_open_only_for_species_seen()
    {
        // 0 and 199 are the first and last cells, so a grid shifted or cut short by one would
        // fail.
        using var w = BookWorlds.Open("Book", s => Seen(s, 0, 7, 199));

        var grid = MainWorld.Find(Grid);
        Assert.Equal(ControlTowerScript.BookSize, grid.transform.childCount);
        Assert.Same(grid.GetComponent<DinoBookManager>(), DinoBookManager.instance);
        for (var n = 0; n < ControlTowerScript.BookSize; n++)
        {
            var open = n is 0 or 7 or 199;
            // Compares sprite references for each number, which also proves that the cell named n
            // shows species n.
            Assert.Same(open ? Icons.BookIcon_open[n] : Icons.BookIcon_closed[n], Cell(n).sprite);
        }
    }

    [Fact]
    public void Species_met_while_the_grid_is_open_open_their_cell_when_the_spawn_repaints_and_on_the_next_visit()
    {
        using var w = BookWorlds.Open("Book");
        // Establishes that the cell starts closed; otherwise the open icon below would prove
        // nothing.
        Assert.Same(Icons.BookIcon_closed[15], Cell(15).sprite);

        // A hatch of line 3 writes its book flag; the spawn then repaints the live grid.
        w.State.thereIsMonster[5] = false;
        CharacterInstantiating.instance!.InstantiateCharacter_Egg(5, 3);
        Assert.True(w.State.bookChar[15]);
        DinoBookManager.instance!.CallBookInfo_FromCT();
        Assert.Same(Icons.BookIcon_open[15], Cell(15).sprite);

        // Loading the scene again builds a new grid, so the open icon must now come from the
        // stored flag and not from the earlier repaint.
        SceneManager.LoadScene("Book");
        w.Host.RunFrames(3);
        Assert.Same(Icons.BookIcon_open[15], Cell(15).sprite);
    }

    [Fact]
    public void A_grid_that_is_gone_is_no_longer_registered()
    {
        using var w = BookWorlds.Open("Book");
        Assert.True(DinoBookManager.instance);

        SceneManager.LoadScene(MainSceneManager.SceneName);
        w.Host.RunFrames(3);

        // The instance is tested through its conversion to bool, so this does not require the
        // static field itself to be null.
        Assert.False(DinoBookManager.instance);
    }

    [Fact]
    public void Pressing_a_seen_species_shows_its_name_picture_numbers_and_cyan_bars()
    {
        using var w = BookWorlds.Open("Book", s => Seen(s, 1));
        var spec = Z_DataBase.instance!.DinoSpec(1);
        var custom = Z_DataBase.instance.DinoCustom(1);

        BookWorlds.Press(w, "Book_Panel/Cell1");

        var p = Panel;
        Assert.Equal(1, p.dinoNumber);
        Assert.Equal(
            (spec.name_s, custom.infoT_s, "???", "4", "0.1", "8", "GAGE : 500"),
            (p.DinoName!.text, p.Explain_base!.text, p.Explain_spe!.text, p.Atk_t!.text, p.HP_t!.text, p.Crit_t!.text, p.RageCount!.text));
        // The raw numbers behind the texts and bars: power 4 / 8 = 0.5, health 1000 / 10000 = 0.1,
        // and crit is power × rage factor, 4 × 2 = 8, then 8 / 40 = 0.2. None passes its divider,
        // so the second bars stay at 0.
        Assert.Equal((4, 1000, 2, 500), (spec.power_i, spec.hp_i, spec.rageFactor_i, spec.maxRage_i));
        Assert.Equal(UsefulManager.hexToColor(custom.colorhex_s), p.DinoName.color);
        Assert.Equal(Color.white, p.Explain_base.color);
        Assert.Same(Icons.BookIcon_open[1], p.MainImg!.sprite);
        Assert.Same(Icons.TypeIconSprite[spec.type_i], p.TypeImg!.sprite);
        Assert.Equal(Z_BookBigInfo.BarColor, p.Atk_Fill!.color);
        Assert.Equal((0.5f, 0f, 0.1f, 0f, 0.2f, 0f),
            (p.Atk_Fill.fillAmount, p.Atk_Fill_2!.fillAmount, p.HP_Fill!.fillAmount, p.HP_Fill_2!.fillAmount, p.Crit_Fill!.fillAmount, p.Crit_Fill_2!.fillAmount));
    }

    [Fact]
    public void An_unseen_species_shows_question_marks_its_closed_icon_its_type_grey_full_bars_and_its_name_colour()
    {
        using var w = BookWorlds.Open("Book", s => Seen(s, 1));
        // A seen species is shown first, so texts, colours or fills left over from it would be
        // caught when the unseen one replaces them.
        BookWorlds.Press(w, "Book_Panel/Cell1");

        BookWorlds.Press(w, "Book_Panel/Cell3");

        var p = Panel;
        var spec = Z_DataBase.instance!.DinoSpec(3);
        Assert.Equal(["???", "???", "???", "???", "???"], new[] { p.DinoName!.text, p.Explain_base!.text, p.Atk_t!.text, p.HP_t!.text, p.Crit_t!.text });
        Assert.Same(Icons.BookIcon_closed[3], p.MainImg!.sprite);
        Assert.Same(Icons.TypeIconSprite[spec.type_i], p.TypeImg!.sprite);
        // The name keeps the species' own colour even though its text is hidden; only the
        // description takes the unseen colour.
        Assert.Equal(UsefulManager.hexToColor(Z_DataBase.instance.DinoCustom(3).colorhex_s), p.DinoName.color);
        Assert.Equal(Z_BookBigInfo.UnseenTextColor, p.Explain_base.color);
        foreach (var (first, second) in new[] { (p.Atk_Fill, p.Atk_Fill_2), (p.HP_Fill, p.HP_Fill_2), (p.Crit_Fill, p.Crit_Fill_2) })
        {
            Assert.Equal((1f, Z_BookBigInfo.OffColor, 0f), (first!.fillAmount, first.color, second!.fillAmount));
        }
    }

    /// <summary>
    /// The dividers are 8 for power, 10000 for health and 40 for power × rage factor. In the first
    /// row 12 fills the first bar and leaves (12 - 8) / 8 = 0.5, 15000 leaves 0.5, and 12 × 1 / 40
    /// = 0.3. A value equal to its divider leaves the second bar empty, and twice the divider (8 ×
    /// 10 = 80) fills both.
    /// </summary>
    [Theory]
    [InlineData(12, 1, 15000, 1f, 0.5f, 1f, 0.5f, 0.3f, 0f)]
    [InlineData(4, 2, 10000, 0.5f, 0f, 1f, 0f, 0.2f, 0f)]
    [InlineData(8, 10, 20000, 1f, 0f, 1f, 1f, 1f, 1f)]
    [InlineData(0, 3, 0, 0f, 0f, 0f, 0f, 0f, 0f)]
    public void Each_number_fills_its_first_bar_up_to_its_divider_and_its_second_bar_with_the_excess(
        int power, int rageFactor, int hp, float atk, float atk2, float health, float health2, float crit, float crit2)
    {
        // Species 2 must be flagged as seen, because an unseen one gets full grey bars whatever
        // its numbers are.
        using var w = BookWorlds.Open("Book", s => Seen(s, 2));
        var tables = Z_DataBase.instance!;
        // ToList makes a copy, so replacing row 2 leaves the loaded table's own list as it was.
        var rows = tables.DinoSpecBase!.param.ToList();
        rows[2] = new Excel_Dinos_spec.Param { power_i = power, rageFactor_i = rageFactor, hp_i = hp, type_i = 1 };
        tables.DinoSpecBase = new Excel_Dinos_spec { param = rows };

        Panel.DisplayInfo(2);

        var p = Panel;
        Assert.Equal((atk, atk2, health, health2, crit, crit2),
            (p.Atk_Fill!.fillAmount, p.Atk_Fill_2!.fillAmount, p.HP_Fill!.fillAmount, p.HP_Fill_2!.fillAmount, p.Crit_Fill!.fillAmount, p.Crit_Fill_2!.fillAmount));
    }

    [Fact]
    public void A_species_the_tables_have_no_row_for_shows_question_marks_and_the_closed_icon_instead_of_failing()
    {
        // Both species are flagged as seen, so the question marks come from the missing row and
        // not from the flag.
        using var w = BookWorlds.Open("Book", s => Seen(s, 150, 151));
        var tables = Z_DataBase.instance!;
        // Keeps rows 0 to 149, which makes 150 the first species without one; the open icons are
        // cut at the same point.
        tables.DinoSpecBase = new Excel_Dinos_spec { param = tables.DinoSpecBase!.param.Take(150).ToList() };
        Icons.BookIcon_open = Icons.BookIcon_open[..150];

        // Taking more than 10 wheel steps shows that the cell started outside the view. It has to
        // be scrolled in before it can be pressed.
        Assert.True(BookWorlds.ScrollTo(w, "Canvas/BookScroll", "Book_Panel/Cell150") > 10);
        BookWorlds.Press(w, "Book_Panel/Cell150");
        Assert.Equal(150, Panel.dinoNumber);
        // Numbers below and above the tables must not throw. The checks that follow see the panel
        // as the last call, with 500, left it, which is why the picture is empty.
        Panel.DisplayInfo(-1);
        Panel.DisplayInfo(500);

        var p = Panel;
        Assert.Equal(["???", "???", "???", "GAGE : ???"], new[] { p.DinoName!.text, p.Atk_t!.text, p.HP_t!.text, p.RageCount!.text });
        Assert.Null(p.MainImg!.sprite);
        Assert.Equal((1f, Z_BookBigInfo.OffColor), (p.Atk_Fill!.fillAmount, p.Atk_Fill.color));
    }
}
