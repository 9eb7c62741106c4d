/*
 * Gives local time, not UTC, so it can jump back when daylight saving ends.
 */
namespace Kelbrin.Platform.Services;

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}
