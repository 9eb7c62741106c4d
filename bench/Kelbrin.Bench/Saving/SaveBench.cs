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
/// game saves them) through the save layer into a temporary data folder — each a temporary file flushed to disk and
/// renamed — and reads them back. Prints milliseconds per full save and per full load, the size of each file, and the
/// bytes allocated on this thread to encode the main record.
/// </summary>
public static class SaveBench
{
    private const int Saves = 300;
    private const int Loads = 2_000;
    private const int Encodes = 20_000;

    public static void Run()
    {
        string root = Path.Combine(Path.GetTempPath(), "kelbrin-savebench-" + Guid.NewGuid().ToString("N"));
        try
        {
            Measure(new SaveLayer(new FileStore(new DataFolder(root)), new SystemClock()));
        }
        finally
        {
            if (Directory.Exists(root))
            {
                Directory.Delete(root, true);
            }
        }
    }

    private static void Measure(SaveLayer layer)
    {
        var set = new SaveSet();

        // Long enough for the runtime to finish optimising the hot paths, so the figures are steady-state ones.
        long warmUp = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(warmUp).TotalMilliseconds < 1000)
        {
            set.Save(layer);
            set.Load(layer);
            SaveData.Codec.Encode(set.Main);
        }

        var saveMs = new double[Saves];
        for (int i = 0; i < Saves; i++)
        {
            long start = Stopwatch.GetTimestamp();
            set.Save(layer);
            saveMs[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        var loadMs = new double[Loads];
        for (int i = 0; i < Loads; i++)
        {
            long start = Stopwatch.GetTimestamp();
            set.Load(layer);
            loadMs[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        long encodeStart = Stopwatch.GetTimestamp();
        for (int i = 0; i < Encodes; i++)
        {
            SaveData.Codec.Encode(set.Main);
        }

        double encodeUs = Stopwatch.GetElapsedTime(encodeStart).TotalMicroseconds / Encodes;
        double encodeBytes = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)Encodes;

        Console.WriteLine("saving: a full save set, five files through the save layer (temporary file, flush, rename)");
        foreach ((string path, int bytes) in set.Sizes())
        {
            Console.WriteLine(Invariant($"  {path,-36} {bytes,6} bytes"));
        }

        Print("full save (5 files)", saveMs);
        Print("full load (5 files)", loadMs);
        Console.WriteLine(Invariant(
            $"  encode SaveData                {Encodes,6} calls {encodeUs,8:0.0} us/call {encodeBytes,8:0} B allocated/call"));
    }

    private static void Print(string what, double[] ms)
    {
        double[] sorted = [.. ms.Order()];
        double median = sorted[sorted.Length / 2];
        double p95 = sorted[(int)(sorted.Length * 0.95)];
        Console.WriteLine(Invariant(
            $"  {what,-30} {ms.Length,6} runs  mean {ms.Average(),7:0.000} ms  median {median,7:0.000} ms  p95 {p95,7:0.000} ms"));
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    /// <summary>One player's records at the sizes the game keeps them.</summary>
    private sealed class SaveSet
    {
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

        public void Load(SaveLayer layer)
        {
            Check(layer.Read(SaveFiles.Reward, rewardData.Codec));
            Check(layer.Read(SaveFiles.EggSpawn, EggSpawnData.Codec));
            Check(layer.Read(SaveFiles.Jewelry, JewelryData.Codec));
            Check(layer.Read(SaveFiles.Boss, SaveData_Boss.Codec));
            Check(layer.Read(SaveFiles.Main, SaveData.Codec));
        }

        public IEnumerable<(string Path, int Bytes)> Sizes() =>
        [
            (SaveFiles.Reward, rewardData.Codec.Encode(_reward).Length),
            (SaveFiles.EggSpawn, EggSpawnData.Codec.Encode(_eggs).Length),
            (SaveFiles.Jewelry, JewelryData.Codec.Encode(_jewelry).Length),
            (SaveFiles.Boss, SaveData_Boss.Codec.Encode(_boss).Length),
            (SaveFiles.Main, SaveData.Codec.Encode(Main).Length),
        ];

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
