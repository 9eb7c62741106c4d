/*
 * Follows each potion button of the main screen through a press, the 300 seconds of effect and the
 * release of the button. MainWith opens the screen with a given stock, and the small helpers map a
 * potion to its button, cooling cover and active flag. Three things are tracked side by side and
 * do not end together: the saved flag that marks the effect, the cover's fill, and whether the
 * button can be pressed. The later tests leave and re-enter the screen, or own an unlimited
 * potion, to show that the timer survives without being doubled.
 */
using Kelbrin.Content.Scenes.Main;
using Kelbrin.Economy;
using Kelbrin.Platform.UI;
using Kelbrin.Play;
using Kelbrin.State;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Play.Items;

/// <summary>The four potion buttons of the real main screen: one potion per press, 300 seconds of effect, and a
/// button that stays locked under its cool-time cover until the effect ends.</summary>
[Collection(GameCollection.Name)]
public sealed class PotionButtonTests
{
    /// <summary>
    /// Gold is the default arm here and in Flag, so any value other than red, blue or green is
    /// treated as the gold potion.
    /// </summary>
    private static GameObject ButtonObject(ItemName potion) => MainWorld.Find("MainCanvas/" + MainItemButtons.BarName + "/" + potion switch
    {
        ItemName.RedPotion => MainItemButtons.RedName,
        ItemName.BluePotion => MainItemButtons.BlueName,
        ItemName.GreenPotion => MainItemButtons.GreenName,
        _ => MainItemButtons.GoldName,
    });

    private static Image Cover(GameObject button) => button.transform.Find(MainItemButtons.CoolChild)!.GetComponent<Image>()!;

    private static bool Flag(ExtraSaveFileManager ex, ItemName potion) => potion switch
    {
        ItemName.RedPotion => ex.rP,
        ItemName.BluePotion => ex.bP,
        ItemName.GreenPotion => ex.gP,
        _ => ex.goldP,
    };

    private static MainWorld MainWith(ItemName potion, int stock)
    {
        var w = new MainWorld().Boot();
        w.Enter();
        // The stock is changed after the screen has opened, so RenewNumbers must run to bring the
        // bar in line with it, and one frame lets the change settle before a test clicks.
        MainItemBtn.SetCount(ExtraSaveFileManager.instance!, potion, stock);
        ItemManagerMain.instance!.RenewNumbers();
        w.Host.RunFrames(1);
        return w;
    }

    // potion → toast text number and suffix
    [Theory]
    [InlineData(ItemName.RedPotion, 26, " 500 % !!!")]
    [InlineData(ItemName.BluePotion, 26, " 1200 % !!!")]
    [InlineData(ItemName.GreenPotion, 27, " 200% !!!")]
    [InlineData(ItemName.GoldPotion, 27, " 400 % !!!")]
    public void A_potion_spends_one_runs_300_seconds_and_locks_its_button_until_then(ItemName potion, int text, string suffix)
    {
        using var w = MainWith(potion, 3);
        var ex = ExtraSaveFileManager.instance!;
        var go = ButtonObject(potion);
        var button = go.GetComponent<Button>()!;
        Assert.True(button.interactable);

        w.Click(go);

        Assert.Equal(2, MainItemBtn.CountOf(ex, potion));
        Assert.Equal("2", go.transform.Find("number")!.GetComponent<Text>()!.text);
        // The last toast is the one checked, as the press adds its message at the end of the list.
        Assert.Equal(w.State.TranslateFunc(text) + suffix, w.Toasts[^1]);
        // The first step of the countdown has already been taken, leaving 299 of 300 seconds. The
        // comparison is to two decimals.
        Assert.Equal(299f / 300f, Cover(go).fillAmount, 2);
        Assert.True(Cover(go).gameObject.activeSelf);
        Assert.False(button.interactable);
        Assert.True(Flag(ex, potion));

        // The button is locked, so this click must neither spend a second potion nor restart the
        // time.
        w.Click(go);
        Assert.Equal(2, MainItemBtn.CountOf(ex, potion));

        // A refresh of the bar (a pickup, a purchase) leaves the running potion's button locked.
        ItemManagerMain.instance!.RenewNumbers();
        // Brings the effect to roughly 297.5 s, shortly before the button is due to open. The next
        // steps lead to about 299.5 s, when the button is free but the effect still runs, and
        // 300.5 s, when both are over.
        w.Host.Advance(297.5);
        Assert.False(button.interactable);
        Assert.True(Flag(ex, potion));
        w.Click(go);
        Assert.Equal(2, MainItemBtn.CountOf(ex, potion));

        // The cover started one second in, so the button is free a second before the effect ends.
        w.Host.Advance(2.0);
        Assert.True(button.interactable);
        Assert.False(Cover(go).gameObject.activeSelf);
        Assert.True(Flag(ex, potion));
        w.Host.Advance(1.0);
        Assert.False(Flag(ex, potion));
    }

