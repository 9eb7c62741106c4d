/*
 * Times the shop in three independent passes, each with its own host and a fresh save from
 * RichSave. The first opens the scene repeatedly and then samples frames with one tab open, the
 * second times single purchases, and the third runs the scene in a real window. In the window pass
 * a Probe component inside the scene drives the tabs and starts and stops the meter, reaching the
 * window through the static s_window.
 */
using System.Diagnostics;
using System.Globalization;
using Kelbrin.Bench.Play;
using Kelbrin.Bench.Rendering;
using Kelbrin.Bench.Saving;
using Kelbrin.Collection;
using Kelbrin.Content.Scenes;
using Kelbrin.Economy;
using Kelbrin.Platform.Desktop;
using Kelbrin.Platform.Scenes;
using Kelbrin.State;

namespace Kelbrin.Bench.Shop;

/// <summary>Opening the "Shop" screen (headless, the work of the frames that build and start it, median of many), a
/// purchase's save (an egg confirmed with coins and an auto-attack level, each saving the game; time on the frame
/// thread), and the shop in the real window switching its tabs (frame rate at a 60 FPS target, the draw submit).</summary>
internal static class ShopBench
{
    private const int Opens = 40;
    private const int Purchases = 200;
    /// <summary>
    /// Rounds played before recording begins; they go through the same purchases, but their times
    /// are dropped.
    /// </summary>
    private const int WarmUpPurchases = 30;
    private const int WarmUpFrames = 120;
    private const int Frames = 600;

    /// <summary>
    /// Static because the scene engine creates the Probe, which leaves no constructor to pass the
    /// window through; the callback given to InWindow fills it.
    /// </summary>
    private static DesktopHost? s_window;
    private static readonly WindowFrameMeter s_meter = new();

    public static void Run()
    {
        MeasureOpen();
        MeasurePurchaseSaves();
        MeasureWindow();
    }

    /// <summary>
    /// A balance large enough for every round: 230 rounds of two eggs at 50,000 take 23 million of
    /// the nine billion coins. All five egg spots start empty.
    /// </summary>
    private static SaveData RichSave()
    {
        var save = PlayBench.BusySave();
        (save.coins, save.cristals, save.publicAutoLv) = (9_000_000_000d, 1_000_000d, 1f);
        (save.eggSpot, save.eggSpecies, save.eggExp) = (new bool[5], new int[5], new float[5]);
        return save;
    }

