namespace Kelbrin.Bench.Screens;

/// <summary>Opening the book screen and scrolling it, headless and in a window.</summary>
internal static class BookBench
{
    public static void Run() => Console.WriteLine("book: not measured yet");
}
