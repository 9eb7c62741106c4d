using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Resources;

/// <summary>
/// Templates by resource path ("DinoPrefab/12.a"). A template is built once per world, on first use, by its registered
/// builder; template objects are inert (never woken, never found) and serve only as the source of copies.
/// </summary>
public sealed class TemplateStore : IResourceProvider
{
    private readonly Dictionary<string, Func<GameObject>> _builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, GameObject> _built = new(StringComparer.Ordinal);
    private int _building;

    /// <summary>True while a template builder runs: objects made now are template objects.</summary>
    public bool IsBuilding => _building > 0;

    /// <summary>Registers the builder of a template path; the builder returns the template's root object.</summary>
    public void Register(string path, Func<GameObject> build)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(build);
        _builders[path] = build;
        _built.Remove(path);
    }

    public bool Contains(string path) => _builders.ContainsKey(path);

    /// <summary>The template at that path, built on first use; null when there is none.</summary>
    public GameObject? Get(string path)
    {
        if (_built.TryGetValue(path, out var go))
        {
            return go;
        }

        if (!_builders.TryGetValue(path, out var build))
        {
            return null;
        }

        _building++;
        try
        {
            go = build();
        }
        finally
        {
            _building--;
        }

        _built[path] = go;
        return go;
    }

    /// <summary>Builds an inert object outside any scene with code (tests and families of templates).</summary>
    public GameObject BuildDetached(Func<GameObject> build)
    {
        _building++;
        try
        {
            return build();
        }
        finally
        {
            _building--;
        }
    }

    object? IResourceProvider.Load(string path, Type type) =>
        type.IsAssignableFrom(typeof(GameObject)) ? Get(path) : null;

    IEnumerable<(string Name, object Resource)> IResourceProvider.LoadAll(string folder, Type type)
    {
        if (!type.IsAssignableFrom(typeof(GameObject)))
        {
            yield break;
        }

        var prefix = Folder(folder);
        foreach (var p in PathsUnder(prefix))
        {
            var go = Get(p);
            if (go is not null)
            {
                yield return (p[prefix.Length..], go);
            }
        }
    }

    // Names only: listing a folder must not build every template in it.
    IEnumerable<string> IResourceProvider.Names(string folder, Type type)
    {
        if (!type.IsAssignableFrom(typeof(GameObject)))
        {
            return [];
        }

        var prefix = Folder(folder);
        return PathsUnder(prefix).Select(p => p[prefix.Length..]);
    }

    private static string Folder(string folder) => folder.EndsWith('/') ? folder : folder + "/";

    private List<string> PathsUnder(string prefix) => _builders.Keys
        .Where(p => p.StartsWith(prefix, StringComparison.Ordinal) && p.IndexOf('/', prefix.Length) < 0)
        .OrderBy(p => p, StringComparer.Ordinal)
        .ToList();
}
