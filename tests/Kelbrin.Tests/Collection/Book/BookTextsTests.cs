/*
 * Gathers the label arrays of BookTexts by reflection and checks that each has ten texts and that
 * both font files can draw every character, finding the fonts from the repository root above the
 * test folder.
 */
using System.Globalization;
using System.Reflection;
using Kelbrin.Content.Scenes.Book;
using Kelbrin.Platform.UI.Typography;

namespace Kelbrin.Tests.Collection.Book;

/// <summary>The book's and the soul tab's labels: one per language number, and every character drawable in both faces,
/// with the fixed strings of the cards ("▶" among them; the font subsets are cut from content/texts/book_labels.txt).</summary>
public sealed class BookTextsTests
{
    /// <summary>
    /// A new public static field is picked up by itself, but it must be a string array: another
    /// type fails the cast and, with it, the tests of this class.
    /// </summary>
    private static readonly string[][] s_labels = typeof(BookTexts)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (string[])f.GetValue(null)!)
        .ToArray();

    [Fact]
    public void Every_label_has_a_text_for_each_language_number()
    {
        // Assert.All passes on an empty list, so this keeps the next check from passing when
        // reflection finds nothing.
        Assert.NotEmpty(s_labels);
        Assert.All(s_labels, l => Assert.Equal(10, l.Count(t => t.Trim().Length > 0)));
    }

    [Theory]
    [InlineData("KelbrinSans-Regular.ttf")]
    [InlineData("KelbrinSans-Bold.ttf")]
    public void Every_character_of_the_labels_and_the_card_texts_has_a_glyph(string file)
    {
        var font = TrueTypeFont.Load(Path.Combine(Root(), "src", "Kelbrin", "content", "fonts", file));
        // Runes keep a surrogate pair together as one code point. Math.Min caps values above
        // U+FFFF before the cast to char, which would otherwise wrap and could look like white
        // space.
        var missing = s_labels.SelectMany(l => l).Append(" + 56% ▶ + 76 % FULL LEVEL UP!! GAGE : ??? Lv. -")
            .SelectMany(t => t.EnumerateRunes())
            .Where(r => !char.IsWhiteSpace((char)Math.Min(r.Value, char.MaxValue)) && !font.HasGlyph(r.Value))
            .Select(r => string.Create(CultureInfo.InvariantCulture, $"U+{r.Value:X4}"))
            .Distinct()
            .ToArray();
        Assert.True(missing.Length == 0, "run tools/fonts/cut_fonts.sh; missing: " + string.Join(", ", missing));
    }

    private static string Root()
    {
        // Parent is null at the root of the drive, which ends the loop and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Kelbrin.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("Kelbrin.slnx not found above the test folder.");
    }
}