    private static void MeasureOpen()
    {
        using var host = ScreenBenchRun.Headless(RichSave());
        var cost = ScreenBenchRun.TimeOpens(host, ShopSceneBuilder.Name, Opens, after: () => host.RunFrames(10));
        // A missing "ShopUI" gives a count of 0 here, while the tab measurement below requires the
        // object to exist.
        var cards = CountCards(GameObject.Find("ShopUI")?.transform);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Open the shop screen (headless, {cards} cards, {Opens} opens): {cost}"));

        // The frame work of the open shop without drawing: every card looks at the balance five times a second.
        SceneManager.LoadScene(ShopSceneBuilder.Name);
        host.RunFrames(3);
        var tabs = GameObject.Find("ShopUI")!.GetComponent<ShopBtnManager>()!;
        // The tab gets 30 frames to settle before sampling, so the cost of opening it stays out of
        // the frame figures.
        tabs.ShopPanelOpen(3);
        host.RunFrames(30);
        var frames = FrameSamples.Measure(host, Frames);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"The crystal tab open (headless, {Frames} frames): median {frames.Median:F3} ms, p99 {frames.P99:F3} ms, {frames.BytesPerFrame:F1} bytes/frame (frame thread)"));
    }

    private static void MeasurePurchaseSaves()
    {
        using var host = BackgroundSaving(RichSave());
        SceneManager.LoadScene(ShopSceneBuilder.Name);
        host.RunFrames(3);
        var root = GameObject.Find("ShopUI")!.transform;
        var confirm = Find(root, "Alarm")!.GetComponent<ShopEggConfirm>()!;
        var auto = Find(root, "autoAtk")!.GetComponent<Products_Available>()!;
        var ct = ControlTowerScript.instance!;
        var eggs = new double[Purchases];
        var freshEggs = new double[Purchases];
        var levels = new double[Purchases];
        // Starts at -30, so the negative rounds are the warm-up and round 0 is the first to be
        // stored, at index 0.
        for (var i = -WarmUpPurchases; i < Purchases; i++)
        {
            // The dialog opens before the clock starts, so only the confirming press and what it
            // triggers are timed.
            confirm.Open(BuyEgg.RandomSpec, 50_000, 0);
            var start = Stopwatch.GetTimestamp();
            confirm.Yes();
            var egg = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // Frees the first spot again, so the next egg meets the same empty row and the
            // purchases do not fill the five spots.
            ct.eggSpot[0] = false;

            // The same purchase before 600 s of play, when the grant's save does not refresh the backup set.
            var played = ct.playTime;
            // Zero play time puts this purchase under the 600 s limit; the saved value is put back
            // afterwards, so the next round's first egg is timed with the original play time.
            ct.playTime = 0;
            confirm.Open(BuyEgg.RandomSpec, 50_000, 0);
            start = Stopwatch.GetTimestamp();
            confirm.Yes();
            var freshEgg = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            (ct.eggSpot[0], ct.playTime) = (false, played);

            // Back to level 1 in each round, so every sample buys the same upgrade step instead of
            // an ever higher one.
            ct.publicAutoLv = 1f;
            start = Stopwatch.GetTimestamp();
            auto.BuyThis();
            var level = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // Lets the scene advance one frame between rounds, outside all three timings.
            host.RunFrames(1);
            if (i >= 0)
            {
                (eggs[i], freshEggs[i], levels[i]) = (egg, freshEgg, level);
            }
        }

        // Flushed after the last sample, so waiting for pending writes adds nothing to the
        // figures.
        host.World.Files.Flush();
        Console.WriteLine("A purchase's save (the press, the grant and the save on the frame thread; the desktop's background writer):");
        Console.WriteLine(Percentiles.Line("egg with coins, backup refresh due", eggs));
        Console.WriteLine(Percentiles.Line("egg with coins, under 600 s played", freshEggs));
        Console.WriteLine(Percentiles.Line("auto-attack level", levels));
    }

    // As ScreenBenchRun.Headless, with the desktop's background writer, so a save's figures are those of play.
    private static HeadlessHost BackgroundSaving(SaveData save)
    {
        // Static game state is cleared before the new host exists, and the save is put in place
        // before Boot so that the game starts from it.
        GameStatics.Reset();
        var host = new HeadlessHost(GameScenes.Create(), new HeadlessOptions { ExceptionPolicy = ExceptionPolicy.LogAndContinue, BackgroundSaves = true });
        host.Random.RecordDraws = false;
        Kelbrin.Content.GameContent.Install(host.World, drawPixels: false);
        ScreenBenchRun.PutSave(host.World, save);
        host.Boot();
        host.RunFrames(2);
        return host;
    }

    private static void MeasureWindow()
    {
        const string label = "Shop tabs in the window";
        // The frame budget is 120 + 600 + 30 = 750, which leaves 30 frames to spare after the
        // Probe stops the meter at frame 720.
        var list = ScreenBenchRun.InWindow(label, ShopSceneBuilder.Name, static () =>
        {
            ShopSceneBuilder.Build();
            new GameObject("BenchProbe").AddComponent<Probe>();
        }, WarmUpFrames + Frames + 30, w => s_window = w, RichSave());
        if (list is not null)
        {
            // No measured frames means the Probe never completed its start and stop, so a message
            // replaces the figures.
            Console.WriteLine(s_meter.Frames <= 0
                ? label + ": the shop never ran its measured frames."
                : $"{label} ({ScreenBenchRun.Describe(list)}): {s_meter.Figures()} (all threads, {s_meter.Frames.ToString(CultureInfo.InvariantCulture)} frames)");
        }
    }

    /// <summary>
    /// Counts the cards in the whole subtree, the given root included; null counts as 0.
    /// </summary>
    private static int CountCards(Transform? root)
    {
        if (root is null)
        {
            return 0;
        }

        // The conditional applies to the whole chain of tests, so an object carrying two of these
        // components still counts once.
        var n = root.GetComponent<Products_Available>() || root.GetComponent<ShopBuyEggs>() || root.GetComponent<ShopItemCard>()
            || root.GetComponent<ShopCard_PURCHASING_BTN>() ? 1 : 0;
        for (var i = 0; i < root.childCount; i++)
        {
            n += CountCards(root.GetChild(i));
        }

        return n;
    }

    /// <summary>
    /// Depth-first search that tests the root itself first and returns the first match, or null. It
    /// does not look at whether objects are active, so closed panels are searched too.
    /// </summary>
    private static Transform? Find(Transform root, string name)
    {
        if (root.name == name)
        {
            return root;
        }

        for (var i = 0; i < root.childCount; i++)
        {
            if (Find(root.GetChild(i), name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Shows the next tab every 20 frames (the card tabs most), and marks the measured frames.</summary>
    private sealed class Probe : Behaviour
    {
        /// <summary>
        /// Neighbouring entries differ, also across the wrap from 3 to 1, so each step changes the
        /// tab number.
        /// </summary>
        private static readonly int[] s_order = [1, 0, 3, 1, 5, 3];

        private int _frame;
        private ShopBtnManager? _tabs;

        protected internal override void Start() => _tabs = GameObject.Find("ShopUI")?.GetComponent<ShopBtnManager>();

        protected internal override void Update()
        {
            _frame++;
            // Frame 20 picks index 1 (tab 0), frame 40 index 2 (tab 3), and frame 120 wraps to
            // index 0. Because this runs before the meter checks, the switch at frame 120 falls
            // before the start and the one at 720 before the stop: 30 switches are measured.
            if (_tabs is not null && _frame % 20 == 0)
            {
                _tabs.ShopPanelOpen(s_order[(_frame / 20) % s_order.Length]);
            }

            if (_frame == WarmUpFrames && s_window is not null)
            {
                s_meter.Start(s_window);
            }
            else if (_frame == WarmUpFrames + Frames && s_window is not null)
            {
                s_meter.Stop(s_window);
            }
        }
    }
}
