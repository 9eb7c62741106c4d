namespace Kelbrin.Platform.Resources;

/// <summary>Answers resource paths for one kind of resource (templates, sprites, tables, clips, fonts).</summary>
public interface IResourceProvider
{
    /// <summary>The resource at <paramref name="path"/> if it is of a kind assignable to <paramref name="type"/>.</summary>
    object? Load(string path, Type type);

    /// <summary>Every resource of that kind directly under <paramref name="folder"/>, as (name, resource).</summary>
    IEnumerable<(string Name, object Resource)> LoadAll(string folder, Type type);

    /// <summary>The names <see cref="LoadAll"/> would give, in the same order; a provider whose resources are costly to
    /// make lists them without making them.</summary>
    IEnumerable<string> Names(string folder, Type type) => LoadAll(folder, type).Select(r => r.Name);
}
