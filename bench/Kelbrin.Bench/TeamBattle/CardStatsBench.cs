/*
 * Times CharacterBase.Initialize_Stat for every card number in the packaged table. Run prepares a
 * scene list and a temporary data folder, and Measure boots a headless host on them, loads the
 * spec table into the shared Z_DataBase.instance and reuses one unit for all calls. The table must
 * be assigned before the unit is set up, since its row count also sets the range of card numbers.
 */
using System.Diagnostics;
using System.Globalization;
using Kelbrin.Content;
using Kelbrin.Content.Tables;
using Kelbrin.Platform.Scenes;
using Kelbrin.State;
using Kelbrin.TeamBattle;

namespace Kelbrin.Bench.TeamBattle;

/// <summary>
/// A card unit's stat set-up from the packaged tables, as a stage's allies run it when they are enabled: microseconds
/// per set-up and the bytes it allocates on this thread (its log lines included), over every card number at level 15.
/// </summary>
public static class CardStatsBench
{
    private const int Rounds = 50;

    public static void Run()
    {
        Console.WriteLine("card stats: one card unit's set-up from the packaged tables (rows, passives, totals)");
        GameStatics.Reset();
        var scenes = new SceneBuildList().Add("Cards", static () =>
        {
            new GameObject("DataBase").AddComponent<Z_DataBase>();
            new GameObject("Z_SaveNLoad").AddComponent<Z_SaveNLoad>();
        });
        // The random suffix gives each run its own folder, so deleting it cannot touch another
        // run's data.
        string root = Path.Combine(Path.GetTempPath(), "kelbrin-cardstatsbench-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The host lives inside this call, so it is disposed before the finally block deletes
            // its folder.
            Measure(scenes, root);
        }
        finally
        {
            // Measure can throw before the folder has been created, and deleting a missing folder
            // would then hide the first exception.
            if (Directory.Exists(root))
            {
                Directory.Delete(root, true);
            }
        }
    }

    private static void Measure(SceneBuildList scenes, string root)
    {
        using var host = new HeadlessHost(scenes, new HeadlessOptions { DataFolder = root });
        var store = new TableStore(Path.Combine(GameContent.Folder, "tables"));
        // Registered before Boot, so the tables can already be found while the scene starts.
        host.World.AddResourceProvider(store);
        host.Boot();
        var db = Z_DataBase.instance!;
        db.Z_DinoSpecBase = (Excel_Z_Dinos_spec)store.Load(TableStore.Prefix + "Z_Dinos_spec", typeof(Excel_Z_Dinos_spec))!;
        int cards = db.Z_DinoSpecBase.param.Count;
        var unit = new GameObject("card").AddComponent<CharacterBase>();
        unit.dinoLevel = 15;

        // One unmeasured pass over every card keeps first-call costs, such as JIT compilation, out
        // of the figures.
        for (int card = 0; card < cards; card++)
        {
            unit.dinoNumber = card;
            unit.Initialize_Stat();
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int round = 0; round < Rounds; round++)
        {
            for (int card = 0; card < cards; card++)
            {
                // The number selects the card, so it has to be set before each set-up call; the
                // level stays at 15.
                unit.dinoNumber = card;
                unit.Initialize_Stat();
            }
        }

        // Both averages are per set-up: 50 rounds over 60 cards would divide by 3,000.
        int calls = Rounds * cards;
        double us = Stopwatch.GetElapsedTime(start).TotalMicroseconds / calls;
        double bytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)calls;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  Initialize_Stat at level 15            {calls,6} calls {us,8:0.00} us/call {bytes,8:0} B allocated/call"));
    }
}
