/*
 * Checks the actions that sit around coupon entry, from single script methods up to the real
 * settings panel. Most tests use CouponWorld, which boots a returning player with an empty nest of
 * five spots and adds a coupon box of its own. They set the saved state, call the action and read
 * back the state, the last toast or the host's list of opened links. The last test uses MainWorld
 * instead, because it has to click through the scene's own panel.
 */
using Kelbrin.Economy;
using Kelbrin.Platform.UI;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Economy.Coupons;

/// <summary>The buttons around the coupon box: the third evolution, the nest repair, the dark-egg prompt, the outside
/// link, and the panel on the settings panel.</summary>
[Collection(GameCollection.Name)]
public sealed class CouponButtonTests
{
    /// <summary>
    /// The limit is inclusive: 999.99 is refused and exactly 1000 opens. Both outcomes leave a
    /// toast, so a refusal is visible to the player.
    /// </summary>
    [Theory]
    [InlineData(999.99f, false)]
    [InlineData(1000f, true)]
    [InlineData(25000f, true)]
    public void The_third_evolution_opens_from_a_dinosaur_power_of_1000(float power, bool opens)
    {
        using var w = new CouponWorld();
        w.State.sumOfPowers = power;
        w.Box.GodModeEvent();
        Assert.Equal(opens, w.Extra.godMode);
        Assert.Equal(opens ? DinoEventScript.GodModeOn : DinoEventScript.GodModeRefused, w.LastToast);
    }

    /// <summary>
    /// Spot 2 has hatching time but is marked empty, which is the state the repair looks for. The
    /// other four have zero time and must stay empty, or the repair would create eggs.
    /// </summary>
    [Fact]
    public void The_nest_repair_marks_only_spots_whose_egg_has_counted_time()
    {
        using var w = new CouponWorld();
        w.State.eggExp[2] = 12f;
        w.State.eggSpot[2] = false;
        w.Box.Recovery2();
        Assert.Equal([false, false, true, false, false], w.State.eggSpot);
    }

    [Fact]
    public void The_dark_egg_prompt_hides_once_that_code_is_used()
    {
        using var w = new CouponWorld();
        var prompt = new GameObject("LikePrompt");
        prompt.AddComponent<LikeDone>();
        w.Main.Host.RunFrames(3);
        // The prompt has to survive a few frames first, which shows that it is the used code that
        // hides it later and not its own start.
        Assert.True(prompt.activeSelf);
        w.Box.Redeem("fiql802");
        w.Main.Host.RunFrames(2);
        Assert.False(prompt.activeSelf);
    }

    /// <summary>
    /// Text without an http or https scheme must never reach the host, including a shell command
    /// that merely contains a web address. The expected value is the normalised AbsoluteUri, not
    /// the typed text.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/news", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("xdg-open https://example.com; rm -rf ~", false)]
    public void An_outside_link_opens_only_when_it_is_http_or_https(string link, bool opened)
    {
        using var w = new CouponWorld();
        new GameObject("Link").AddComponent<LinkToOther>().GoToUrl(link);
        Assert.Equal(opened ? [new Uri(link).AbsoluteUri] : [], w.Main.Host.Links.Opened);
    }

    [Fact]
    public void The_settings_panel_opens_the_box_and_a_typed_code_pays_and_closes_it()
    {
        using var w = new MainWorld(frameTime: 0.1);
        w.Boot(s => (s.language, s.cristals, s.eggSpot) = (0, 100, new bool[5])).Enter();
        var cover = MainWorld.Seek("MainCanvas/SettingPanel/CouponPanel")!;
        Assert.False(cover.activeSelf);
        MainWorld.Button("MainCanvas/SettingPanel/CouponBtn").onClick.Invoke();
        Assert.True(cover.activeSelf);

        var field = cover.transform.Find("CouponBox")!.Find("InputField")!.GetComponent<InputField>()!;
        field.text = "qwelpanto";
        MainWorld.Button("MainCanvas/SettingPanel/CouponPanel/CouponBox/ConfirmBtn").onClick.Invoke();
        // The boot gave 100 crystals and this code adds 5000.
        Assert.Equal(5100d, w.State.cristals);

        field.text = "blurvashiK";
        MainWorld.Button("MainCanvas/SettingPanel/CouponPanel/CouponBox/ConfirmBtn").onClick.Invoke();
        Assert.Equal(13, w.State.eggSpecies[0]);
        Assert.False(cover.activeSelf);

        // Opened again: the box is back and the field is empty.
        MainWorld.Button("MainCanvas/SettingPanel/CouponBtn").onClick.Invoke();
        // The cover and the box inside it are separate objects, and both must be active for the
        // player to see the box again.
        Assert.True(cover.activeSelf && cover.transform.Find("CouponBox")!.gameObject.activeSelf);
        Assert.Equal(string.Empty, field.text);
    }
}
