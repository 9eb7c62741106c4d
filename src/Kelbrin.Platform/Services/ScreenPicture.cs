namespace Kelbrin.Platform.Services;

/// <summary>A captured screen as PNG bytes, or the reason it could not be taken.</summary>
public readonly record struct ScreenPicture(byte[]? Png, string? Error)
{
    public bool Ok => Png is not null;

    public static ScreenPicture Of(byte[] png) => new(png ?? throw new ArgumentNullException(nameof(png)), null);

    public static ScreenPicture Failure(string error) => new(null, error);
}
