/*
 * Times the main screen and its gift book on one headless host loaded with a busy save. Run opens
 * the screen repeatedly, compares frame work with the book closed and open, presses the first
 * day's button again and again, and finally times the claim's record step alone. The stages share
 * the host and the game's static state, so their order matters: the claims use the screen left
 * open by the first stage and the book shown by the second.
 */
using System.Diagnostics;
using System.Globalization;
using Kelbrin.Bench.Play;
using Kelbrin.Bench.Rendering;
using Kelbrin.Content;
using Kelbrin.Content.Scenes;
using Kelbrin.Economy.Events;
using Kelbrin.Platform.Storage;
using Kelbrin.Platform.UI;
using Kelbrin.State;

namespace Kelbrin.Bench.Events;

/// <summary>The main screen's events, headless: opening the main screen (with the event panel, the gift book and the
/// hidden gifts), the frame work while the gift book's 27 days watch the day and the date, and one gift-book claim from
/// the press to its saved payment (median of many).</summary>
internal static class EventsBench
{
    private const int Opens = 40;
    private const int Frames = 600;
    private const int Claims = 40;

    public static void Run()
    {
        using var host = Boot();
        var open = ScreenBenchRun.TimeOpens(host, GameMainSceneBuilder.Name, Opens, after: () => host.RunFrames(3));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Open the main screen with its events (headless, {Opens} opens): {open}"));

        var closed = FrameWork(host);
        // The cover is still hidden here, so it is reached through its parent's transform, which
        // also finds inactive children.
        var cover = GameObject.Find("MainCanvas")!.transform.Find("GiftBookCover")!.gameObject;
        cover.SetActive(true);
        var opened = FrameWork(host);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Main screen frames (headless, {Frames} frames): book closed {closed.Ms:F3} ms/frame, {closed.Bytes:F1} bytes/frame; book open {opened.Ms:F3} ms/frame, {opened.Bytes:F1} bytes/frame (frame thread)"));

        var day = cover.transform.Find("GiftBook/Days/Day1")!.GetComponent<Button>()!;
        var times = new List<double>();
        for (var i = 0; i < Claims; i++)
        {
            // Undoes the previous claim so that day 1 can be claimed again. The wait below also
            // needs dayGift to start at 0, as it ends when that value changes.
            ControlTowerScript.instance!.dayGift = 0;
            PlayerPrefs.DeleteKey(GiftBookGate.DateKey);
            var start = Stopwatch.GetTimestamp();
            day.onClick.Invoke();
            // Payment comes some frames after the press, so frames are stepped until it lands. The
            // five-second limit stops a claim that never pays from hanging the bench.
            while (ControlTowerScript.instance.dayGift == 0 && Stopwatch.GetElapsedTime(start).TotalSeconds < 5)
            {
                host.RunFrames(1);
            }

            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        times.Sort();
        // Rounds the delay up to whole frames and adds one for the payment itself: a delay worth
        // 59.4 frames gives 60 + 1 = 61.
        var frames = (int)Math.Ceiling(RewardBook.PayDelay / host.FrameTime) + 1;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Gift-book claim, press to saved payment (headless, {Claims} claims, about {frames} frames of work each including the wait): median {times[times.Count / 2]:F3} ms, worst {times[^1]:F3} ms"));
        MeasureRecord();
        // Saves go through a background writer here, so they are flushed before the host is
        // disposed.
        host.World.Files.Flush();
    }

    // As ScreenBenchRun.Headless, with the desktop's background writer, so the save figures are those of play.
    private static HeadlessHost Boot()
    {
        // Statics are cleared first, and the content and save go in before Boot, so the game
        // starts with them in place.
        GameStatics.Reset();
        var host = new HeadlessHost(GameScenes.Create(), new HeadlessOptions { ExceptionPolicy = ExceptionPolicy.LogAndContinue, BackgroundSaves = true });
        host.Random.RecordDraws = false;
        GameContent.Install(host.World, drawPixels: false);
        ScreenBenchRun.PutSave(host.World, PlayBench.BusySave());
        host.Boot();
        host.RunFrames(2);
        return host;
    }

    // The claim's own step: the date preference and the saves of the whole set.
    private static void MeasureRecord()
    {
        // Calls the record step directly, without the press or the delay, so the samples show how
        // much of a claim is saving.
        var times = new List<double>();
        for (var i = 0; i < Claims; i++)
        {
            var start = Stopwatch.GetTimestamp();
            GiftBookGate.Record(1);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        times.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Gift-book claim's record and save (headless, {Claims} saves): median {times[times.Count / 2]:F3} ms, worst {times[^1]:F3} ms"));
    }

    private static (double Ms, double Bytes) FrameWork(HeadlessHost host)
    {
        // One simulated second goes untimed, so the work of showing or hiding the book does not
        // count as steady frame cost.
        host.RunFrames(60);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        host.RunFrames(Frames);
        var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds / Frames;
        return (ms, (double)(GC.GetAllocatedBytesForCurrentThread() - before) / Frames);
    }
}
