namespace Kelbrin.Platform.Storage;

public enum SaveReadStatus
{
    /// <summary>The file was read and decoded.</summary>
    Loaded,

    /// <summary>There is no file: the owner's missing-file rule applies.</summary>
    Missing,

    /// <summary>The file could not be decoded; it was moved aside and is treated as missing.</summary>
    Unreadable,

    /// <summary>The file exists but could not be read (permissions, I/O); it was left where it is.</summary>
    ReadFailed,
}
