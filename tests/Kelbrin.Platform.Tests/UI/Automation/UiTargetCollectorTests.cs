/*
 * Checks what UiTargetCollector.Collect reports for one fixed scene and compares it with what real
 * clicks do. Fixture builds the scene in its constructor and runs one frame; tests then call
 * Collect and look targets up by name. Clicks leave their traces in three places: Journal for
 * lambdas, Target.calls for ClickTarget methods and PressCounter.presses for the collider.
 * Expected rectangles are in screen pixels with the origin top left, while elements are placed
 * with y pointing up from the centre, so moving anything in the fixture means working out the
 * expected numbers again.
 */
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.UI;
using Kelbrin.Platform.UI.Automation;

namespace Kelbrin.Platform.Tests.UI.Automation;

/// <summary>What the collector lists on a small screen: on a screen-space canvas (canvas units are logical pixels, the
/// origin at the screen centre) a labelled button bound to a method, a button with run-time listeners, one that is not
/// interactable, one switched off, an input field, a panel laid over a fifth button, a masked list whose second row is
/// scrolled out of sight; and in the world a pressable box and a plain box in front of part of it.</summary>
public sealed class UiTargetCollectorTests
{
    private sealed class Fixture : IDisposable
    {
        public Fixture()
        {
            Host = UiScene.Host();
            var canvas = UiScene.ScreenCanvas("MainCanvas");
            var menu = UiScene.Element(canvas, "Menu", Vector2.zero, new Vector2(1280, 720));
            Target = new GameObject("Tower").AddComponent<ClickTarget>();

            var start = Button(menu, "StartBtn", new Vector2(-400, 200));
            start.onClick.AddPersistentListener(Target, nameof(ClickTarget.Plain));
            UiScene.Text(start, "Text", Vector2.zero, new Vector2(180, 60), "<color=#2B1D2E>Start</color>");

            var runtime = Button(menu, "RuntimeBtn", new Vector2(-100, 200));
            runtime.onClick.AddListener(Target.Plain);
            // The lambda is added through a method of its own because the expected handler name
            // contains the name of the method that holds the lambda, here
            // Fixture.AddLambda(lambda).
            AddLambda(runtime, Journal);

            var off = Button(menu, "LockedBtn", new Vector2(200, 200));
            off.interactable = false;
            off.onClick.AddPersistentListener(Target, nameof(ClickTarget.Plain));

            Button(menu, "HiddenBtn", new Vector2(200, 0)).gameObject.SetActive(false);

            var box = UiScene.Image(menu, "NameField", new Vector2(-400, 0), new Vector2(300, 40));
            // The field's text is empty, so the label the test expects, "Name", can only come from
            // the placeholder.
            var text = UiScene.Text(box, "Text", Vector2.zero, new Vector2(280, 30), string.Empty);
            var placeholder = UiScene.Text(box, "Placeholder", Vector2.zero, new Vector2(280, 30), "Name");
            var field = box.gameObject.AddComponent<InputField>();
            field.textComponent = text;
            field.placeholder = placeholder;

            var covered = Button(menu, "CoveredBtn", new Vector2(-400, -200));
            covered.onClick.AddListener(() => Journal.Add("covered"));
            // Added after CoveredBtn, so it lies on top; at 300×150 over 200×80 it hides the whole
            // button. It has no handler and is not itself listed as a target.
            UiScene.Image(menu, "Panel", new Vector2(-400, -200), new Vector2(300, 150));

            var list = UiScene.Image(menu, "List", new Vector2(300, -200), new Vector2(200, 60));
            list.gameObject.AddComponent<RectMask2D>();
            // Rows are 80 high and the list is 60, so even the visible row loses 10 pixels at the
            // top and at the bottom.
            Button(list, "Row0", Vector2.zero).onClick.AddListener(() => Journal.Add("row0"));
            Button(list, "Row1", new Vector2(0, -300)).onClick.AddListener(() => Journal.Add("row1"));

            // World units are 72 pixels; the camera looks at the screen centre.
            Pressable = new GameObject("Egg");
            Pressable.transform.position = new Vector3(2f, 1f, 0f);
            // The box spans x 1 to 3 in the world.
            Pressable.AddComponent<BoxCollider2D>().size = new Vector2(2f, 1f);
            Pressable.AddComponent<PressCounter>();
            var front = new GameObject("Cloud");
            // Spans x 3.5 to 4.5, clear of the egg until a test moves the egg to x = 4. The z of
            // −1 puts it nearer the camera than an egg at z = 0.
            front.transform.position = new Vector3(4f, 1f, -1f);
            front.AddComponent<BoxCollider2D>().size = new Vector2(1f, 1f);
            Host.RunFrames(1);
        }

