namespace Kelbrin.Platform.Services.Share;

/// <summary>Hands the player's text or picture to the system's sharing. Only the game's own strings and paths reach
/// it; no implementation starts an outside program with them.</summary>
public interface IShareService
{
    void ShareText(string title, string text);

    /// <summary>Shares the picture file at <paramref name="path"/> (an absolute path the game wrote).</summary>
    void ShareImage(string path, string title, string text);

    /// <summary>Tells the system's picture gallery about a newly written picture.</summary>
    void NotifyMediaFile(string path);
}
