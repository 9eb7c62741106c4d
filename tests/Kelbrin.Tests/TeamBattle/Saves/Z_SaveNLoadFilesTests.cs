/*
 * Runs the card layer's keeper through whole sessions against files on disk. A test boots a store
 * world, changes the keeper's records, makes it save by leaving the scene, quitting or calling
 * Save_All, and then reads the result through a second keeper or straight from the files. The
 * keeper is found through a static instance, so it has to be fetched again after each restart or
 * scene change. Files are flushed before the disk is inspected or changed.
 */
using Kelbrin.Platform.Services;
using Kelbrin.State;
using Kelbrin.TeamBattle;
using Kelbrin.Tests.Collection;
using static Kelbrin.TeamBattle.Z_SaveNLoad;

namespace Kelbrin.Tests.TeamBattle.Saves;

/// <summary>
/// The keeper's three files on the headless host: a first start, leaving the scene and quitting write them, they load
/// back member by member, a missing file only renews its own record, and damaged files are set aside without taking the
/// other files or the live game's save with them.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class Z_SaveNLoadFilesTests
{
    /// <summary>
    /// Dino, rune and basic are separate files, so each can be missing or damaged without the other
    /// two.
    /// </summary>
    private static readonly string[] CardFiles = [SaveFiles.CardDino, SaveFiles.CardRune, SaveFiles.CardBasic];

    [Fact]
    public void A_first_start_has_fresh_records_and_leaving_the_scene_writes_all_three_files()
    {
        using var w = CardSaveWorld.Start();
        var k = CardSaveWorld.Keeper;

        Assert.Equal(Enumerable.Repeat(false, 50), k.SV_Dino.Dino_Species);
        Assert.Equal(Enumerable.Repeat("", 50), k.SV_Dino.Dino_Name);
        Assert.All(new[] { k.SV_Dino.Dino_Count, k.SV_Dino.Dino_Evolution_Count, k.SV_Dino.Dino_RealLv },
            l => Assert.Equal(Enumerable.Repeat(0, 50), l));
        Assert.All(RuneLists(k.SV_Rune), l => Assert.Equal(35, l.Count));
        Assert.Equal([1, 1, 1, 1, 1, 1, 1], Levels(k.SV_Basic));
        Assert.Equal((0, 0), (k.SV_Basic.CurrencyM, k.SV_Basic.currencyT));
        // Starting alone writes nothing, so the files found further down come from leaving the
        // scene.
        Assert.All(CardFiles, f => Assert.False(w.Exists(f)));

        SceneManager.LoadScene(StoreWorld.SecondScene);
        w.Host.RunFrames(2);
        w.Host.World.Files.Flush();

        Assert.All(CardFiles, f => Assert.True(w.Exists(f), f));
        Assert.Equal(50, w.Read(SaveFiles.CardDino, SVData_Dino.Codec).Dino_Count.Count);
        Assert.Empty(w.Toasts);
    }

    [Fact]
    public void Quitting_keeps_every_change_and_a_new_keeper_reads_it_back()
    {
        using var w = CardSaveWorld.Start();
        var k = CardSaveWorld.Keeper;
        k.SV_Dino.Dino_Count[3] = 4;
        k.SV_Dino.Dino_RealLv[3] = 7;
        k.SV_Dino.Dino_Name[49] = "rex";
        k.SV_Rune.PowerRune[34] = true;
        k.SV_Rune.SpeedRune_Lv[0] = 5;
        k.SV_Rune.PowerRune_Equiped = 2;
        k.SV_Basic.CurrencyM = 2_500_000;
        k.SV_Basic.Lv_Attack_G = 9;
        k.SV_Basic.DeckNow.AddRange([5, 10, 15]);
        // Taken before the quit, because the keeper and its records belong to the session that is
        // about to end.
        var before = Describe(k);

        Application.Quit();
        w.Host.RunFrames(1);
        Assert.True(w.Host.Host.HasQuit);
        w.Host.World.Files.Flush();

        using var again = w.Restart().Boot();
        Assert.Equal(before, Describe(CardSaveWorld.Keeper));
        // The 2,500,000 assigned above reads back as 1,500,000 with currencyT at 1, so currencyT
        // holds the other million. The equality check before this one shows the split was already
        // there before the quit.
        Assert.Equal((1_500_000, 1), (CardSaveWorld.Keeper.SV_Basic.CurrencyM, CardSaveWorld.Keeper.SV_Basic.currencyT));
    }

    [Fact]
    public void The_next_scene_s_keeper_reads_what_the_last_one_wrote_when_its_scene_was_left()
    {
        // Both scenes are given a keeper of their own, so the second can only know the first one's
        // changes through the files.
        using var w = new StoreWorld(CardSaveWorld.Build, CardSaveWorld.Build).Boot();
        var first = CardSaveWorld.Keeper;
        first.SV_Rune.ThirdRune_Lv[7] = 3;
        first.SV_Dino.Dino_Species[1] = true;

        SceneManager.LoadScene(StoreWorld.SecondScene);
        w.Host.RunFrames(2);

        var second = CardSaveWorld.Keeper;
        Assert.NotSame(first, second);
        Assert.Equal(3, second.SV_Rune.ThirdRune_Lv[7]);
        Assert.True(second.SV_Dino.Dino_Species[1]);
        // Still 35, not 70: loading must not add the stored entries to a list that was already
        // filled.
        Assert.Equal(35, second.SV_Rune.ThirdRune_Lv.Count);
    }

    /// <summary>
    /// The stored 0 in Lv_HP_G must survive, although a fresh record has 1 there; Lv_Attack_G,
    /// never touched, shows that 1.
    /// </summary>
    [Fact]
    public void A_missing_rune_file_renews_only_the_rune_lists_and_stored_zero_levels_stay()
    {
        using var w = CardSaveWorld.Start();
        var k = CardSaveWorld.Keeper;
        k.SV_Dino.Dino_Count[0] = 3;
        k.SV_Rune.PowerRune_Count[1] = 8;
        k.SV_Basic.Lv_HP_G = 0;
        k.Save_All();
        w.Host.World.Files.Flush();
        // Only the rune file goes, so the 8 set above must come back as 0 while the dino count of
        // 3 stays.
        File.Delete(w.OnDisk(SaveFiles.CardRune));

        using var again = w.Restart().Boot();
        k = CardSaveWorld.Keeper;
        Assert.Equal(3, k.SV_Dino.Dino_Count[0]);
        Assert.Equal(0, k.SV_Rune.PowerRune_Count[1]);
        Assert.All(RuneLists(k.SV_Rune), l => Assert.Equal(35, l.Count));
        Assert.Equal(0, k.SV_Basic.Lv_HP_G);
        Assert.Equal(1, k.SV_Basic.Lv_Attack_G);
    }

    /// <summary>
    /// The label is the start of the toast and differs per file, so a toast naming the wrong file
    /// fails the test.
    /// </summary>
    public static TheoryData<string, string, string> Damages() => new()
    {
        // damaged file, how, its toast label
        { SaveFiles.CardDino, "truncated", "CARD SAVE" },
        { SaveFiles.CardDino, "foreign", "CARD SAVE" },
        { SaveFiles.CardDino, "empty", "CARD SAVE" },
        { SaveFiles.CardRune, "truncated", "RUNE SAVE" },
        { SaveFiles.CardRune, "foreign", "RUNE SAVE" },
        { SaveFiles.CardBasic, "truncated", "CARD BASIC SAVE" },
        { SaveFiles.CardBasic, "foreign", "CARD BASIC SAVE" },
    };

    /// <summary>
    /// Saves known values, damages one file, restarts, then checks the repaired state and one more
    /// save on top of it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_set_aside_with_a_toast_and_the_other_files_and_the_live_save_are_untouched(
        string damaged, string damage, string label)
    {
        using var w = CardSaveWorld.Start();
        var k = CardSaveWorld.Keeper;
        k.SV_Dino.Dino_Count[2] = 6;
        k.SV_Rune.SpeedRune_Count[2] = 9;
        k.SV_Basic.currencyDia = 40;
        k.Save_All();
        w.Host.World.Files.Flush();
        // The content does not have to be a valid save, as it is only compared for equality at the
        // end.
        byte[] live = [1, 2, 3, 4];
        w.PutBytes(SaveFiles.Main, live);

        var good = File.ReadAllBytes(w.OnDisk(damaged));
        // Truncated keeps the first half of the bytes. Foreign is an intact save of another card
        // class: the rune file receives dino bytes, the other two receive rune bytes. Empty falls
        // to the last arm and leaves zero bytes.
        w.PutBytes(damaged, damage switch
        {
            "truncated" => good[..(good.Length / 2)],
            "foreign" => damaged == SaveFiles.CardRune ? SVData_Dino.Codec.Encode(new SVData_Dino()) : SVData_Rune.Codec.Encode(new SVData_Rune()),
            _ => [],
        });

        using var again = w.Restart().Boot();
        k = CardSaveWorld.Keeper;
        Assert.Single(again.SetAside(damaged));
        Assert.Equal([label + " DAMAGED: IT WAS KEPT ASIDE"], again.Toasts);
        // The damaged file's record is back at its fresh 0, while the other two still hold the
        // saved 6, 9 or 40.
        Assert.Equal(damaged == SaveFiles.CardDino ? 0 : 6, k.SV_Dino.Dino_Count[2]);
        Assert.Equal(damaged == SaveFiles.CardRune ? 0 : 9, k.SV_Rune.SpeedRune_Count[2]);
        Assert.Equal(damaged == SaveFiles.CardBasic ? 0 : 40, k.SV_Basic.currencyDia);
        Assert.Equal(50, k.SV_Dino.Dino_Count.Count);
        Assert.All(RuneLists(k.SV_Rune), l => Assert.Equal(35, l.Count));
        // Holds in every case: the levels were saved at 1, and a renewed basic record starts them
        // at 1 too.
        Assert.Equal([1, 1, 1, 1, 1, 1, 1], Levels(k.SV_Basic));

        // The layer stays usable, its next save writes a fresh file in place of the damaged one, and the live game's
        // file is the same.
        k.SV_Dino.Dino_Count[5] = 1;
        k.Check_MyDinoExist();
        k.Save_All();
        again.Host.World.Files.Flush();
        Assert.Equal(1, again.Read(SaveFiles.CardDino, SVData_Dino.Codec).Dino_Count[5]);
        Assert.All(CardFiles, f => Assert.True(again.Exists(f)));
        Assert.Equal(live, File.ReadAllBytes(again.OnDisk(SaveFiles.Main)));
        Assert.Empty(again.SetAside(SaveFiles.Main));
    }

    /// <summary>
    /// Flags become 0 or 1 so that all twelve lists share one type. Those three are copies, while
    /// the int lists are the record's own, so a change to one of them would reach the record.
    /// </summary>
    internal static List<List<int>> RuneLists(SVData_Rune r) =>
    [
        r.PowerRune.Select(b => b ? 1 : 0).ToList(), r.PowerRune_Count, r.PowerRune_Lv, r.PowerRune_Lv_sub,
        r.SpeedRune.Select(b => b ? 1 : 0).ToList(), r.SpeedRune_Count, r.SpeedRune_Lv, r.SpeedRune_Lv_sub,
        r.ThirdRune.Select(b => b ? 1 : 0).ToList(), r.ThirdRune_Count, r.ThirdRune_Lv, r.ThirdRune_Lv_sub,
    ];

    /// <summary>
    /// The order is fixed, since callers compare the result with a literal array.
    /// </summary>
    internal static int[] Levels(SVData_Basic b) =>
        [b.Lv_Attack_G, b.Lv_HP_G, b.Lv_CritRate_G, b.Lv_CritDmg_G, b.Lv_RageTouch_G, b.Lv_RageTime_G, b.Lv_AutoSpd_G];

    // Every stored member of the three records, as text: the records' own encoding is the most complete description.
    private static string Describe(Z_SaveNLoad k) =>
        Convert.ToHexString(SVData_Dino.Codec.Encode(k.SV_Dino)) + "|" +
        Convert.ToHexString(SVData_Rune.Codec.Encode(k.SV_Rune)) + "|" +
        Convert.ToHexString(SVData_Basic.Codec.Encode(k.SV_Basic));
}
