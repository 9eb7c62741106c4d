/*
 * Measures two costs of the shop's upgrade pages on one headless host: building and showing them,
 * and buying a level. Run opens the shop scene and adds a canvas of its own, on which it
 * repeatedly builds and destroys both pages. It then builds one jewel page that stays and presses
 * a card's level-up button over and over. The purchases work on the shared game state, whose coins
 * and stone level are set again before each press.
 */
using System.Diagnostics;
using System.Globalization;
using Kelbrin.Bench.Rendering;
using Kelbrin.Content.Scenes;
using Kelbrin.Content.Scenes.Shop;
using Kelbrin.Economy.Upgrades;
using Kelbrin.Platform.Scenes;
using Kelbrin.State;

namespace Kelbrin.Bench.Economy;

/// <summary>The fairy and jewel pages (headless): building both into a page the size of the shop window and showing
/// them for a frame (median of many), and one level bought on a tab of nine cards (the purchase and the refresh of
/// every card of the tab, median of many, with the bytes it allocates).</summary>
internal static class UpgradesBench
{
    private const int Builds = 40;
    private const int Purchases = 400;
    private static readonly Vector2 s_page = new(840f, 300f);

    public static void Run()
    {
        using var host = ScreenBenchRun.Headless();
        SceneManager.LoadScene(ShopSceneBuilder.Name);
        host.RunFrames(3);
        var canvas = SceneKit.ScreenCanvas("UpgradeBench", 90);

        var builds = new List<double>();
        // The first five rounds are warm-up and their times are dropped, which leaves exactly 40
        // for the median.
        for (var i = 0; i < Builds + 5; i++)
        {
            var start = Stopwatch.GetTimestamp();
            var fairies = SceneKit.Element(canvas, "FairyPage", Vector2.zero, s_page);
            ShopFairyPage.Build(fairies, s_page);
            var jewels = SceneKit.Element(canvas, "JewelPage", Vector2.zero, s_page);
            ShopJewelPage.Build(jewels, s_page);
            // This frame lies inside the timed span, so the cost of showing the pages is counted
            // with that of building them.
            host.RunFrames(1);
            var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (i >= 5)
            {
                builds.Add(ms);
            }

            // The teardown and its frame come after the time was taken, so they stay out of the
            // figure.
            Object.Destroy(fairies.gameObject);
            Object.Destroy(jewels.gameObject);
            host.RunFrames(1);
        }

        builds.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Build and show the fairy and jewel pages (headless, 18 cards, {Builds} builds): median {builds[builds.Count / 2]:F2} ms, worst {builds[^1]:F2} ms"));

        var page = SceneKit.Element(canvas, "JewelPage", Vector2.zero, s_page);
        ShopJewelPage.Build(page, s_page);
        host.RunFrames(2);
        var stone = page.GetComponentInChildren<Shop_jewrlyCard>()!;
        var state = ControlTowerScript.instance!;
        var times = new List<double>();
        var bytes = new List<long>();
        for (var i = 0; i < Purchases; i++)
        {
            // Refilled each time so that earlier purchases cannot use up the coins.
            state.coins = 1e12;
            // With 400 purchases each starting level from 0 to 399 is bought from once, so the
            // median spans the whole range.
            ExtraSaveFileManager.instance!.stoneLv = i % 400;
            // The level was written directly, so the card is refreshed here, before the counters
            // are read, to keep that work out of the purchase.
            stone.RenewStatus();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            stone.LevelUp_Button();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            // The difference also includes any growth of the times list, but that happens in only
            // a few of the purchases and does not shift the median.
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }

        times.Sort();
        bytes.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Buy one jewel level and refresh the tab (headless, {Purchases} purchases): median {times[times.Count / 2] * 1000:F1} µs, worst {times[^1] * 1000:F1} µs, {bytes[bytes.Count / 2] / 1024.0:F1} KiB"));
    }
}
