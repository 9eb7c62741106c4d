namespace Kelbrin.Platform.Services;

/// <summary>A clock that shows what a test sets.</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTime now) => Now = now;

    public DateTime Now { get; set; }
}
