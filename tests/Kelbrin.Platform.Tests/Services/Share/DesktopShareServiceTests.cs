/*
 * Drives the desktop share service with an in-memory clipboard and a list that collects its
 * notices, then checks that picture files are written only to absolute paths.
 */
using Kelbrin.Platform.Services.Share;
using Kelbrin.Platform.UI;

namespace Kelbrin.Platform.Tests.Services.Share;

/// <summary>The desktop's sharing: the clipboard and a notice, nothing else.</summary>
public sealed class DesktopShareServiceTests
{
    [Fact]
    public void Text_and_picture_shares_go_to_the_clipboard_with_a_notice_and_the_gallery_call_does_nothing()
    {
        var clipboard = new MemoryClipboard();
        var notices = new List<ShareNotice>();
        var share = new DesktopShareService(() => clipboard, notices.Add);

        // The shell characters are deliberate: the text must reach the clipboard exactly as given.
        share.ShareText("Title", "https://example.org/kelbrin; rm -rf ~");
        Assert.Equal("https://example.org/kelbrin; rm -rf ~", clipboard.GetText());
        share.NotifyMediaFile("/home/p/Pictures/Kelbrin/a.png");
        share.ShareImage("/home/p/.local/share/Kelbrin/share.png", "Title", "text");
        // For a picture, the path is what gets copied, not the title or text.
        Assert.Equal("/home/p/.local/share/Kelbrin/share.png", clipboard.GetText());
        // Exactly two notices are expected, so the gallery call between the shares added none.
        Assert.Equal(
            [new ShareNotice(ShareNoticeKind.TextCopied, string.Empty), new ShareNotice(ShareNoticeKind.PictureSaved, "/home/p/.local/share/Kelbrin/share.png")],
            notices);
    }

    [Theory]
    [InlineData("relative/picture.png")]
    [InlineData("")]
    public void A_picture_path_that_is_not_absolute_is_refused(string path)
    {
        using var host = Build.Host();
        var result = PictureFiles.Write(path, [1, 2, 3]);
        // Refusal comes back as a result with Ok false, not as an exception.
        Assert.False(result.Ok);
        Assert.False(File.Exists(path.Length > 0 ? path : "x"));
    }
}
