/*
 * Covers the small actions of ExtraFunction, the shake button of the settings screen and the Xbtn
 * component. Most tests open the probe scene in a ScreenWorld and call the method directly; the
 * shake test opens the settings screen and goes through the button's own onClick. Effects outside
 * the game are read from recorders, such as the host's opened links and the requested screenshots,
 * so no browser or picture file is involved.
 */
using Kelbrin.Platform.Services;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;

namespace Kelbrin.Tests.Shell.Menu;

/// <summary>The small buttons of the screens: auto fire, screen shake, screenshot, links, pop-ups.</summary>
[Collection(GameCollection.Name)]
public sealed class SmallButtonTests
{
    [Fact]
    public void Auto_fire_switches_off_then_on_with_its_toasts_and_labels()
    {
        using var w = new ScreenWorld();
        w.Open(ScreenWorld.ProbeScene);
        var label = new GameObject("AutoLabel").AddComponent<Text>();
        w.Moves.AutoOnOffTxt = label;
        // Starts from on, so the first press gives text 405 and the second 406; the toasts are
        // compared in that order.
        w.State.autoOn = true;

        w.Moves.AutoOnOff();
        Assert.False(w.State.autoOn);
        Assert.Equal("Auto\nOff", label.text);
        w.Moves.AutoOnOff();
        Assert.True(w.State.autoOn);
        Assert.Equal("Auto\nOn", label.text);
        Assert.Equal([w.State.TranslateFunc(405), w.State.TranslateFunc(406)], w.Toasts);
        // Without this, two missing translations would match each other as empty strings and the
        // comparison above would still pass.
        Assert.All(w.Toasts, t => Assert.NotEmpty(t));
    }

    [Fact]
    public void Screen_shake_writes_the_state_after_the_change_into_its_OnOff_child()
    {
        using var w = new ScreenWorld();
        w.Open(SceneNames.Setting);
        // The first scene's watcher, or one of its own where the first scene has none.
        var shake = CamshakeManager.instance ??= new GameObject("Shake").AddComponent<CamshakeManager>();
        // Set by hand because the manager may already exist with another value, and the expected
        // labels depend on the start.
        shake.camShake = true;
        var button = GameObject.Find("ShakeBtn")!.GetComponent<Button>()!;
        var text = button.transform.Find("OnOff")!.GetComponent<Text>()!;

        // Goes through the listeners wired by the scene, so a button without its handler fails
        // too. The label must show the new value: on becomes off and reads "Off".
        button.onClick.Invoke();
        Assert.Equal((false, "Off"), (shake.camShake, text.text));
        button.onClick.Invoke();
        Assert.Equal((true, "On"), (shake.camShake, text.text));
    }

    [Fact]
    public void A_screenshot_asks_the_platform_for_Kelbrin_png()
    {
        using var w = new ScreenWorld();
        w.Open(ScreenWorld.ProbeScene);
        w.Moves.ScreenShot();
        var capture = Assert.IsType<RecordingScreenCapture>(w.Host.World.Services.ScreenCapture);
        Assert.Equal(["Kelbrin.png"], capture.Requested);
    }

    /// <summary>
    /// Refused rows are a different scheme, text that is no absolute address, and an empty string;
    /// they must leave the list of opened links empty.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/page", true)]
    [InlineData("http://example.com/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("xdg-open; rm -rf ~", false)]
    [InlineData("", false)]
    public void Only_http_and_https_links_are_opened(string link, bool opened)
    {
        using var w = new ScreenWorld();
        w.Open(ScreenWorld.ProbeScene);
        w.Moves.OPENURL(link);
        // The Uri is built only for rows that open, so the malformed rows do not throw here. The
        // opened text is the normalised address, not the raw input.
        Assert.Equal(opened ? [new Uri(link).AbsoluteUri] : [], w.Host.Links.Opened);
    }

    [Fact]
    public void The_other_game_buttons_open_the_link_of_the_settings_file()
    {
        using var w = new ScreenWorld();
        // Written before the scene is opened, so the settings are on disk by the time a button
        // asks for the link.
        File.WriteAllBytes(Path.Combine(w.Host.DataPath, SupportSettings.FileName),
            SupportSettings.FileWithCode("abcd1234", "https://store.example/other-game", iterations: 1_000));
        w.Open(ScreenWorld.ProbeScene);
        // Two buttons share the one link of the file, hence the same address twice.
        w.Moves.downloadFathomreach();
        w.Moves.DOWNLOAD_Sallowby();
        Assert.Equal(["https://store.example/other-game", "https://store.example/other-game"], w.Host.Links.Opened);
    }

    [Fact]
    public void Pop_up_buttons_close_the_panel_two_levels_up_and_open_their_pop_up()
    {
        using var w = new ScreenWorld();
        w.Open(ScreenWorld.ProbeScene);
        var panel = new GameObject("Panel");
        var frame = new GameObject("Frame");
        // Builds Panel, then Frame, then X. The close button must switch off the panel two levels
        // up; the frame between keeps its own active flag and is hidden only through its parent.
        frame.transform.SetParent(panel.transform, false);
        var popUp = new GameObject("PopUp");
        popUp.SetActive(false);
        var x = new GameObject("X").AddComponent<Xbtn>();
        x.transform.SetParent(frame.transform, false);
        x.continuePopUp = popUp;

        x.XbtnOn();
        x.PopUpContinue();
        Assert.False(panel.activeSelf);
        Assert.True(frame.activeSelf);
        Assert.True(popUp.activeSelf);

        // Despite its name the method toggles: the shown pop-up is hidden by the first call and
        // shown again by the second.
        w.Moves.SetActiveFalse(popUp);
        Assert.False(popUp.activeSelf);
        w.Moves.SetActiveFalse(popUp);
        Assert.True(popUp.activeSelf);
    }
}
