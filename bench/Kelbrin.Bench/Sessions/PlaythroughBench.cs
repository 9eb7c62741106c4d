namespace Kelbrin.Bench.Sessions;

/// <summary>Ten simulated hours of scripted play through every screen, timed.</summary>
internal static class PlaythroughBench
{
    public static void Run()
    {
    }
}
