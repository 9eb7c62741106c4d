/*
 * Serves audio clips by name from a fixed set of clip data. The constructor only indexes the data.
 * Load and LoadAll both go through Get, which wraps an entry on first request and caches it, so
 * repeated requests return the same AudioClip.
 */
using Kelbrin.Platform.Audio.Synthesis;
using Kelbrin.Platform.Resources;

namespace Kelbrin.Platform.Audio;

/// <summary>Answers "Sound/&lt;name&gt;" with the clip of that name; one <see cref="AudioClip"/> per clip and world, made
/// on first use (the samples render when the clip is first played).</summary>
public sealed class AudioClipStore : IResourceProvider
{
    public const string Folder = "Sound";
    private readonly Dictionary<string, AudioClipData> _data = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);

    public AudioClipStore(IEnumerable<AudioClipData> clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        foreach (var c in clips)
        {
            // A repeated name replaces the earlier entry without an error.
            _data[c.Name] = c;
        }
    }

    public AudioClip? Get(string name)
    {
        if (_clips.TryGetValue(name, out var clip))
        {
            return clip;
        }

        if (!_data.TryGetValue(name, out var data))
        {
            return null;
        }

        clip = new AudioClip(data);
        _clips[name] = clip;
        return clip;
    }

    /// <summary>
    /// The rest of the path after the folder is the whole name: "Sound/ui/click" looks up
    /// "ui/click".
    /// </summary>
    public object? Load(string path, Type type) =>
        type.IsAssignableFrom(typeof(AudioClip)) && path.StartsWith(Folder + "/", StringComparison.Ordinal)
            ? Get(path[(Folder.Length + 1)..])
            : null;

    public IEnumerable<(string Name, object Resource)> LoadAll(string folder, Type type)
    {
        if (!type.IsAssignableFrom(typeof(AudioClip)) || folder.TrimEnd('/') != Folder)
        {
            yield break;
        }

        // Sorted so the order does not depend on the dictionary. Clips are created one by one as
        // the caller enumerates.
        foreach (var name in _data.Keys.Order(StringComparer.Ordinal))
        {
            yield return (name, Get(name)!);
        }
    }
}
