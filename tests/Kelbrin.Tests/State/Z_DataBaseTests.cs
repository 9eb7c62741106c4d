/*
 * Exercises the table holder inside a running StoreWorld. Holder builds a world whose scene
 * creates the component, registers the packaged tables and boots; DB then reaches the component
 * through its static instance. Some tests replace a table on the live holder with a few handmade
 * rows, so that the expected values can be read in the test itself. The last test builds its own
 * world with two scenes to see which objects outlive a load.
 */
using Kelbrin.Content;
using Kelbrin.Content.Tables;
using Kelbrin.State;
using Kelbrin.Tests.Collection;

namespace Kelbrin.Tests.State;

/// <summary>
/// The table holder: the packaged tables loaded when it wakes, lookups by row position whatever the number columns
/// say, the first-match passive lookup with row 0 as fallback, the upgrade costs, the rarity lists, and the
/// first-wins lifetime of the holder and both calculators across scene loads.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class Z_DataBaseTests
{
    /// <summary>
    /// Usable only after a world has booted in the same test. The instance is static, so these
    /// tests share one xUnit collection, whose tests do not run in parallel.
    /// </summary>
    private static Z_DataBase DB => Z_DataBase.instance!;

    /// <summary>
    /// The provider is added before Boot because the holder loads its tables when it wakes. With
    /// tables set to false no provider is added and the loads fail. The caller disposes the
    /// returned world.
    /// </summary>
    private static StoreWorld Holder(bool tables = true)
    {
        var w = new StoreWorld(static () => new GameObject("DataBase").AddComponent<Z_DataBase>());
        if (tables)
        {
            w.Host.World.AddResourceProvider(new TableStore(Path.Combine(GameContent.Folder, "tables")));
        }

        return w.Boot();
    }

    [Fact]
    public void Waking_loads_the_four_packaged_tables_and_leaves_the_scene_tables_to_the_scene()
    {
        using var w = Holder();

        Assert.Equal(200, DB.DinoSpecBase!.param.Count);
        Assert.Equal(200, DB.DinoStringCustomiz!.param.Count);
        Assert.NotEmpty(DB.Passives!.param);
        Assert.NotEmpty(DB.Passives_DinoEach!.param);
        Assert.Null(DB.Z_DinoSpecBase);
        Assert.Null(DB.Items);
        Assert.Equal(10200, DB.passiveBoundary);
        Assert.Equal("Red King", DB.DinoSpec(7).name_s);
        // The lookup hands out the table's own row object, so a change made to a returned row
        // changes the table.
        Assert.Same(DB.DinoCustom(7), DB.DinoStringCustomiz.param[7]);
        Assert.Same(DB.Dino_Passive(180), DB.Passives_DinoEach.param[180]);
    }

    [Fact]
    public void Missing_tables_are_logged_when_it_wakes_and_a_lookup_then_says_which_table()
    {
        using var w = Holder(tables: false);

        // A failed load is only logged while the holder wakes; the exception comes with the first
        // lookup that needs the table.
        Assert.True(w.Host.Log.Contains("Resource not found: DB/z_Excels/Dinos_spec (Excel_Dinos_spec)"));
        var e = Assert.Throws<InvalidOperationException>(() => DB.DinoSpec(0));
        Assert.Contains(nameof(Excel_Dinos_spec), e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Rows_are_found_by_position_not_by_their_number_column()
    {
        using var w = Holder();
        // The number columns hold 5 and 0 at positions 0 and 1, so a lookup by number would give
        // "b" for 0 and find nothing for 1.
        DB.Z_DinoSpecBase = new Excel_Z_Dinos_spec
        {
            param = [new() { dino_number_i = 5, name_s = "a" }, new() { dino_number_i = 0, name_s = "b" }],
        };

        Assert.Equal("b", DB.Z_DinoSpec(1).name_s);
        Assert.Equal("a", DB.Z_DinoSpec(0).name_s);
    }

    [Fact]
    public void A_passive_is_the_first_row_with_its_id_and_an_unknown_id_gives_the_first_row()
    {
        using var w = Holder();
        // Row 0 carries id 7, so the ids 0 and 12345 used below match no row and can reach it only
        // through the fallback.
        DB.Passives = new Excel_Passives
        {
            param =
            [
                new() { id_i = 7, description_s = "fallback", upFactor_f = 0.5f, value1_f = 1f, value2_f = 9f },
                new() { id_i = 10201, description_s = "first", upFactor_f = 3f, value1_f = 4f, value2_f = 8f },
                new() { id_i = 10201, description_s = "second", upFactor_f = 5f, value1_f = 6f },
            ],
        };

        // The base value is read from upFactor_f (3), and both factors from value1_f (4). value2_f
        // is 8 so that a mixed-up column shows, and the second row with the same id would give 5
        // and 6.
        Assert.Equal(("first", 3f, 4f, 4f), (DB.PassiveName(10201), DB.PassiveBaseValue(10201), DB.Passive_TermFactor(10201),
            DB.Passive_LvUpFactor(10201)));
        Assert.Same(DB.Passives.param[0], DB.PassiveSkill(12345));
        Assert.Same(DB.Passives.param[0], DB.PassiveSkill(0));
        // Both methods fall back to row 0 and read its value1_f, 1; reading value2_f in one of
        // them would give 9 and break the equality.
        Assert.Equal(DB.Passive_TermFactor(12345), DB.Passive_LvUpFactor(12345));
    }

    /// <summary>
    /// The cost is level + 1, capped at 10: level 4 costs 5, level 9 costs 10, and level 25 still
    /// costs 10.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 5)]
    [InlineData(9, 10)]
    [InlineData(10, 10)]
    [InlineData(25, 10)]
    public void Upgrade_costs_follow_the_card_level_and_stay_at_ten_from_level_ten(int level, int cost)
    {
        using var w = Holder();

        Assert.Equal(cost, DB.LvUpCost_enforce(level));
    }

    [Fact]
    public void The_rarity_lists_name_each_of_the_37_card_numbers_once()
    {
        using var w = Holder();
        int[] all =
        [
            .. DB.characterClass_Normal, .. DB.characterClass_Rare, .. DB.characterClass_Epic, .. DB.characterClass_Legend,
            .. DB.characterClass_God,
        ];

        // The sorted union must be exactly 0, 5, 10 up to 180, so a missing number or one listed
        // twice breaks it. The counts below add up to the same 37.
        Assert.Equal(Enumerable.Range(0, 37).Select(i => i * 5), all.Order());
        Assert.Equal((8, 8, 12, 5, 4), (DB.characterClass_Normal.Count, DB.characterClass_Rare.Count, DB.characterClass_Epic.Count,
            DB.characterClass_Legend.Count, DB.characterClass_God.Count));
    }

    [Fact]
    public void The_first_holder_and_calculators_survive_scene_loads_and_later_copies_remove_their_objects()
    {
        var copies = new List<Behaviour>();
        // The holder comes first because the calculators take the registered holder when they
        // wake. The first scene passes null, as only the objects of the second scene are
        // collected.
        void Build(List<Behaviour>? into)
        {
            Behaviour[] made =
            [
                new GameObject("DataBase").AddComponent<Z_DataBase>(),
                new GameObject("StatCalculator").AddComponent<StatCalculator>(),
                new GameObject("Z_StatCalculator").AddComponent<Z_StatCalculator>(),
                new GameObject("Species").AddComponent<Z_SpeciesManager>(),
            ];
            into?.AddRange(made);
        }

        using var w = new StoreWorld(() => Build(null), second: () => Build(copies));
        w.Host.World.AddResourceProvider(new TableStore(Path.Combine(GameContent.Folder, "tables")));
        w.Boot();
        var first = (Z_DataBase.instance, StatCalculator.instance, Z_StatCalculator.instance, Z_SpeciesManager.instance);
        Assert.Same(Z_DataBase.instance, StatCalculator.instance!.theDB);
        Assert.Same(Z_DataBase.instance, Z_StatCalculator.instance!.theDB);

        SceneManager.LoadScene(StoreWorld.SecondScene);
        w.Host.RunFrames(2);

        Assert.Equal(first, (Z_DataBase.instance, StatCalculator.instance, Z_StatCalculator.instance, Z_SpeciesManager.instance));
        // An engine object converts to false once it is destroyed, so this catches a static field
        // that still points at a dead object, which the equality above would accept.
        Assert.True(Z_DataBase.instance && StatCalculator.instance && Z_StatCalculator.instance && Z_SpeciesManager.instance);
        // Shows that the second scene was really built; Assert.All passes on an empty list.
        Assert.Equal(4, copies.Count);
        Assert.All(copies, c => Assert.False(c.gameObject));
    }
}
