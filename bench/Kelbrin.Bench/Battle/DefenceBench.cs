/*
 * Plays defence battles without a window to measure frame cost, allocations, whole stages and team
 * balance. Busiest prepares a crowded, long-lasting battle that both the frame measurement and the
 * allocation sampling run on, while Simulate plays one stage to its outcome for the timed stages
 * and the balance grid. DefenceBattleKit opens and fills the battles, and the scene is then read
 * through global lookups such as ControlTowerScript.instance. Each battle's host is therefore
 * disposed before the next one is opened.
 */
using System.Diagnostics;
using System.Globalization;
using Kelbrin.Battle;
using Kelbrin.Platform.Rendering;
using Kelbrin.State;

namespace Kelbrin.Bench.Battles;

/// <summary>
/// Defence battles headless: the busiest wave (a team of six on auto, every archer of the largest stage on the field
/// at once, the shot pools full) for game logic per frame and bytes allocated per frame; whole stages simulated to
/// their result; and the balance grid, which team wins which stage.
/// </summary>
public static class DefenceBench
{
    /// <summary>
    /// At 60 frames a second this is 10 simulated seconds of warm-up, followed by 30 measured ones.
    /// </summary>
    private const int WarmUpFrames = 600;
    private const int MeasuredFrames = 1_800;

    /// <summary>A stage still undecided after this long counts as lost (the team cannot finish it).</summary>
    private const double GiveUpSeconds = 240.0;

    public static void Run()
    {
        // In these calls the map counts from 0 and the stage from 1, so (5, 10) is printed as map
        // 6 stage 10.
        MeasureBusiestWave();
        MeasureStage(0, 1, 3, 5, "three level-5 dinosaurs");
        MeasureStage(0, 1, 1, 1, "a new player's first dinosaur");
        MeasureStage(5, 10, 6, 60, "six level-60 dinosaurs");
    }

    /// <summary>
    /// Prints one line for each team size and map, 18 in all, with four stages on each. A cell
    /// plays up to six battles, so the grid can take as many as 432 simulations.
    /// </summary>
    public static void RunBalance()
    {
        // The order must stay ascending: the search below stops at the first level that wins, and
        // the last level is printed as the limit when none does.
        int[] levels = [1, 5, 15, 30, 60, 120];
        foreach (var members in new[] { 1, 3, 6 })
        {
            for (var m = 0; m < 6; m++)
            {
                var line = new List<string>();
                foreach (var s in new[] { 1, 4, 7, 10 })
                {
                    // The search is lazy, so levels above the first win are not played. Losses at
                    // 1 and 5 and a win at 15 print "lv 15"; six losses give -1, printed as
                    // ">120".
                    var need = levels.FirstOrDefault(l => Simulate(m, s, members, l).Won, -1);
                    line.Add(string.Create(CultureInfo.InvariantCulture, $"s{s}: {(need < 0 ? ">" + levels[^1] : "lv " + need)}"));
                }

                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Balance, {members} dinosaur(s), map {m}: lowest level that wins (of {string.Join('/', levels)}): {string.Join(", ", line)}"));
            }
        }
    }

    /// <summary>Which types the busiest wave allocates, sampled over a simulated five minutes.</summary>
    public static void RunAllocations()
    {
        using var host = Busiest(out _);
        // Created only after Busiest has returned, so the boot, the filling of the field and the
        // warm-up are not sampled.
        using var sampler = new Kelbrin.Bench.Play.AllocationSampler();
        host.RunFrames(18_000);
        Console.WriteLine("Busiest defence wave, allocation samples by type (five simulated minutes): " + sampler.Top(15));
    }

    /// <summary>
    /// Returns a running host that the caller must dispose. The archer count is the sum of the
    /// stage entry's numbers as returned by FillField, not a count of what is in the scene.
    /// </summary>
    private static HeadlessHost Busiest(out int archers)
    {
        const int map = 5;
        const int stage = 10;
        var host = DefenceBattleKit.Open(map, stage, 6, 60);
        archers = DefenceBattleKit.FillField(map, stage);
        host.RunFrames(2);
        // Endure changes only the objects it finds at that moment, so it has to come after the
        // field is filled.
        DefenceBattleKit.Endure();
        host.World.GetSystem<RenderSystem>().RebuildEveryFrame = false;
        host.RunFrames(WarmUpFrames);
        return host;
    }

