namespace Kelbrin.Platform.Resources.Art;

/// <summary>Every sprite of an <see cref="ArtRegistry"/> packed onto a few texture pages, built once at start-up.
/// Sprites are found by their registry path; a sheet path gives its sprites in sheet order.</summary>
public sealed class Atlas
{
    private readonly Dictionary<string, Sprite[]> _byPath;

    internal Atlas(IReadOnlyList<AtlasPage> pages, Dictionary<string, Sprite[]> byPath, IReadOnlyList<Sprite> sprites,
        Task completion)
    {
        Completion = completion;
        Pages = pages;
        _byPath = byPath;
        Sprites = sprites;
    }

    public IReadOnlyList<AtlasPage> Pages { get; }

    /// <summary>Done when every page has its pixels and the drawn ones are written to the cache.</summary>
    public Task Completion { get; }

    /// <summary>Every sprite, in registry path order and sheet order within a sheet.</summary>
    public IReadOnlyList<Sprite> Sprites { get; }

    /// <summary>The sprite at a path (a sheet's first sprite), or null when nothing is registered there.</summary>
    public Sprite? GetSprite(string path) =>
        _byPath.TryGetValue(path ?? throw new ArgumentNullException(nameof(path)), out var s) ? s[0] : null;

    /// <summary>The sprites at a path in sheet order (one for a plain sprite); empty when nothing is registered.</summary>
    public IReadOnlyList<Sprite> GetSprites(string path) =>
        _byPath.TryGetValue(path ?? throw new ArgumentNullException(nameof(path)), out var s) ? s : [];
}
