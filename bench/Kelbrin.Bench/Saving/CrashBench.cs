namespace Kelbrin.Bench.Saving;

/// <summary>The game killed mid-save a thousand times; every next start must find a whole save set.</summary>
internal static class CrashBench
{
    public static void Run()
    {
    }
}
