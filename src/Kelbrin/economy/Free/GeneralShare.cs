using Kelbrin.Platform.Services.Share;

namespace Kelbrin.Economy;

/// <summary>Hands texts and saved pictures to the platform's sharing.</summary>
public sealed class GeneralShare
{
    /// <summary>Set when the class is first used; nothing reads it.</summary>
    public static int IS_ANDROID;

    static GeneralShare() => IS_ANDROID = 1;

    public void shareText(string title, string text) => ShareAndroidText(title, text);

    public void ShareAndroidText(string title, string text) => Sharing.Service.ShareText(title, text);

    /// <summary>Shares the picture at <paramref name="path"/>; a picture that is not there is not shared.</summary>
    public void ShareAndroidsavedImage(string path, string title, string text)
    {
        if (!File.Exists(path))
        {
            Debug.Log("Picture not shared: " + path + " is missing");
            return;
        }

        Sharing.Service.ShareImage(path, title, text);
    }
}
