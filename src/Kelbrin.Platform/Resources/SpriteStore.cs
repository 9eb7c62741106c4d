using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Platform.Resources;

/// <summary>Answers sprite loads from the atlas built out of an <see cref="ArtRegistry"/>: a path gives its sprite (a
/// sheet's first), <c>LoadAll</c> of a sheet gives its sprites in sheet order, and of a folder every sprite of the
/// entries in it, in ordinal order of names.</summary>
public sealed class SpriteStore : IResourceProvider
{
    private readonly ArtRegistry _registry;

    public SpriteStore(ArtRegistry registry, Atlas atlas)
    {
        _registry = registry ?? throw new ArgumentNullException(nameof(registry));
        Atlas = atlas ?? throw new ArgumentNullException(nameof(atlas));
    }

    public Atlas Atlas { get; }

    public object? Load(string path, Type type)
    {
        if (type == typeof(Sprite[]))
        {
            var all = Atlas.GetSprites(path);
            return all.Count == 0 ? null : all.ToArray();
        }

        return type.IsAssignableFrom(typeof(Sprite)) ? Atlas.GetSprite(path) : null;
    }

    public IEnumerable<(string Name, object Resource)> LoadAll(string folder, Type type)
    {
        if (!type.IsAssignableFrom(typeof(Sprite)))
        {
            yield break;
        }

        var trimmed = folder.TrimEnd('/');
        if (_registry.TryGet(trimmed, out var sheet))
        {
            foreach (var s in Atlas.GetSprites(sheet.Path))
            {
                yield return (s.name, s);
            }

            yield break;
        }

        foreach (var entry in _registry.ListFolder(trimmed))
        {
            foreach (var s in Atlas.GetSprites(entry.Path))
            {
                yield return (s.name, s);
            }
        }
    }
}
