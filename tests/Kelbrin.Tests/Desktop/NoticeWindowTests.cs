using System.Globalization;
using Kelbrin.Content.Scenes;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Tests.Desktop;

/// <summary>The toast and the exit dialog drawn in a real window over a plain screen.</summary>
[Collection(WindowCollection.Name)]
public sealed class NoticeWindowTests
{
    private const string Backdrop = "NoticeBackdrop";

    [DisplayTheory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    public void A_long_toast_draws_light_text_on_its_face_inside_its_panel(int language)
    {
        var frame = Draw(language, dialog: false);

        // The face at its left end, no text left of the panel or right of it, light text in the middle.
        Assert.True(Sum(frame.PixelAt(230, 610)) < 200, $"no toast face: {frame.PixelAt(230, 610)}");
        Assert.Equal(0, LightPixels(frame, 0, 260, 545, 676));
        Assert.Equal(0, LightPixels(frame, 1020, 1280, 545, 676));
        Assert.True(LightPixels(frame, 300, 980, 560, 660) > 100, "no text on the toast");
    }

    [DisplayTheory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    public void The_exit_dialog_draws_over_everything_with_the_toast_dimmed_behind_it(int language)
    {
        var frame = Draw(language, dialog: true);

        Assert.True(Sum(frame.PixelAt(640, 215)) > 700, $"no dialog panel: {frame.PixelAt(640, 215)}");
        Assert.True(LightPixels(frame, 300, 980, 560, 660) < 20, "the toast is not behind the dim cover");
    }

    private static Kelbrin.Platform.Desktop.LogicalFrame Draw(int language, bool dialog)
    {
        // A plain dark screen behind the notices, so any light pixel outside the toast is the toast's fault.
        var scenes = GameScenes.Create().Set(Backdrop, static () => SceneKit.MainCamera(new Color(0.2f, 0.24f, 0.3f, 1f)));
        using var t = new WindowTestWorld(scenes, withContent: true);
        t.Game.Start(Backdrop);
        t.Game.RunFrame(1.0 / 60.0);
        t.Game.RunFrame(1.0 / 60.0);
        ControlTowerScript.instance!.language = language;
        AlarmManager.Toast(string.Concat(Enumerable.Repeat(ControlTowerScript.instance.TranslateFunc(414) + " ", 60)));
        CamshakeManager.instance!.exitCanvas!.SetActive(dialog);
        // Slow frames under a loaded machine must not let the toast fade before the picture is taken.
        AlarmManager.instance!.ToastAlarmObj!.GetComponent<ToastFade>()!.holdSeconds = 600f;

        Assert.Equal(0, t.Window.Run(maxFrames: 40));
        if (Environment.GetEnvironmentVariable("KELBRIN_NOTICE_SHOTS") is { Length: > 0 } folder)
        {
            var name = (dialog ? "exit-" : "toast-") + language.ToString(CultureInfo.InvariantCulture) + ".png";
            t.Window.SaveScreenshot(Path.Combine(folder, name));
        }

        return t.Window.CaptureFrame();
    }

    private static int Sum((byte R, byte G, byte B, byte A) p) => p.R + p.G + p.B;

    private static int LightPixels(Kelbrin.Platform.Desktop.LogicalFrame frame, int x0, int x1, int y0, int y1)
    {
        var light = 0;
        for (var x = x0; x < x1; x++)
        {
            for (var y = y0; y < y1; y += 2)
            {
                light += Sum(frame.PixelAt(x, y)) > 700 ? 1 : 0;
            }
        }

        return light;
    }
}
