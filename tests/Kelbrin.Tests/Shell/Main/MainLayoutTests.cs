/*
 * Measures the main screen's layout by numbers, without drawing it, on a MainWorld with fonts and
 * sprites installed. Two theories run once per language number: one compares each shown text with
 * the size of its element, the other walks down the canvas and compares each graphic with a 1280
 * by 720 area. Both set the hatched flag and open the save alarm first, so that the naming panel
 * and the alarm are measured too. The last test compares the boxes of the right-hand column pair
 * by pair. Problems are gathered in a list, so one failure names them all.
 */
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.UI;
using Kelbrin.Platform.UI.Typography;

namespace Kelbrin.Tests.Shell.Main;

/// <summary>The main screen's texts in every language number: each stays inside its element, with the lines it was
/// made for, and every element stays inside its panel and the screen.</summary>
[Collection(GameCollection.Name)]
public sealed class MainLayoutTests
{
    public static TheoryData<int> Languages() => new() { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 };

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_fits_its_element(int language)
    {
        using var w = new MainWorld(withContent: true).Boot(r => r.language = language);
        // The flag must be set between boot and entry: entering the screen opens the naming panel
        // from it and then clears it.
        w.State.hatched = true;
        w.Enter();
        Open("MainCanvas/upperBtns/SaveBtn/Alarm");

        var font = World.Current.FindSystem<RenderSystem>()!.DefaultFont!;
        var problems = new List<string>();
        foreach (var text in GameObject.FindWithTag("MainCanvas")!.GetComponentsInChildren<Text>())
        {
            // Hidden texts are passed over by their whole chain of parents, so a text under a
            // closed panel is not measured even if it is active itself.
            if (!text.gameObject.activeInHierarchy || text.text.Length == 0)
            {
                continue;
            }

            var size = text.rectTransform.sizeDelta;
            // The element's own width goes into the layout, so the height measured is that of the
            // lines the text needs at that width; a longer translation shows up as more height.
            var laid = TextLayout.Measure(text.text, (text.font ?? font).metrics, new TextLayoutSettings(text.fontSize, size.x)
            {
                LineSpacing = text.lineSpacing,
            });
            // Half a unit of slack absorbs rounding: an element 30 high accepts text up to 30.5
            // high.
            if (laid.Height > size.y + 0.5f || laid.Width > size.x + 0.5f)
            {
                problems.Add($"{text.name} \"{text.text}\": {laid.LineCount} lines, {laid.Width:F0} x {laid.Height:F0} in {size.x:F0} x {size.y:F0}");
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_element_stays_on_the_screen_of_its_panel(int language)
    {
        using var w = new MainWorld(withContent: true).Boot(r => r.language = language);
        w.State.hatched = true;
        w.Enter();
        Open("MainCanvas/upperBtns/SaveBtn/Alarm");

        var problems = new List<string>();
        var canvas = GameObject.FindWithTag("MainCanvas")!.transform;
        for (var i = 0; i < canvas.childCount; i++)
        {
            var child = canvas.GetChild(i);
            var panel = child.name == "SettingPanel" ? (Vector2)child.localPosition : Vector2.zero;
            Walk(child, Vector2.zero, panel, problems);
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    // Canvas elements are neither scaled nor turned, so an element's place on its panel is the sum of local positions.
    private static void Walk(Transform t, Vector2 parentAt, Vector2 panel, List<string> problems)
    {
        // A switched-off element ends the descent, so its children are left out as well.
        if (!t.gameObject.activeSelf)
        {
            return;
        }

        var at = parentAt + new Vector2(t.localPosition.x, t.localPosition.y);
        // An element without a graphic is not measured, but its position still counts towards that
        // of its children.
        if (t.GetComponent<RectTransform>() is { } rect && t.GetComponent<Graphic>() is not null)
        {
            var c = at - panel;
            // Half the size on each side takes the position as the element's centre: one 200 wide
            // at x 540 reaches 640 and passes, at x 541 it reaches 641 and is reported.
            var half = rect.sizeDelta / 2f;
            if (Math.Abs(c.x) + half.x > 640.5f || Math.Abs(c.y) + half.y > 360.5f)
            {
                problems.Add($"{t.name} at ({c.x:F0}, {c.y:F0}) size {rect.sizeDelta.x:F0} x {rect.sizeDelta.y:F0}");
            }
        }

        for (var i = 0; i < t.childCount; i++)
        {
            Walk(t.GetChild(i), at, panel, problems);
        }
    }

    private static void Open(string path) => MainWorld.Find(path).SetActive(true);

    /// <summary>The right-hand column of round buttons and the gift egg's timer beside the top row stand on the canvas
    /// itself; none may cover another (the timer's digits were once hidden under the Free button).</summary>
    [Fact]
    public void The_right_column_and_the_gift_egg_timer_cover_nothing_of_each_other()
    {
        using var w = new MainWorld(withContent: true).Boot();
        w.Enter();

        var canvas = GameObject.FindWithTag("MainCanvas")!.transform;
        string[] names = ["Bar_Event", "FreeBtn", "EventsBtn", "GiftBookBtn", "RankingBtn", "MenuBtn"];
        var rects = names.Select(n =>
        {
            // A missing name throws, so a renamed button cannot quietly drop out of the
            // comparison.
            var t = canvas.Find(n) ?? throw new InvalidOperationException("No " + n + " on the main canvas.");
            var size = t.GetComponent<RectTransform>()!.sizeDelta;
            // The rectangle starts at a corner while the position is the centre, hence the half
            // sizes: a button 80 wide at x 500 starts at 460.
            return (Name: n, Rect: new Rect(t.localPosition.x - (size.x / 2f), t.localPosition.y - (size.y / 2f), size.x, size.y));
        }).ToArray();

        var overlaps = new List<string>();
        for (var a = 0; a < rects.Length; a++)
        {
            // Starting past a compares each pair once and no box with itself, which makes 15 pairs
            // for the six names.
            for (var b = a + 1; b < rects.Length; b++)
            {
                if (rects[a].Rect.Overlaps(rects[b].Rect))
                {
                    overlaps.Add(rects[a].Name + " and " + rects[b].Name);
                }
            }
        }

        Assert.True(overlaps.Count == 0, string.Join(", ", overlaps));
    }

}
