using System.Collections.Concurrent;

namespace Kelbrin.Platform.Core;

/// <summary>Physics layer names (32 layers). The engine names a few; the game names its own once at start-up.</summary>
public static class LayerMask
{
    private static readonly ConcurrentDictionary<int, string> s_names = new(new Dictionary<int, string>
    {
        [0] = "Default",
        [1] = "TransparentFX",
        [2] = "Ignore Raycast",
        [4] = "Water",
        [5] = "UI",
    });

    /// <summary>Names a layer; naming one layer twice the same way is harmless.</summary>
    public static void Define(int layer, string name)
    {
        if ((uint)layer >= 32)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are numbered 0 to 31.");
        }

        ArgumentException.ThrowIfNullOrEmpty(name);
        s_names[layer] = name;
    }

    /// <summary>The layer with that name, or −1.</summary>
    public static int NameToLayer(string name)
    {
        foreach (var (layer, n) in s_names)
        {
            if (string.Equals(n, name, StringComparison.Ordinal))
            {
                return layer;
            }
        }

        return -1;
    }

    public static string LayerToName(int layer) => s_names.TryGetValue(layer, out var n) ? n : string.Empty;

    /// <summary>A bit mask of the named layers (unknown names add nothing).</summary>
    public static int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames)
        {
            var l = NameToLayer(name);
            if (l >= 0)
            {
                mask |= 1 << l;
            }
        }

        return mask;
    }
}
