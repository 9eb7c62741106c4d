/*
 * Checks how a card's row, its passives and the keeper's attack level become the totals of
 * CharacterBase. Most tests follow one order: World boots the holders, Tables replaces the
 * holder's tables with small stubs, and Card creates the unit and calls Initialize_Stat, which
 * reads them. Tables edited after that call do not reach the totals until it runs again. The later
 * tests read the packaged tables through a TableStore instead, to check the data itself against
 * what the code expects of it.
 */
using Kelbrin.Content;
using Kelbrin.Content.Tables;
using Kelbrin.State;
using Kelbrin.TeamBattle;
using Kelbrin.Tests.Collection;

namespace Kelbrin.Tests.TeamBattle.Stats;

/// <summary>
/// The card unit's stats from stub tables: single precision with truncation (3.05 × 11 is 33, 3.09 × 11 is 33, not
/// 34), the clamps, which passives a level unlocks and how strong they are, the base attack level from the keeper, and
/// a step of 0 in the passive table reported when it loads instead of turning a stat into nothing.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class CharacterBaseTests
{
    private const int PassiveId = 10002;

    /// <summary>
    /// Without the keeper object the attack level has no source, which is the case the keeper
    /// parameter exists for.
    /// </summary>
    private static StoreWorld World(bool keeper = true) => new StoreWorld(() =>
    {
        new GameObject("DataBase").AddComponent<Z_DataBase>();
        if (keeper)
        {
            new GameObject("Z_SaveNLoad").AddComponent<Z_SaveNLoad>();
        }
    }).Boot();

    // One card (row 0) with one passive in the second slot; the first, fifth and sixth slots hold a passive that would
    // change every stat if it were applied.
    private static void Tables(int power, int spd, int crit, int type, float baseValue, int limit, float step = 1f)
    {
        // Needs a booted World, since the instance comes from the DataBase object created there.
        var db = Z_DataBase.instance!;
        db.Z_DinoSpecBase = new Excel_Z_Dinos_spec { param = [new() { power_i = power, spd_i = spd, criticalLv_i = crit, fireSpd_f = 3 }] };
        // Row order counts: the row with id 0 stands first because an unknown passive id falls
        // back to the first row.
        db.Passives = new Excel_Passives
        {
            param =
            [
                new() { id_i = 0, type2_i = 9, description_s = "None", value1_f = 1f },
                new() { id_i = PassiveId, type2_i = type, description_s = "Tested", upFactor_f = baseValue, value1_f = step },
                new() { id_i = 99, type2_i = 2, description_s = "Never applied", upFactor_f = 500f, value1_f = 1f },
            ],
        };
        db.Passives_DinoEach = new Excel_Passives_DinoEach
        {
            param =
            [
                new()
                {
                    // A limit of 1111 is above every level used with these stubs, so slots three
                    // and four stay locked, while a limit of 1 leaves slots one, five and six open
                    // to show that they are ignored even then.
                    p1_lv_Limit_i = 1, passive1_id = 99, p2_lv_Limit_i = limit, passive2_id = PassiveId,
                    p3_lv_Limit_i = 1111, passive3_id = 0, p4_lv_Limit_i = 1111, passive4_id = 0,
                    p5_lv_Limit_i = 1, passive5_id = 99, p6_lv_Limit_i = 1, passive6_id = 99,
                },
            ],
        };
    }

    /// <summary>
    /// Number and level must be set before Initialize_Stat, which picks the rows by number and the
    /// unlocked passives by level.
    /// </summary>
    private static CharacterBase Card(int level)
    {
        var c = new GameObject("card").AddComponent<CharacterBase>();
        c.dinoNumber = 0;
        c.dinoLevel = level;
        c.Initialize_Stat();
        return c;
    }

    /// <summary>One card: P, S, K of its row; type, base value and unlock level of its passive; its level; the totals.</summary>
    public sealed record StatCase(string What, int P, int S, int K, int Type, float Base, int Limit, int Level,
        long Atk, int Hp, float Rate, float Dmg)
    {
        /// <summary>
        /// The test runner shows this text for the argument, so a failing row is known by its
        /// description.
        /// </summary>
        public override string ToString() => What;
    }

    /// <summary>
    /// ATK is (3 + map bonus) × (power + attack level), cut to a whole number: at level 15 a base
    /// of 35 grows to 40, and 3.4 × 11 = 37.4 gives 37. HP is 30 × spd. The crit figures follow 3 ×
    /// crit level + 1: level 2 gives 7, level 10 gives 31, of which the rate keeps 30 and the
    /// damage all 31, and level -4 gives -11, raised to 0 for both.
    /// </summary>
    public static TheoryData<StatCase> Cards() =>
    [
        new("no passive applies", 10, 7, 2, 2, 5f, 11, 10, 33, 210, 7f, 7f),
        new("a 5 % map bonus: 3.05 × 11 = 33.55", 10, 7, 2, 2, 5f, 10, 10, 33, 210, 7f, 7f),
        new("a 9 % map bonus: 33.99 truncates", 10, 7, 2, 2, 9f, 10, 10, 33, 210, 7f, 7f),
        new("a 40 % map bonus at level 15", 10, 7, 2, 2, 35f, 10, 15, 37, 210, 7f, 7f),
        new("crit level 10 clamps the rate", 10, 7, 10, 9, 0f, 1, 10, 33, 210, 30f, 31f),
        new("a negative crit level clamps at 0", 10, 7, -4, 9, 0f, 1, 10, 33, 210, 0f, 0f),
        new("a base-damage passive leaves ATK", 10, 7, 2, 1, 50f, 1, 10, 33, 210, 7f, 7f),
        new("a health passive leaves HP", 10, 7, 2, 7, 50f, 1, 10, 33, 210, 7f, 7f),
        new("spd 1 and power 0", 0, 1, 0, 9, 0f, 1, 1, 3, 30, 1f, 1f),
    ];

    [Theory]
    [MemberData(nameof(Cards))]
    public void Totals_follow_the_card_row_and_the_unlocked_passives(StatCase t)
    {
        using var w = World();
        Tables(t.P, t.S, t.K, t.Type, t.Base, t.Limit);

        var c = Card(t.Level);

        // The figures are compared as one exact tuple, and the message prints all five, so a
        // failure shows which one moved.
        Assert.True((t.Atk, t.Hp, t.Rate, t.Dmg, 2f) == (c.total_ATK, c.total_HP, c.total_critRate, c.total_critDmg, c.total_oneKillRate),
            $"{t.What}: {c.total_ATK}, {c.total_HP}, {c.total_critRate}, {c.total_critDmg}, {c.total_oneKillRate}");
        Assert.Equal(3, c.DinoSpec!.fireSpd_f);
    }

    /// <summary>
    /// The strength is base + (level - 10), whatever the step: level 13 with step 3 gives 5 + 3 =
    /// 8, not 14. Below level 10 it shrinks, so level 8 gives 3.
    /// </summary>
    public static TheoryData<int, float, float, float> Strengths() => new()
    {
        // card level, base value, step → strength
        { 10, 5f, 1f, 5f },
        { 15, 5f, 1f, 10f },
        { 8, 5f, 1f, 3f },
        { 13, 5f, 3f, 8f },
        { 15, 5f, 0f, 10f },    // no step: still one per level, never NaN
        { 10, 5f, 0f, 5f },
    };

    [Theory]
    [MemberData(nameof(Strengths))]
    public void A_passive_grows_by_one_per_level_from_its_base_value_at_level_10(int level, float baseValue, float step, float expected)
    {
        using var w = World();
        // Type 3 feeds the crit rate bonus, and the limit of 1 keeps the passive unlocked at each
        // level in the table.
        Tables(10, 7, 2, 3, baseValue, 1, step);

        var c = Card(level);

        Assert.Equal(expected, c.PassiveCurrentLevel_Value(PassiveId, level));
        // The expected value is multiplied in single precision, as the exact comparison requires.
        // The crit rate is a fraction, so a strength of 5 becomes 0.05, while the rage cooltime
        // below keeps the plain 5.
        Assert.Equal(expected * 0.01f, c.bonus_critRate);
        Assert.Equal(expected * 0.01f, c.Increase_CriticalRate_Passive(PassiveId));
        Assert.Equal(expected, c.Increase_RageCooltime_Passive(PassiveId));
    }

    /// <summary>
    /// The limit is inclusive: level 10 meets a limit of 10 and level 9 does not.
    /// </summary>
    [Theory]
    [InlineData(10, 10, true)]
    [InlineData(9, 10, false)]
    public void A_passive_applies_from_its_unlock_level_on(int level, int limit, bool applied)
    {
        using var w = World();
        Tables(10, 7, 2, 2, 5f, limit);

        var c = Card(level);

        Assert.Equal(applied ? 5f * 0.01f : 0f, c.bonus_mapDmg);
        Assert.Equal(applied, w.Host.Log.Contains("1. PASSIVE UNLOCKED :  ... Tested"));
        // Type 2 goes to the map bonus alone; the base damage bonus stays 0 even when the passive
        // is unlocked.
        Assert.Equal(0f, c.bonus_baseDmg);
    }

    /// <summary>
    /// The attack level is added to power before the multiplication: 3 × (10 + 4) = 42 with the
    /// keeper at 4, and 3 × (10 + 1) = 33 when the level falls back to 1. The passive has strength
    /// 0 at level 10, so it adds nothing. The first world is disposed before the second boots.
    /// </summary>
    [Fact]
    public void The_base_attack_level_comes_from_the_keeper_and_is_1_without_one()
    {
        using (var w = World())
        {
            Tables(10, 7, 2, 9, 0f, 1);
            Z_SaveNLoad.instance!.SV_Basic.Lv_Attack_G = 4;
            Assert.Equal(42, Card(10).total_ATK);
        }

        using (var w = World(keeper: false))
        {
            Tables(10, 7, 2, 9, 0f, 1);
            Assert.Equal(33, Card(10).total_ATK);
        }
    }

    [Fact]
    public void An_unknown_passive_id_uses_the_first_row_and_a_card_without_a_row_gets_no_stats()
    {
        using var w = World();
        Tables(10, 7, 2, 2, 5f, 1);
        // Edited after Tables and before Card, so the unit meets an id that matches no row.
        // Passive1 holds the passive of the second slot, hence the "None" row there.
        Z_DataBase.instance!.Passives_DinoEach!.param[0].passive2_id = 12345;
        Assert.Equal(33, Card(10).total_ATK);
        Assert.Equal("None", Card(10).Passive1!.description_s);

        var missing = new GameObject("card").AddComponent<CharacterBase>();
        // The stub table has only row 0. Initialize_Stat must not throw for card 1; it leaves the
        // totals at 0 and logs the reason.
        missing.dinoNumber = 1;
        missing.Initialize_Stat();
        Assert.Equal((0L, 0), (missing.total_ATK, missing.total_HP));
        Assert.Contains("Card 1 has no stats: no card row.", w.Host.Log.Lines);
    }

    [Fact]
    public void The_unlock_marks_name_the_last_passive_the_level_reaches()
    {
        using var w = World();
        Tables(10, 7, 2, 2, 5f, 5);
        // With 5 for the second slot this gives limits of 5, 8 and 12. Level 9 reaches the first
        // two only, so the marks end at 1 and 2.
        var row = Z_DataBase.instance!.Passives_DinoEach!.param[0];
        (row.p3_lv_Limit_i, row.p4_lv_Limit_i) = (8, 12);

        var c = Card(9);
        c.PassiveLockUnLock();

        Assert.Equal((1, 2), (c.passiveA_Unlock, c.passiveB_Unlock));
    }

    [Fact]
    public void A_passive_row_without_a_step_is_reported_when_the_table_loads()
    {
        // Ids come back in table order. Row 7 never sets value1_f and so has the float default of
        // 0, which counts the same as the explicit 0 of row 9.
        Assert.Equal([7, 9], PassiveTableCheck.ZeroStepRows(new Excel_Passives
        {
            param = [new() { id_i = 7 }, new() { id_i = 8, value1_f = 1f }, new() { id_i = 9, value1_f = 0f }],
        }));

        // The packaged table has none, so a table holder that loads it says nothing.
        var w = new StoreWorld(static () => new GameObject("DataBase").AddComponent<Z_DataBase>());
        using (w)
        {
            // The provider has to be added before Boot, because the table holder loads its
            // passives while booting; that is why this world is not booted where it is created.
            w.Host.World.AddResourceProvider(new TableStore(Path.Combine(GameContent.Folder, "tables")));
            w.Boot();
            Assert.Empty(PassiveTableCheck.ZeroStepRows(Z_DataBase.instance!.Passives));
            Assert.DoesNotContain(w.Host.Log.Lines, l => l.StartsWith("Passive rows with value1_f 0", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void Every_packaged_card_names_passives_of_its_own_and_gets_whole_stats_at_every_level()
    {
        using var w = new StoreWorld(static () =>
        {
            new GameObject("DataBase").AddComponent<Z_DataBase>();
            new GameObject("Z_SaveNLoad").AddComponent<Z_SaveNLoad>();
        });
        var store = new TableStore(Path.Combine(GameContent.Folder, "tables"));
        w.Host.World.AddResourceProvider(store);
        w.Boot();
        var db = Z_DataBase.instance!;
        // The card rows are loaded by hand here and assigned after the boot.
        db.Z_DinoSpecBase = (Excel_Z_Dinos_spec)store.Load(TableStore.Prefix + "Z_Dinos_spec", typeof(Excel_Z_Dinos_spec))!;
        var ids = db.Passives!.param.Select(p => p.id_i).ToHashSet();

        // One unit serves all cards and levels, so Initialize_Stat has to start afresh each time;
        // bonuses that piled up would carry over from one card to the next.
        var c = new GameObject("card").AddComponent<CharacterBase>();
        for (int card = 0; card < db.Z_DinoSpecBase.param.Count; card++)
        {
            var row = db.Dino_Passive(card);
            int[] named = [row.passive1_id, row.passive2_id, row.passive3_id, row.passive4_id, row.passive5_id, row.passive6_id];
            Assert.All(named, id => Assert.Contains(id, ids));
            // Starts at 0 to cover levels below 10, where a passive's strength falls under its
            // base value and could pull a total down.
            for (int level = 0; level <= 20; level++)
            {
                (c.dinoNumber, c.dinoLevel) = (card, level);
                c.Initialize_Stat();
                Assert.True(c.total_ATK > 0 && c.total_HP > 0 && float.IsFinite(c.total_critRate) && float.IsFinite(c.bonus_mapDmg),
                    FormattableString.Invariant($"card {card} level {level}: {c.total_ATK} {c.total_HP} {c.total_critRate}"));
            }
        }
    }

    /// <summary>
    /// Cards are looked up by row position, so both tables must be long enough for the highest
    /// number in use. No world is booted, as the store reads the tables from the folder itself.
    /// </summary>
    [Fact]
    public void Every_card_number_with_its_two_following_faces_has_rows_in_the_packaged_tables()
    {
        var store = new TableStore(Path.Combine(GameContent.Folder, "tables"));
        var spec = (Excel_Z_Dinos_spec)store.Load(TableStore.Prefix + "Z_Dinos_spec", typeof(Excel_Z_Dinos_spec))!;
        var each = (Excel_Passives_DinoEach)store.Load(TableStore.Prefix + "Passives_DinoEach", typeof(Excel_Passives_DinoEach))!;

        Assert.True(spec.param.Count >= 187 && each.param.Count >= 187, $"{spec.param.Count} and {each.param.Count} rows");
    }
}
