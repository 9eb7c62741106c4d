namespace Kelbrin.Platform.Services;

/// <summary>The local date and time, read through the platform so tests can set it.</summary>
public interface IClock
{
    DateTime Now { get; }
}