        public HeadlessHost Host { get; }
        public ClickTarget Target { get; }
        public GameObject Pressable { get; }
        /// <summary>
        /// Property initialisers run before the constructor body, so the list already exists when
        /// the constructor hands it to the listeners.
        /// </summary>
        public List<string> Journal { get; } = new();

        public List<UiTarget> Collect() => UiTargetCollector.Collect(Host.World);

        public void Dispose() => Host.Dispose();

        private static Button Button(Component parent, string name, Vector2 at)
        {
            var image = UiScene.Image(parent, name, at, new Vector2(200, 80));
            return image.gameObject.AddComponent<Button>();
        }

        private static void AddLambda(Button button, List<string> journal) => button.onClick.AddListener(() => journal.Add("lambda"));
    }

    /// <summary>Counts the presses on its collider.</summary>
    private sealed class PressCounter : Behaviour
    {
        public int presses;

        protected internal override void OnMouseDown() => presses++;
    }

    [Fact]
    public void Each_target_says_what_it_is_what_it_shows_and_what_a_click_calls()
    {
        using var f = new Fixture();
        // ToDictionary throws on a duplicate key, so the names of listed targets in the fixture
        // have to stay unique.
        var targets = f.Collect().ToDictionary(t => t.Name);

        // HiddenBtn is inactive, Row1 is outside the mask, and Panel, List and Cloud have nothing
        // to call, so none of them appears.
        Assert.Equal(
            ["CoveredBtn", "Egg", "LockedBtn", "NameField", "Row0", "RuntimeBtn", "StartBtn"],
            targets.Keys.Order(StringComparer.Ordinal));
        // The label comes without the colour tags that the text component holds.
        var start = targets["StartBtn"];
        Assert.Equal(("MainCanvas/Menu/StartBtn", UiTargetKind.Button, "Start", true, false),
            (start.Path, start.Kind, start.Label, start.Interactable, start.Blocked));
        Assert.Equal(["ClickTarget.Plain"], start.Handlers);
        // Canvas (−400, 200) is screen (640 − 400, 360 − 200) = (240, 160); taking off half of
        // 200×80 gives the corner (140, 120).
        AssertRect(new Rect(140, 120, 200, 80), start.Rect);
        Assert.Equal(["ClickTarget.Plain", "Fixture.AddLambda(lambda)"], targets["RuntimeBtn"].Handlers);
        Assert.Equal(string.Empty, targets["RuntimeBtn"].Label);
        // A button that is not interactable is still listed, with its handlers; only the flag
        // differs.
        Assert.False(targets["LockedBtn"].Interactable);
        Assert.Equal(["ClickTarget.Plain"], targets["LockedBtn"].Handlers);

        var field = targets["NameField"];
        Assert.Equal((UiTargetKind.Input, "Name", "MainCanvas/Menu/NameField"), (field.Kind, field.Label, field.Path));
        Assert.Equal(["InputField.OnPointerDown"], field.Handlers);

        var egg = targets["Egg"];
        Assert.Equal((UiTargetKind.Collider, "Egg", true), (egg.Kind, egg.Path, egg.Interactable));
        Assert.Equal(["PressCounter.OnMouseDown"], egg.Handlers);
        // The egg's centre is 2 units right of and 1 above the screen centre, at (784, 288). Its
        // 2×1 units make 144×72 pixels, so the corner is (712, 252).
        AssertRect(new Rect(640 + 72, 360 - 72 - 36, 144, 72), egg.Rect);
    }

