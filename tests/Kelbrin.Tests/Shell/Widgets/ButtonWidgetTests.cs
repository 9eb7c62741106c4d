/*
 * Drives the shop tabs, the potion cool-down, the toggles and several small components inside an
 * EffectsWorld, then reads back visibility, colours and button state. Shop and CoolDown build the
 * two larger object groups, and the other tests assemble their own. Tests set the starting state
 * so that the expected change is visible, trigger the component by a call, a click or by showing
 * its object, and advance frames or seconds where the effect needs time.
 */
using Kelbrin.Content.Scenes;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.Tests.Effects;

namespace Kelbrin.Tests.Shell.Widgets;

[Collection(GameCollection.Name)]
public sealed class ButtonWidgetTests
{
    /// <summary>
    /// MathF.Round sends halves to the even number, so an untouched alpha of 0.5 (127.5) reads as
    /// 128.
    /// </summary>
    private static int Alpha(Image image) => (int)MathF.Round(image.color.a * 255f);

    /// <summary>A shop with one tab per panel; tab 0's toggle lists the other panels and <paramref name="otherTabs"/> of
    /// the other tab images.</summary>
    private static (BtnToggle_shop Toggle, Image Own, List<Image> Tabs, List<GameObject> Panels) Shop(int otherTabs)
    {
        var panels = Enumerable.Range(0, 4).Select(i => new GameObject("Panel" + i)).ToList();
        // Panel 0 starts hidden and the other three shown, the reverse of the expected end state,
        // so a toggle that did nothing would fail.
        panels[0].SetActive(false);
        var tabs = Enumerable.Range(0, 4).Select(i =>
        {
            var tab = new GameObject("Tab" + i);
            tab.AddComponent<Outline>().effectColor = Color.black;
            var image = tab.AddComponent<Image>();
            // An alpha of 0.5 reads as 128, which differs from both the lit 255 and the dimmed 130
            // and so marks a tab nobody touched.
            image.color = new Color(1f, 1f, 1f, 0.5f);
            return image;
        }).ToList();
        // The toggle sits on tab 0 beside its image, and btnTrue is not set here; the first shop
        // test expects the component to have found that image by itself.
        var toggle = tabs[0].gameObject.AddComponent<BtnToggle_shop>();
        toggle.activeTrue = panels[0];
        toggle.activeFalse = [panels[1], panels[2], panels[3]];
        // A smaller count leaves the last tabs out of the list, while activeFalse still names all
        // three other panels.
        toggle.btnFalse = tabs.Skip(1).Take(otherTabs).Select(Image? (t) => t).ToList();
        return (toggle, tabs[0], tabs, panels);
    }

    [Fact]
    public void A_shop_tab_shows_its_panel_dims_the_three_other_tabs_and_lights_its_own()
    {
        using var w = new EffectsWorld();
        var (toggle, own, tabs, panels) = Shop(otherTabs: 3);
        w.Frames(1);
        toggle.changeWindow();
        Assert.Equal([255, 130, 130, 130], tabs.Select(Alpha));
        Assert.Same(own, toggle.btnTrue);
        Assert.Equal([true, false, false, false], panels.Select(p => p.activeSelf));
    }

    [Fact]
    public void A_shorter_tab_list_marks_only_the_tabs_it_has()
    {
        using var w = new EffectsWorld();
        var (toggle, _, tabs, panels) = Shop(otherTabs: 2);
        w.Frames(1);
        toggle.changeWindow();
        // With two listed tabs, tab 3 keeps its starting 128. Its panel is hidden all the same,
        // because panels and tab images come from separate lists.
        Assert.Equal([255, 130, 130, 128], tabs.Select(Alpha));
        Assert.Equal([true, false, false, false], panels.Select(p => p.activeSelf));
    }

    [Fact]
    public void The_outline_form_greys_the_other_tabs_outlines_and_whitens_its_own()
    {
        using var w = new EffectsWorld();
        var (toggle, _, tabs, panels) = Shop(otherTabs: 3);
        w.Frames(1);
        toggle.changeWindow_outline();
        var outlines = tabs.Select(t => t.GetComponent<Outline>()!.effectColor).ToList();
        Assert.Equal(Color.white, outlines[0]);
        Assert.All(outlines.Skip(1), c => Assert.Equal(BtnToggle_shop.OtherOutline, c));
        // This form recolours outlines only, so the image alphas stay at their starting 128 while
        // the panels switch as in changeWindow.
        Assert.Equal([128, 128, 128, 128], tabs.Select(Alpha));
        Assert.Equal([true, false, false, false], panels.Select(p => p.activeSelf));
    }

    /// <summary>
    /// Builds a button with a hidden overlay as its child. Showing the overlay starts the
    /// cool-down, so it must stay inactive until initTime is set and the test is ready.
    /// </summary>
    private static (Button Button, GameObject Overlay, Image Fill) CoolDown(float initTime)
    {
        var buttonObject = new GameObject("PotionBtn");
        var button = buttonObject.AddComponent<Button>();
        var overlay = new GameObject("Cooltime_Image");
        // Being a child is the only tie to the button made here; the cool-down component is given
        // no reference to it.
        overlay.transform.SetParent(buttonObject.transform, false);
        overlay.SetActive(false);
        var fill = overlay.AddComponent<Image>();
        overlay.AddComponent<Button_Cooltime>().initTime = initTime;
        return (button, overlay, fill);
    }

