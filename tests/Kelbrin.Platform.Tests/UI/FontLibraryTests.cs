/*
 * Checks how a font library maps role names to font files, fails on bad input, and serves fonts
 * once installed in a world. All tests load the committed font files through FontLibrary.Load with
 * a role map, a folder and the name of the default role. The last test also installs the library,
 * then reaches the fonts through resource paths and through a drawn text.
 */
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Tests.UI.Typography;
using Kelbrin.Platform.UI;
using PlatformResources = Kelbrin.Platform.Resources.Resources;

namespace Kelbrin.Platform.Tests.UI;

public sealed class FontLibraryTests
{
    /// <summary>
    /// Three roles over two files: KoreanFont and EnglishFont share one, which is what the sharing
    /// checks rely on.
    /// </summary>
    private static readonly Dictionary<string, string> s_roles = new()
    {
        ["KoreanFont"] = CommittedFonts.Regular,
        ["BoldFont"] = CommittedFonts.Bold,
        ["EnglishFont"] = CommittedFonts.Regular,
    };

    [Fact]
    public void Roles_sharing_a_file_share_its_id_and_metrics()
    {
        var library = FontLibrary.Load(CommittedFonts.Folder, s_roles, "KoreanFont");

        Assert.Equal(2, library.Files.Count);
        Assert.Equal(new[] { "KoreanFont", "BoldFont", "EnglishFont" }, library.Roles);
        var korean = library.Get("KoreanFont");
        // A font is named after its role and not its file, so two fonts with the same fileId can
        // still have different names.
        Assert.Equal("KoreanFont", korean.name);
        Assert.Equal(korean.fileId, library.Get("EnglishFont").fileId);
        Assert.Same(korean.metrics, library.Get("EnglishFont").metrics);
        Assert.NotEqual(korean.fileId, library.Get("BoldFont").fileId);
        // The fileId is the index of the font's file in Files.
        Assert.Equal(CommittedFonts.PathOf(CommittedFonts.Bold), library.Files[library.Get("BoldFont").fileId].Path);
        Assert.True(korean.HasCharacter('A'));
        Assert.Same(korean, library.Default);
        Assert.Throws<KeyNotFoundException>(() => library.Get("Japanese"));
    }

    [Fact]
    public void Loading_fails_clearly_on_a_missing_file_or_role()
    {
        var missing = new Dictionary<string, string> { ["KoreanFont"] = "Nope.ttf" };
        var e = Assert.Throws<FileNotFoundException>(() => FontLibrary.Load(CommittedFonts.Folder, missing, "KoreanFont"));
        // The message has to name the role, so that a wrong entry in the map can be found.
        Assert.Contains("KoreanFont", e.Message, StringComparison.Ordinal);
        // The files are all present here; what fails is a default role that the map lacks.
        // Assert.Throws wants exactly ArgumentException, and a derived type would not pass.
        Assert.Throws<ArgumentException>(() => FontLibrary.Load(CommittedFonts.Folder, s_roles, "ThaiFont"));
    }

    [Fact]
    public void Installed_it_answers_resource_loads_and_gives_texts_their_default_font()
    {
        using var host = UiScene.Host();
        var library = FontLibrary.Load(CommittedFonts.Folder, s_roles, "KoreanFont");
        library.Install(host.World);

        Assert.Same(library.Get("BoldFont"), PlatformResources.Load<Font>("Fonts/BoldFont"));
        // LoadAll counts roles, not files: three fonts, though only two files were read.
        Assert.Equal(3, PlatformResources.LoadAll<Font>("Fonts").Length);

        var canvas = UiScene.ScreenCanvas();
        // No font is set on this text, so the run it draws shows which default it was given.
        UiScene.Text(canvas, "t", Vector2.zero, new Vector2(200, 40), "Kelbrin", 20);
        var list = UiScene.Draw(host);
        var c = Assert.Single(list.Commands.ToArray(), x => x.Kind == DrawCommandKind.Text);
        Assert.Equal(library.Default.fileId, list.RunOf(c).FontId);
        // One glyph for each of the seven letters in "Kelbrin".
        Assert.Equal(7, list.RunOf(c).Layout.GlyphCount);
    }
}
