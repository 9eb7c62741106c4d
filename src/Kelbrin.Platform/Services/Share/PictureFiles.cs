using Kelbrin.Platform.Core;
using Kelbrin.Platform.Storage;

namespace Kelbrin.Platform.Services.Share;

/// <summary>Pictures the game writes for the player: the pictures folder, and writing a picture whole.</summary>
public static class PictureFiles
{
    /// <summary>The player's pictures folder for this game, or null when the platform has none.</summary>
    public static string? Folder => World.Current.Services.PicturesFolder;

    /// <summary>Writes <paramref name="png"/> to an absolute path, making its folder when missing; a reader never sees
    /// half a picture. Failures come back as results.</summary>
    public static StorageResult Write(string fullPath, byte[] png)
    {
        ArgumentNullException.ThrowIfNull(png);
        if (string.IsNullOrEmpty(fullPath) || !Path.IsPathRooted(fullPath))
        {
            return StorageResult.Failure("the picture path is not absolute");
        }

        return AtomicFile.WriteAllBytes(fullPath, png, durable: false);
    }
}
