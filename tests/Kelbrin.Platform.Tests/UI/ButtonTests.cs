/*
 * Drives a Button with simulated pointer input and checks which listeners run, in what order and
 * with which arguments. Fixture nests the button in a panel that handles clicks too, and both
 * write to one Journal, so a test reads from a single string who took the click. A second witness,
 * Polled, counts presses seen by polled input. Each pointer helper queues its input on the host
 * and then runs one frame, and listeners run during that frame. On the 1280×720 screen the button
 * covers (540, 310) to (740, 410) and the panel (340, 160) to (940, 560).
 */
using Kelbrin.Platform.UI;

namespace Kelbrin.Platform.Tests.UI;

/// <summary>Button clicks through the UI pointer events. The button is 200×100 at the centre of a screen-space canvas,
/// inside a 600×400 panel with a click handler of its own; points are given with the origin top left.</summary>
public sealed class ButtonTests
{
    private sealed class Fixture : IDisposable
    {
        public Fixture()
        {
            Host = UiScene.Host();
            Canvas = UiScene.ScreenCanvas();
            var panelImage = UiScene.Image(Canvas, "Panel", Vector2.zero, new Vector2(600, 400));
            Panel = panelImage.gameObject.AddComponent<ClickProbe>();
            Panel.journal = Journal;
            Panel.label = "panel";
            Image = UiScene.Image(panelImage, "Button", Vector2.zero, new Vector2(200, 100));
            Button = Image.gameObject.AddComponent<Button>();
            // This listener is on the button in every test, so a click that reaches the button
            // shows up in Journal even when a test adds listeners of its own.
            Button.onClick.AddListener(() => Journal.Add("button:Click"));
            Polled = new GameObject("polled").AddComponent<PolledPresses>();
            Host.RunFrames(1);
        }

        public HeadlessHost Host { get; }
        public Canvas Canvas { get; }
        public ClickProbe Panel { get; }
        public Image Image { get; }
        public Button Button { get; }
        public PolledPresses Polled { get; }
        public List<string> Journal { get; } = new();

        public void Press(float x, float y)
        {
            Host.PressPointer(UiScene.Pointer(x, y));
            Host.RunFrames(1);
        }

        public void Move(float x, float y)
        {
            Host.MovePointer(UiScene.Pointer(x, y));
            Host.RunFrames(1);
        }

        public void Release()
        {
            Host.ReleasePointer();
            Host.RunFrames(1);
        }

