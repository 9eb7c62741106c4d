using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Rendering;

/// <summary>
/// Base of the components that draw in the world through the main camera: a sorting layer by name, an order in that
/// layer, and the on/off switch. Live renderers register with <see cref="RenderSystem"/> and add their drawing in the
/// render phase; draw order is sorting layer, then order in layer, then depth (larger z first).
/// </summary>
public abstract class Renderer : Behaviour, IDrawSource
{
    [SerializeField]
    private string _sortingLayerName = SortingLayers.DefaultName;

    [SerializeField]
    private int _sortingOrder;

    private string? _cachedLayerName;
    private int _cachedLayerVersion = -1;
    private int _cachedLayerValue;

    /// <summary>The sorting layer; a name the game never defined sorts as "Default".</summary>
    public string sortingLayerName
    {
        get => _sortingLayerName;
        set => _sortingLayerName = value ?? SortingLayers.DefaultName;
    }

    /// <summary>Order within the sorting layer: higher is drawn on top.</summary>
    public int sortingOrder
    {
        get => _sortingOrder;
        set => _sortingOrder = value;
    }

    /// <summary>Adds this frame's drawing (render phase).</summary>
    public abstract void AddTo(DrawListBuilder builder);

    /// <summary>The draw position of <see cref="sortingLayerName"/>, kept until the name or the layers change.</summary>
    protected int LayerValue(SortingLayers layers)
    {
        if (!ReferenceEquals(_cachedLayerName, _sortingLayerName) || _cachedLayerVersion != layers.Version)
        {
            _cachedLayerValue = layers.ValueOf(_sortingLayerName);
            _cachedLayerName = _sortingLayerName;
            _cachedLayerVersion = layers.Version;
        }

        return _cachedLayerValue;
    }

    internal override void EngineEnable() => World.Current.GetSystem<RenderSystem>().Register(this);

    internal override void EngineDisable() => World.Current.GetSystem<RenderSystem>().Unregister(this);
}
