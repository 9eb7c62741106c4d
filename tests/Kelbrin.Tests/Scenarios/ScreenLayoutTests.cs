/*
 * Opens twelve screens in ten language numbers, 120 cases, and checks the labels from their
 * geometry without drawing a picture. The labels that count as shown are collected first; each is
 * then checked for glyphs and measured, and the area its text fills is kept as a Box. Those areas
 * are finally compared with one another and with the active images, so a label that does not fit
 * fails before any overlap is looked for.
 */
using Kelbrin.Content.Scenes;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;
using Kelbrin.Platform.UI.Typography;
using Kelbrin.Tests.Shell;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Tests.Scenarios;

/// <summary>Every label of the secondary screens fits its box, has every glyph in its font, and covers no other
/// label or button, in every language number, at 1280 × 720.</summary>
[Collection(GameCollection.Name)]
public sealed class ScreenLayoutTests
{
    public static TheoryData<string, int> ScreensAndLanguages()
    {
        var rows = new TheoryData<string, int>();
        foreach (var screen in new[]
        {
            NestSceneBuilder.Name, BookSceneBuilder.Name, InventorySceneBuilder.Name, SettingSceneBuilder.Name,
            ShopSceneBuilder.Name, SelectStageSceneBuilder.Name, SelectCampSceneBuilder.Name, BattleSceneBuilder.Name,
            BbbattleNewSceneBuilder.Name, ErrorTestSceneBuilder.Name,
            Kelbrin.Content.Scenes.TeamBattle.ZMainSceneBuilder.Name, Kelbrin.Content.Scenes.TeamBattle.RuneSceneBuilder.Name,
        })
        {
            for (var language = 0; language <= 9; language++)
            {
                rows.Add(screen, language);
            }
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(ScreensAndLanguages))]
    public void Labels_fit_their_boxes_and_cover_nothing(string screen, int language)
    {
        using var w = new ScreenWorld();
        w.State.language = language;
        // Long numbers need the most room, and they are set before Open so that the screen is
        // built with them.
        w.State.playTime = 987_654_321;
        w.State.totalMouseClick = 99_999_999;
        w.State.smashed = 99_999_999;
        w.Open(screen);
        var fallback = Resources.Load<Font>(FontLibrary.ResourceFolder + "/KoreanFont")!;

        // A text outside every canvas is never drawn (it names a pressable world object for tools), and labels
        // scrolled out of a scroll view's mask are not shown: neither covers anything.
        var texts = Object.FindObjectsOfType<UIText>()
            .Where(t => t.isActiveAndEnabled && t.text.Length > 0 && t.canvas is not null && InsideMasks(t)).ToArray();
        Assert.NotEmpty(texts);
        var boxes = new List<(UIText Text, Box Extent)>();
        foreach (var t in texts)
        {
            var font = t.font ?? fallback;
            // Runes keep a character made of two surrogates whole. Spaces and control characters
            // such as line breaks need no glyph and are left out.
            var missing = t.text.EnumerateRunes().Where(r => r.Value > ' ' && !font.HasCharacter(r.Value)).ToArray();
            Assert.True(missing.Length == 0, $"{t.name} '{t.text}' lacks glyphs in {font.name}: {string.Join(" ", missing)}");

            var rect = Box.Of(t.rectTransform);
            var size = TextLayout.Measure(t.text, font.metrics, new TextLayoutSettings(t.fontSize, rect.Width) { LineSpacing = t.lineSpacing });
            Assert.True(size.Width <= rect.Width + 1f && size.Height <= rect.Height + 1f,
                $"{t.name} '{t.text}' needs {size.Width:0} × {size.Height:0}, its box is {rect.Width:0} × {rect.Height:0}");
            // Overlap is judged on the area the text fills, so two boxes may cross as long as
            // their words stay apart.
            boxes.Add((t, rect.Extent(size.Width, size.Height, t.alignment)));
        }

        for (var i = 0; i < boxes.Count; i++)
        {
            for (var j = i + 1; j < boxes.Count; j++)
            {
                Assert.False(boxes[i].Extent.Overlaps(boxes[j].Extent), $"'{boxes[i].Text.text}' overlaps '{boxes[j].Text.text}'");
            }

            // Any picture the label is not drawn on (one that does not hold it whole) must stay clear of it.
            foreach (var image in Object.FindObjectsOfType<Image>().Where(im => im.isActiveAndEnabled))
            {
                var picture = Box.Of(image.rectTransform);
                Assert.False(picture.Overlaps(boxes[i].Extent) && !picture.Contains(boxes[i].Extent),
                    $"'{boxes[i].Text.text}' runs over the edge of {image.name}");
            }
        }
    }

    /// <summary>
    /// Climbs from the label's parent to the root, and each mask on the way must hold the label's
    /// whole box. A label scrolled halfway out is therefore left out of the checks as well.
    /// </summary>
    private static bool InsideMasks(UIText text)
    {
        var box = Box.Of(text.rectTransform);
        for (var t = text.transform.parent; t is not null; t = t.parent)
        {
            if (t.GetComponent<RectMask2D>() is not null && t.GetComponent<RectTransform>() is { } mask && !Box.Of(mask).Contains(box))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A box in canvas units (centre-based, y up).</summary>
    private readonly record struct Box(float X, float Y, float Width, float Height)
    {
        private float Left => X - (Width / 2f);
        private float Right => X + (Width / 2f);
        private float Bottom => Y - (Height / 2f);
        private float Top => Y + (Height / 2f);

        /// <summary>
        /// Adds up local positions from the rectangle to just below its canvas: a label at (10, 5)
        /// in a panel at (100, -20) gets (110, -15). Scale and rotation do not enter the sum.
        /// </summary>
        public static Box Of(RectTransform rt)
        {
            var x = 0f;
            var y = 0f;
            for (var t = rt.transform; t is not null && t.GetComponent<Canvas>() is null; t = t.parent)
            {
                x += t.localPosition.x;
                y += t.localPosition.y;
            }

            return new Box(x, y, rt.sizeDelta.x, rt.sizeDelta.y);
        }

        public Box Extent(float w, float h, TextAnchor alignment)
        {
            // The anchor number counts row by row from the upper left. For 5, 5 % 3 = 2 is the
            // right column and 5 / 3 = 1 the middle row; a text 60 wide in a box 200 wide around 0
            // is then centred at 100 - 30 = 70.
            var column = (int)alignment % 3;
            var row = (int)alignment / 3;
            var x = column switch { 0 => Left + (w / 2f), 1 => X, _ => Right - (w / 2f) };
            var y = row switch { 0 => Top - (h / 2f), 1 => Y, _ => Bottom + (h / 2f) };
            return new Box(x, y, w, h);
        }

        /// <summary>
        /// Boxes must cross by more than half a unit on both axes to count, so touching neighbours
        /// pass: with a right edge at 100, a left edge at 99.6 is clear and one at 99.4 overlaps.
        /// </summary>
        public bool Overlaps(Box o) => Left < o.Right - 0.5f && o.Left < Right - 0.5f && Bottom < o.Top - 0.5f && o.Bottom < Top - 0.5f;

        /// <summary>
        /// The slack works the other way here: a box may stick out by up to half a unit and still
        /// count as held.
        /// </summary>
        public bool Contains(Box o) => Left <= o.Left + 0.5f && o.Right <= Right + 0.5f && Bottom <= o.Bottom + 0.5f && o.Top <= Top + 0.5f;
    }
}
