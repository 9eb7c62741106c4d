namespace Kelbrin.Platform.Resources.Art;

/// <summary>One texture of an <see cref="Atlas"/>, which the desktop backend uploads. Its pixels may still be being
/// drawn (or read from the art cache) in the background when the atlas is handed out; <see cref="IsReady"/> says
/// whether they are there, and <see cref="Pixels"/> waits for them.</summary>
public sealed class AtlasPage
{
    private readonly AtlasPageWork? _work;

    internal AtlasPage(int id, int width, int height, AtlasPageWork? work)
    {
        Id = id;
        Width = width;
        Height = height;
        _work = work;
    }

    /// <summary>The page number sprites refer to (0, 1, …).</summary>
    public int Id { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>True when the page has no pixels to wait for: they are drawn, or the atlas was built without them.</summary>
    public bool IsReady => _work is null || _work.IsDone;

    /// <summary>Straight-alpha RGBA8, rows from the top; null when the atlas was built without drawing. Waits until the
    /// page is drawn, drawing it on the calling thread when nobody has started on it yet; a recipe that failed throws
    /// here.</summary>
    public byte[]? Pixels => _work?.Get();

    internal AtlasPageWork? Work => _work;
}
