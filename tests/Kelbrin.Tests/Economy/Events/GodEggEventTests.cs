/*
 * Follows the god-egg event from the tap count to the grant: the count is put into the state, the
 * panel is opened, the event button shows the pop-up and the receive button calls for the egg. A
 * grant needs a free nest spot and sets a coupon flag, and that flag is what keeps the event
 * closed in later runs. The video channel card beside it is checked too, with its link taken from
 * a settings file and its mark driven by another flag in the same array.
 */
using Kelbrin.Collection;
using Kelbrin.Economy.Events;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Economy.Events;

/// <summary>The god-egg tap event in the event panel: the count shown when the panel opens, the receive button at
/// 5555 presses, one free god egg into a free spot, then the event gone for good (also after a restart).</summary>
[Collection(GameCollection.Name)]
public sealed class GodEggEventTests
{
    private const string Section = "MainCanvas/EventPanelCover/EventWindow/GodEvent";
    private const string Panel = "MainCanvas/EventPanelCover/EventWindow/EventPanel";

    /// <summary>
    /// Looked up on each use, so after a restart it gives the component of the current scene and
    /// not one from the ended run.
    /// </summary>
    private static GodEventScript God => MainWorld.Find(Section).GetComponent<GodEventScript>()!;

    private static bool[] Coupons => ExtraSaveFileManager.instance!.harbrookCoupons;

    /// <summary>
    /// Past the goal the text keeps the real count while the bar stops at full: 9000 taps read
    /// "9000 / 5555" with a fill of 1.
    /// </summary>
    [Theory]
    [InlineData(0, false, "0 / 5555", 0f)]
    [InlineData(5554, false, "5554 / 5555", 5554f / 5555f)]
    [InlineData(5555, true, "5555 / 5555", 1f)]
    [InlineData(9000, true, "9000 / 5555", 1f)]
    public void The_panel_shows_the_count_of_this_run_and_the_receive_button_from_5555(int taps, bool shown, string text, float fill)
    {
        using var w = new EventWorld();
        w.State.eventTapCountGo = taps;
        w.OpenEvents();
        MainWorld.Button(Section + "/EventBtn").onClick.Invoke();

        Assert.True(MainWorld.Find(Panel).activeSelf);
        Assert.Equal(shown, MainWorld.Find(Panel + "/RecieveBtn").activeSelf);
        Assert.Equal(text, MainWorld.Find(Panel + "/FillText").GetComponent<Text>()!.text);
        // Five decimals are enough to tell 5554 / 5555, about 0.99982, from a full bar.
        Assert.Equal(fill, MainWorld.Find(Panel + "/FillBack/Fill").GetComponent<Image>()!.fillAmount, 5);
    }

    [Fact]
    public void Receiving_grants_one_free_god_egg_closes_the_event_and_keeps_it_closed_after_a_restart()
    {
        var w = new EventWorld();
        try
        {
            w.State.eventTapCountGo = GodEventScript.fillCount;
            // These amounts are not zero and are within the player's balances, so if the grant
            // charged them the coin and crystal check below would fail.
            BuyEgg.instance!.coin = 5_000;
            BuyEgg.instance.crst = 50;
            w.OpenEvents();
            MainWorld.Button(Section + "/EventBtn").onClick.Invoke();
            MainWorld.Button(Panel + "/RecieveBtn").onClick.Invoke();

            Assert.Equal(1, w.EggsInNest);
            // The test does not fix which of the four species comes out, so it accepts any of
            // them.
            Assert.Contains(w.State.eggSpecies[0], new[] { 24, 9, 15, 25 });
            Assert.Equal((EventWorld.Coins, EventWorld.Crystals), (w.State.coins, w.State.cristals));
            Assert.True(Coupons[GodEventScript.ReceivedFlag]);
            Assert.False(MainWorld.Find(Panel).activeSelf);
            Assert.False(MainWorld.Find(Section + "/EventBtn").activeSelf);

            // A second press (the button kept by a copy of the scene, say) pays nothing.
            God.GetEgg();
            // GetEgg was called directly, past the hidden button, so the refusal has to come from
            // the method's own check of the flag.
            Assert.Equal(1, w.EggsInNest);
            Assert.Equal(w.State.TranslateFunc(GodEventScript.AlreadyReceivedText), w.Toasts[^1]);

            // The grant saved the egg and the flag together.
            w = w.Restart();
            // The full count is set again so that the closed event after the restart cannot be put
            // down to missing taps.
            w.State.eventTapCountGo = GodEventScript.fillCount;
            w.OpenEvents();
            Assert.Equal(1, w.EggsInNest);
            Assert.False(MainWorld.Find(Section + "/EventBtn").activeSelf);
        }
        finally
        {
            w.Dispose();
        }
    }

    [Fact]
    public void A_full_nest_says_so_and_leaves_the_event_open()
    {
        using var w = new EventWorld();
        w.FillNest();
        w.State.eventTapCountGo = GodEventScript.fillCount;
        w.OpenEvents();
        God.GetEgg();

        Assert.Equal(w.State.TranslateFunc(404), Assert.Single(w.Toasts));
        // If the flag were set here, the player would lose the egg for want of a free spot.
        Assert.False(Coupons[GodEventScript.ReceivedFlag]);
        Assert.True(MainWorld.Find(Section + "/EventBtn").activeSelf);
    }

    [Fact]
    public void The_video_channel_card_opens_the_link_of_the_settings_and_is_marked_once_the_dark_egg_coupon_is_used()
    {
        // The two worlds run one after the other: the first is disposed before the second boots,
        // so the used coupon is tested on a fresh game.
        using (var w = new EventWorld())
        {
            // The file is written once the game is already running, so the link must be read after
            // start-up for the press to open this address.
            File.WriteAllBytes(w.Main.OnDisk(SupportSettings.FileName),
                ServiceSettings.FileWith(root => root["links"]!["videoChannel"] = "https://example.com/channel"));
            w.OpenEvents();
            MainWorld.Button("MainCanvas/EventPanelCover/EventWindow/GodDinoEvent/LinkBtn").onClick.Invoke();
            Assert.Equal(["https://example.com/channel"], w.Main.Host.Links.Opened);
            Assert.True(MainWorld.Button("MainCanvas/EventPanelCover/EventWindow/GodDinoEvent/LinkBtn").interactable);
            Assert.False(MainWorld.Find("MainCanvas/EventPanelCover/EventWindow/GodDinoEvent/Received").activeSelf);
        }

        using (var w = new EventWorld())
        {
            ExtraSaveFileManager.instance!.harbrookCoupons[GodDinoEvent.DarkEggFlag] = true;
            w.OpenEvents();
            w.Main.Host.RunFrames(1);
            Assert.False(MainWorld.Button("MainCanvas/EventPanelCover/EventWindow/GodDinoEvent/LinkBtn").interactable);
            Assert.True(MainWorld.Find("MainCanvas/EventPanelCover/EventWindow/GodDinoEvent/Received").activeSelf);
        }
    }
}
