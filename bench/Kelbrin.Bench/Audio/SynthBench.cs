/*
 * Renders the effects, dinosaur cries and music loops it lists and compares the time taken with
 * the length of audio produced. Run takes a list of named render delegates from Jobs and walks it
 * twice, first to warm up and then with a timer round each call. A job without a group is printed
 * at once with the levels that Levels computes, while the cries carry a group name and are only
 * summed, to be printed per group after the walk. All figures stay in locals of Run, so nothing
 * carries over from one run to the next.
 */
using System.Diagnostics;
using System.Globalization;
using Kelbrin.Content.Sound;
using Kelbrin.Platform.Audio.Synthesis;

namespace Kelbrin.Bench.Audio;

/// <summary>
/// Renders every game sound and music loop from its recipe and prints the time each takes, the clip length, and its
/// peak and RMS level, then the total. Everything is rendered once untimed first so that timings exclude JIT.
/// </summary>
public static class SynthBench
{
    public static void Run()
    {
        var jobs = Jobs();
        foreach (var (_, _, render) in jobs)
        {
            render();
        }

        Console.WriteLine("synth: render time per recipe (ms), clip length (s), peak and RMS (dBFS)");
        var groups = new Dictionary<string, (int Count, double TotalMs, double MaxMs, double Seconds)>();
        double totalMs = 0.0;
        double totalSeconds = 0.0;
        foreach (var (name, group, render) in jobs)
        {
            // Only the render call sits between the two timestamps, so measuring levels, summing
            // and printing do not count towards the time.
            long start = Stopwatch.GetTimestamp();
            short[] samples = render();
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // The cast forces a floating-point division, so a clip of half SampleRate samples
            // gives 0.5 s and not 0.
            double seconds = samples.Length / (double)Synth.SampleRate;
            totalMs += ms;
            totalSeconds += seconds;
            // The totals above already include this clip, so the continue below skips only the
            // group sums.
            if (group is null)
            {
                var (peak, rms) = Levels(samples);
                Print($"  {name,-16} {ms,8:0.00} ms {seconds,7:0.000} s  peak {peak,6:0.0}  rms {rms,6:0.0}");
                continue;
            }

            // A group's first clip gets an all-zero tuple here, so no entry has to be made
            // beforehand. The tuple is a value and must be written back: clips of 2 ms and 3 ms
            // leave a count of 2, a total of 5 and a maximum of 3.
            var sum = groups.GetValueOrDefault(group);
            groups[group] = (sum.Count + 1, sum.TotalMs + ms, Math.Max(sum.MaxMs, ms), sum.Seconds + seconds);
        }

        foreach (var (group, sum) in groups)
        {
            Print($"  {group,-18} {sum.Count,3} clips {sum.TotalMs,8:0.00} ms total, {sum.MaxMs:0.00} ms max, {
                sum.Seconds:0.0} s of audio");
        }

        // The speed factor is audio time over render time, both in milliseconds: 60 s of audio
        // rendered in 300 ms gives 200x.
        Print($"  total {jobs.Count} clips: {totalMs:0.0} ms for {totalSeconds:0.0} s of audio ({
            totalSeconds * 1000.0 / totalMs:0}x real time)");
    }

    /// <summary>
    /// Builds the work list without rendering anything, since each entry holds a delegate. The
    /// recipes of the numbered shots and the cries are fetched here, outside the timing; the others
    /// are read inside their delegates.
    /// </summary>
    private static List<(string Name, string? Group, Func<short[]> Render)> Jobs()
    {
        var jobs = new List<(string, string?, Func<short[]>)>
        {
            (SoundLibrary.UiEnter, null, () => Synth.Render(EffectRecipes.UiEnter)),
            (SoundLibrary.UiExit, null, () => Synth.Render(EffectRecipes.UiExit)),
            (SoundLibrary.UiLevelUp, null, () => Synth.Render(EffectRecipes.UiLevelUp)),
            (SoundLibrary.UiShop, null, () => Synth.Render(EffectRecipes.UiShop)),
            (SoundLibrary.UiEat, null, () => Synth.Render(EffectRecipes.UiEat)),
            (SoundLibrary.UiDrink, null, () => Synth.Render(EffectRecipes.UiDrink)),
            (SoundLibrary.UiReward, null, () => Synth.Render(EffectRecipes.UiReward)),
            (SoundLibrary.FxBomb, null, () => Synth.Render(EffectRecipes.FxBomb)),
            (SoundLibrary.FxBeep, null, () => Synth.Render(EffectRecipes.FxBeep)),
            (SoundLibrary.Hit, null, () => Synth.Render(EffectRecipes.Hit)),
            (SoundLibrary.HitCrit, null, () => Synth.Render(EffectRecipes.HitCrit)),
            (SoundLibrary.BossHit, null, () => Synth.Render(EffectRecipes.BossHit)),
            (SoundLibrary.Shot, null, () => Synth.Render(EffectRecipes.DefaultShot)),
        };

        for (int style = 0; style < EffectRecipes.ShotStyleCount; style++)
        {
            // The local gives each delegate its own recipe. Capturing the loop variable instead
            // would leave them all with its final value, because they run after the loop ends.
            SoundRecipe recipe = EffectRecipes.Shot(style);
            jobs.Add((SoundLibrary.ShotName(style), null, () => Synth.Render(recipe)));
        }

        for (int line = 0; line < SoundLibrary.LineCount; line++)
        {
            for (int stage = 0; stage < CryRecipes.StageCount; stage++)
            {
                foreach (bool isBoss in (bool[])[false, true])
                {
                    SoundRecipe recipe = CryRecipes.DinoCry(line, stage, isBoss);
                    // The line is left out of the group name, so the cries of all lines with the
                    // same stage and boss flag are summed together, for example under "cries stage
                    // 0 boss".
                    string group = string.Create(
                        CultureInfo.InvariantCulture,
                        $"cries stage {stage}{(isBoss ? " boss" : "")}");
                    jobs.Add((SoundLibrary.DinoCryName(line, stage, isBoss), group, () => Synth.Render(recipe)));
                }
            }
        }

        jobs.Add((SoundLibrary.MusicDawn, null, () => Sequencer.Render(MusicRecipes.Dawn)));
        jobs.Add((SoundLibrary.MusicNight, null, () => Sequencer.Render(MusicRecipes.Night)));
        jobs.Add((SoundLibrary.MusicForest, null, () => Sequencer.Render(MusicRecipes.Forest)));
        jobs.Add((SoundLibrary.MusicIce, null, () => Sequencer.Render(MusicRecipes.Ice)));
        jobs.Add((SoundLibrary.MusicPinkSnow, null, () => Sequencer.Render(MusicRecipes.PinkSnow)));
        jobs.Add((SoundLibrary.MusicSpace, null, () => Sequencer.Render(MusicRecipes.Space)));
        jobs.Add((SoundLibrary.MusicBattle, null, () => Sequencer.Render(MusicRecipes.Battle)));
        return jobs;
    }

    /// <summary>Peak and RMS in dB relative to full scale.</summary>
    private static (double Peak, double Rms) Levels(short[] samples)
    {
        double peak = 0.0;
        double sumSquares = 0.0;
        foreach (short sample in samples)
        {
            // The lowest sample, -32768, comes out just beyond -1, which puts the peak a tiny
            // fraction of a decibel above zero.
            double value = sample / (double)short.MaxValue;
            peak = Math.Max(peak, Math.Abs(value));
            sumSquares += value * value;
        }

        // The lower bound of 1 keeps an empty clip from dividing zero by zero, so its RMS is 0 and
        // not NaN.
        double rms = Math.Sqrt(sumSquares / Math.Max(1, samples.Length));
        // The floor of 1e-9 makes silence read -180 dB, where the logarithm of zero would give
        // minus infinity. A peak of half scale reads about -6 dB.
        return (20.0 * Math.Log10(Math.Max(peak, 1e-9)), 20.0 * Math.Log10(Math.Max(rms, 1e-9)));
    }

    /// <summary>
    /// Taking a FormattableString delays the formatting until the invariant culture is applied, so
    /// the decimal separator is a point whatever the machine's culture.
    /// </summary>
    private static void Print(FormattableString line) => Console.WriteLine(line.ToString(CultureInfo.InvariantCulture));
}
