/*
 * Plays the gold-bomb panel and the video explanation on the booted main screen, through real
 * clicks and the desktop's ad overlay. The tests open the panel by activating its object, then
 * press its buttons; AdVideo ends the video, and the texts and covers show the result.
 */
using Kelbrin.State;
using Kelbrin.Tests.Shell.Main;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Tests.Economy.Ads;

/// <summary>The main screen's gold-bomb panel and video explanation, pressed as a player would.</summary>
[Collection(GameCollection.Name)]
public sealed class MainAdPanelsTests
{
    private const string Panel = "MainCanvas/GoldBombPanel";

    [Fact]
    public void The_gold_bomb_is_watched_paid_and_then_covered_with_its_countdown()
    {
        using var w = new MainWorld().Boot();
        w.Enter();
        var panel = MainWorld.Find(Panel);
        Assert.False(panel.activeSelf);
        panel.SetActive(true);
        w.Host.RunFrames(2);
        Assert.Equal(("x100000", "Lv.1(max Lv.10)"), (Text("GoldAmount"), Text("GoldLevel")));
        var coins = w.State.coins;

        w.Click(MainWorld.Find(Panel + "/GoldBombBtn"));
        AdVideo.Collect(w.Host);
        Assert.Equal(coins + 100_000, w.State.coins);
        // Gives the panel over a second to pick up the payment and redraw its texts and cover.
        w.Host.Advance(1.1);
        Assert.True(MainWorld.Find(Panel + "/CoverImg").activeSelf);
        Assert.False(MainWorld.Button(Panel + "/GoldBombBtn").interactable);
        Assert.Equal(("x200000", "Lv.2(max Lv.10)"), (Text("GoldAmount"), Text("GoldLevel")));
        // Only the start is compared, because the frames spent on the video and the wait decide
        // the last digit.
        Assert.StartsWith("14:5", Text("CoverImg/Auto_LeftTime_t"), StringComparison.Ordinal);
    }

    [Fact]
    public void The_explanation_opens_from_the_panel_closes_with_ok_and_opens_again_when_asked()
    {
        using var w = new MainWorld().Boot();
        w.Enter();
        MainWorld.Find(Panel).SetActive(true);
        w.Host.RunFrames(1);
        var explanation = MainWorld.Find("MainCanvas/AdsExplain");
        w.Click(MainWorld.Find(Panel + "/AdsInfoBtn"));
        Assert.True(explanation.activeSelf);
        w.Click(MainWorld.Find("MainCanvas/AdsExplain/OkBtn"));
        Assert.False(explanation.activeSelf);
        // Closing with the button also records that the explanation was read, which a fresh one
        // checks at its start.
        Assert.True(ExtraSaveFileManager.instance!.adsexp);

        // Asked for again, it shows again; only a fresh one hides itself once it has been read.
        w.Click(MainWorld.Find(Panel + "/AdsInfoBtn"));
        w.Host.RunFrames(1);
        Assert.True(explanation.activeSelf);
    }

    private static string Text(string child) => MainWorld.Find(Panel + "/" + child).GetComponent<UIText>()!.text;
}
