/*
 * Opens the free-rewards panel with its promotion pop-up and the leaderboard screen in one world,
 * then measures the visible labels of all of them together. The test runs once per language
 * number, 0 to 9, and the language has to be set in the save before the world boots. A label fails
 * either on a missing glyph or on a size beyond its box. The same world is then used to check that
 * the leaderboard screen can be closed and shown again.
 */
using Kelbrin.Content.Scenes.Main;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;
using Kelbrin.Platform.UI.Typography;
using Kelbrin.Tests.Shell.Main;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Tests.Economy.Free;

/// <summary>Every label of the free-rewards panel, the promotion pop-up and the leaderboard screen has its glyphs and
/// fits its box, in every language number.</summary>
[Collection(GameCollection.Name)]
public sealed class FreeLayoutTests
{
    public static TheoryData<int> Languages() => new(Enumerable.Range(0, 10));

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_panels_labels_fit_in_every_language(int language)
    {
        using var w = new FreeWorld(s => s.language = language, withContent: true).Open();
        w.Press("MoreGamesBtn");
        w.Press("SharePanel/ShareLinkBtn");
        var boards = MainFreeLeaderboard.Show(new Dictionary<string, int> { ["kelbrin-power"] = 2_000_000_000, ["kelbrin-smashed"] = 42 });
        w.Main.Host.RunFrames(1);
        var fallback = Resources.Load<Font>(FontLibrary.ResourceFolder + "/KoreanFont")!;

        var roots = new[] { w.Panel, boards.gameObject };
        // Only active, non-empty labels are gathered, so the pop-up and the boards must already be
        // open here. The count below keeps the loop from passing on an almost empty list.
        var texts = roots.SelectMany(r => r.GetComponentsInChildren<UIText>()).Where(t => t.isActiveAndEnabled && t.text.Length > 0).ToArray();
        Assert.True(texts.Length > 20, "too few labels: " + texts.Length);
        foreach (var t in texts)
        {
            var font = t.font ?? fallback;
            // Runes are compared rather than chars, so a surrogate pair counts as one character.
            // Spaces and line breaks need no glyph.
            var missing = t.text.EnumerateRunes().Where(r => r.Value > ' ' && !font.HasCharacter(r.Value)).ToArray();
            Assert.True(missing.Length == 0, $"{t.name} '{t.text}' lacks glyphs in {font.name}: {string.Join(" ", missing)}");
            var box = t.rectTransform.sizeDelta;
            var size = TextLayout.Measure(t.text, font.metrics, new TextLayoutSettings(t.fontSize, box.x) { LineSpacing = t.lineSpacing });
            // One unit of slack absorbs rounding: a box 40 high accepts a text of 41 but not of
            // 41.5.
            Assert.True(size.Width <= box.x + 1f && size.Height <= box.y + 1f,
                $"{t.name} '{t.text}' needs {size.Width:0} × {size.Height:0}, its box is {box.x:0} × {box.y:0}");
        }

        // Closing the leaderboard screen hides it; opening it again replaces it rather than stacking a second one.
        MainWorld.Button(MainFreeLeaderboard.ObjectName + "/Cover/Boards/CloseBtn").onClick.Invoke();
        Assert.False(boards.gameObject.activeSelf);
        var again = MainFreeLeaderboard.Show(new Dictionary<string, int>());
        w.Main.Host.RunFrames(1);
        // The hidden first screen is left out by the activity check, so exactly one visible canvas
        // may carry the name.
        Assert.Single(Object.FindObjectsOfType<Canvas>(), c => c.name == MainFreeLeaderboard.ObjectName && c.gameObject.activeInHierarchy);
        Assert.Equal(FreeTexts.NoScore[language], again.transform.Find("Cover/Boards/Board1/Best")!.GetComponent<UIText>()!.text);
    }
}
