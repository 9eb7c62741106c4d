namespace Kelbrin.Platform.Services;

/// <summary>Saves a picture of the screen for the player. The platform chooses the folder; the game gives only the
/// file name.</summary>
public interface IScreenCapture
{
    /// <summary>Asks for the next drawn frame to be saved as <paramref name="fileName"/> (a plain ".png" name).</summary>
    void Capture(string fileName);

    /// <summary>The frame drawn last, as PNG bytes (24-bit RGB), or why there is none. Ask at the end of the frame,
    /// once it is drawn.</summary>
    ScreenPicture CapturePng();
}
