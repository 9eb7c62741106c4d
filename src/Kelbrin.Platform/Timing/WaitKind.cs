namespace Kelbrin.Platform.Timing;

/// <summary>What a routine is waiting for.</summary>
internal enum WaitKind
{
    None,
    NextFrame,
    GameTime,
    RealTime,
    Until,
    Custom,
    Nested,
    EndOfFrame,
}
