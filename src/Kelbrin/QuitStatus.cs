namespace Kelbrin;

/// <summary>How the program ends once the window has closed: a quit that left a save file unwritten says so in one line
/// on standard error and ends with its own status, so a player (or a script) never takes it for a clean quit.</summary>
internal static class QuitStatus
{
    /// <param name="windowCode">What the window's run returned.</param>
    /// <param name="unsaved">The files whose latest write failed, from <see cref="FileStore.Flush"/>.</param>
    public static int After(int windowCode, IReadOnlyList<FailedWrite> unsaved, TextWriter stderr)
    {
        ArgumentNullException.ThrowIfNull(unsaved);
        ArgumentNullException.ThrowIfNull(stderr);
        if (unsaved.Count == 0)
        {
            return windowCode;
        }

        var files = string.Join("; ", unsaved
            .OrderBy(f => f.GamePath, StringComparer.Ordinal)
            .Select(f => $"{f.GamePath} ({f.Error.ReplaceLineEndings(" ")})"));
        stderr.WriteLine($"Kelbrin quit without saving everything; the copy on disk is from an earlier save: {files}");
        return Program.ExitSaveFailed;
    }
}
