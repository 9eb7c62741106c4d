/*
 * Loads the packaged tables through one shared TableStore and checks the figures in them, not the
 * loading code alone. The Table helper turns a table name into its typed object, whose param list
 * the tests then read by position. Because rows are found by index, the species and card tests
 * compare each row's number columns with its place in the list before relying on its other values.
 */
using System.Text.RegularExpressions;
using Kelbrin.Content;
using Kelbrin.Content.Tables;
using Kelbrin.State;

namespace Kelbrin.Tests.Content;

/// <summary>
/// The packaged tables cover every row the game indexes, and their rows sit where their number columns say (a shifted
/// row would silently give another species its figures): 200 species rows, card rows 0 to 180, types 0 to 8,
/// well-formed name colours, and every passive a card unlocks present in the passive table.
/// </summary>
public sealed partial class TableDataTests
{
    private static readonly TableStore Store = new(Path.Combine(GameContent.Folder, "tables"));

    /// <summary>
    /// IsType demands the exact type and fails on null, so a table that does not load is reported
    /// here and not as a null reference later.
    /// </summary>
    private static T Table<T>(string name)
        where T : class => Assert.IsType<T>(Store.Load(TableStore.Prefix + name, typeof(T)));

    /// <summary>
    /// Six hex digits with two optional ones after them: "FF8800" and "FF8800CC" match, "#FF8800"
    /// and "FF880" do not.
    /// </summary>
    [GeneratedRegex("^[0-9A-Fa-f]{6}([0-9A-Fa-f]{2})?$")]
    private static partial Regex HexColour();

    [Fact]
    public void Every_table_loads_from_its_packaged_path()
    {
        foreach (var name in TableStore.Names)
        {
            Assert.NotNull(Store.Load(TableStore.Prefix + name, typeof(object)));
        }

        // Load answers null instead of throwing in three cases: the requested type is not the
        // table's own, the name is unknown, or the prefix is missing.
        Assert.Null(Store.Load(TableStore.Prefix + "Dinos_spec", typeof(Excel_Passives)));
        Assert.Null(Store.Load(TableStore.Prefix + "Nope", typeof(object)));
        Assert.Null(Store.Load("Dinos_spec", typeof(object)));
    }

    [Fact]
    public void The_species_tables_hold_200_rows_in_species_order_with_types_and_colours()
    {
        var spec = Table<Excel_Dinos_spec>("Dinos_spec").param;
        var custom = Table<Excel_DinoStringCustomiz>("DinoStringCustomiz").param;

        Assert.Equal(200, spec.Count);
        Assert.Equal(200, custom.Count);
        for (var n = 0; n < 200; n++)
        {
            Assert.Equal((n, n, n), (spec[n].dino_number_i, spec[n].speciesNumber_i, custom[n].dino_number));
            Assert.InRange(spec[n].type_i, 0, 8);
            Assert.Matches(HexColour(), custom[n].colorhex_s);
            Assert.False(string.IsNullOrWhiteSpace(spec[n].name_s));
            Assert.False(string.IsNullOrWhiteSpace(custom[n].infoT_s));
        }
    }

    [Fact]
    public void The_species_in_play_have_positive_figures_that_grow_along_each_line()
    {
        var spec = Table<Excel_Dinos_spec>("Dinos_spec").param;

        for (var n = 0; n < 145; n++)
        {
            var r = spec[n];
            Assert.True(r.power_i > 0 && r.hp_i > 0 && r.maxRage_i > 0 && r.rageFactor_i > 0, $"species {n}");
            // Species are numbered in fives, and the first of each five has no predecessor in its
            // line. Species 6 must beat species 5, but 5 is not compared with 4.
            if (n % 5 > 0)
            {
                Assert.True(r.power_i > spec[n - 1].power_i && r.hp_i > spec[n - 1].hp_i, $"species {n}");
            }
        }
    }

    [Fact]
    public void The_card_tables_cover_cards_0_to_180_in_order_and_unlock_only_known_passives()
    {
        var cards = Table<Excel_Z_Dinos_spec>("Z_Dinos_spec").param;
        var unlocks = Table<Excel_Passives_DinoEach>("Passives_DinoEach").param;
        var ids = Table<Excel_Passives>("Passives").param.Select(p => p.id_i).ToHashSet();

        // Checked before the loop, which reads index 180, so that a short table fails with this
        // assertion and not with an index error.
        Assert.True(cards.Count > 180 && unlocks.Count > 180);
        for (var n = 0; n <= 180; n++)
        {
            Assert.Equal((n, n, n), (cards[n].dino_number_i, cards[n].speciesNumber_i, unlocks[n].dino_number_i));
            Assert.InRange(cards[n].type_i, 0, 8);
            Assert.InRange(cards[n].grade_i, 0, 4);
            var u = unlocks[n];
            // Pairs each of the card's six level columns with the passive id it belongs to, so
            // that one check serves all six.
            foreach (var (level, id) in new[]
                     {
                         (u.p1_lv_Limit_i, u.passive1_id), (u.p2_lv_Limit_i, u.passive2_id), (u.p3_lv_Limit_i, u.passive3_id),
                         (u.p4_lv_Limit_i, u.passive4_id), (u.p5_lv_Limit_i, u.passive5_id), (u.p6_lv_Limit_i, u.passive6_id),
                     })
            {
                // A slot whose level is 1111 passes whatever its id; with any other level the id
                // must exist in the passive table.
                Assert.True(level == 1111 || ids.Contains(id), $"card {n} unlocks unknown passive {id}");
            }
        }
    }

    [Fact]
    public void Passives_have_unique_ids_a_neutral_first_row_and_a_nonzero_term_factor()
    {
        var passives = Table<Excel_Passives>("Passives").param;

        // Duplicate ids would make the distinct count smaller than the row count.
        Assert.Equal(passives.Count, passives.Select(p => p.id_i).Distinct().Count());
        Assert.Equal(0, passives[0].id_i);
        Assert.All(passives, p => Assert.NotEqual(0f, p.value1_f));
        Assert.All(passives, p => Assert.InRange(p.type2_i, 1, 10));
        Assert.Contains(passives, p => p.id_i >= Z_DataBase.PassiveBoundary);
    }
}