        /// <summary>
        /// Press and release both fall in one frame here, unlike Press followed by Release, which
        /// takes two.
        /// </summary>
        public void Click(float x, float y)
        {
            Host.Click(UiScene.Pointer(x, y));
            Host.RunFrames(1);
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// An empty string means that nobody gets a click. For the two gestures that cross the button's
    /// edge this covers the panel as well, though one end of the gesture lies on it.
    /// </summary>
    public static TheoryData<string, string> Gestures => new()
    {
        { "click on it in one frame", "button:Click" },
        { "press and release over it", "button:Click" },
        { "press over it, release outside", string.Empty },
        { "press outside, release over it", string.Empty },
        { "press over it, wander off and back, release", "button:Click" },
        { "click on the panel", "panel:Click" },
        { "click outside everything", string.Empty },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void A_click_is_a_press_and_release_over_the_same_element(string gesture, string expected)
    {
        using var f = new Fixture();
        switch (gesture)
        {
            case "click on it in one frame":
                f.Click(640, 360);
                break;
            case "press and release over it":
                f.Press(640, 360);
                f.Move(650, 370);
                f.Release();
                break;
            case "press over it, release outside":
                f.Press(640, 360);
                // (900, 360) is off the button but still on the panel, so the release lands on an
                // element with a click handler that did not take the press.
                f.Move(900, 360);
                f.Release();
                break;
            case "press outside, release over it":
                f.Press(900, 360);
                f.Move(640, 360);
                f.Release();
                break;
            case "press over it, wander off and back, release":
                f.Press(640, 360);
                // (645, 500) is below the button's lower edge at 410 and still on the panel.
                // Leaving does not cancel the press; only the element under the release counts.
                f.Move(645, 500);
                f.Move(645, 365);
                f.Release();
                break;
            case "click on the panel":
                f.Click(900, 360);
                break;
            case "click outside everything":
                f.Click(10, 10);
                break;
        }

        Assert.Equal(expected, string.Join(" ", f.Journal));
    }

    [Fact]
    public void A_button_that_is_not_interactable_takes_the_press_and_does_nothing()
    {
        using var f = new Fixture();
        f.Button.interactable = false;
        f.Click(640, 360);
        // The journal has no panel entry either: the press stops at the button instead of passing
        // on to its parent.
        Assert.Empty(f.Journal);
        Assert.Equal(1, f.Polled.downs);
    }

    [Fact]
    public void A_disabled_button_component_takes_nothing_and_the_press_goes_to_the_panel()
    {
        using var f = new Fixture();
        // Only the component is off. The image stays a hit target, and the press goes from it up
        // to the nearest handler, the panel.
        f.Button.enabled = false;
        f.Click(640, 360);
        Assert.Equal("panel:Click", string.Join(" ", f.Journal));
    }

    [Fact]
    public void The_top_most_element_under_the_pointer_takes_the_press_even_when_it_handles_nothing()
    {
        using var f = new Fixture();
        // Parented to the canvas, not to the panel, so no ancestor with a click handler can pick
        // up the press. Its alpha of 0 shows that an invisible image still takes hits.
        var cover = UiScene.Image(f.Canvas, "Cover", Vector2.zero, new Vector2(50, 50), new Color(1, 1, 1, 0));
        f.Click(640, 360);
        Assert.Empty(f.Journal);

        // Not a hit target: the press goes through to the button.
        cover.raycastTarget = false;
        f.Click(640, 360);
        Assert.Equal("button:Click", string.Join(" ", f.Journal));
    }

    [Fact]
    public void A_press_on_a_label_inside_the_button_clicks_the_button()
    {
        using var f = new Fixture();
        // The label is the top-most element at this point but has no handler, so the press goes up
        // to its parent, the button.
        UiScene.Text(f.Image, "Label", Vector2.zero, new Vector2(100, 40), "OK");
        f.Click(640, 360);
        Assert.Equal("button:Click", string.Join(" ", f.Journal));
    }

    [Fact]
    public void A_child_with_its_own_press_handler_keeps_the_press_from_the_button()
    {
        using var f = new Fixture();
        var child = UiScene.Image(f.Image, "Grip", Vector2.zero, new Vector2(40, 40)).gameObject.AddComponent<PointerProbe>();
        child.journal = f.Journal;
        child.label = "grip";
        f.Click(640, 360);
        // The button's own entry is missing: the nearest handler going up from the hit element
        // takes the whole gesture.
        Assert.Equal("grip:Down grip:Up grip:Click", string.Join(" ", f.Journal));
    }

    [Fact]
    public void Ui_presses_never_hide_the_press_from_polled_input()
    {
        using var f = new Fixture();
        // The three clicks land on the button, on the panel and on nothing, and polled input has
        // to count each one.
        f.Click(640, 360);
        f.Click(900, 360);
        f.Click(10, 10);
        Assert.Equal(3, f.Polled.downs);
    }

    [Fact]
    public void The_target_graphic_shows_the_pressed_and_disabled_tints_while_its_colour_stays()
    {
        using var f = new Fixture();
        f.Image.color = new Color(1, 0.5f, 1, 1);
        var colors = f.Button.colors;
        colors.pressedColor = new Color(0.5f, 0.5f, 0.5f, 1f);
        colors.disabledColor = new Color(0.5f, 0.5f, 0.5f, 0.5f);
        // The changed colours are assigned back as a whole, so the button gets both tints in one
        // step.
        f.Button.colors = colors;

        f.Press(640, 360);
        // The tint multiplies the image's colour channel by channel: (1, 0.5, 1, 1) × (0.5, 0.5,
        // 0.5, 1) = (0.5, 0.25, 0.5, 1).
        Assert.Equal(new Color(0.5f, 0.25f, 0.5f, 1f), DrawnColourOfButton(f));
        Assert.Equal(new Color(1, 0.5f, 1, 1), f.Image.color);

        f.Release();
        Assert.Equal(new Color(1, 0.5f, 1, 1), DrawnColourOfButton(f));

        f.Button.interactable = false;
        // The disabled tint has alpha 0.5, which multiplies into the drawn alpha as well.
        Assert.Equal(new Color(0.5f, 0.25f, 0.5f, 0.5f), DrawnColourOfButton(f));

        f.Button.interactable = true;
        f.Button.transition = Button.Transition.None;
        f.Press(640, 360);
        // With no transition the pressed button is drawn in its plain colour.
        Assert.Equal(new Color(1, 0.5f, 1, 1), DrawnColourOfButton(f));
    }

    private static Color DrawnColourOfButton(Fixture f)
    {
        // Panel first, then the button.
        var drawn = UiScene.Drawn(f.Host);
        // The fixed index holds only while the panel and the button are the first two things
        // drawn. A test that adds a graphic below the button has to change it.
        return drawn[1].Color;
    }

    [Fact]
    public void Bound_listeners_run_before_code_listeners_with_their_arguments()
    {
        using var f = new Fixture();
        var target = new GameObject("Target").AddComponent<ClickTarget>();
        // Bound listeners are looked up by method name and run in the order they were added, which
        // is also the order of their indexes below.
        f.Button.onClick.AddPersistentListener(target, nameof(ClickTarget.Plain));
        f.Button.onClick.AddPersistentListener(target, nameof(ClickTarget.WithInt), 3);
        f.Button.onClick.AddPersistentListener(target, nameof(ClickTarget.WithText), "shop");
        f.Button.onClick.AddPersistentListener(target, nameof(ClickTarget.WithObject), f.Panel.gameObject);
        f.Button.onClick.AddListener(() => target.calls.Add("code"));

        f.Click(640, 360);
        Assert.Equal("Plain WithInt(3) WithText(shop) WithObject(Panel) code", string.Join(" ", target.calls));

        // Only the listeners added by code go.
        target.calls.Clear();
        // This removes the fixture's "button:Click" listener too.
        f.Button.onClick.RemoveAllListeners();
        f.Click(640, 360);
        Assert.Equal("Plain WithInt(3) WithText(shop) WithObject(Panel)", string.Join(" ", target.calls));
        Assert.Equal(4, f.Button.onClick.GetPersistentEventCount());
        // Indexes start at 0, so 2 is the third listener bound.
        Assert.Equal("WithText", f.Button.onClick.GetPersistentMethodName(2));
    }

    /// <summary>
    /// The cases are a name that does not exist, a text for a method that takes a number, and a
    /// text for a method that takes nothing. A null argument selects the overload without one.
    /// </summary>
    [Theory]
    [InlineData("Missing", null)]
    [InlineData("WithInt", "text")]
    [InlineData("Plain", "text")]
    public void Binding_a_method_that_does_not_fit_fails_at_once(string method, string? argument)
    {
        using var f = new Fixture();
        var target = new GameObject("Target").AddComponent<ClickTarget>();
        // No click or frame follows, so the exception has to come from the binding call itself.
        Assert.Throws<ArgumentException>(() =>
        {
            if (argument is null)
            {
                f.Button.onClick.AddPersistentListener(target, method);
            }
            else
            {
                f.Button.onClick.AddPersistentListener(target, method, argument);
            }
        });
    }

    [Fact]
    public void A_copy_calls_its_own_parts_and_drops_code_listeners()
    {
        using var f = new Fixture();
        var template = new GameObject("Row");
        var target = template.AddComponent<ClickTarget>();
        template.transform.SetParent(f.Image.transform.parent, false);
        var buttonGo = UiScene.Image(template.transform, "RowButton", new Vector2(0, -150), new Vector2(100, 40)).gameObject;
        var button = buttonGo.AddComponent<Button>();
        // Both the target and the argument lie inside the template, so the copy has to point to
        // its own counterparts. The next listener's target lies outside and has to stay the same
        // object.
        button.onClick.AddPersistentListener(target, nameof(ClickTarget.WithObject), buttonGo);
        var outside = new GameObject("Outside").AddComponent<ClickTarget>();
        button.onClick.AddPersistentListener(outside, nameof(ClickTarget.Plain));
        button.onClick.AddListener(() => target.calls.Add("code"));

        var copy = Object.Instantiate(template, template.transform.parent);
        copy.transform.localPosition = new Vector3(0, 100, 0);
        // With the template switched off, only the copy's button can take the click.
        template.SetActive(false);
        f.Host.RunFrames(1);

        // The copy's button sits at canvas y −50, screen y 410.
        f.Click(640, 410);
        var copyTarget = copy.GetComponent<ClickTarget>()!;
        Assert.Equal("WithObject(RowButton)", string.Join(" ", copyTarget.calls));
        // Both buttons have the same name, so the text above cannot tell them apart; this compares
        // the object itself.
        Assert.Same(copy.transform.Find("RowButton")!.gameObject, copy.GetComponentInChildren<Button>()!.onClick.GetPersistentListener(0).objectArgument);
        // The code listener writes to the template's target. An empty list therefore shows both
        // that the copy dropped that listener and that the bound call moved to the copy's own
        // target.
        Assert.Empty(target.calls);
        Assert.Equal("Plain", string.Join(" ", outside.calls));
    }

    [Fact]
    public void A_destroyed_target_is_skipped_and_a_failing_listener_reaches_the_test()
    {
        using var f = new Fixture();
        var gone = new GameObject("Gone").AddComponent<ClickTarget>();
        f.Button.onClick.AddPersistentListener(gone, nameof(ClickTarget.Plain));
        Object.Destroy(gone.gameObject);
        // Lets a frame pass after Destroy, so the target is gone before the click.
        f.Host.RunFrames(1);
        f.Click(640, 360);
        Assert.Equal("button:Click", string.Join(" ", f.Journal));

        var failing = new GameObject("Failing").AddComponent<ClickTarget>();
        f.Button.onClick.AddPersistentListener(failing, nameof(ClickTarget.Throws));
        // Uses the host directly because the fixture's Click also runs the frame. The click is
        // only queued here; the listener throws inside RunFrames, where the assertion waits for
        // it.
        f.Host.Click(UiScene.Pointer(640, 360));
        var e = Assert.Throws<InvalidOperationException>(() => f.Host.RunFrames(1));
        Assert.Equal("listener failed", e.Message);
    }
}
