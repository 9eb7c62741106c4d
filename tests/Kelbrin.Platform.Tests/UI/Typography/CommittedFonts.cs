namespace Kelbrin.Platform.Tests.UI.Typography;

/// <summary>The font files committed with the game, found by walking up from the test's folder to the repository.</summary>
internal static class CommittedFonts
{
    public const string Regular = "KelbrinSans-Regular.ttf";
    public const string Bold = "KelbrinSans-Bold.ttf";

    public static string Folder { get; } = Path.Combine(RepositoryRoot(), "src", "Kelbrin", "content", "fonts");

    public static string PathOf(string fileName) => Path.Combine(Folder, fileName);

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
