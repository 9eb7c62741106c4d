using Kelbrin.TeamBattle;

namespace Kelbrin.Tests.TeamBattle.Runes;

/// <summary>The merge panel: five of a rune make one of the next, as many times as the merge count says, within what
/// is held; the last rune number has no next one.</summary>
[Collection(GameCollection.Name)]
public sealed class RuneMergeTests
{
    // kind, rune, held, buttons pressed in order, merge count after them, then after merging: held of n, of n + 1
    [Theory]
    [InlineData(0, 9, 12, "", 1, 7, 1)]
    [InlineData(0, 9, 12, "Max", 2, 2, 2)]
    [InlineData(0, 9, 12, "Max Plus", 2, 2, 2)] // Plus is refused at twelve / five
    [InlineData(0, 9, 12, "Plus Plus Plus", 2, 2, 2)]
    [InlineData(0, 4, 4, "", 0, 4, 0)]
    [InlineData(0, 4, 4, "Plus Max", 0, 4, 0)]
    [InlineData(1, 3, 9, "Max", 1, 4, 1)] // Max needs ten or more
    [InlineData(1, 3, 30, "Max Minus Minus", 4, 10, 4)]
    [InlineData(1, 3, 30, "Minus Minus", 1, 25, 1)] // Minus stops at 1
    [InlineData(0, 3, 30, "Max Min", 1, 25, 1)]
    [InlineData(0, 3, 3, "Min Minus", 0, 3, 0)] // Min can set 0
    [InlineData(0, 29, 5, "", 1, 0, 1)] // into the first number past the grades
    [InlineData(0, 34, 50, "Max Plus Min", 0, 50, 0)] // the last rune has no next rune
    [InlineData(2, 3, 50, "Max Plus", 0, 0, 0)] // the third kind merges nothing
    public void Merging_turns_five_of_a_rune_into_one_of_the_next(int kind, int rune, int held, string presses, int count, int after, int next)
    {
        using var w = new RuneWorld(r =>
        {
            r.PowerRune_Count[rune] = r.SpeedRune_Count[rune] = held;
            r.PowerRune_Count[21] = 99;
        });
        w.Runes.RuneSelected(kind, rune);
        Assert.True(w.Runes.RuneUpgradePanel!.activeSelf);
        foreach (var press in presses.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            Press(press);
        }

        Assert.Equal(count, w.Merge.mergeCount);
        Assert.Equal(count.ToString(System.Globalization.CultureInfo.InvariantCulture), kind < 2 ? w.Merge.mergeCountText!.text : "0");
        Press("MergeBtn");
        Assert.Equal(0, w.Merge.mergeCount);
        if (kind < 2)
        {
            var counts = kind == 0 ? w.Record.PowerRune_Count : w.Record.SpeedRune_Count;
            Assert.Equal(after, counts[rune]);
            Assert.Equal(next, rune + 1 < counts.Count ? counts[rune + 1] : 0);
            Assert.Equal(Z_SaveNLoad.SVData_Rune.Capacity, counts.Count);

            // The owned flag of the next rune stays as it was; the inventory and the rune's card show the new counts.
            Assert.False((kind == 0 ? w.Record.PowerRune : w.Record.SpeedRune)[Math.Min(rune + 1, 34)]);
            Assert.Equal(after + "/5", w.Card(kind, rune).runeCount_t!.text);
            Assert.Equal(after.ToString(System.Globalization.CultureInfo.InvariantCulture), w.Runes.Slot_Rune_Upgrade!.runeCount_t!.text);
        }

        Assert.Equal(99, w.Record.PowerRune_Count[21]);
        Assert.Equal(rune < 34, w.Merge.nextCard!.activeSelf);
        Assert.Equal(rune == 34, w.Merge.noNextNotice!.activeSelf);

        void Press(string name) => w.Merge.transform.Find(name)!.GetComponent<Kelbrin.Platform.UI.Button>()!.onClick.Invoke();
    }

    [Fact]
    public void A_merge_asking_for_more_than_is_held_changes_nothing()
    {
        using var w = new RuneWorld(r => r.PowerRune_Count[9] = 12);
        w.Runes.RuneSelected(0, 9);
        w.Merge.mergeCount = 3;
        w.Merge.MergeRune();
        Assert.Equal((12, 0, 3), (w.Record.PowerRune_Count[9], w.Record.PowerRune_Count[10], w.Merge.mergeCount));
    }

    [Fact]
    public void Power_runes_show_what_a_merge_takes_and_gives_and_speed_runes_show_bare_counts()
    {
        using var w = new RuneWorld(r => { r.PowerRune_Count[7] = 11; r.PowerRune_Lv[7] = 3; r.SpeedRune_Count[7] = 11; r.SpeedRune_Count[8] = 2; });
        w.Runes.RuneSelected(0, 7);
        w.Merge.Merge_Rune_Max();
        Assert.Equal(["11<color=#ff0000>(-10)</color>", "0<color=#00ff00>(+2)</color>"], w.Merge.runeCount_t.Select(t => t!.text));
        Assert.Equal(["Lv.3", "Lv.0"], w.Merge.runeLv_t.Select(t => t!.text));
        Assert.Equal(("11", "3"), (w.Runes.Slot_Rune_Upgrade!.runeCount_t!.text, w.Runes.Slot_Rune_Upgrade.runeLv_t!.text));

        w.Runes.RuneSelected(1, 7);
        Assert.Equal(["11", "2"], w.Merge.runeCount_t.Select(t => t!.text));
        Assert.Equal(w.Runes.card_Spr[1], w.Merge.card_img[1]!.sprite);
        Assert.Equal(w.Runes.speedRune_Spr[3], w.Merge.rune_img[1]!.sprite);
    }
}
