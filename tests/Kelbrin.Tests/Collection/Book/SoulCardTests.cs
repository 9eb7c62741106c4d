/*
 * Opens the "Shop" scene on its soul tab and checks what the cards show and what pressing them
 * does to souls, levels, toasts and the save file. OpenSouls takes the save edit for book flags
 * and levels; souls are set on the running state afterwards, just before a press. A card is found
 * by its line number, while flags and levels are indexed by the line's first species, which is
 * line × 5. Presses go through BookWorlds.Press, so the button must be on screen and uncovered.
 */
using Kelbrin.Collection;
using Kelbrin.State;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Collection.Book;

/// <summary>The soul cards of the "Shop" screen on the real game: their texts at a level, at the highest level and
/// for a line not in the book, the tab's total, and presses that pay, refuse and save.</summary>
[Collection(GameCollection.Name)]
public sealed class SoulCardTests
{
    private const string Cards = "Canvas/ShopUI/Soul_Btn/SoulPage/SoulScroll/SoulCards";

    private static A_percent_Cost Card(int line) => MainWorld.Find(Cards + "/Soul" + line).GetComponent<A_percent_Cost>()!;

    /// <summary>The "Shop" screen with its soul tab chosen.</summary>
    private static MainWorld OpenSouls(Action<SaveData>? edit = null)
    {
        var w = BookWorlds.Open("Shop", edit);
        MainWorld.Find("Canvas/ShopUI").GetComponent<Kelbrin.Economy.ShopBtnManager>()!.ShopPanelOpen(5);
        w.Host.RunFrames(2);
        return w;
    }

    private static string Total => ShopDinoUpgradeManager.instance!.t_UpgradeValue!.text;

    [Fact]
    public void A_card_at_level_11_shows_the_bonus_now_and_after_the_next_level_and_its_cost()
    {
        // Card 1 stands for species 5, so both the flag and the level go to index 5.
        using var w = OpenSouls(s => { s.bookChar![5] = true; s.dinoSoulLv![5] = 11; });

        var card = Card(1);
        // From level 1 on, the next level costs 3 × level - 2 souls: 3 × 11 - 2 = 31.
        Assert.Equal(
            ("Lv. 11", " + 56% ▶ <color=#00FF92>+ 76 % </color>", "31", string.Empty, true, Color.white),
            (card.currentLv_t!.text, card.valueChange_t!.text, card.cost_t!.text, card.totalValueChange_t!.text, card.EFbtn!.interactable, card.dinoImg!.color));
        Assert.Same(CharacterBook.instance!.CharacterImage[5], card.dinoImg.sprite);
        Assert.NotNull(card.dinoImg.sprite);
    }

    [Fact]
    public void A_card_at_the_highest_level_shows_full_the_bonus_in_green_and_cannot_be_pressed()
    {
        using var w = OpenSouls(s => { s.bookChar![0] = true; s.dinoSoulLv![0] = 20; });

        var card = Card(0);
        Assert.Equal(
            ("Lv. 20", "<color=#00FF92>+ 160% </color> ", "FULL", "<color=#FF8958>+ 10 % </color>", false, true),
            (card.currentLv_t!.text, card.valueChange_t!.text, card.cost_t!.text, card.totalValueChange_t!.text, card.EFbtn!.interactable, card.EFcoin!.activeSelf));

        // With plenty of souls at hand, only the level limit can stop the press. The empty toast
        // list then shows that the button ignored it and did not refuse it with a message.
        w.State.souls = 1000;
        BookWorlds.Press(w, "Soul0/EFbtn");
        Assert.Equal((1000d, 20), (w.State.souls, w.State.dinoSoulLv[0]));
        Assert.Empty(w.Toasts);
    }

