/*
 * Boots the game with its fonts for one language number at a time, opens the event panel, its
 * god-egg pop-up and the gift book, and checks the labels then visible. A label must first have
 * its glyphs in its own font, or in the fallback font when it names none, and must then fit its
 * box when measured. The panels have to be open before the labels are gathered, because inactive
 * and empty ones are filtered out.
 */
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;
using Kelbrin.Platform.UI.Typography;
using Kelbrin.Tests.Shell.Main;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Tests.Economy.Events;

/// <summary>Every label of the event panel (with the god-egg pop-up open and its receive button shown), the gift book
/// and their two opening buttons fits its box with every glyph in its font, in every language number.</summary>
[Collection(GameCollection.Name)]
public sealed class EventLayoutTests
{
    public static TheoryData<int> Languages => new() { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 };

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_event_labels_fit_in_every_language(int language)
    {
        using var w = new EventWorld(s => s.language = language, withContent: true);
        w.State.eventTapCountGo = 5555;
        w.OpenEvents();
        w.OpenGiftBook();
        MainWorld.Button("MainCanvas/EventPanelCover/EventWindow/GodEvent/EventBtn").onClick.Invoke();
        w.Main.Host.RunFrames(1);
        var fallback = Resources.Load<Font>(FontLibrary.ResourceFolder + "/KoreanFont")!;

        var roots = new[] { "MainCanvas/EventPanelCover", "MainCanvas/GiftBookCover", "MainCanvas/EventsBtn", "MainCanvas/GiftBookBtn" };
        var texts = roots.SelectMany(r => MainWorld.Find(r).GetComponentsInChildren<UIText>()).Where(t => t.isActiveAndEnabled && t.text.Length > 0).ToArray();
        // Without this floor the loop would pass on an empty or nearly empty list, for instance if
        // the panels had not opened; the failure message is the count found.
        Assert.True(texts.Length > 60, texts.Length.ToString(System.Globalization.CultureInfo.InvariantCulture));
        foreach (var t in texts)
        {
            var font = t.font ?? fallback;
            // Values up to the space (32) are skipped, so a line break is not reported as a
            // missing glyph. Runes keep a surrogate pair together as one code point.
            var missing = t.text.EnumerateRunes().Where(r => r.Value > ' ' && !font.HasCharacter(r.Value)).ToArray();
            Assert.True(missing.Length == 0, $"{t.name} '{t.text}' lacks glyphs in {font.name}: {string.Join(" ", missing)}");
            var box = t.rectTransform.sizeDelta;
            var wrap = t.horizontalOverflow == HorizontalWrapMode.Wrap;
            var size = TextLayout.Measure(t.text, font.metrics, new TextLayoutSettings(t.fontSize, box.x) { LineSpacing = t.lineSpacing, Wrap = wrap });
            Assert.True(size.Width <= box.x + 1f && size.Height <= box.y + 1f,
                $"{t.transform.parent?.name}/{t.name} '{t.text}' needs {size.Width:0} × {size.Height:0}, its box is {box.x:0} × {box.y:0}");
        }
    }
}
