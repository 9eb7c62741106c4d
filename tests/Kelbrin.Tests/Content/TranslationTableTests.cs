using System.Globalization;
using System.Text.RegularExpressions;
using Kelbrin.Content.Tables;
using Kelbrin.State;

namespace Kelbrin.Tests.Content;

/// <summary>The authored translation table: found by row position, so every position up to the highest text number
/// must be there in order, and every text the game shows must be written in every language.</summary>
public partial class TranslationTableTests
{
    // Every text number the game's screens show (toasts, item names, record labels, tutorial lines).
    private static readonly int[] s_shownTexts =
    [
        26, 27, 32, 59, 81, 82, 83, 84, 85, 86, 104, 105, 113, 120, 121, 122, 123, 124, 125, 126, 128, 129, 131, 136,
        306, 307, 308, 309, 310, 311, 312, 313, 401, 402, 403, 404, 405, 406, 407, 408, 410, 411, 412, 414,
    ];

    private static readonly string _root = RepositoryRoot();

    private static readonly Lazy<DinoLanguage> _table =
        new(() => DinoLanguage.Load(Path.Combine(_root, "src", "Kelbrin", "content", "texts", "translations.csv")));

    private static List<DinoLanguage.Param> Rows => _table.Value.sheets[0].list;

    private static readonly (string Column, Func<DinoLanguage.Param, string> Cell)[] s_columns =
    [
        ("Korean", r => r.Korean), ("English", r => r.English), ("Thai", r => r.Thai), ("Chinese", r => r.Chinese),
        ("Japanese", r => r.Japanese), ("Franch", r => r.Franch), ("Spanish", r => r.Spanish),
        ("Portuguese", r => r.Portuguese), ("German", r => r.German),
    ];

    [Fact]
    public void Index_column_matches_each_row_position()
    {
        var wrong = Rows.Select((r, i) => (r.Index, i)).Where(p => p.Index != p.i).Select(p => p.i.ToString(CultureInfo.InvariantCulture));
        Assert.Empty(wrong);
    }

    [Fact]
    public void Every_shown_text_number_is_written_in_every_language()
    {
        var missing = new List<string>();
        foreach (var n in s_shownTexts.Concat(NumbersCalledInSource()).Distinct().Order())
        {
            if (n >= Rows.Count)
            {
                missing.Add(string.Create(CultureInfo.InvariantCulture, $"{n}: no row"));
                continue;
            }

            missing.AddRange(s_columns.Where(c => string.IsNullOrWhiteSpace(c.Cell(Rows[n])))
                .Select(c => string.Create(CultureInfo.InvariantCulture, $"{n}: {c.Column}")));
        }

        Assert.True(missing.Count == 0, "Empty cells:\n" + string.Join("\n", missing));
    }

    // Rows nobody shows stay empty, so a text written at a wrong number is noticed instead of lying unused. Rows from
    // 500 on belong to static labels, whose numbers live in scene data.
    [Fact]
    public void Only_shown_text_numbers_have_content()
    {
        var shown = s_shownTexts.Concat(NumbersCalledInSource()).ToHashSet();
        var stray = Rows.Select((r, i) => (r, i))
            .Where(p => p.i < 500 && !shown.Contains(p.i) && s_columns.Any(c => c.Cell(p.r).Length > 0))
            .Select(p => p.i);
        Assert.Empty(stray);
    }

    // Toasts are one line: a cell that starts or ends with a blank, or holds a line break, would show oddly.
    [Fact]
    public void Cells_have_no_outer_blanks_or_line_breaks()
    {
        var bad = Rows.SelectMany((r, i) => s_columns
                .Where(c => c.Cell(r) != c.Cell(r).Trim() || c.Cell(r).Contains('\n') || c.Cell(r).Contains('\r'))
                .Select(c => string.Create(CultureInfo.InvariantCulture, $"{i}: {c.Column}")));
        Assert.Empty(bad);
    }

    [Theory]
    [InlineData("Index,Korean,English\n0,a,b\n")]
    [InlineData("Index,Korean,English,Thai,Chinese,Japanese,Franch,Spanish,Portuguese,German\n0,,,,,,,,,\n1,,,\n")]
    [InlineData("Index,Korean,English,Thai,Chinese,Japanese,Franch,Spanish,Portuguese,German\nzero,,,,,,,,,\n")]
    public void A_malformed_table_is_a_load_error_naming_the_file(string text)
    {
        var error = Assert.Throws<CsvFormatException>(() => DinoLanguage.FromTable(CsvTable.Parse(text, "translations.csv")));
        Assert.Contains("translations.csv", error.Message, StringComparison.Ordinal);
    }

    /// <summary>Literal text numbers passed to the lookup anywhere in the game's source.</summary>
    private static IEnumerable<int> NumbersCalledInSource() =>
        Directory.EnumerateFiles(Path.Combine(_root, "src"), "*.cs", SearchOption.AllDirectories)
            .Where(p => !p.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                && !p.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .SelectMany(p => LookupCall().Matches(File.ReadAllText(p)))
            .Select(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));

    [GeneratedRegex(@"TranslateFunc\(\s*(\d+)\s*\)")]
    private static partial Regex LookupCall();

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