    [Theory]
    [InlineData(ItemName.RedPotion, rewardType.RW_main_redpotion)]
    [InlineData(ItemName.BluePotion, rewardType.RW_main_bluepotion)]
    [InlineData(ItemName.GreenPotion, rewardType.RW_main_greenpotion)]
    [InlineData(ItemName.GoldPotion, rewardType.RW_main_goldpotion)]
    public void With_none_left_a_press_offers_the_potion_and_changes_nothing(ItemName potion, rewardType offer)
    {
        using var w = MainWith(potion, 0);
        var ex = ExtraSaveFileManager.instance!;
        var go = ButtonObject(potion);

        w.Click(go);

        Assert.True(ItemDropper.instance!.BuyItemPanel!.activeSelf);
        Assert.Equal(offer, ItemDropper.instance.rw_itemType);
        // Count, remaining time and flag all stay at their resting values: the offer alone neither
        // grants a potion nor starts one.
        Assert.Equal((0, 0f, false), (MainItemBtn.CountOf(ex, potion), MainItemBtn.TimerOf(ex, potion), Flag(ex, potion)));
        Assert.False(Cover(go).gameObject.activeSelf);
        Assert.True(go.GetComponent<Button>()!.interactable);
    }

    [Fact]
    public void Coming_back_to_the_main_screen_while_a_potion_runs_shows_the_time_left()
    {
        using var w = MainWith(ItemName.GreenPotion, 1);
        w.Click(ButtonObject(ItemName.GreenPotion));
        w.Host.Advance(120.0);

        w.Enter();

        // Enter opens the screen again, so the button is looked up afresh instead of keeping a
        // reference from the earlier visit.
        var go = ButtonObject(ItemName.GreenPotion);
        // About 180 of 300 seconds are left, a fill of 0.6. The range allows 174 to 183 seconds,
        // which covers the early first step and the time spent entering the screen.
        Assert.InRange(Cover(go).fillAmount, 0.58f, 0.61f);
        Assert.False(go.GetComponent<Button>()!.interactable);
        // 120 + 175 = 295 s is still inside the effect, and six more seconds pass its end.
        w.Host.Advance(175.0);
        Assert.False(go.GetComponent<Button>()!.interactable);
        w.Host.Advance(6.0);
        Assert.True(go.GetComponent<Button>()!.interactable);
    }

    // unlimited potion owned (entry 20 red, 21 green) → its mark shows, its count hides, its button stays locked
    [Theory]
    [InlineData(ItemName.RedPotion, 20)]
    [InlineData(ItemName.GreenPotion, 21)]
    public void An_unlimited_potion_runs_for_good_behind_its_mark(ItemName potion, int entry)
    {
        // The entry is written during Boot, before the screen opens, so the potion is already
        // running when the bar is first shown.
        using var w = new MainWorld().Boot(r => r.autoLv![entry] = 31f);
        w.Enter();
        w.Host.RunFrames(2);
        var ex = ExtraSaveFileManager.instance!;
        var go = ButtonObject(potion);
        var items = ItemManagerMain.instance!;

        Assert.True(go.transform.Find(MainItemButtons.UnlimitedChild)!.gameObject.activeSelf);
        Assert.False(go.transform.Find("number")!.gameObject.activeSelf);
        // 400 s is longer than an ordinary potion lasts. The refresh that follows must not unlock
        // the button either, and the cover must stay completely full instead of running down.
        w.Host.Advance(400.0);
        items.RenewNumbers();
        w.Host.Advance(1.0);
        Assert.True(Flag(ex, potion));
        Assert.False(go.GetComponent<Button>()!.interactable);
        Assert.Equal(1f, Cover(go).fillAmount);
        // Owning one unlimited potion must not put the mark on the other colour, whose entry is
        // the neighbouring one.
        var other = ButtonObject(potion == ItemName.RedPotion ? ItemName.GreenPotion : ItemName.RedPotion);
        Assert.False(other.transform.Find(MainItemButtons.UnlimitedChild)!.gameObject.activeSelf);
    }

    [Fact]
    public void Visiting_the_main_screen_again_keeps_one_timer_for_an_unlimited_potion()
    {
        using var w = new MainWorld().Boot(r => r.autoLv![20] = 31f);
        w.Enter();
        w.Host.Advance(2.0);
        // Two seconds after the first visit the screen's routines are running, and their number
        // serves as the baseline. Were a new timer started on each visit while the old one ran on,
        // three visits would raise it by three.
        var routines = w.Host.World.RunningRoutineCount;

        for (var i = 0; i < 3; i++)
        {
            w.Enter();
            w.Host.Advance(2.0);
        }

        Assert.Equal(routines, w.Host.World.RunningRoutineCount);
        Assert.True(ExtraSaveFileManager.instance!.rP);
    }
}
