/*
 * Checks that BtnsNeedUpdate keeps an item button's number and its readiness for presses in step
 * with the item count. The button's name decides which count it follows. The component looks at
 * the state at intervals of up to 0.2 s, and RefreshAll does the same at once. A cool-down on the
 * same button also blocks presses, and a positive count must not override it.
 */
using Kelbrin.Platform.UI;
using Kelbrin.Shell;

namespace Kelbrin.Tests.Shell.Counters;

[Collection(GameCollection.Name)]
public sealed class ItemCountTests
{
    private static (Button Button, Text Number) ItemButton(string name)
    {
        var go = UiStateWorld.Inactive(name);
        var button = go.AddComponent<Button>();
        var number = UiStateWorld.TextOn(UiStateWorld.Child(go, BtnsNeedUpdate.NumberChild), "?");
        go.AddComponent<BtnsNeedUpdate>();
        go.SetActive(true);
        return (button, number);
    }

    private static void SetCount(UiStateWorld w, string name, int count)
    {
        switch (name)
        {
            case BtnsNeedUpdate.MeatBtn:
                w.State.meat = count;
                break;
            case BtnsNeedUpdate.PotionBtn:
                w.State.potion = count;
                break;
            // Stands for HurbBtn, the one remaining name the tests pass.
            default:
                w.State.expHurb = count;
                break;
        }
    }

    [Theory]
    [InlineData(BtnsNeedUpdate.MeatBtn)]
    [InlineData(BtnsNeedUpdate.PotionBtn)]
    [InlineData(BtnsNeedUpdate.HurbBtn)]
    public void A_button_at_0_takes_no_presses_within_0_2_s_and_takes_them_again_when_the_item_comes(string name)
    {
        using var w = new UiStateWorld();
        SetCount(w, name, 2);
        var (button, number) = ItemButton(name);
        Assert.Equal("2", number.text);
        Assert.True(button.IsInteractable());

        SetCount(w, name, 0);
        // Just past the 0.2 s limit, so at least one refresh has seen the new count.
        w.Seconds(0.21);
        Assert.Equal("0", number.text);
        Assert.False(button.IsInteractable());

        SetCount(w, name, 3);
        w.Seconds(0.21);
        Assert.Equal("3", number.text);
        Assert.True(button.IsInteractable());
    }

    [Fact]
    public void The_immediate_refresh_locks_the_button_before_a_second_press_can_come()
    {
        using var w = new UiStateWorld();
        w.State.meat = 1;
        var (button, number) = ItemButton(BtnsNeedUpdate.MeatBtn);
        w.Frames(1);
        w.State.meat = 0;
        // Changing the state alone does not touch the button, so until a refresh a second press
        // would still be accepted.
        Assert.True(button.IsInteractable());

        BtnsNeedUpdate.RefreshAll();

        Assert.Equal("0", number.text);
        Assert.False(button.IsInteractable());
    }

    [Fact]
    public void A_positive_count_does_not_lift_a_running_cool_down()
    {
        using var w = new UiStateWorld();
        w.State.potion = 3;
        var (button, _) = ItemButton(BtnsNeedUpdate.PotionBtn);
        var overlay = UiStateWorld.Child(button.gameObject, "Cooltime_Image");
        // The button is already active, so the overlay is switched off first; otherwise the
        // cool-down could start before initTime is set.
        overlay.SetActive(false);
        overlay.AddComponent<Image>();
        overlay.AddComponent<Button_Cooltime>().initTime = 1f;
        overlay.SetActive(true);

        // Half a second covers at least two count refreshes with 3 potions, yet the 1 s cool-down
        // still holds. At 1.2 s it is over.
        w.Seconds(0.5);
        Assert.False(button.IsInteractable());
        w.Seconds(0.7);
        Assert.True(button.IsInteractable());
    }
}
