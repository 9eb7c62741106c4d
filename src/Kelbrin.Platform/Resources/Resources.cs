using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Resources;

/// <summary>Packaged resources of the running world by path (case-sensitive, no extension). A missing resource gives
/// null and a log line, never an exception.</summary>
public static class Resources
{
    public static T? Load<T>(string path)
        where T : class
    {
        var found = World.Current.LoadResource(path, typeof(T)) as T;
        if (found is null)
        {
            Debug.Log($"Resource not found: {path} ({typeof(T).Name})");
        }

        return found;
    }

    public static object? Load(string path, Type type) => World.Current.LoadResource(path, type);

    /// <summary>Every resource of that kind directly under the folder, in ordinal order of names.</summary>
    public static T[] LoadAll<T>(string folder)
        where T : class => World.Current.LoadAllResources(folder, typeof(T)).Select(r => r.Resource).OfType<T>().ToArray();

    /// <summary>The names <see cref="LoadAll{T}"/> would give, in the same order, without making the resources.</summary>
    public static string[] Names<T>(string folder)
        where T : class => World.Current.ResourceNames(folder, typeof(T)).ToArray();

    /// <summary>Releases resources nothing references and collects memory (our resources are code-made and small).</summary>
    public static void UnloadUnusedAssets() => GC.Collect();
}
