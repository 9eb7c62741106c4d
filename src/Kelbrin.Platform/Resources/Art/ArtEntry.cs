namespace Kelbrin.Platform.Resources.Art;

/// <summary>One resource of an <see cref="ArtRegistry"/>: a single sprite or a sheet, found by its resource path.</summary>
public sealed class ArtEntry
{
    internal ArtEntry(string path, bool isSheet, IReadOnlyList<SpriteRecipe> sprites)
    {
        Path = path;
        IsSheet = isSheet;
        Sprites = sprites;
        var slash = path.LastIndexOf('/');
        Name = slash < 0 ? path : path[(slash + 1)..];
        Folder = slash < 0 ? string.Empty : path[..slash];
    }

    /// <summary>The resource path, e.g. "Art/coin".</summary>
    public string Path { get; }

    /// <summary>The last part of the path, e.g. "coin": what folder listings are ordered by.</summary>
    public string Name { get; }

    /// <summary>The path without its name, e.g. "Art"; empty at the top level.</summary>
    public string Folder { get; }

    public bool IsSheet { get; }

    /// <summary>One recipe for a sprite, or a sheet's recipes in sheet order.</summary>
    public IReadOnlyList<SpriteRecipe> Sprites { get; }
}
