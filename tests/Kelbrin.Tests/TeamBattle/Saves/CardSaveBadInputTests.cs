using Kelbrin.Platform.Nrbf;
using Kelbrin.State;
using Kelbrin.TeamBattle;
using Kelbrin.Tests.Collection;
using static Kelbrin.TeamBattle.Z_SaveNLoad;

namespace Kelbrin.Tests.TeamBattle.Saves;

/// <summary>
/// Card-layer files that this game would never write: lists shorter or longer than the card and rune counts or than
/// each other, missing and null lists, negative counts and levels, unknown card numbers, a list whose size runs past its
/// items. Each loads repaired with a toast or is set aside as damaged; the layer stays usable and nothing is lost.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class CardSaveBadInputTests
{
    private static StoreWorld StartWith(string path, NrbfRecord record)
    {
        var w = new StoreWorld(CardSaveWorld.Build);
        w.PutBytes(path, NrbfWriter.Write(record));
        return w.Boot();
    }

    [Fact]
    public void Card_lists_of_uneven_lengths_are_padded_to_the_longest_and_negative_levels_raised_to_0()
    {
        var record = new NrbfRecord(SVData_Dino.RecordName)
            .Add("dinoCapacity", 50)
            .Add("Dino_Species", Enumerable.Repeat(true, 10).ToList())
            .Add("Dino_Name", (List<string?>?)null)
            .Add("Dino_Count", Enumerable.Range(1, 60).ToList())                // longer than the 50 card lines
            .Add("Dino_RealLv", new List<int> { -3, 4 });                      // Dino_Evolution_Count is missing

        using var w = StartWith(SaveFiles.CardDino, record);
        var d = CardSaveWorld.Keeper.SV_Dino;

        Assert.All(new[] { d.Dino_Species.Count, d.Dino_Name.Count, d.Dino_Count.Count, d.Dino_Evolution_Count.Count, d.Dino_RealLv.Count },
            n => Assert.Equal(60, n));
        Assert.Equal(Enumerable.Range(1, 60), d.Dino_Count);                   // the longer list is kept whole
        Assert.Equal([true, false], new[] { d.Dino_Species[9], d.Dino_Species[10] });
        Assert.Equal([0, 4, 0], d.Dino_RealLv.Take(3));
        Assert.All(d.Dino_Name, n => Assert.Equal("", n));
        Assert.Equal([Z_SaveNLoad.RepairedToast], w.Toasts);
        Assert.Empty(w.SetAside(SaveFiles.CardDino));

        // Every line reads safely; the owned flags follow the counts of lines 0 to 39 only.
        CardSaveWorld.Keeper.Check_MyDinoExist();
        Assert.True(d.Dino_Species[39]);
        Assert.False(d.Dino_Species[40]);
    }

    [Fact]
    public void Rune_kinds_are_repaired_each_on_its_own()
    {
        var record = new NrbfRecord(SVData_Rune.RecordName)
            .Add("PowerRune_Capacity", 35).Add("SpeedRune_Capacity", 35).Add("ThirdRune_Capacity", 35)
            .Add("PowerRune", Enumerable.Repeat(false, 35).ToList())
            .Add("PowerRune_Count", Enumerable.Repeat(2, 35).ToList())
            .Add("PowerRune_Lv", Enumerable.Repeat(-1, 35).ToList())
            .Add("PowerRune_Lv_sub", Enumerable.Repeat(0, 35).ToList())
            .Add("SpeedRune", new List<bool> { true })
            .Add("SpeedRune_Count", new List<int> { 7, 8, 9 });

        using var w = StartWith(SaveFiles.CardRune, record);
        var r = CardSaveWorld.Keeper.SV_Rune;

        Assert.All(Z_SaveNLoadFilesTests.RuneLists(r), l => Assert.Equal(35, l.Count));
        Assert.All(r.PowerRune_Lv, lv => Assert.Equal(0, lv));
        Assert.All(r.PowerRune_Count, c => Assert.Equal(2, c));
        Assert.Equal([7, 8, 9, 0], r.SpeedRune_Count.Take(4));
        Assert.True(r.SpeedRune[0]);
        Assert.Equal([Z_SaveNLoad.RepairedToast], w.Toasts);
    }

    [Fact]
    public void Negative_base_levels_become_0_and_unknown_card_numbers_are_kept_as_stored()
    {
        var record = SVData_Basic_With(lvAttack: -5, deck: [5, 99_999, -1]);

        using var w = StartWith(SaveFiles.CardBasic, record);
        var b = CardSaveWorld.Keeper.SV_Basic;

        Assert.Equal(0, b.Lv_Attack_G);
        Assert.Equal(3, b.Lv_HP_G);
        Assert.Equal([5, 99_999, -1], b.DeckNow);
        Assert.Equal([Z_SaveNLoad.RepairedToast], w.Toasts);
    }

    [Fact]
    public void A_capacity_out_of_all_reason_is_reset_so_a_later_fresh_start_cannot_exhaust_memory()
    {
        var record = CardSaveGoldenTests.DinoSample().ToRecord();
        var huge = new NrbfRecord(SVData_Dino.RecordName).Add("dinoCapacity", int.MaxValue);
        foreach (var name in new[] { "Dino_Count", "Dino_RealLv" })
        {
            huge.Add(name, record.GetInt32List(name, null));
        }

        using var w = StartWith(SaveFiles.CardDino, huge);
        var k = CardSaveWorld.Keeper;
        Assert.Equal(SVData_Dino.Capacity, k.SV_Dino.DinoCapacity);
        Assert.Equal([Z_SaveNLoad.RepairedToast], w.Toasts);

        // The test screen's load with the file gone appends one fresh set of entries to the record in memory.
        File.Delete(w.OnDisk(SaveFiles.CardDino));
        k.Load_Dino();
        Assert.Equal(100, k.SV_Dino.Dino_Count.Count);
        Assert.Equal(100, k.SV_Dino.Dino_Name.Count);
    }

    [Fact]
    public void A_list_whose_size_runs_past_its_items_is_set_aside_and_the_records_start_fresh()
    {
        // The card list's first size field (2 entries) claims 9.
        var bytes = SVData_Dino.Codec.Encode(CardSaveGoldenTests.DinoSample());
        var sizeAt = IndexOfSize(bytes);
        bytes[sizeAt] = 9;
        using var w = new StoreWorld(CardSaveWorld.Build);
        w.PutBytes(SaveFiles.CardDino, bytes);
        w.Boot();

        Assert.Single(w.SetAside(SaveFiles.CardDino));
        Assert.Equal(["CARD SAVE DAMAGED: IT WAS KEPT ASIDE"], w.Toasts);
        Assert.Equal(50, CardSaveWorld.Keeper.SV_Dino.Dino_Count.Count);
    }

    [Fact]
    public void A_folder_in_place_of_a_file_neither_stops_the_layer_nor_the_other_files()
    {
        using var w = new StoreWorld(CardSaveWorld.Build);
        Directory.CreateDirectory(w.OnDisk(SaveFiles.CardRune));              // a folder where the file should be
        w.Boot();

        var k = CardSaveWorld.Keeper;
        Assert.All(Z_SaveNLoadFilesTests.RuneLists(k.SV_Rune), l => Assert.Equal(35, l.Count));
        k.Save_All();
        w.Host.World.Files.Flush();
        Assert.True(Directory.Exists(w.OnDisk(SaveFiles.CardRune)));
        Assert.True(w.Exists(SaveFiles.CardDino));
    }

    private static NrbfRecord SVData_Basic_With(int lvAttack, List<int> deck)
    {
        var b = new SVData_Basic();
        b.Init();
        (b.Lv_Attack_G, b.Lv_HP_G, b.DeckNow) = (lvAttack, 3, deck);
        return b.ToRecord();
    }

    // The "_size" of the first list record: the four bytes after its items reference (09 + id).
    private static int IndexOfSize(byte[] bytes)
    {
        var marker = System.Text.Encoding.UTF8.GetBytes("_version");
        var at = bytes.AsSpan().IndexOf(marker) + marker.Length + "07 00 00 01 08 08".Split(' ').Length;
        Assert.Equal(0x09, bytes[at]);
        return at + 5;
    }
}
