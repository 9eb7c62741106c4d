using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Services;

/// <summary>The running world's local date and time.</summary>
public static class Clock
{
    public static DateTime Now => World.Current.Services.Clock.Now;
}
