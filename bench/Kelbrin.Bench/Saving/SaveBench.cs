/*
 * Times saving and loading of one fixed set of player records, then the encoding of its main
 * record alone. Run hands the same SaveSet to each measurement in turn, and InFolder gives each of
 * the two disk measurements its own folder and removes it afterwards. Both warm up first, which
 * also puts on disk the files that a load needs. The figures gather in arrays that Percentiles
 * turns into lines. A failed write or read throws and ends the run, so no figure includes one.
 */
using System.Diagnostics;
using System.Globalization;
using Kelbrin.Battle;
using Kelbrin.Collection;
using Kelbrin.Economy;
using Kelbrin.Platform.Services;
using Kelbrin.Platform.Storage;
using Kelbrin.State;

namespace Kelbrin.Bench.Saving;

/// <summary>
/// Writes the five files of a full save (reward flags, gift-egg timers, jewels, bosses, main record, in the order the
/// game saves them) through the save layer into a temporary data folder — each a temporary file flushed to disk,
/// renamed, and the folder flushed — and reads them back. Two ways: each write finished in its call (the headless
/// host), and the desktop's background writer, where the frame thread only encodes and hands the bytes over. Prints the
/// milliseconds per full save on the frame thread (p50, p99, max), the writer's own time per save, per full load, the
/// size of each file, and the bytes allocated on this thread to encode the main record.
/// </summary>
public static class SaveBench
{
    /// <summary>
    /// The run count decides what the p99 figure means: Percentiles takes the sorted entry at 99%
    /// of the length, so 1,000 saves give entry 990, the tenth slowest.
    /// </summary>
    private const int Saves = 1_000;
    private const int Loads = 2_000;
    private const int Encodes = 20_000;

    /// <summary>
    /// The encode measurement comes last because it has no warm-up of its own and relies on the
    /// encoding already done by the disk measurements.
    /// </summary>
    public static void Run()
    {
        Console.WriteLine("saving: a full save set, five files through the save layer (temporary file, flush, rename, folder flush)");
        var set = new SaveSet();
        foreach ((string path, int bytes) in set.Sizes())
        {
            Console.WriteLine(Invariant($"  {path,-36} {bytes,6} bytes"));
        }

        InFolder(root => MeasureInCall(set, root));
        InFolder(root => MeasureInBackground(set, root));
        MeasureEncode(set);
    }

    private static void InFolder(Action<string> measure)
    {
        // Only the path is made up here; the random part keeps runs from sharing files. The folder
        // appears when something is written under it, hence the existence test before the delete.
        string root = Path.Combine(Path.GetTempPath(), "kelbrin-savebench-" + Guid.NewGuid().ToString("N"));
        try
        {
            measure(root);
        }
        finally
        {
            if (Directory.Exists(root))
            {
                Directory.Delete(root, true);
            }
        }
    }

    /// <summary>
    /// This store has no background writer, so a save is complete when Save returns and the warm-up
    /// needs no flush between saving and loading. The loads read back the files that the timed
    /// saves left.
    /// </summary>
    private static void MeasureInCall(SaveSet set, string root)
    {
        var layer = new SaveLayer(new FileStore(new DataFolder(root)), new SystemClock());
        WarmUp(set, layer, static () => { });
        var saveMs = Time(Saves, () => set.Save(layer));
        var loadMs = Time(Loads, () => set.Load(layer));
        Print("full save, written in the call", saveMs);
        Print("full load (5 files)", loadMs);
    }

