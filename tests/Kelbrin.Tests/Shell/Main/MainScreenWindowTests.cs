/*
 * Draws the main screen in a window and judges it by its pixels. Open starts the game at that
 * scene, lets it run for up to 60 frames and captures one frame, which the tests sample at fixed
 * places. The sample points and label boxes follow the present layout, so moving an element means
 * changing its numbers here.
 */
using Kelbrin.Content.Scenes;
using Kelbrin.Platform.Desktop;
using Kelbrin.Shell;
using Kelbrin.Tests.Desktop;

namespace Kelbrin.Tests.Shell.Main;

/// <summary>The main screen drawn in the real window: the backdrop, the dinosaur, and labels that read against what is
/// behind them.</summary>
[Collection(WindowCollection.Name)]
public sealed class MainScreenWindowTests
{
    // Label boxes in window pixels (x, y from the top left, width, height): the lower row's labels on the round faces
    // and the coin counter's number on its dark pill.
    public static TheoryData<string, int, int, int, int> Labels() => new()
    {
        { "Nest", 350, 676, 30, 13 },
        { "Book", 460, 676, 30, 13 },
        { "Shop", 680, 676, 30, 13 },
        { "Setting", 781, 676, 48, 13 },
        { "coins", 60, 28, 124, 28 },
    };

    [DisplayFact]
    public void The_main_screen_draws_its_backdrop_and_dinosaur()
    {
        using var t = Open(out var frame);

        var (r, g, b, _) = frame.PixelAt(1100, 150);
        Assert.True(b > r && b > 150, $"the sky at (1100, 150) is ({r}, {g}, {b})");
        var green = 0;
        // Every fourth pixel each way gives 40 rows of 53 samples, 2,120 in all, so the test asks
        // for about one green sample in twenty.
        for (var y = 380; y < 540; y += 4)
        {
            for (var x = 250; x < 460; x += 4)
            {
                var p = frame.PixelAt(x, y);
                // Green must lead both other channels by more than 30: (60, 100, 60) counts, (75,
                // 100, 60) does not.
                green += p.G > p.R + 30 && p.G > p.B + 30 ? 1 : 0;
            }
        }

        Assert.True(green > 100, $"only {green} green samples where the dinosaur stands");
    }

    [DisplayTheory]
    [MemberData(nameof(Labels))]
    public void A_label_reads_against_its_face(string label, int x, int y, int width, int height)
    {
        using var t = Open(out var frame);

        // The two start at the wrong ends of the range, so that the first pixels replace them.
        var lightest = 0.0;
        var darkest = 1.0;
        for (var j = y; j < y + height; j++)
        {
            for (var i = x; i < x + width; i++)
            {
                var l = Luminance(frame.PixelAt(i, j));
                lightest = Math.Max(lightest, l);
                darkest = Math.Min(darkest, l);
            }
        }

        // This is the WCAG contrast ratio, from 1 for equal colours to 1.05 / 0.05 = 21 for black
        // on white; 4.5 is its minimum for normal text.
        var contrast = (lightest + 0.05) / (darkest + 0.05);
        Assert.True(contrast >= 4.5, $"{label}: contrast {contrast:F2}");
    }

    /// <summary>
    /// The caller owns the returned world and must dispose it.
    /// </summary>
    private static WindowTestWorld Open(out LogicalFrame frame)
    {
        var t = new WindowTestWorld(GameScenes.Create(), withContent: true);
        t.Game.Start(MainSceneManager.SceneName);
        Assert.Equal(0, t.Window.Run(maxFrames: 60));
        frame = t.Window.CaptureFrame();
        return t;
    }

    private static double Luminance((byte R, byte G, byte B, byte A) p)
    {
        static double Channel(byte c)
        {
            var s = c / 255.0;
            return s <= 0.04045 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
        }

        // Each channel is made linear first; the weights add up to 1, so white gives 1 and black
        // 0.
        return (0.2126 * Channel(p.R)) + (0.7152 * Channel(p.G)) + (0.0722 * Channel(p.B));
    }
}
