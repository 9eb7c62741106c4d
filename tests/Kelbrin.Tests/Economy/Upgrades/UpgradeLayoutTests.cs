/*
 * Lays out the fairy page and the jewel page in language numbers 0 to 9 and measures each visible
 * label against its own box. Widest sets the save levels before UpgradeWorlds.Open builds the
 * page, and a huge coin balance is set as well. The test then collects the active, non-empty texts
 * and runs each through TextLayout with its own font size and wrap mode.
 */
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;
using Kelbrin.Platform.UI.Typography;
using Kelbrin.State;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Tests.Economy.Upgrades;

/// <summary>Every label of both pages fits its box with its widest values (last levels, the dearest prices, locked
/// cards) in every language number, at the size of the shop window's page.</summary>
[Collection(GameCollection.Name)]
public sealed class UpgradeLayoutTests
{
    public static TheoryData<bool, int> PagesAndLanguages()
    {
        var rows = new TheoryData<bool, int>();
        // Ten languages for each of two pages give 20 cases.
        for (var language = 0; language <= 9; language++)
        {
            rows.Add(true, language);
            rows.Add(false, language);
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(PagesAndLanguages))]
    public void Every_label_fits_its_box(bool fairies, int language)
    {
        using var w = UpgradeWorlds.Open(fairies, coins: 9_999_999_999_999, Widest, language: language);
        var fallback = Resources.Load<Font>(FontLibrary.ResourceFolder + "/KoreanFont")!;
        var page = UpgradeWorlds.Page(fairies);
        var texts = page.GetComponentsInChildren<UIText>().Where(t => t.isActiveAndEnabled && t.text.Length > 0).ToArray();
        // Without this floor, a page that built no labels would pass, because the loop would have
        // nothing to check.
        Assert.True(texts.Length > 20, "only " + texts.Length + " labels shown");
        foreach (var t in texts)
        {
            var font = t.font ?? fallback;
            var width = t.rectTransform.sizeDelta.x;
            // A wrapping label breaks its lines at the box width, so too much text shows up as
            // height; one that doesn't wrap shows it as width. Both are checked, with one unit of
            // slack.
            var settings = new TextLayoutSettings(t.fontSize, width) { Wrap = t.horizontalOverflow == HorizontalWrapMode.Wrap };
            var size = TextLayout.Measure(t.text, font.metrics, settings);
            Assert.True(size.Width <= width + 1f && size.Height <= t.rectTransform.sizeDelta.y + 1f,
                $"{t.transform.parent!.name}/{t.name} '{t.text}' needs {size.Width:0} × {size.Height:0}, its box is {t.rectTransform.sizeDelta.x:0} × {t.rectTransform.sizeDelta.y:0}");
        }
    }

    /// <summary>
    /// Most jewels stand one level below their highest (stone 499 of 500, dia 3 of 4), so a last
    /// price is still due, while crstLv is at its full 1000.
    /// </summary>
    private static void Widest(ExtraSaveFileManager s)
    {
        (s.fireLv, s.waterLv, s.earthLv, s.forestLv, s.iceLv) = (120, 119, 10, 9, 0);
        (s.stoneLv, s.aquamarineLv, s.crstLv, s.rubyLv, s.sapphireLv) = (499, 99, 1000, 29, 49);
        (s.emeraldLv, s.pearlLv, s.diaLv, s.angelStoneLv) = (99, 9, 3, 3);
    }
}