    // The writer's disk is timed from inside, so its figure is its own work, not the wait of the frame thread.
    private static void MeasureInBackground(SaveSet set, string root)
    {
        // Shared by the frame thread, which resets and reads it, and the timed write that adds to
        // it, so each access goes through Interlocked. The five writes of one save add up here.
        long writerTicks = 0;
        // Passes the result of the real write back unchanged, so the store still learns of a
        // failure and CheckFlushed can report it.
        StorageResult TimedWrite(string path, byte[] bytes)
        {
            long start = Stopwatch.GetTimestamp();
            var result = AtomicFile.WriteAllBytes(path, bytes);
            Interlocked.Add(ref writerTicks, Stopwatch.GetTimestamp() - start);
            return result;
        }

        var files = new FileStore(new DataFolder(root), log: null, backgroundSaves: true, TimedWrite);
        var layer = new SaveLayer(files, new SystemClock());
        WarmUp(set, layer, () => CheckFlushed(files));

        var frameMs = new double[Saves];
        var writerMs = new double[Saves];
        for (int i = 0; i < Saves; i++)
        {
            // Resetting is sound only because the flush before it, in the warm-up or the previous
            // round, left no write pending; a late write would be counted towards the wrong save.
            Interlocked.Exchange(ref writerTicks, 0);
            long start = Stopwatch.GetTimestamp();
            set.Save(layer);
            // Taken before the flush, so it covers encoding and handing over but not the wait for
            // the disk.
            frameMs[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;

            // Saves come half a minute apart in play: each one starts with the writer idle.
            CheckFlushed(files);
            // Read after the flush, when all five writes have been added. Starting from zero turns
            // a bare tick count into a duration: at 1,000,000,000 ticks a second, 2,500,000 ticks
            // become 2.5 ms.
            writerMs[i] = Stopwatch.GetElapsedTime(0, Interlocked.Read(ref writerTicks)).TotalMilliseconds;
        }

        Print("full save, frame thread (writer)", frameMs);
        Print("full save, the writer's time", writerMs);
    }

    private static void MeasureEncode(SaveSet set)
    {
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        long encodeStart = Stopwatch.GetTimestamp();
        for (int i = 0; i < Encodes; i++)
        {
            SaveData.Codec.Encode(set.Main);
        }

        double encodeUs = Stopwatch.GetElapsedTime(encodeStart).TotalMicroseconds / Encodes;
        // The allocation counter covers the current thread only, which is enough because the loop
        // encodes on it. The cast keeps the fraction that a division of whole numbers would drop.
        double encodeBytes = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)Encodes;
        Console.WriteLine(Invariant(
            $"  encode SaveData                        {Encodes,6} calls {encodeUs,8:0.0} us/call {encodeBytes,8:0} B allocated/call"));
    }

    // Long enough for the runtime to finish optimising the hot paths, so the figures are steady-state ones.
    private static void WarmUp(SaveSet set, SaveLayer layer, Action afterSave)
    {
        long warmUp = Stopwatch.GetTimestamp();
        // The limit is tested between rounds, so a round is always finished. Within a round the
        // save comes first, because in a new folder there is nothing to load yet.
        while (Stopwatch.GetElapsedTime(warmUp).TotalMilliseconds < 1000)
        {
            set.Save(layer);
            afterSave();
            set.Load(layer);
            SaveData.Codec.Encode(set.Main);
        }
    }

