using System.Globalization;
using System.Text;
using Kelbrin.Platform.UI.Typography;

namespace Kelbrin.Tests.Content;

/// <summary>Every character the game's texts use has a glyph in the font file of every role that may show it. The
/// files are read from the repository (found by walking up to Kelbrin.slnx), so a text edited without re-running
/// tools/fonts/cut_fonts.sh fails here.</summary>
public class FontCoverageTests
{
    // Which file each font role of the central state uses (content/fonts/README.md says why).
    public static TheoryData<string, string> Roles() => new()
    {
        { "Arial", "KelbrinSans-Regular.ttf" },
        { "SandolFont", "KelbrinSans-Regular.ttf" },
        { "BoldFont", "KelbrinSans-Bold.ttf" },
        { "EnglishFont", "KelbrinSans-Regular.ttf" },
        { "KoreanFont", "KelbrinSans-Regular.ttf" },
        { "ThaiFont", "KelbrinSans-Regular.ttf" },
        { "Japanese", "KelbrinSans-Regular.ttf" },
    };

    private static readonly string _content = Path.Combine(RepositoryRoot(), "src", "Kelbrin", "content");

    [Theory]
    [MemberData(nameof(Roles))]
    public void Every_character_of_every_text_has_a_glyph_in_the_role_font(string role, string file)
    {
        var font = TrueTypeFont.Load(Path.Combine(_content, "fonts", file));
        var missing = new List<string>();
        foreach (var (path, text) in Texts())
        {
            foreach (var cp in Codepoints(text).Distinct())
            {
                if (!font.HasGlyph(cp))
                {
                    missing.Add(string.Create(CultureInfo.InvariantCulture, $"{Path.GetFileName(path)}: U+{cp:X4} '{char.ConvertFromUtf32(cp)}'"));
                }
            }
        }

        Assert.True(missing.Count == 0,
            $"{role} ({file}) lacks {missing.Count} character(s); run tools/fonts/cut_fonts.sh:\n" + string.Join("\n", missing));
    }

    // The game runs with invariant globalization, where string.Normalize does nothing: texts must be stored composed.
    // Every accented letter and Hangul syllable the game's languages use has a composed form, so a combining
    // diacritic or a conjoining jamo means a decomposed file.
    [Fact]
    public void Texts_are_stored_composed()
    {
        var decomposed = new List<string>();
        foreach (var (path, text) in Texts())
        {
            foreach (var cp in Codepoints(text))
            {
                if (cp is >= 0x0300 and <= 0x036F or >= 0x1100 and <= 0x11FF or >= 0xA960 and <= 0xA97F or >= 0xD7B0 and <= 0xD7FF)
                {
                    decomposed.Add(string.Create(CultureInfo.InvariantCulture, $"{Path.GetFileName(path)}: U+{cp:X4}"));
                }
            }
        }

        Assert.Empty(decomposed);
    }

    private static IEnumerable<(string Path, string Text)> Texts()
    {
        var folder = Path.Combine(_content, "texts");
        var files = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Where(p => p.EndsWith(".txt", StringComparison.OrdinalIgnoreCase) || p.EndsWith(".csv", StringComparison.OrdinalIgnoreCase))
            .Order(StringComparer.Ordinal)
            .ToList();
        Assert.NotEmpty(files);

        // Strict decoding: a byte that is not UTF-8 fails here instead of turning into U+FFFD.
        var utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
        foreach (var path in files)
        {
            var text = File.ReadAllText(path, utf8);
            yield return (path, text.StartsWith('\uFEFF') ? text[1..] : text);
        }
    }

    /// <summary>The codepoints that need a glyph: control and format characters and line separators take none.</summary>
    private static IEnumerable<int> Codepoints(string text)
    {
        for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
        {
            var cp = char.IsSurrogatePair(text, i) ? char.ConvertToUtf32(text, i) : text[i];
            var category = CharUnicodeInfo.GetUnicodeCategory(cp);
            if (category is not (UnicodeCategory.Control or UnicodeCategory.Format
                or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator))
            {
                yield return cp;
            }
        }
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Kelbrin.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException($"No Kelbrin.slnx above {AppContext.BaseDirectory}.");
    }
}