    [Fact]
    public void A_10_second_cool_down_locks_the_button_for_10_seconds_and_hides_its_full_overlay()
    {
        using var w = new EffectsWorld();
        var (button, overlay, fill) = CoolDown(10f);
        overlay.SetActive(true);
        // The lock holds as soon as the overlay is shown, before any frame has run.
        Assert.False(button.IsInteractable());
        w.Seconds(5);
        Assert.Equal(0.5f, fill.fillAmount, 2);
        // This brings the time to 9.8 s, still locked, and the next step to 10.2 s, past the end.
        // The margin on each side keeps the test from depending on the exact frame in which the
        // cool-down finishes.
        w.Seconds(4.8);
        Assert.False(button.IsInteractable());
        Assert.True(overlay.activeSelf);
        w.Seconds(0.4);
        Assert.True(button.IsInteractable());
        Assert.False(overlay.activeSelf);
        // The fill is back at full although the overlay is hidden, so the next showing starts from
        // a full cover.
        Assert.Equal(1f, fill.fillAmount);

        // Showing the overlay again locks the button again, so one component serves repeated uses.
        overlay.SetActive(true);
        Assert.False(button.IsInteractable());
    }

    /// <summary>
    /// A zero or negative length must still unlock the button and hide the overlay. The exact fill
    /// of 1 also rules out a NaN or infinity from dividing by a length of zero.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_cool_down_of_no_length_ends_at_its_next_step(float initTime)
    {
        using var w = new EffectsWorld();
        var (button, overlay, fill) = CoolDown(initTime);
        overlay.SetActive(true);
        w.Frames(2);
        Assert.True(button.IsInteractable());
        Assert.False(overlay.activeSelf);
        Assert.Equal(1f, fill.fillAmount);
    }

    [Fact]
    public void A_toggle_hides_its_list_shows_its_panel_and_flips_an_object()
    {
        using var w = new EffectsWorld();
        var shown = new GameObject("Shown");
        shown.SetActive(false);
        var a = new GameObject("A");
        var b = new GameObject("B");
        var toggle = new GameObject("Toggle").AddComponent<BtnToggle>();
        // The empty entry sits between two real ones, so the loop has to skip it and still reach
        // b.
        toggle.activeFalse = [a, null, b];
        toggle.activeTrue = shown;
        toggle.ToggleToggle();
        Assert.False(a.activeSelf);
        Assert.False(b.activeSelf);
        Assert.True(shown.activeSelf);
        // SwitchObject flips whatever state it finds: a was hidden by the toggle, so the first
        // call shows it and the second hides it.
        toggle.SwitchObject(a);
        Assert.True(a.activeSelf);
        toggle.SwitchObject(a);
        Assert.False(a.activeSelf);
    }

    [Fact]
    public void Panel_bound_lists_follow_their_objects_visibility()
    {
        using var w = new EffectsWorld();
        var onShown = new GameObject("OnShown");
        onShown.SetActive(false);
        var onHidden = new GameObject("OnHidden");
        var offShown = new GameObject("OffShown");
        offShown.SetActive(false);
        var offHidden = new GameObject("OffHidden");
        var panel = new GameObject("Panel");
        // The panel stays hidden while its lists are filled, so its first showing already sees
        // them. The null entries must be passed over.
        panel.SetActive(false);
        var lists = panel.AddComponent<Z_OBJECT_ON_OFF>();
        lists.on_Actives = [onShown, null];
        lists.on_DeActives = [onHidden];
        lists.off_Actives = [offShown];
        lists.off_DeActives = [null, offHidden];

        panel.SetActive(true);
        Assert.True(onShown.activeSelf);
        Assert.False(onHidden.activeSelf);
        // Showing the panel applies only the two "on" lists; the "off" lists wait until it is
        // hidden.
        Assert.False(offShown.activeSelf);

        panel.SetActive(false);
        Assert.True(offShown.activeSelf);
        Assert.False(offHidden.activeSelf);
    }

    [Fact]
    public void The_one_line_components()
    {
        using var w = new EffectsWorld();
        var standard = new GameObject("Standard");
        var blocked = new GameObject("Blocked");
        blocked.AddComponent<ObjectBlocker>().standardObj = standard;
        var player = new GameObject("Player");
        player.AddComponent<PlayerPosition>();
        var buttonObject = new GameObject("Checked");
        var button = buttonObject.AddComponent<Button>();
        buttonObject.AddComponent<Button_ClickChecker>();
        w.Frames(2);
        Assert.True(blocked);
        Assert.Equal(PlayerPosition.Place, player.transform.position);
        // Nothing is asserted about the click; the test fails only if a listener throws.
        button.onClick.Invoke();

        // Hiding the standard object gets the blocked one destroyed, not just hidden: its
        // conversion to bool turns false. The earlier check shows it survives while the standard
        // is active.
        standard.SetActive(false);
        w.Frames(2);
        Assert.False(blocked);
    }

    [Fact]
    public void Pressing_a_hide_on_press_object_hides_its_target()
    {
        using var w = new EffectsWorld();
        var camera = SceneKit.MainCamera(Color.black);
        var target = new GameObject("Hint");
        var pressed = new GameObject("Cover");
        // The cover lies away from the origin, so the click reaches it only if its world position
        // is properly converted to screen coordinates.
        pressed.transform.position = new Vector3(2f, 1f, 0f);
        pressed.AddComponent<BoxCollider2D>().size = Vector2.one;
        pressed.AddComponent<OnPressSetFalse>().ObjectFalse = target;
        w.Frames(1);

        var screen = camera.WorldToScreenPoint(pressed.transform.position);
        w.Host.Click(new Vector2(screen.x, screen.y));
        // The click is only queued input until frames run and carry it to the collider.
        w.Frames(2);

        Assert.False(target.activeSelf);
    }
}