    [Fact]
    public void Targets_come_top_most_first_and_one_under_a_panel_is_marked_blocked()
    {
        using var f = new Fixture();
        var targets = f.Collect();
        var names = targets.Select(t => t.Name).ToList();

        // Later siblings are drawn over earlier ones; the UI comes before the colliders.
        Assert.Equal(["Row0", "CoveredBtn", "NameField", "LockedBtn", "RuntimeBtn", "StartBtn", "Egg"], names);
        Assert.Equal(["CoveredBtn"], targets.Where(t => t.Blocked).Select(t => t.Name));

        // The row scrolled out of the mask is not listed; the one in view is cut to it.
        AssertRect(new Rect(840, 530, 200, 60), targets.Single(t => t.Name == "Row0").Rect);
    }

    [Fact]
    public void A_click_at_the_centre_of_each_target_not_blocked_reaches_it_and_one_at_a_blocked_target_does_not()
    {
        using var f = new Fixture();
        var egg = f.Pressable.GetComponent<PressCounter>()!;
        var focus = f.Host.World.GetSystem<Kelbrin.Platform.UI.EventSystems.PointerEventSystem>();
        var checkedTargets = 0;
        foreach (var t in f.Collect())
        {
            f.Journal.Clear();
            f.Target.calls.Clear();
            // The journal and the call list are cleared for each target, but the press count keeps
            // growing, so it is compared with its value before the click.
            var presses = egg.presses;
            f.Host.Click(UiScene.Pointer(t.Rect.center.x, t.Rect.center.y));
            f.Host.RunFrames(1);
            var reached = t.Name switch
            {
                "Egg" => egg.presses > presses,
                "NameField" => focus.currentSelectedGameObject is not null,
                _ => f.Journal.Count > 0 || f.Target.calls.Count > 0,
            };
            // The point (1, 1) is outside every element and collider of the fixture. This click
            // comes after reached is worked out, so it has no part in the result for this target.
            f.Host.Click(UiScene.Pointer(1, 1));
            f.Host.RunFrames(1);

            // A button that is not interactable takes the press and does nothing, so it cannot show it was reached.
            if (t.Interactable)
            {
                // A blocked target must not be reached and the others must be, so the two flags
                // always have to differ.
                Assert.True(reached != t.Blocked, $"{t.Name}: reached {reached}, blocked {t.Blocked}");
                checkedTargets++;
            }
        }

        // Seven targets are listed and LockedBtn is left out. The count keeps the test from
        // passing when the loop has checked too little.
        Assert.Equal(6, checkedTargets);
    }

    [Fact]
    public void A_collider_behind_another_is_blocked_where_the_front_one_covers_its_centre()
    {
        using var f = new Fixture();
        var egg = f.Pressable;
        // Both boxes now share the centre (4, 1). The cloud is only half as wide as the egg, yet
        // covering the centre is enough to block it.
        egg.transform.position = new Vector3(4f, 1f, 0f);
        f.Host.RunFrames(1);

        Assert.True(f.Collect().Single(t => t.Name == "Egg").Blocked);

        // At z = −2 the egg is nearer the camera than the cloud at −1, so the same overlap no
        // longer blocks it.
        egg.transform.position = new Vector3(4f, 1f, -2f);
        f.Host.RunFrames(1);
        Assert.False(f.Collect().Single(t => t.Name == "Egg").Blocked);
    }

    [Fact]
    public void An_empty_world_has_no_targets()
    {
        using var host = Build.Host();
        Assert.Empty(UiTargetCollector.Collect(host.World));
    }

    /// <summary>
    /// Compares each side within 0.01 pixel, since the rectangles come out of float arithmetic.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual) =>
        Assert.True(MathF.Abs(expected.x - actual.x) < 0.01f && MathF.Abs(expected.y - actual.y) < 0.01f
            && MathF.Abs(expected.width - actual.width) < 0.01f && MathF.Abs(expected.height - actual.height) < 0.01f,
            $"expected {expected}, got {actual}");
}
