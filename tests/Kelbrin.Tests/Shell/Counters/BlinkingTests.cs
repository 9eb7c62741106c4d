/*
 * Checks when the Blinking component flashes its overlay and when it refuses to. A small button is
 * built with a number text and a transparent overlay, BlinkingBlinking is called, and the
 * overlay's alpha is sampled as frames pass. The component's blink flag works as a latch: a flash
 * leaves it set, and a call that reads 0 clears it.
 */
using Kelbrin.Platform.UI;
using Kelbrin.Shell;

namespace Kelbrin.Tests.Shell.Counters;

[Collection(GameCollection.Name)]
public sealed class BlinkingTests
{
    private static (Blinking Blink, Text Number, Image Overlay) Button(string count)
    {
        // The object stays inactive until both children exist, so Blinking wakes with its number
        // and overlay in place.
        var go = UiStateWorld.Inactive("MeatBtn");
        var number = UiStateWorld.TextOn(UiStateWorld.Child(go, Blinking.NumberChild), count);
        var overlay = UiStateWorld.Child(go, Blinking.OverlayChild).AddComponent<Image>();
        overlay.color = new Color(1f, 1f, 1f, 0f);
        var blink = go.AddComponent<Blinking>();
        go.SetActive(true);
        return (blink, number, overlay);
    }

    private static int Alpha(Image overlay) => (int)MathF.Round(overlay.color.a * 255f);

    [Fact]
    public void A_count_of_3_flashes_the_overlay_every_0_05_s_for_4_s()
    {
        using var w = new UiStateWorld();
        var (blink, _, overlay) = Button("3");
        blink.BlinkingBlinking();
        var alphas = new List<int>();
        for (var i = 0; i < 6; i++)
        {
            // Three frames at 60 a second are 0.05 s, so each sample falls in the next half of the
            // flash: 70, then 0.
            w.Frames(3);
            alphas.Add(Alpha(overlay));
        }

        Assert.Equal([70, 0, 70, 0, 70, 0], alphas);
        w.Seconds(4);
        Assert.Equal(0, Alpha(overlay));
        // About 4.8 s in, the overlay is still clear, so the flash has ended and was not just
        // caught in a dark half.
        w.Seconds(0.5);
        Assert.Equal(0, Alpha(overlay));
        Assert.True(blink.blink);
    }

    [Fact]
    public void A_new_flash_needs_a_call_that_saw_0_first()
    {
        using var w = new UiStateWorld();
        var (blink, number, overlay) = Button("3");
        blink.BlinkingBlinking();
        w.Seconds(4.2);

        // The count is still 3 and the latch is set, so this call starts nothing.
        blink.BlinkingBlinking();
        w.Frames(3);
        Assert.Equal(0, Alpha(overlay));

        number.text = "0";
        blink.BlinkingBlinking();
        Assert.False(blink.blink);
        number.text = "2";
        blink.BlinkingBlinking();
        w.Frames(3);
        Assert.Equal(70, Alpha(overlay));
    }

    [Theory]
    [InlineData("")]
    [InlineData("lots")]
    [InlineData("99999999999")]
    public void A_count_text_that_holds_no_whole_number_counts_as_0(string count)
    {
        // The last case is a number, but larger than a 32-bit integer can hold (2,147,483,647).
        using var w = new UiStateWorld();
        var (blink, _, overlay) = Button(count);
        blink.BlinkingBlinking();
        w.Frames(6);
        Assert.False(blink.blink);
        Assert.Equal(0, Alpha(overlay));
    }
}
