/*
 * Works the main screen's menu by simulated pointer input and checks the camera's place, the
 * objects shown, the item counts and the toasts. Each test boots a MainWorld with the counts it
 * needs, in the save or in the state, enters the screen and then presses buttons. MainWorld finds
 * a button's place through the camera, so a button can be clicked only while its panel is in view.
 * Toasts are collected in order, which lets a test count how often an effect took place.
 */
using Kelbrin.Platform.UI;
using Kelbrin.Shell;

namespace Kelbrin.Tests.Shell.Main;

/// <summary>The main screen's menu hub: the camera's two panels, the back button, the menu rows, the consumables and
/// the gated entries.</summary>
[Collection(GameCollection.Name)]
public sealed class MenuHubTests
{
    [Fact]
    public void Options_moves_to_the_settings_panel_and_the_back_button_returns_on_release_and_only_the_panel_in_view_runs()
    {
        using var w = new MainWorld().Boot();
        w.Enter();
        Assert.Equal(IfBtnClicked.MainPanel, MainWorld.MainCamera.transform.position);
        var panel = MainWorld.Find("MainCanvas/SettingPanel");
        Assert.False(panel.activeSelf);

        w.Click(MainWorld.Find("MainCanvas/upperBtns/OptionsBtn"));
        Assert.Equal(IfBtnClicked.SettingsPanel, MainWorld.MainCamera.transform.position);
        Assert.True(panel.activeSelf);

        var back = MainWorld.Find("MainCanvas/SettingPanel/BackBtn");
        var image = back.GetComponent<Image>()!;
        // Press and release are sent apart, with a frame between them, to show that the press only
        // tints the button and the release moves the camera.
        w.Host.PressPointer(MainWorld.ScreenOf(back));
        w.Host.RunFrames(1);
        Assert.Equal(IfBtnClicked.PressedTint, image.color);
        Assert.Equal(IfBtnClicked.SettingsPanel, MainWorld.MainCamera.transform.position);

        w.Host.ReleasePointer();
        w.Host.RunFrames(1);
        Assert.Equal(IfBtnClicked.MainPanel, MainWorld.MainCamera.transform.position);
        Assert.Equal(Color.white, image.color);
        Assert.False(panel.activeSelf);
    }

    [Fact]
    public void The_menu_button_hides_both_rows_and_shows_them_again()
    {
        using var w = new MainWorld().Boot();
        w.Enter();
        var upper = MainWorld.Find("MainCanvas/upperBtns");
        var lower = MainWorld.Find("MainCanvas/lowerBtns");
        var menu = MainWorld.Find("MainCanvas/MenuBtn");

        w.Click(menu);
        Assert.Equal((false, false), (upper.activeSelf, lower.activeSelf));
        // The same button must bring the rows back, so it has to stay outside the rows that it
        // hides.
        w.Click(menu);
        Assert.Equal((true, true), (upper.activeSelf, lower.activeSelf));
    }

    [Fact]
    public void Meat_at_none_stays_at_none_and_still_gives_its_rage()
    {
        using var w = new MainWorld().Boot(r => r.meat = 0);
        w.Enter();
        var clicks = MainWorld.Find("MainCanvas/ItemButtons/PotionBtn").GetComponent<IfBtnClicked>()!;

        // The methods are called directly and not through a click, so the state of the button
        // plays no part: the count must stop at 0 by itself, and the effect still gives its toast.
        clicks.MeatNumber();
        clicks.MeatEffect();

        Assert.Equal(0, w.State.meat);
        Assert.Equal([IfBtnClicked.RageToast], w.Toasts);
    }

    [Fact]
    public void The_last_meat_switches_its_button_off_before_a_second_press()
    {
        using var w = new MainWorld(withContent: true).Boot(r => r.meat = 1);
        w.Enter();
        Kelbrin.Tests.Play.PlayFixtures.DinoInPlay();
        var meat = MainWorld.Find("MainCanvas/ItemButtons/MeatBtn");
        Assert.True(meat.GetComponent<Button>()!.enabled);

        // No frame runs between these two clicks, so the button must go off within the first
        // press; waiting for the next frame would let the second press give another toast. The
        // third click, a frame later, must do nothing either.
        w.Host.Click(MainWorld.ScreenOf(meat));
        w.Host.Click(MainWorld.ScreenOf(meat));
        w.Host.RunFrames(1);
        w.Click(meat);

        Assert.Equal(0, w.State.meat);
        Assert.Equal([IfBtnClicked.RageToast], w.Toasts);
        Assert.False(meat.GetComponent<Button>()!.enabled);
    }

    [Theory]
    [InlineData("MeatBtn", 2, IfBtnClicked.RageToast)]
    [InlineData("HurbBtn", 3, IfBtnClicked.ExpToast)]
    public void An_item_button_takes_one_item_per_press_until_none_is_left(string name, int count, string toast)
    {
        using var w = new MainWorld(withContent: true).Boot(r => (r.meat, r.expHurb) = (2, 3));
        w.Enter();
        Kelbrin.Tests.Play.PlayFixtures.DinoInPlay();
        var button = MainWorld.Find("MainCanvas/ItemButtons/" + name);

        // Two presses more than there are items, 4 for meat and 5 for the other, show that the
        // extra ones neither give a toast nor take the count below 0.
        for (var i = 0; i < count + 2; i++)
        {
            w.Click(button);
        }

        // Only the count of the item under test is compared, the other place being filled with 0:
        // for MeatBtn the state (0, 3) becomes (0, 0).
        Assert.Equal((0, 0), (w.State.meat, w.State.expHurb) is var c && name == "MeatBtn" ? (c.Item1, 0) : (0, c.Item2));
        Assert.Equal(Enumerable.Repeat(toast, count), w.Toasts);
    }

    [Fact]
    public void A_potion_switches_auto_fire_on_and_starts_the_cool_down()
    {
        using var w = new MainWorld().Boot();
        // One potion is the least that allows a press, and the count must be 0 afterwards.
        w.State.potion = 1;
        w.Enter();
        var potion = MainWorld.Find("MainCanvas/ItemButtons/PotionBtn");

        w.Click(potion);

        Assert.True(w.State.autoOn);
        Assert.Equal(0, w.State.potion);
        Assert.True(potion.transform.Find("Cooltime_Image")!.gameObject.activeSelf);
    }

    // Smashed stones when the screen opens → whether the battle entry shows; then after the count changes.
    [Theory]
    [InlineData(29, false, 30, false, 31, true)]
    [InlineData(30, true, 30, true, 30, true)]
    [InlineData(0, false, 29, false, 29, false)]
    public void The_battle_entry_waits_for_enough_smashed_stones(double atOpen, bool shown, double later, bool shownLater,
        double after, bool shownAfter)
    {
        // The count goes in through the save, so it is already there when the screen opens.
        using var w = new MainWorld().Boot(r => r.smashed = atOpen);
        w.Enter();
        var battle = MainWorld.Find("MainCanvas/lowerBtns/BattleBtn");
        Assert.Equal(shown, battle.activeSelf);

        // The rows fit a limit of 30 that is enough when the screen opens but must be passed
        // later: from 29, a count of 30 keeps the entry hidden and 31 shows it. The frames let the
        // change be noticed.
        w.State.smashed = later;
        w.Host.RunFrames(2);
        Assert.Equal(shownLater, battle.activeSelf);

        w.State.smashed = after;
        w.Host.RunFrames(2);
        Assert.Equal(shownAfter, battle.activeSelf);
    }
}
