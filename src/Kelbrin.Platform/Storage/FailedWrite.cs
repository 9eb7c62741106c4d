namespace Kelbrin.Platform.Storage;

/// <summary>A save file whose latest write failed: what is on disk is older than what the game last saved.</summary>
public sealed record FailedWrite(string GamePath, string Error);
