namespace Kelbrin.Bench.Screens;

/// <summary>Opening the roster screen and scrolling it, headless and in a window.</summary>
internal static class InventoryBench
{
    public static void Run() => Console.WriteLine("inventory: not measured yet");
}
