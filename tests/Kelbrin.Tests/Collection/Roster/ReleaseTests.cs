/*
 * Checks releasing a dinosaur, from the button and its confirmation down to the static
 * ReleaseButton.Release. A release moves every later slot down by one, clears the occupancy of the
 * last one, lowers the spawner's count, selects the slot before and adds one soul. Slot 0, the
 * starter, must survive every route, so some tests call releaseChar directly with a chosen target
 * instead of going through the button. The fixture fills slot n with values derived from n, such
 * as species 5n and level n + 1, so a moved value shows which slot it came from.
 */
using Kelbrin.Collection;
using Kelbrin.Platform.UI;

namespace Kelbrin.Tests.Collection.Roster;

[Collection(GameCollection.Name)]
public class ReleaseTests
{
    private const string ReleaseButtonPath = "DetailPanel/ReleaseBtn";
    private const string ConfirmPath = "PopUpRelease/ReleaseConfirmBtn";

    [Fact]
    public void Releasing_slot_3_of_8_closes_the_gap_and_frees_only_the_last_slot()
    {
        using var r = new RosterScreen(8);
        // Read beforehand, because the test relies only on the gain of one, not on the starting
        // amount.
        var souls = r.State.souls;
        r.Click(RosterScreen.RosterBoxPath(3));
        Assert.Equal(3, r.State.invennumberShared);

        r.Click(ReleaseButtonPath);
        Assert.True(RosterScreen.Find("PopUpRelease").activeSelf);
        r.Click(ConfirmPath);

        // Slots 4..7 moved down to 3..6.
        for (var i = 3; i < 7; i++)
        {
            // Each expected value is the fixture's for slot i + 1: slot 3 now holds species 20,
            // name D4 and level 5, as slot 4 did.
            Assert.Equal((i + 1) * 5, r.State.dinosSpecies[i]);
            Assert.Equal("D" + (i + 1), r.State.dinosName[i]);
            Assert.Equal(i + 2, r.State.dinosLevel[i]);
            Assert.Equal(100f * (i + 2), r.State.dinosMaxExp[i]);
            Assert.Equal(1001f + i, r.State.dinosTotalExp[i]);
            Assert.Equal(10f * (i + 1), r.State.dinosExp[i]);
            Assert.Equal(10f * (i + 2), r.State.totalPower[i]);
            Assert.Equal(i + 2, r.State.powerLevel[i]);
            Assert.Equal(i + 1, r.State.evolutionNumb[i]);
            Assert.True(r.State.thereIsMonster[i]);
        }

        // Slot 7 keeps the former slot-7 values; only its occupancy and number are cleared.
        Assert.False(r.State.thereIsMonster[7]);
        Assert.Equal(0, r.State.invenNumber[7]);
        Assert.Equal(35, r.State.dinosSpecies[7]);
        Assert.Equal("D7", r.State.dinosName[7]);
        Assert.Equal(8, r.State.dinosLevel[7]);

        // The game-wide flags in autoLv never move.
        Assert.Equal(103f, r.State.autoLv[3]);
        // This is the number of dinosaurs left, whereas invennumberShared below is the selected
        // slot, now one before the released slot 3.
        Assert.Equal(7, r.Spawner.invenNumber);
        Assert.Equal(2, r.State.invennumberShared);
        Assert.Equal(souls + 1, r.State.souls);
        Assert.False(RosterScreen.Find("PopUpRelease").activeSelf);

        // The grid repainted at once: box 7 is empty, the selection and the release target follow slot 2.
        Assert.Null(r.Grid.BoxIcon(7)!.sprite);
        Assert.False(RosterScreen.Box(7).interactable);
        Assert.Equal(2, r.Grid.inven_Number);
        Assert.Equal("D2", RosterScreen.Get<Text>("DetailPanel/DinoName").text);
    }

