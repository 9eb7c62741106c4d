using System.Globalization;
using Kelbrin.Crash;

namespace Kelbrin.Bench.Saving;

/// <summary>The game killed mid-save a thousand times; every next start must find a whole save set. Runs the built
/// game beside the bench as a child process (see <see cref="CrashHarness"/>) in a temporary data folder and prints the
/// kills, the kills aimed into a save set, those that struck between a temporary file and its rename, the sets
/// completed, the lost and unreadable sets, the falls back to a backup, and the time.</summary>
internal static class CrashBench
{
    private const int Kills = 1_000;

    public static void Run()
    {
        Console.WriteLine(Invariant($"crash: {Kills} SIGKILLs of the headless game while it autosaves ({GameChild.Executable().Program})"));
        var folder = Path.Combine(Path.GetTempPath(), "kelbrin-crashbench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var figures = new CrashHarness(folder, seed: Environment.TickCount).Run(Kills, static (done, f) =>
            {
                if (done % 100 == 0)
                {
                    Console.WriteLine($"  after {f}");
                }
            });
            Console.WriteLine(Invariant($"  kills                    {figures.Kills,8}"));
            Console.WriteLine(Invariant($"  aimed into a save set    {figures.AimedAtSaves,8}"));
            Console.WriteLine(Invariant($"  between temp and rename  {figures.MidWrite,8}"));
            Console.WriteLine(Invariant($"  sets completed           {figures.Completed,8}"));
            Console.WriteLine(Invariant($"  lost sets                {figures.Lost,8}"));
            Console.WriteLine(Invariant($"  unreadable sets          {figures.Unreadable,8}"));
            Console.WriteLine(Invariant($"  fallbacks to backups     {figures.Fallbacks,8}"));
            Console.WriteLine(Invariant($"  time                     {figures.Elapsed.TotalSeconds,8:F1} s ({figures.Elapsed.TotalMilliseconds / Math.Max(1, figures.Kills),6:F0} ms a kill)"));
            foreach (var fault in figures.Faults)
            {
                Console.WriteLine("  FAULT " + fault);
            }
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
