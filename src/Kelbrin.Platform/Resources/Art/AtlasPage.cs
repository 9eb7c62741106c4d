namespace Kelbrin.Platform.Resources.Art;

/// <summary>One texture of an <see cref="Atlas"/>, which the desktop backend uploads once at start-up.</summary>
public sealed class AtlasPage
{
    internal AtlasPage(int id, int width, int height, byte[]? pixels)
    {
        Id = id;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    /// <summary>The page number sprites refer to (0, 1, …).</summary>
    public int Id { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Straight-alpha RGBA8, rows from the top; null when the atlas was built without drawing.</summary>
    public byte[]? Pixels { get; }
}
