/*
 * Checks DesktopScreenCapture in three parts: the choice of the pictures folder, the test of a
 * picture name, and a capture that uses both. Environment lookups and the saving of the picture
 * are passed in as functions, so the tests need neither the user's real folders nor a window. The
 * capture test runs on a headless host, whose frames carry out the request.
 */
using Kelbrin.Platform.Desktop;
using Kelbrin.Platform.Hosting.Headless;

namespace Kelbrin.Tests.Shell.Menu;

/// <summary>Where the desktop saves a screenshot, and which names it takes.</summary>
public sealed class ScreenshotFolderTests
{
    // XDG_PICTURES_DIR, HOME, the folder pictures go to (null: none)
    [Theory]
    [InlineData("/data/pics", "/home/ann", "/data/pics/Kelbrin")]
    [InlineData(null, "/home/ann", "/home/ann/Pictures/Kelbrin")]
    [InlineData("", "/home/ann", "/home/ann/Pictures/Kelbrin")]
    [InlineData("relative/pics", "/home/ann", "/home/ann/Pictures/Kelbrin")]
    [InlineData(null, null, null)]
    [InlineData(null, "not/rooted", null)]
    public void Pictures_go_to_the_pictures_folder_of_the_desktop(string? pictures, string? home, string? expected)
    {
        // Answers for two variables and gives null for others. A relative or empty
        // XDG_PICTURES_DIR counts as unset and HOME takes over; a HOME that is not rooted yields
        // no folder at all.
        string? Env(string name) => name switch { "XDG_PICTURES_DIR" => pictures, "HOME" => home, _ => null };
        Assert.Equal(expected, DesktopScreenCapture.PicturesFolder(Env));
    }

    /// <summary>
    /// The extension is compared without regard to case, while a name with a folder part is refused
    /// even if it ends in .png.
    /// </summary>
    [Theory]
    [InlineData("Kelbrin.png", true)]
    [InlineData("shot.PNG", true)]
    [InlineData("../Kelbrin.png", false)]
    [InlineData("/tmp/Kelbrin.png", false)]
    [InlineData("sub/Kelbrin.png", false)]
    [InlineData("Kelbrin.jpg", false)]
    [InlineData("", false)]
    public void Only_plain_png_names_are_taken(string name, bool taken) =>
        Assert.Equal(taken, DesktopScreenCapture.IsPlainPictureName(name));

    [Fact]
    public void A_capture_is_saved_once_after_the_next_frame_is_drawn_into_a_new_Kelbrin_folder()
    {
        var home = Directory.CreateTempSubdirectory("kelbrin-home-");
        try
        {
            using var host = new HeadlessHost();
            // The save function below only notes the path, so the test can see how often and where
            // a picture would go without one being written.
            var saved = new List<string>();
            var capture = new DesktopScreenCapture(host.World.Loop, p => { saved.Add(p); return null; },
                name => name == "HOME" ? home.FullName : null);
            host.Boot();
            capture.Capture("Kelbrin.png");
            // Refused because of its folder part; the list of saved paths must hold just the first
            // request, even after three frames.
            capture.Capture("../escape.png");
            host.RunFrames(3);

            var expected = Path.Combine(home.FullName, "Pictures", "Kelbrin", "Kelbrin.png");
            Assert.Equal([expected], saved);
            // The home folder starts empty and the save function creates nothing, so the capture
            // itself must have made both folders.
            Assert.True(Directory.Exists(Path.GetDirectoryName(expected)));
        }
        finally
        {
            home.Delete(recursive: true);
        }
    }
}
