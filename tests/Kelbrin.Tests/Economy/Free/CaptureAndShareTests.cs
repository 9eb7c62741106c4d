/*
 * Presses the share-picture button on a fixed local time and follows the result through the
 * recording services: two files on disk, the gallery notice and, after a delay, the image share.
 * The checks just after the press and those after the wait are kept apart, because the files must
 * exist before the share goes out. Failures are forced in the capture or in the pictures folder,
 * and must end in a toast and a log line with nothing shared.
 */
using Kelbrin.Economy;
using Kelbrin.Platform.Services;

namespace Kelbrin.Tests.Economy.Free;

/// <summary>The picture share: the drawn screen saved to the player's pictures folder under the time of day, a private
/// copy in the data folder, the gallery told, and after a short real-time wait the copy shared. Nothing is counted or
/// paid, and a failure to capture or write is a notice, not a crash.</summary>
[Collection(GameCollection.Name)]
public sealed class CaptureAndShareTests
{
    /// <summary>
    /// An hour after noon shows the 24-hour clock in the file name, and the one-digit minute and
    /// second show the padding: "14 05 09".
    /// </summary>
    private static readonly DateTime Afternoon = new(2026, 12, 24, 14, 5, 9, DateTimeKind.Local);

    [Fact]
    public void The_picture_is_saved_twice_announced_and_the_private_copy_shared_after_the_wait()
    {
        using var w = new FreeWorld(now: Afternoon).Open();
        var pictures = w.Main.Host.World.Services.PicturesFolder!;
        // The folder does not exist yet, so sharing has to create it.
        Assert.False(Directory.Exists(pictures));
        var crystals = w.State.cristals;

        w.Press("SharePanel/SharePictureBtn");
        w.Main.Host.RunFrames(1);

        var picture = Path.Combine(pictures, "Kelbrin14 05 09.png");
        var copy = w.Main.OnDisk(share_limit.PictureCopy);
        Assert.Equal(Path.Combine(w.Main.Host.DataPath, "share.png"), copy);
        Assert.Equal(RecordingScreenCapture.FixedPng, File.ReadAllBytes(picture));
        Assert.Equal(RecordingScreenCapture.FixedPng, File.ReadAllBytes(copy));
        // The gallery is told of the file in the pictures folder, not of the private copy.
        Assert.Equal([picture], w.Main.Host.Share.MediaFiles);
        Assert.Empty(w.Main.Host.Share.Images);

        // Goes 0.2 s beyond the delay, so the share falls inside the time advanced.
        w.Main.Host.Advance(share_limit.ShareDelay + 0.2);
        var shared = Assert.Single(w.Main.Host.Share.Images);
        Assert.Equal((copy, share_limit.PictureTitle), (shared.Path, shared.Title));
        Assert.Equal(crystals, w.State.cristals);
        // The label still shows 5, so a picture share does not use up one of the day's shares.
        Assert.Equal("Shares left today: 5", w.ShareLabel);
        Assert.Empty(w.Main.Host.Share.Texts);
    }

    [Theory]
    [InlineData("capture")]
    [InlineData("folder is a file")]
    [InlineData("no pictures folder")]
    public void A_picture_that_cannot_be_taken_or_written_is_a_notice_and_nothing_is_shared(string failure)
    {
        using var w = new FreeWorld(now: Afternoon).Open();
        var services = w.Main.Host.World.Services;
        switch (failure)
        {
            case "capture":
                w.Capture.Failure = "the window is closed";
                break;
            case "folder is a file":
                // A plain file stands where a parent folder is needed, so the folder below it
                // cannot be created.
                var blocker = Path.Combine(w.Main.Host.DataPath, "blocker");
                File.WriteAllText(blocker, "not a folder");
                services.PicturesFolder = Path.Combine(blocker, "Kelbrin");
                break;
            default:
                services.PicturesFolder = null;
                break;
        }

        w.Press("SharePanel/SharePictureBtn");
        w.Main.Host.Advance(1.0);

        Assert.Empty(w.Main.Host.Share.Images);
        Assert.Empty(w.Main.Host.Share.MediaFiles);
        Assert.Equal("The picture could not be saved", w.Main.Toasts[^1]);
        Assert.Contains(w.Main.Host.Log.Lines, l => l.Contains("Picture not shared", StringComparison.Ordinal));
        // The folder cases do not make the capture fail, so here the private copy must be missing
        // although there was a picture to write.
        Assert.False(File.Exists(w.Main.OnDisk(share_limit.PictureCopy)));
    }

    [Theory]
    [InlineData(0, 0, 0, "Kelbrin00 00 00.png")]
    [InlineData(9, 7, 3, "Kelbrin09 07 03.png")]
    [InlineData(23, 59, 59, "Kelbrin23 59 59.png")]
    public void The_file_is_named_by_the_local_time_on_a_24_hour_clock(int h, int m, int s, string name) =>
        Assert.Equal(name, share_limit.PictureName(new DateTime(2026, 1, 2, h, m, s, DateTimeKind.Local)));
}
