using Kelbrin.Platform.UI;

namespace Kelbrin.Platform.Services.Share;

/// <summary>Sharing on a desktop without a share sheet: a text goes to the clipboard, a picture's path goes to the
/// clipboard, and each time the player is told so. A Linux picture folder needs no gallery scan.</summary>
public sealed class DesktopShareService : IShareService
{
    private readonly Func<IClipboard> _clipboard;
    private readonly Action<ShareNotice> _notice;

    /// <param name="clipboard">The clipboard at the time of the share (the window's, once it is open).</param>
    /// <param name="notice">Shows the player a short notice.</param>
    public DesktopShareService(Func<IClipboard> clipboard, Action<ShareNotice> notice)
    {
        _clipboard = clipboard ?? throw new ArgumentNullException(nameof(clipboard));
        _notice = notice ?? throw new ArgumentNullException(nameof(notice));
    }

    public void ShareText(string title, string text)
    {
        _clipboard().SetText(text ?? string.Empty);
        _notice(new ShareNotice(ShareNoticeKind.TextCopied, string.Empty));
    }

    public void ShareImage(string path, string title, string text)
    {
        _clipboard().SetText(path ?? string.Empty);
        _notice(new ShareNotice(ShareNoticeKind.PictureSaved, path ?? string.Empty));
    }

    public void NotifyMediaFile(string path)
    {
    }
}