    private static void MeasureBusiestWave()
    {
        // These values only label the printed line. The battle itself uses the pair in Busiest, so
        // the two must be changed together.
        const int map = 5;
        const int stage = 10;
        using var host = Busiest(out var archers);

        var frames = FrameSamples.Measure(host, MeasuredFrames);
        // Counted once the measurement is over, so the shots and arrows are a snapshot of the
        // final frame, not an average, and the lookups do not weigh on the figures.
        var shots = GameObject.FindGameObjectsWithTag("Bullet").Length;
        var arrows = GameObject.FindGameObjectsWithTag("Item").Length;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Busiest defence wave, game logic (headless, map {map + 1} stage {stage}: {archers} archers, 6 dinosaurs on auto, {shots} player shots and {arrows} arrows in flight; {MeasuredFrames} frames after {WarmUpFrames}): " +
            $"median {frames.Median:F3} ms, p99 {frames.P99:F3} ms, worst {frames.Worst:F3} ms; {frames.BytesPerFrame:F1} bytes/frame, from {frames.AllocatingFrames} frames that allocate at all; {Object.FindObjectsOfType<Transform>().Length} objects"));
    }

    private static void MeasureStage(int map, int stage, int members, int level, string team)
    {
        var start = Stopwatch.GetTimestamp();
        var result = Simulate(map, stage, members, level);
        // This time spans all of Simulate, with the opening and disposal of the host, whereas
        // StageWall covers just the play loop.
        var wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"A whole stage headless (map {map + 1} stage {stage}, {team}): {(result.Won ? "won" : "lost")} after {result.Seconds:F1} s of play, in {wall:F3} s including the boot and the scene's opening " +
            $"({result.StageWall:F3} s for the stage itself); pending coins {result.Coins}, exp {result.Exp}, crystals {result.Crystals}, tower {result.TowerLeft:F0}/650"));
    }

    /// <summary>
    /// Seconds is simulated play time and StageWall is real time. Won is false both when the tower
    /// falls and when the time runs out.
    /// </summary>
    internal readonly record struct Outcome(bool Won, double Seconds, double StageWall, int Coins, int Exp, int Crystals, float TowerLeft);

    /// <summary>Plays the stage on auto until the "boss" falls, the tower falls, or <see cref="GiveUpSeconds"/>.</summary>
    internal static Outcome Simulate(int map, int stage, int members, int level)
    {
        using var host = DefenceBattleKit.Open(map, stage, members, level);
        host.World.GetSystem<RenderSystem>().RebuildEveryFrame = false;
        // The opened scene must contain a tower, or this index throws.
        var tower = Object.FindObjectsOfType<CristalTower>()[0];
        var state = ControlTowerScript.instance!;
        var start = Stopwatch.GetTimestamp();
        var frames = 0;
        var bossSeen = false;
        var won = false;
        // Each pass plays 30 frames, so the time limit and the tower are checked every half second
        // of play, for about 480 passes at most.
        while (frames * DefenceBattleKit.Frame < GiveUpSeconds && !tower.dead)
        {
            // A player taps the nearest archer four times a second (every dinosaur fires at a tap), and auto fire
            // aims where the pointer rests.
            for (var tap = 0; tap < 2; tap++)
            {
                if (DefenceBattleKit.Nearest() is { } aim)
                {
                    host.Click(aim);
                }

                // The frames run even when no archer is in view to tap, so the battle goes on and
                // the time limit is still reached.
                host.RunFrames(15);
                frames += 15;
            }

            var boss = Object.FindObjectsOfType<Enemy_Archer>().Any(a => a.thisName == Enemy_Archer.BossName);
            // A missing boss means a win only if an earlier pass saw it, since it is also missing
            // before it arrives. This test comes before the loop looks at the tower again, so a
            // tower that falls in the same pass does not undo the win.
            if (bossSeen && !boss)
            {
                won = true;
                break;
            }

            bossSeen |= boss;
            // The frame count grows by 30 a pass, so with the variable set a trace line appears
            // every tenth pass, or five simulated seconds.
            if (Environment.GetEnvironmentVariable("DEFENCE_TRACE") is not null && frames % 300 == 0)
            {
                var dinos = Object.FindObjectsOfType<Kelbrin.Play.Dino_Individual>();
                // DefaultIfEmpty keeps Min from throwing when no archer is left; the nearest x
                // then reads 0.0.
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  t {frames / 60} s: archers {Object.FindObjectsOfType<Enemy_Archer>().Length} (nearest x {Object.FindObjectsOfType<Enemy_Archer>().Select(a => a.transform.position.x).DefaultIfEmpty(0f).Min():F1}), coins {state.Coin_Battle}, dinos {string.Join(',', dinos.Select(d => d.hpGage.ToString("F0", CultureInfo.InvariantCulture) + "@" + d.baseTotalPower.ToString(CultureInfo.InvariantCulture)))}, shots {GameObject.FindGameObjectsWithTag("Bullet").Length}, tower {tower.hpGage:F0}"));
            }
        }

        var wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
        return new Outcome(won, frames * DefenceBattleKit.Frame, wall, state.Coin_Battle, state.Exp_Battle, state.Crst_Battle, tower.hpGage);
    }
}
