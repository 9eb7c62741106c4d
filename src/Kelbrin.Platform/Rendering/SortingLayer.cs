using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Rendering;

/// <summary>The running world's sorting layers (see <see cref="SortingLayers"/>); the game defines them at start-up.</summary>
public static class SortingLayer
{
    private static SortingLayers Layers => World.Current.GetSystem<RenderSystem>().SortingLayers;

    /// <summary>The layer names in draw order.</summary>
    public static IReadOnlyList<string> layerNames => Layers.Names;

    /// <summary>Replaces the layers; the list must hold "Default".</summary>
    public static void Define(params string[] namesInDrawOrder) => Layers.Define(namesInDrawOrder);

    /// <summary>Adds a layer drawn above every existing one.</summary>
    public static void Add(string name) => Layers.Add(name);

    /// <summary>The draw position of a layer; unknown names sort as "Default".</summary>
    public static int GetLayerValueFromName(string name) => Layers.ValueOf(name);
}
