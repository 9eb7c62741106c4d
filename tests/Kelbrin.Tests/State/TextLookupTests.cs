/*
 * Checks how the first scene's ControlTowerScript turns a language number and a row number into
 * text and fonts, and how two label components show them. The lookup tests set State.language and
 * call the translate methods directly, some after swapping in a small parsed table. The label
 * tests put a Translator or a TranslateManager on an object with a Text, set its fields, and run
 * frames so that the component can fill the label. Each test works on its own booted world, which
 * Dispose takes down.
 */
using Kelbrin.Content;
using Kelbrin.Content.Tables;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;
using Kelbrin.State;

namespace Kelbrin.Tests.State;

/// <summary>Text and font lookup by language number, on the real first scene with the game's content installed.</summary>
[Collection(GameCollection.Name)]
public sealed class TextLookupTests : IDisposable
{
    // Row 1 names its column in every cell; row 2 has only an English cell.
    private const string Fixture =
        "Index,Korean,English,Thai,Chinese,Japanese,Franch,Spanish,Portuguese,German\n" +
        "0,,,,,,,,,\n" +
        "1,Korean,English,Thai,Chinese,Japanese,Franch,Spanish,Portuguese,German\n" +
        "2,,only English,,,,,,,\n";

    private readonly ControlTowerWorld _world = new();

    public TextLookupTests()
    {
        // The content goes in before Boot so that the scene's objects can find it when they wake.
        GameContent.Install(_world.Host.World, drawPixels: false);
        _world.Boot();
    }

    public void Dispose() => _world.Dispose();

    private ControlTowerScript State => _world.State;

    /// <summary>
    /// The numbers do not follow the column order: 0 reads the second text column and 1 the first.
    /// 5 and 8 both read Thai, and numbers without a column of their own, such as 10, 12 and -1,
    /// read English.
    /// </summary>
    [Theory]
    [InlineData(0, "English")]
    [InlineData(1, "Korean")]
    [InlineData(2, "Japanese")]
    [InlineData(3, "Chinese")]
    [InlineData(4, "Portuguese")]
    [InlineData(5, "Thai")]
    [InlineData(6, "Franch")]
    [InlineData(7, "Spanish")]
    [InlineData(8, "Thai")]
    [InlineData(9, "German")]
    [InlineData(10, "English")]
    [InlineData(12, "English")]
    [InlineData(-1, "English")]
    public void Each_language_number_reads_its_column(int language, string expected)
    {
        State.LanguageInfo = DinoLanguage.FromTable(CsvTable.Parse(Fixture, "fixture.csv"));
        State.language = language;

        Assert.Equal(expected, State.TranslateFunc(1));
        // The lookup leaves its result in tmpString as well as returning it.
        Assert.Equal(expected, State.tmpString);
    }

    /// <summary>
    /// Row 2 has no Thai cell and falls back to its English one. Row 0 exists, but its English cell
    /// is empty too. Row 3 is one past the end, as the fixture has rows 0 to 2.
    /// </summary>
    [Theory]
    [InlineData(2, "only English")]
    [InlineData(0, "")]
    [InlineData(3, "")]
    [InlineData(-1, "")]
    [InlineData(int.MaxValue, "")]
    public void Empty_cells_fall_back_to_English_and_rows_outside_the_table_are_empty(int row, string expected)
    {
        State.LanguageInfo = DinoLanguage.FromTable(CsvTable.Parse(Fixture, "fixture.csv"));
        // A lookup that returned early without writing tmpString would leave this value in place
        // and fail the second assertion.
        State.tmpString = "stale";
        State.language = 5;

        Assert.Equal(expected, State.TranslateFunc(row));
        Assert.Equal(expected, State.tmpString);
    }

    [Fact]
    public void The_installed_table_is_found_without_a_scene_reference()
    {
        // With no table assigned, the lookup has to find the installed one by itself.
        State.LanguageInfo = null;
        State.language = 1;
        Assert.Equal("둥지가 가득 찼어요!", State.TranslateFunc(404));
        State.language = 8;
        Assert.Equal("รังเต็มแล้ว!", State.TranslateFunc(404));
    }

    /// <summary>
    /// Body and title differ only for 0, 4 and 7 in these rows. Fonts do not follow the text
    /// columns: 8 reads Thai text but gets KoreanFont, and 12 and -3 read English text but get
    /// KoreanFont too.
    /// </summary>
    [Theory]
    [InlineData(0, "EnglishFont", "BoldFont")]
    [InlineData(1, "KoreanFont", "KoreanFont")]
    [InlineData(2, "Arial", "Arial")]
    [InlineData(3, "Arial", "Arial")]
    [InlineData(4, "SandolFont", "BoldFont")]
    [InlineData(5, "ThaiFont", "ThaiFont")]
    [InlineData(6, "KoreanFont", "KoreanFont")]
    [InlineData(7, "KoreanFont", "EnglishFont")]
    [InlineData(8, "KoreanFont", "KoreanFont")]
    [InlineData(9, "EnglishFont", "EnglishFont")]
    [InlineData(12, "KoreanFont", "KoreanFont")]
    [InlineData(-3, "KoreanFont", "KoreanFont")]
    public void Each_language_number_picks_its_body_and_title_fonts(int language, string body, string title)
    {
        State.language = language;

        Assert.Equal(body, State.TranslateFont()!.name);
        Assert.Equal(title, State.TranslateTitleFont()!.name);
    }

