using System.Collections;
using System.Globalization;
using Kelbrin.Content.Scenes.Main;
using Kelbrin.Platform.Services.Share;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;

namespace Kelbrin.Economy;

/// <summary>
/// The share panel: five link shares per day of the local clock (the preferences "today" as "MM/dd" and
/// "share_number"), each paying the share gift; and the picture share, which saves the screen to the player's
/// pictures folder and shares a private copy, without a limit and without a gift. The day is read once, when the
/// panel first updates, so a panel left open over midnight keeps counting the day it opened on.
/// </summary>
public sealed class share_limit : Behaviour
{
    public const int DailyShares = 5;
    public const string TodayKey = "today";
    public const string CountKey = "share_number";
    public const string LinkTitle = "Kelbrin : Dinos Evolution! ";
    public const string PictureTitle = "Kelbrin : Legend Dinos!";
    public const string PictureCopy = "/share.png";

    /// <summary>Real seconds between making the picture visible and sharing it.</summary>
    public const float ShareDelay = 0.3f;

    public Text? text1;
    public string today_Date = string.Empty;
    public string today_saved = string.Empty;
    public int share_number;
    public GeneralShare? generalShare;

    /// <summary>Pays the share gift after each share the limit allowed.</summary>
    public Free_Available? reward;

    private bool _started;

    protected override void Update() => Begin();

    /// <summary>The link share button.</summary>
    public void share_button_onclick()
    {
        Begin();
        if (share_number > DailyShares - 1)
        {
            Show(MainUi.In(FreeTexts.Enough));
            return;
        }

        share_number += 1;
        PlayerPrefs.SetInt(CountKey, share_number);
        PlayerPrefs.Save();
        ShowLeft();
        generalShare!.shareText(LinkTitle, ServiceSettings.Load().StoreLink);
        reward?.Share();
    }

    /// <summary>The picture share button.</summary>
    public void capture_and_share()
    {
        Begin();
        StartCoroutine(CaptureAndShare());
    }

    /// <summary>The picture's file name at a local time: "Kelbrin14 05 09.png".</summary>
    public static string PictureName(DateTime now) =>
        "Kelbrin" + now.ToString("HH mm ss", CultureInfo.InvariantCulture) + ".png";

    private void Begin()
    {
        if (_started)
        {
            return;
        }

        _started = true;
        generalShare = new GeneralShare();
        today_Date = Clock.Now.ToString("MM/dd", CultureInfo.InvariantCulture);
        today_saved = PlayerPrefs.GetString(TodayKey, string.Empty);
        share_number = PlayerPrefs.GetInt(CountKey, 0);
        if (today_Date != today_saved)
        {
            PlayerPrefs.SetString(TodayKey, today_Date);
            PlayerPrefs.SetInt(CountKey, 0);
            PlayerPrefs.Save();
            share_number = 0;
            today_saved = PlayerPrefs.GetString(TodayKey, string.Empty);
        }

        ShowLeft();
    }

    private IEnumerator CaptureAndShare()
    {
        yield return new WaitForEndOfFrame();
        var name = PictureName(Clock.Now);
        if (PictureFiles.Folder is not { } folder)
        {
            Fail("there is no pictures folder");
            yield break;
        }

        var picture = Path.Combine(folder, name);
        var copy = World.Current.Files.FullPath(PictureCopy);
        var shot = ScreenCapture.CapturePng();
        if (shot.Png is not { } png)
        {
            Fail(shot.Error ?? "the screen could not be captured");
            yield break;
        }

        foreach (var path in new[] { picture, copy })
        {
            var written = PictureFiles.Write(path, png);
            if (!written.Ok)
            {
                Fail($"{path}: {written.Error}");
                yield break;
            }
        }

        Sharing.Service.NotifyMediaFile(picture);
        yield return new WaitForSecondsRealtime(ShareDelay);
        generalShare!.ShareAndroidsavedImage(copy, PictureTitle, ServiceSettings.Load().StoreLink);
    }

    private static void Fail(string why)
    {
        Debug.Log("Picture not shared: " + why);
        AlarmManager.Toast(MainUi.In(FreeTexts.PictureFailed));
    }

    private void ShowLeft() =>
        Show(string.Format(CultureInfo.InvariantCulture, MainUi.In(FreeTexts.SharesLeft), Math.Max(0, DailyShares - share_number)));

    private void Show(string text)
    {
        if (text1)
        {
            text1!.text = text;
        }
    }
}
