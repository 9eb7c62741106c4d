using Kelbrin.Platform.Core;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.UI.EventSystems;

namespace Kelbrin.Platform.UI;

/// <summary>
/// The root of a tree of UI elements, drawn as one item of the world's draw order: its sorting layer, its order in
/// that layer, then its depth (the canvas object's z). Inside a canvas, elements are drawn in hierarchy order, so later
/// siblings draw on top. A canvas inside another belongs to it unless it has <see cref="overrideSorting"/>, which makes
/// it an item of its own with its own layer and order. In <see cref="RenderMode.ScreenSpaceCamera"/> a root canvas
/// follows the main camera (placed in the render and pointer phases); otherwise it stays where it is put in the world.
/// </summary>
public sealed class Canvas : Behaviour, IDrawSource
{
    [SerializeField]
    private RenderMode _renderMode = RenderMode.WorldSpace;

    [SerializeField]
    private string _sortingLayerName = SortingLayers.DefaultName;

    [SerializeField]
    private int _sortingOrder;

    [SerializeField]
    private bool _overrideSorting;

    [SerializeField]
    private float _planeDistance = 100f;

    private RectTransform? _rect;

    public RenderMode renderMode
    {
        get => _renderMode;
        set => _renderMode = value;
    }

    /// <summary>The sorting layer of a root canvas or of one with <see cref="overrideSorting"/>.</summary>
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

    /// <summary>A canvas inside another sorts as an item of its own with its own layer and order.</summary>
    public bool overrideSorting
    {
        get => _overrideSorting;
        set => _overrideSorting = value;
    }

    /// <summary>Screen-space canvases: distance in front of the camera along z, world units.</summary>
    public float planeDistance
    {
        get => _planeDistance;
        set => _planeDistance = value;
    }

    /// <summary>True when no live canvas lies above this one.</summary>
    public bool isRootCanvas => ParentCanvas() is null;

    /// <summary>The top-most live canvas of this one's tree (itself when it is a root).</summary>
    public Canvas rootCanvas
    {
        get
        {
            var c = this;
            for (var p = ParentCanvas(); p is not null; p = p.ParentCanvas())
            {
                c = p;
            }

            return c;
        }
    }

    public RectTransform rectTransform => UIElements.RectOf(gameObject, ref _rect);

    /// <summary>Sorts and draws as an item of its own: a root, or a nested canvas with its own sorting.</summary>
    internal bool IsSortingRoot => _overrideSorting || isRootCanvas;

    /// <summary>Draws the tree below this canvas, unless it belongs to a canvas above (render phase).</summary>
    public void AddTo(DrawListBuilder builder) => CanvasDrawer.Draw(this, builder);

    /// <summary>The nearest live canvas above this one, or null.</summary>
    internal Canvas? ParentCanvas()
    {
        for (var t = transform.parent; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<Canvas>();
            if (c is not null && c.isActiveAndEnabled)
            {
                return c;
            }
        }

        return null;
    }

    internal override void EngineEnable()
    {
        var world = World.Current;
        world.GetSystem<RenderSystem>().Register(this);
        world.GetSystem<UISystem>().Register(this);
        world.GetSystem<PointerEventSystem>();
        _ = rectTransform;
    }

    internal override void EngineDisable()
    {
        var world = World.Current;
        world.GetSystem<RenderSystem>().Unregister(this);
        world.GetSystem<UISystem>().Unregister(this);
    }
}
