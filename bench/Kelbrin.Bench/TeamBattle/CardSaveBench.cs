using System.Diagnostics;
using System.Globalization;
using Kelbrin.Bench.Saving;
using Kelbrin.Platform.Scenes;
using Kelbrin.State;
using Kelbrin.TeamBattle;

namespace Kelbrin.Bench.TeamBattle;

/// <summary>
/// The card layer's three files as a played keeper holds them (50 card lines, 35 runes of each kind, a few items in the
/// basic lists): the size of each file, then the keeper's save of all three and its load of all three on the headless
/// host (each write a temporary file flushed and renamed), in milliseconds per call, and the bytes allocated on this
/// thread per save.
/// </summary>
public static class CardSaveBench
{
    private const int Runs = 1_000;

    public static void Run()
    {
        Console.WriteLine("card saves: the card layer's three files through its keeper (temporary file, flush, rename)");
        string root = Path.Combine(Path.GetTempPath(), "kelbrin-cardsavebench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        try
        {
            GameStatics.Reset();
            var scenes = new SceneBuildList().Add("Cards", static () => new GameObject("Z_SaveNLoad").AddComponent<Z_SaveNLoad>());
            using var host = new HeadlessHost(scenes, new HeadlessOptions { DataFolder = root });
            host.Boot();
            var keeper = Z_SaveNLoad.instance!;
            Fill(keeper);
            keeper.Save_All();
            host.World.Files.Flush();
            foreach (string path in new[] { SaveFiles.CardDino, SaveFiles.CardRune, SaveFiles.CardBasic })
            {
                long bytes = new FileInfo(Path.Combine(root, path.TrimStart('/'))).Length;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {path,-36} {bytes,6} bytes"));
            }

            Time(200, () => Save(host, keeper));
            Time(200, keeper.Load_All);
            Console.WriteLine(Percentiles.Line("save all three", Time(Runs, () => Save(host, keeper))));
            Console.WriteLine(Percentiles.Line("load all three", Time(Runs, keeper.Load_All)));

            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < Runs; i++)
            {
                keeper.Save_All();
            }

            host.World.Files.Flush();
            double perSave = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Runs;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  save all three: {perSave,8:0} B allocated per call"));
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    private static void Fill(Z_SaveNLoad keeper)
    {
        var d = keeper.SV_Dino;
        for (int i = 0; i < 40; i++)
        {
            d.Dino_Count[i] = i % 7;
            d.Dino_RealLv[i] = i % 11;
            d.Dino_Species[i] = i % 3 == 0;
        }

        var r = keeper.SV_Rune;
        for (int i = 0; i < 35; i++)
        {
            (r.PowerRune_Count[i], r.SpeedRune_Count[i], r.PowerRune_Lv[i]) = (i % 5, i % 4, i % 3);
        }

        keeper.SV_Basic.CurrencyM = 123_456;
        keeper.SV_Basic.DeckNow.AddRange([0, 5, 10, 15, 20]);
        keeper.SV_Basic.playerItemInventory.AddRange(Enumerable.Range(0, 24));
    }

    private static void Save(HeadlessHost host, Z_SaveNLoad keeper)
    {
        keeper.Save_All();
        host.World.Files.Flush();
    }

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
}