    [Fact]
    public void Releasing_the_last_dinosaur_moves_nothing_and_frees_its_slot()
    {
        using var r = new RosterScreen(5, selected: 4);
        // A copy, since comparing the array with itself would hide any change made in place.
        var before = r.State.dinosSpecies.ToArray();
        r.Click(ReleaseButtonPath);
        r.Click(ConfirmPath);

        // Even the freed slot 4 keeps its species; only thereIsMonster tells that it is empty.
        Assert.Equal(before, r.State.dinosSpecies);
        Assert.False(r.State.thereIsMonster[4]);
        Assert.Equal([true, true, true, true], r.State.thereIsMonster[..4]);
        Assert.Equal(4, r.Spawner.invenNumber);
        Assert.Equal(3, r.State.invennumberShared);
    }

    // Two dinosaurs, slot 1 released, then the confirmation pressed again with its old target (the stale case) and
    // once more after it followed the grid: the starter stays and the selection never goes below 0.
    [Fact]
    public void A_second_release_never_frees_the_starter_nor_drives_the_selection_below_0()
    {
        using var r = new RosterScreen(2, selected: 1);
        var souls = r.State.souls;
        r.Click(ReleaseButtonPath);
        var confirm = RosterScreen.Find("PopUpRelease").transform.Find("ReleaseConfirmBtn")!.GetComponent<ReleaseButton>()!;
        r.Click(ConfirmPath);
        Assert.Equal(0, r.State.invennumberShared);

        // Slot 1 is already empty, so this call must be refused. The two frames after it let the
        // target follow the selection to slot 0, where the next call is refused because that is
        // the starter.
        confirm.invenNumber = 1;
        confirm.releaseChar();
        r.World.Host.RunFrames(2);
        confirm.releaseChar();

        Assert.True(r.State.thereIsMonster[0]);
        Assert.False(r.State.thereIsMonster[1]);
        Assert.Equal(0, r.State.invennumberShared);
        Assert.Equal(1, r.Spawner.invenNumber);
        // One soul for three calls: a refused release pays nothing.
        Assert.Equal(souls + 1, r.State.souls);
        Assert.False(RosterScreen.Get<Button>(ReleaseButtonPath).interactable);
    }

    [Fact]
    public void With_only_the_starter_or_slot_0_selected_the_release_button_cannot_be_pressed()
    {
        using var r = new RosterScreen(1);
        Assert.False(RosterScreen.Get<Button>(ReleaseButtonPath).interactable);
        r.Click(ReleaseButtonPath);
        Assert.False(RosterScreen.Find("PopUpRelease").activeSelf);

        var souls = r.State.souls;
        var confirm = RosterScreen.Find("PopUpRelease").transform.Find("ReleaseConfirmBtn")!.GetComponent<ReleaseButton>()!;
        // Goes round the disabled button to show that releaseChar itself refuses slot 0.
        confirm.invenNumber = 0;
        confirm.releaseChar();
        Assert.True(r.State.thereIsMonster[0]);
        Assert.Equal(souls, r.State.souls);
    }

    /// <summary>
    /// With 8 dinosaurs, slot 8 is the first empty one and -1 lies before the roster; both return
    /// false without throwing. Slot 29 of 30 is the last occupied slot, with nothing above it to
    /// move down.
    /// </summary>
    [Theory]
    [InlineData(3, 8, true)]
    [InlineData(0, 8, false)]
    [InlineData(8, 8, false)]
    [InlineData(-1, 8, false)]
    [InlineData(29, 30, true)]
    public void Release_accepts_only_an_occupied_slot_from_1_to_the_last(int slot, int dinosaurs, bool released)
    {
        using var r = new RosterScreen(dinosaurs);
        Assert.Equal(released, ReleaseButton.Release(r.State, r.Spawner, slot));
        // The count falls by exactly one on success, so closing the gap neither loses nor
        // duplicates a dinosaur.
        Assert.Equal(released ? dinosaurs - 1 : dinosaurs, r.State.thereIsMonster.Count(x => x));
    }
}
