namespace Kelbrin.Platform.Resources.Art;

/// <summary>
/// Sprite and sprite-sheet recipes by resource path ("Art/coin", "Icon/BookIcon/bookopen0"): paths are case-sensitive
/// and have no extension. Filled by the game's content at start-up, before the atlas is built; read by the resource
/// store to answer loads and folder listings.
/// </summary>
public sealed class ArtRegistry
{
    private readonly Dictionary<string, ArtEntry> _entries = new(StringComparer.Ordinal);

    public int Count => _entries.Count;

    /// <summary>Every entry, in ordinal order of paths.</summary>
    public IReadOnlyList<ArtEntry> Entries =>
        _entries.Values.OrderBy(e => e.Path, StringComparer.Ordinal).ToArray();

    public void Add(string path, SpriteRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        AddEntry(path, false, [recipe]);
    }

    public void Add(string path, SpriteSheetRecipe sheet)
    {
        ArgumentNullException.ThrowIfNull(sheet);
        AddEntry(path, true, sheet.Sprites);
    }

    public bool TryGet(string path, out ArtEntry entry)
    {
        ArgumentNullException.ThrowIfNull(path);
        return _entries.TryGetValue(path, out entry!);
    }

    /// <summary>The entries directly inside <paramref name="folder"/> ("Art" or "Art/"; "" for the top level), in
    /// ordinal order of their names, so "12.a" comes before "12.b" and "B" before "a".</summary>
    public IReadOnlyList<ArtEntry> ListFolder(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        var f = folder.TrimEnd('/');
        return _entries.Values
            .Where(e => string.Equals(e.Folder, f, StringComparison.Ordinal))
            .OrderBy(e => e.Name, StringComparer.Ordinal)
            .ToArray();
    }

    private void AddEntry(string path, bool isSheet, IReadOnlyList<SpriteRecipe> sprites)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (path.StartsWith('/') || path.EndsWith('/') || path.Contains("//", StringComparison.Ordinal))
        {
            throw new ArgumentException($"\"{path}\" is not a resource path (no leading, trailing or doubled '/').", nameof(path));
        }

        if (!_entries.TryAdd(path, new ArtEntry(path, isSheet, sprites)))
        {
            throw new ArgumentException($"A sprite recipe is already registered at \"{path}\".", nameof(path));
        }
    }
}