    [Fact]
    public void A_font_given_by_the_scene_wins_over_the_library()
    {
        // Borrows the metrics of the library font but is a separate object, so Assert.Same can
        // tell the two apart.
        var mine = new Font("SceneThai", Resources.Load<Font>("Fonts/ThaiFont")!.metrics, 0);
        State.ThaiFont = mine;
        State.language = 5;

        Assert.Same(mine, State.TranslateFont());
    }

    /// <summary>
    /// With specific off, the language and the title flag choose the font: 7 gives KoreanFont as
    /// body and EnglishFont as title. With specific on, the language has no say: SandolFont and
    /// BoldFont are used as asked, while ThaiFont and Default both end in KoreanFont.
    /// </summary>
    [Theory]
    [InlineData(false, TranslateFont.Default, false, 7, "KoreanFont")]
    [InlineData(false, TranslateFont.Default, true, 7, "EnglishFont")]
    [InlineData(false, TranslateFont.Default, false, 4, "SandolFont")]
    [InlineData(true, TranslateFont.ThaiFont, false, 5, "KoreanFont")]
    [InlineData(true, TranslateFont.Default, true, 0, "KoreanFont")]
    [InlineData(true, TranslateFont.SandolFont, false, 0, "SandolFont")]
    [InlineData(true, TranslateFont.BoldFont, false, 1, "BoldFont")]
    public void A_translator_label_shows_its_text_in_its_font(bool specific, TranslateFont myFont, bool title, int language, string font)
    {
        State.language = language;
        var text = Label("Label", out var go);
        var translator = go.AddComponent<Translator>();
        translator.specificFont = specific;
        translator.myFont = myFont;
        translator.isTitle = title;
        translator.textNumber = 404;
        // The fields are set before this frame, in which the translator fills the label.
        _world.Host.RunFrames(1);

        Assert.Equal(State.TranslateFunc(404), text.text);
        // TranslateFunc gives an empty string for a missing row, so the equality above would also
        // hold if neither side had any text.
        Assert.NotEqual(string.Empty, text.text);
        Assert.Equal(font, text.font!.name);
    }

    [Fact]
    public void A_translator_label_follows_the_language_when_enabled_again()
    {
        State.language = 0;
        var text = Label("Label", out var go);
        go.AddComponent<Translator>().textNumber = 412;
        _world.Host.RunFrames(1);
        Assert.Equal("Not enough coins!", text.text);

        State.language = 9;
        // Switching the object off and on enables the translator again, and the new text must be
        // there at once, with no frame run in between.
        go.SetActive(false);
        go.SetActive(true);

        Assert.Equal("Nicht genug Münzen!", text.text);
    }

    [Fact]
    public void Outside_the_first_scene_a_blank_language_entry_shows_the_first_entry_in_the_korean_font()
    {
        State.SceneNumber = 1;
        State.language = 2;
        // Language 2 selects entry 2, which is a single space; it counts as missing, so entry 0 is
        // shown.
        var (text, manager) = Manager("Label", ["English", "한국어", " "]);
        _world.Host.RunFrames(1);

        Assert.Equal("English", text.text);
        Assert.Same(manager.KoreanFont, text.font);
    }

    [Fact]
    public void In_the_first_scene_a_thai_label_keeps_its_spacing_and_scale_but_ends_in_the_korean_font()
    {
        State.SceneNumber = 0;
        State.language = 5;
        // Entries are indexed directly by language number, so Thai at 5 needs an array of six.
        var (text, manager) = Manager("Label", ["English", "한국어", "日本語", "中文", "Português", "ไทย"]);
        _world.Host.RunFrames(2);

        Assert.Equal("ไทย", text.text);
        Assert.Same(manager.KoreanFont, text.font);
        Assert.Equal(0.7f, text.lineSpacing);
        Assert.Equal(1.2f, manager.transform.localScale.x, 5);
    }

    [Fact]
    public void The_first_scene_alarm_label_follows_a_language_button_within_two_hundredths_of_a_second()
    {
        State.SceneNumber = 0;
        State.language = 0;
        var (text, _) = Manager("AlarmText_main", ["Choose your language", "언어를 선택하세요"]);
        var (_, button) = Manager("KoreanButton", ["English", "한국어"]);
        button.transNumber = 1;
        _world.Host.RunFrames(1);
        Assert.Equal("Choose your language", text.text);

        button.sendTranslateNumber();
        // The first step carries the clock past 0.02 seconds; the short second step gives the
        // label one more update before its text is read.
        _world.Host.Step(0.021);
        _world.Host.Step(0.001);

        Assert.Equal(1, State.language);
        Assert.Equal("언어를 선택하세요", text.text);
    }

    private static Text Label(string name, out GameObject go)
    {
        go = new GameObject(name);
        return go.AddComponent<Text>();
    }

    /// <summary>
    /// Entries and fonts are assigned right after AddComponent and before any frame runs, so they
    /// are in place when the label is filled. The manager is returned so that a test can compare
    /// the label's font with the very object assigned here.
    /// </summary>
    private static (Text Text, TranslateManager Manager) Manager(string name, string[] entries)
    {
        var text = Label(name, out var go);
        var manager = go.AddComponent<TranslateManager>();
        manager.translator = entries;
        manager.KoreanFont = Resources.Load<Font>("Fonts/KoreanFont");
        manager.ThaiFont = Resources.Load<Font>("Fonts/ThaiFont");
        return (text, manager);
    }
}