    /// <summary>
    /// Gives the times in the order of the runs; Percentiles sorts a copy of its own. The array is
    /// allocated before the first timestamp.
    /// </summary>
    private static double[] Time(int runs, Action run)
    {
        var ms = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            long start = Stopwatch.GetTimestamp();
            run();
            ms[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        return ms;
    }

    private static void CheckFlushed(FileStore files)
    {
        // An empty list of failures does not match the pattern and passes; with several failures,
        // the first one is reported.
        if (files.Flush() is [var failed, ..])
        {
            throw new InvalidOperationException($"A save failed: {failed.GamePath}: {failed.Error}");
        }
    }

    private static void Print(string what, double[] ms) => Console.WriteLine(Percentiles.Line(what, ms));

    /// <summary>
    /// Taking a FormattableString keeps the arguments unformatted until here, so the machine's
    /// culture does not change the decimal signs.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    /// <summary>One player's records at the sizes the game keeps them.</summary>
    private sealed class SaveSet
    {
        /// <summary>
        /// Twelve of the thirty monster slots are occupied. Slot 11 gets species 55, level 31 and a
        /// maximum experience of 3,100, while slot 12 has no name and zero for all three.
        /// </summary>
        public readonly SaveData Main = new()
        {
            language = 1,
            playTime = 86_400,
            totalMouseClick = 1_234_567,
            smashed = 54_321,
            coins = 9_876_543_210,
            cristals = 1_500,
            souls = 320,
            dinoSoulLv = Fill(200, i => i % 9),
            bookChar = Fill(200, i => i % 3 == 0),
            invenNumber = Fill(30, i => i),
            thereIsMonster = Fill(30, i => i < 12),
            dinosSpecies = Fill(30, i => i < 12 ? i * 5 : 0),
            dinosName = Fill(30, i => i >= 12 ? null : i % 3 == 0 ? "Gino" : i % 3 == 1 ? "티라노" : "ไดโนเสาร์"),
            dinosLevel = Fill(30, i => i < 12 ? 20 + i : 0),
            dinosHp = new int[30],
            dinosMaxExp = Fill(30, i => i < 12 ? 100f * (20 + i) : 0f),
            dinosExp = Fill(30, i => i * 17.5f),
            dinosTotalExp = Fill(30, i => i * 12_345.5f),
            totalPower = Fill(30, i => i * 3.25f),
            powerLevel = Fill(30, i => 1f + i % 4),
            dinosAdrenalineLv = Fill(30, i => 1f + i % 5),
            criticalRateLv = Fill(30, i => 1f + i % 6),
            critPowerLv = Fill(30, i => 1f + i % 7),
            evolutionNumb = Fill(30, i => (float)(i % 3)),
            autoLv = Fill(30, i => i == 25 ? 3f : 0f),
            publicAutoLv = 4,
            childCount = 30,
            eggSpot = [true, true, false, false, false],
            eggSpecies = [3, 17, 0, 0, 0],
            eggExp = [412, 35, 0, 0, 0],
            meat = 80,
            expHurb = 14,
            map = [1, 10, 4, 0, 0, 0, 0, 0, 0, 0],
        };

        private readonly JewelryData _jewelry = new()
        {
            harbrookCoupons = Fill(20, i => i < 6),
            stoneLv = 12,
            aquamarineLv = 9,
            rubyLv = 7,
            fireLv = 3,
            redpotion = 5,
            goldHurb = 2,
        };

        private readonly EggSpawnData _eggs = new()
        {
            EggTime_MainBonus = 212,
            EggStaticTime = 420,
            EggOrder = 14,
            canbuyCrystal_time = 9_000,
            ad10mAuto_left = 180,
            ad10mAtk2times_left = 180,
        };

        private readonly SaveData_Boss _boss = new()
        {
            currentExitTime = " ",
            currentStartTime = " ",
            bossClearCount = Fill(40, i => i < 8 ? 1 + i % 3 : 0),
            rewardReceived = new bool[40],
            bossTime = Fill(40, i => i == 3 ? 512f : 0f),
        };

        private readonly rewardData _reward = new()
        {
            StarterHelpHurb = Fill(20, i => i < 4),
            christmasEvent = [true, false, false, true, false],
            sinryuTime = 25_200,
        };

        public void Save(SaveLayer layer)
        {
            Check(layer.Write(SaveFiles.Reward, _reward, rewardData.Codec));
            Check(layer.Write(SaveFiles.EggSpawn, _eggs, EggSpawnData.Codec));
            Check(layer.Write(SaveFiles.Jewelry, _jewelry, JewelryData.Codec));
            Check(layer.Write(SaveFiles.Boss, _boss, SaveData_Boss.Codec));
            Check(layer.Write(SaveFiles.Main, Main, SaveData.Codec));
        }

        /// <summary>
        /// The loaded records are dropped and only their status is checked. All five files must
        /// have been saved through a store on the same folder before.
        /// </summary>
        public void Load(SaveLayer layer)
        {
            Check(layer.Read(SaveFiles.Reward, rewardData.Codec));
            Check(layer.Read(SaveFiles.EggSpawn, EggSpawnData.Codec));
            Check(layer.Read(SaveFiles.Jewelry, JewelryData.Codec));
            Check(layer.Read(SaveFiles.Boss, SaveData_Boss.Codec));
            Check(layer.Read(SaveFiles.Main, SaveData.Codec));
        }

        /// <summary>
        /// Encodes each record once to get its length, without touching the disk.
        /// </summary>
        public IEnumerable<(string Path, int Bytes)> Sizes() =>
        [
            (SaveFiles.Reward, rewardData.Codec.Encode(_reward).Length),
            (SaveFiles.EggSpawn, EggSpawnData.Codec.Encode(_eggs).Length),
            (SaveFiles.Jewelry, JewelryData.Codec.Encode(_jewelry).Length),
            (SaveFiles.Boss, SaveData_Boss.Codec.Encode(_boss).Length),
            (SaveFiles.Main, SaveData.Codec.Encode(Main).Length),
        ];

        /// <summary>
        /// Calls the function with each index from 0 to n - 1 and returns a new array, so no two
        /// fields share one.
        /// </summary>
        private static T[] Fill<T>(int n, Func<int, T> at) => Enumerable.Range(0, n).Select(at).ToArray();

        private static void Check(StorageResult result)
        {
            if (!result.Ok)
            {
                throw new InvalidOperationException($"A save failed: {result.Error}");
            }
        }

        private static void Check<T>(SaveReadResult<T> result)
        {
            if (!result.Loaded)
            {
                throw new InvalidOperationException($"A load failed: {result.Status} {result.Reason}");
            }
        }
    }
}
