using System.Globalization;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.UI;
using Kelbrin.Platform.UI.Typography;

namespace Kelbrin.Shell;

/// <summary>Cuts a text so that, wrapped at its element's width, it stays inside the element's height: the longest
/// start that fits, followed by an ellipsis. Cuts fall between whole characters (a Thai syllable's marks or a
/// surrogate pair are never split).</summary>
public static class TextFit
{
    private const string Ellipsis = "\u2026";
    private const string DotsEllipsis = "...";

    /// <summary><paramref name="text"/> itself when it fits the element; otherwise its longest start that fits, with
    /// an ellipsis. Without a font or a size the text is returned as it is.</summary>
    public static string Ellipsize(Text element, string text)
    {
        ArgumentNullException.ThrowIfNull(element);
        text ??= string.Empty;
        var font = element.font ?? World.Current.FindSystem<RenderSystem>()?.DefaultFont;
        var size = element.rectTransform.rect;
        if (font is null || element.fontSize <= 0 || !(size.width > 0f) || !(size.height > 0f))
        {
            return text;
        }

        var settings = new TextLayoutSettings(element.fontSize, size.width)
        {
            Wrap = element.horizontalOverflow == HorizontalWrapMode.Wrap,
            LineSpacing = element.lineSpacing,
            RichText = element.supportRichText,
        };
        bool Fits(string s) => TextLayout.Measure(s, font.metrics, settings).Height <= size.height;
        if (Fits(text))
        {
            return text;
        }

        var ellipsis = font.HasCharacter(0x2026) ? Ellipsis : DotsEllipsis;
        var cuts = StringInfo.ParseCombiningCharacters(text);
        int lo = 0, hi = cuts.Length - 1; // the start of cuts[lo] characters always fits (0 = only the ellipsis)
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            if (Fits(Cut(text, cuts, mid) + ellipsis))
            {
                lo = mid;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return Cut(text, cuts, lo) + ellipsis;
    }

    // The first n whole characters, without blanks at the cut.
    private static string Cut(string text, int[] cuts, int n) => n <= 0 ? string.Empty : text[..cuts[n]].TrimEnd();
}
