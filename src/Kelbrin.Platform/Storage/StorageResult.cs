namespace Kelbrin.Platform.Storage;

/// <summary>The outcome of a file operation: failures are results with a reason, never exceptions into the frame loop.</summary>
public readonly record struct StorageResult(bool Ok, string? Error)
{
    public static StorageResult Success => new(true, null);

    public static StorageResult Failure(string error) => new(false, error);
}
