/*
 * Drives the rename panel of the roster screen through simulated clicks, typing and paste, then
 * reads the stored name back from the game state. Each roster test seeds a RosterScreen, opens the
 * panel, enters text and confirms, so the stored name passes through the real input field and its
 * filtering. The last test boots the main screen instead and compares only its field's limit,
 * which keeps both naming places on the same constant.
 */
using Kelbrin.Collection;
using Kelbrin.Platform.Input;
using Kelbrin.Platform.UI;
using Kelbrin.Platform.UI.EventSystems;

namespace Kelbrin.Tests.Collection.Roster;

[Collection(GameCollection.Name)]
public class RenameTests
{
    /// <summary>
    /// Built from the limit itself, so the exact-fit and one-too-many rows follow a change to it;
    /// the row with nineteen letters and an emoji holds only while the limit is 20.
    /// </summary>
    private static readonly string s_twenty = new('W', RenameDino.NameLimit);

    public static TheoryData<string, string> Typed() => new()
    {
        { string.Empty, string.Empty },
        { "R", "R" },
        { s_twenty, s_twenty },
        { s_twenty + "X", s_twenty },
        { "ไดโนเสาร์น้อย", "ไดโนเสาร์น้อย" },
        { "공룡왕 티라노", "공룡왕 티라노" },
        { "Re\u0001x\u0007\n\t", "Rex" },
        { "\u200Fרקס\u200E", "\u200Fרקס\u200E" },
        { "<b>Rex</b>", "<b>Rex</b>" },
        { "🦖🦕", "🦖🦕" },

        // Nineteen units and an emoji of two: the emoji does not fit and is not cut in half.
        { new string('a', 19) + "🦖", new string('a', 19) },
    };

    [Theory]
    [MemberData(nameof(Typed))]
    public void A_typed_name_is_kept_as_typed_within_the_limit(string typed, string stored)
    {
        using var r = new RosterScreen(3, selected: 1);
        r.Click("DetailPanel/RenameBtn");
        Assert.True(RosterScreen.Find("RenamePanel").activeSelf);

        r.World.Host.TypeText(typed);
        r.World.Host.RunFrames(1);
        r.Click("RenamePanel/RenameEnterBtn");

        Assert.Equal(stored, r.State.dinosName[1]);
        Assert.False(RosterScreen.Find("RenamePanel").activeSelf);
        Assert.Equal(string.Empty, RosterScreen.Get<InputField>("RenamePanel/InputField").text);
        var shown = RosterScreen.Get<Text>("DetailPanel/DinoName");
        Assert.Equal(stored, shown.text);
        Assert.False(shown.supportRichText);
        // The neighbours on both sides keep their seeded names, which shows that the rename wrote
        // to slot 1 alone.
        Assert.Equal("D0", r.State.dinosName[0]);
        Assert.Equal("D2", r.State.dinosName[2]);
    }

    [Fact]
    public void Ten_thousand_pasted_characters_are_cut_to_the_limit_and_the_roster_stays_as_it_was()
    {
        using var r = new RosterScreen(3, selected: 2);
        var occupied = r.State.thereIsMonster.ToArray();
        var clipboard = new MemoryClipboard();
        // Each repeat is six UTF-16 units, five once the NUL is dropped, so 2,000 repeats leave
        // 10,000 usable units. The limit of 20 then holds exactly four "Rex🦖" groups.
        clipboard.SetText(string.Concat(Enumerable.Repeat("Rex\u0000🦖", 2_000)));
        r.World.Host.World.GetSystem<PointerEventSystem>().Clipboard = clipboard;

        r.Click("DetailPanel/RenameBtn");
        r.World.Host.KeyDown(KeyCode.LeftControl);
        r.World.Host.KeyDown(KeyCode.V);
        r.World.Host.RunFrames(1);
        r.World.Host.KeyUp(KeyCode.V);
        r.World.Host.KeyUp(KeyCode.LeftControl);
        r.Click("RenamePanel/RenameEnterBtn");

        Assert.Equal("Rex🦖Rex🦖Rex🦖Rex🦖", r.State.dinosName[2]);
        Assert.Equal(occupied, r.State.thereIsMonster);
        Assert.Equal(3, r.Spawner.invenNumber);
    }

    [Fact]
    public void The_naming_panel_of_the_main_screen_has_the_same_limit()
    {
        using var w = new Kelbrin.Tests.Shell.Main.MainWorld().Boot();
        w.State.hatched = true;
        w.Enter();
        Assert.Equal(RenameDino.NameLimit,
            Kelbrin.Tests.Shell.Main.MainWorld.Find("MainCanvas/NameInputPanel/InputField").GetComponent<InputField>()!.characterLimit);
    }
}
