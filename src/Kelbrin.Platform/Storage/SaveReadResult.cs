namespace Kelbrin.Platform.Storage;

/// <summary>The outcome of reading one save file.</summary>
public readonly record struct SaveReadResult<T>(SaveReadStatus Status, T? Record, string? Reason = null, string? MovedAsideTo = null)
{
    public bool Loaded => Status == SaveReadStatus.Loaded;
}
