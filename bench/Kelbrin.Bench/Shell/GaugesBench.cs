/*
 * Measures what a set of counters, currency texts, item buttons and gauges costs per frame on a
 * headless host. Run boots the host, creates the control tower and a camera, has Build assemble
 * the canvas, and calls Measure twice on that same scene: first with no change, then with a
 * callback that moves the values. The callback writes to the shared ControlTowerScript.instance
 * and to the bars that Build returns. The instance is read only after the warm-up frames have run.
 */
using System.Diagnostics;
using System.Globalization;
using Kelbrin.Content.Scenes;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Bench.Shell;

/// <summary>
/// What the main screen's numbers cost per frame (headless, frame thread): the four counters, the two plain currency
/// texts, the three item buttons, five gauges and the camera scaler, standing idle and while every value changes each
/// frame (a long tap spree).
/// </summary>
public static class GaugesBench
{
    /// <summary>
    /// These frames run before the first measurement, so one-time start-up work does not count as
    /// idle cost.
    /// </summary>
    private const int WarmUp = 120;
    private const int Frames = 1200;

    public static void Run()
    {
        GameStatics.Reset();
        using var host = new HeadlessHost();
        host.Boot();
        new GameObject("ControlTower").AddComponent<ControlTowerScript>();
        SceneKit.MainCamera(Color.black);
        var gauges = Build();
        host.RunFrames(WarmUp);
        var state = ControlTowerScript.instance!;

        var (idleUs, idleBytes) = Measure(host, null);
        var frame = 0;
        // The callback runs inside the timed span, so the busy figures include the cost of the
        // assignments themselves.
        var (busyUs, busyBytes) = Measure(host, () =>
        {
            frame++;
            state.coins += 13;
            state.cristals += 1;
            state.souls += 2;
            state.smashed += 1;
            foreach (var g in gauges)
            {
                // Steps by one each frame and drops from 99 to 0 at frame 100, so no two
                // successive frames set the same value; 1200 frames make twelve full rounds.
                g.Value = frame % 100;
            }
        });

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Counters and gauges (4 counters, 2 texts, 3 item buttons, 5 gauges, camera scaler): idle {idleUs:F1} µs and {idleBytes:F1} bytes/frame; every value changing each frame {busyUs:F1} µs and {busyBytes:F0} bytes/frame"));
    }

    private static (double Micros, double Bytes) Measure(HeadlessHost host, Action? change)
    {
        // Counts this thread only; allocations on other threads do not appear in the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < Frames; i++)
        {
            change?.Invoke();
            host.RunFrames(1);
        }

        // Total milliseconds become microseconds per frame: 60 ms over 1200 frames gives 50 µs.
        var us = Stopwatch.GetElapsedTime(start).TotalMilliseconds * 1000.0 / Frames;
        return (us, (double)(GC.GetAllocatedBytesForCurrentThread() - before) / Frames);
    }

    /// <summary>
    /// Returns just the bars, because Run sets their Value directly and reaches everything else
    /// through the control tower's fields.
    /// </summary>
    private static List<Bar_HP> Build()
    {
        var canvas = SceneKit.ScreenCanvas("MainCanvas");
        foreach (var kind in new[] { countType.coin, countType.crystal, countType.soul, countType.smashedStone })
        {
            var go = Off(canvas, "Count");
            var counter = go.AddComponent<A_CountingUpdate>();
            counter.numberOfCount = go.AddComponent<Text>();
            counter.countType = kind;
            go.SetActive(true);
        }

        foreach (var name in new[] { CoinAndCristal.CoinTxt, CoinAndCristal.CrstTxt })
        {
            var go = Off(canvas, name);
            go.AddComponent<Text>();
            go.AddComponent<CoinAndCristal>();
            go.SetActive(true);
        }

        foreach (var name in new[] { BtnsNeedUpdate.MeatBtn, BtnsNeedUpdate.PotionBtn, BtnsNeedUpdate.HurbBtn })
        {
            var go = Off(canvas, name);
            go.AddComponent<Button>();
            // The label is switched on while its button is still off, so the pair appears together
            // once the button is activated below.
            Off(go.transform, BtnsNeedUpdate.NumberChild).AddComponent<Text>().gameObject.SetActive(true);
            go.AddComponent<BtnsNeedUpdate>();
            go.SetActive(true);
        }

        var bars = new List<Bar_HP>();
        for (var i = 0; i < 5; i++)
        {
            var go = Off(canvas, "HpBar");
            var bar = go.AddComponent<Bar_HP>();
            bar.content = Off(go.transform, "Content").AddComponent<Image>();
            bar.content.gameObject.SetActive(true);
            bar.hpText = go.AddComponent<Text>();
            bar.lerpColors = true;
            go.SetActive(true);
            bars.Add(bar);
        }

        return bars;
    }

    /// <summary>
    /// Creates the object switched off, so a caller can add components and fill in their fields
    /// first. The caller must call SetActive(true) afterwards, or the object stays out of the
    /// measurement.
    /// </summary>
    private static GameObject Off(Component parent, string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        go.transform.SetParent(parent.transform, false);
        return go;
    }
}
