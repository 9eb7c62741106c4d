/*
 * Maps benchmark names to their entry points and runs the chosen ones one after another in this
 * process. Names come from the command line and match in any letter case; with none given, the
 * whole table runs. The exit code is 0 once each chosen benchmark has returned, or 2 at the first
 * unknown name.
 */
using Kelbrin.Bench.Art;
using Kelbrin.Bench.Battles;
using Kelbrin.Bench.Audio;
using Kelbrin.Bench.Economy;
using Kelbrin.Bench.Screens;
using Kelbrin.Bench.Effects;
using Kelbrin.Bench.Engine;
using Kelbrin.Bench.Events;
using Kelbrin.Bench.Nrbf;
using Kelbrin.Bench.Physics;
using Kelbrin.Bench.Play;
using Kelbrin.Bench.Sessions;
using Kelbrin.Bench.Rendering;
using Kelbrin.Bench.Saving;
using Kelbrin.Bench.Shell;
using Kelbrin.Bench.Shop;
using Kelbrin.Bench.TeamBattle;

// Headless measurements; run with: dotnet run -c Release --project bench/Kelbrin.Bench [name ...]
var all = new Dictionary<string, Action>(StringComparer.OrdinalIgnoreCase)
{
    ["frames"] = FrameLoopBench.Run,
    ["nrbf"] = NrbfBench.Run,
    ["art"] = ArtBench.Run,
    ["synth"] = SynthBench.Run,
    ["saves"] = SaveBench.Run,
    ["state"] = StateBench.Run,
    ["physics"] = PhysicsBench.Run,
    ["drawlist"] = DrawListBench.Run,
    ["window"] = WindowDrawBench.Run,
    ["effects"] = EffectPoolBench.Run,
    ["uidump"] = UiDumpBench.Run,
    ["shell"] = ShellBench.Run,
    ["gauges"] = GaugesBench.Run,
    ["play"] = PlayBench.Run,
    ["play-alloc"] = PlayBench.RunAllocations,
    ["play-window"] = PlayWindowBench.Run,
    ["targets"] = TargetBench.Run,
    ["inventory"] = InventoryBench.Run,
    ["book"] = BookBench.Run,
    ["upgrades"] = UpgradesBench.Run,
    ["defence"] = DefenceBench.Run,
    ["defence-alloc"] = DefenceBench.RunAllocations,
    ["defence-balance"] = DefenceBench.RunBalance,
    ["defence-window"] = DefenceWindowBench.Run,
    ["shop"] = ShopBench.Run,
    ["card-saves"] = CardSaveBench.Run,
    ["card-stats"] = CardStatsBench.Run,
    ["teambattle"] = TeamBattleBench.Run,
    ["teambattle-alloc"] = TeamBattleBench.RunAllocations,
    ["teambattle-window"] = TeamBattleWindowBench.Run,
    ["screens-window"] = ScreensWindowBench.Run,
    ["events"] = EventsBench.Run,
    ["runes"] = RuneScreenBench.Run,
    ["playthrough"] = PlaythroughBench.Run,
    ["crash"] = CrashBench.Run,
    ["rich-save"] = RichPlayerSave.Run,
};

// Arguments are kept in the order typed and not deduplicated, so "play play" runs that benchmark
// twice.
var chosen = args.Length == 0 ? all.Keys.ToArray() : args;
foreach (var name in chosen)
{
    // Each name is looked up just before its run, not up front: "art nope shop" runs art, reports
    // nope and never reaches shop.
    if (!all.TryGetValue(name, out var run))
    {
        Console.Error.WriteLine($"Unknown benchmark '{name}'. Known: {string.Join(", ", all.Keys)}");
        return 2;
    }

    // Nothing catches an exception here, so one that escapes a benchmark ends the program before
    // the later names run.
    run();
    Console.WriteLine();
}

return 0;
