/*
 * Turns a share notice into a toast: the saved path is formatted into the sentence for a saved
 * picture, and every other kind falls back to the copied-text sentence.
 */
using System.Globalization;
using Kelbrin.Content.Scenes.Main;
using Kelbrin.Platform.Services.Share;
using Kelbrin.Shell;

namespace Kelbrin.Economy;

/// <summary>What the desktop's sharing tells the player, in their language.</summary>
public static class ShareNotices
{
    public static void Show(ShareNotice notice) => AlarmManager.Toast(Text(notice));

    public static string Text(ShareNotice notice) => notice.Kind switch
    {
        ShareNoticeKind.PictureSaved => string.Format(CultureInfo.InvariantCulture, MainUi.In(FreeTexts.PictureSaved), notice.Path),
        _ => MainUi.In(FreeTexts.TextCopied),
    };
}
