namespace Kelbrin.Platform.Services.Share;

/// <summary>What the desktop's sharing did, so the game can tell the player in their language.</summary>
public enum ShareNoticeKind
{
    /// <summary>The text is on the clipboard.</summary>
    TextCopied,

    /// <summary>The picture is saved; its path is on the clipboard.</summary>
    PictureSaved,
}

/// <summary>One thing to tell the player after a desktop share: what happened, and the picture's path if any.</summary>
public readonly record struct ShareNotice(ShareNoticeKind Kind, string Path);