    [Fact]
    public void The_tab_total_is_half_the_sum_of_the_soul_levels_and_unseen_lines_show_dashes_on_black()
    {
        using var w = OpenSouls(s => { s.dinoSoulLv![0] = 3; s.dinoSoulLv[20] = 5; s.dinoSoulLv[25] = 1; });

        Assert.Equal("<color=#FF8958>+ 4.5 % </color>", Total);
        var unseen = Card(4);
        // An unseen line still shows its price, 3 × 5 - 2 = 13.
        Assert.Equal(("-", " - ", "13", Color.black), (unseen.currentLv_t!.text, unseen.valueChange_t!.text, unseen.cost_t!.text, unseen.dinoImg!.color));
        // The 29 cards cover species 0, 5, 10 and so on up to 140.
        Assert.Equal(Enumerable.Range(0, 29).Select(i => i * 5), Enumerable.Range(0, 29).Select(i => Card(i).dinoNumber));
    }

    [Fact]
    public void Raising_a_line_from_0_to_20_costs_0_1_4_7_and_532_souls_in_all_and_each_level_is_saved()
    {
        using var w = OpenSouls(s => s.bookChar![0] = true);
        // Exactly the full price: the first level is free and the other 19 cost 1, 4, 7 up to 55,
        // which add up to 532. One overcharged soul would stop the last press.
        w.State.souls = 532;
        var paid = new List<double>();

        for (var level = 1; level <= 20; level++)
        {
            var before = w.State.souls;
            BookWorlds.Press(w, "Soul0/EFbtn");
            paid.Add(before - w.State.souls);
            Assert.Equal(level, w.State.dinoSoulLv[0]);
        }

        Assert.Equal([0d, 1d, 4d, 7d, 10d], paid.Take(5));
        Assert.Equal((532d, 0d), (paid.Sum(), w.State.souls));
        Assert.All(w.Toasts, t => Assert.Equal(A_percent_Cost.LevelUpToast, t));
        Assert.Equal(20, w.Toasts.Count);
        Assert.Equal(("FULL", false), (Card(0).cost_t!.text, Card(0).EFbtn!.interactable));
        // Decodes the file from disk, so the level and the spent souls must have been written and
        // not only changed in memory.
        Assert.True(SaveData.Codec.TryDecode(File.ReadAllBytes(w.OnDisk(SaveFiles.Main)), out var saved, out var reason), reason);
        Assert.Equal((20, 0d), (saved!.dinoSoulLv![0], saved.souls));
    }

    /// <summary>
    /// The book is checked before the price: the first row is refused although level 1 is free, and
    /// the second could not pay either but gets the book message. The last two rows are one soul
    /// short, with 3 of 4 and 54 of 55.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 1000d, A_percent_Cost.NotInBookText)]
    [InlineData(false, 3, 0d, A_percent_Cost.NotInBookText)]
    [InlineData(true, 2, 3d, A_percent_Cost.NotEnoughSoulsText)]
    [InlineData(true, 19, 54d, A_percent_Cost.NotEnoughSoulsText)]
    public void A_press_that_cannot_pay_toasts_why_and_changes_nothing(bool seen, int level, double souls, int text)
    {
        using var w = OpenSouls(s => { s.bookChar![10] = seen; s.dinoSoulLv![10] = level; });
        w.State.souls = souls;
        var file = w.OnDisk(SaveFiles.Main);
        var written = File.GetLastWriteTimeUtc(file);
        var bytes = File.ReadAllBytes(file);

        BookWorlds.Press(w, "Soul2/EFbtn");

        Assert.Equal(w.State.TranslateFunc(text), Assert.Single(w.Toasts));
        // Guards against a missing translation, where two empty strings would satisfy the
        // comparison above.
        Assert.NotEqual(string.Empty, w.Toasts[0]);
        Assert.Equal((souls, level), (w.State.souls, w.State.dinoSoulLv[10]));
        Assert.Equal(bytes, File.ReadAllBytes(file));
        // The write time is compared as well, since saving identical content again would leave the
        // bytes equal.
        Assert.Equal(written, File.GetLastWriteTimeUtc(file));
    }
}
