using Kelbrin.Platform.Core;
using Kelbrin.Platform.Rendering;

namespace Kelbrin.Platform.UI;

/// <summary>
/// Base of the UI elements that draw (images and texts): a colour with alpha and whether the pointer can hit it. A
/// graphic draws when it is enabled on an active object under a live canvas, in the canvas's hierarchy order; hits
/// test its rectangle (turning is not considered). Read in the render and pointer phases.
/// </summary>
public abstract class Graphic : Behaviour
{
    [SerializeField]
    private Color _color = Color.white;

    [SerializeField]
    private bool _raycastTarget = true;

    private RectTransform? _rect;

    /// <summary>Tint with alpha, channels 0 … 1.</summary>
    public Color color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>Whether pointer events can hit this element (a hit element also hides what lies below it).</summary>
    public bool raycastTarget
    {
        get => _raycastTarget;
        set => _raycastTarget = value;
    }

    /// <summary>The element's rectangle (one is added to the object when it has none).</summary>
    public RectTransform rectTransform => UIElements.RectOf(gameObject, ref _rect);

    /// <summary>The nearest live canvas above or on this element's object, or null.</summary>
    public Canvas? canvas
    {
        get
        {
            for (var t = transform; t is not null; t = t.parent)
            {
                var c = t.gameObject.GetComponent<Canvas>();
                if (c is not null && c.isActiveAndEnabled)
                {
                    return c;
                }
            }

            return null;
        }
    }

    /// <summary>A tint over <see cref="color"/> that the engine sets (a button's pressed colour), white by default;
    /// game code reading <see cref="color"/> never sees it.</summary>
    internal Color TintColor { get; set; } = Color.white;

    /// <summary>The colour drawn: <see cref="color"/> times the engine's tint.</summary>
    internal Color DrawColor => _color * TintColor;

    /// <summary>Every UI element has a rectangle: one is added when the element first goes live without one.</summary>
    internal override void EngineEnable() => _ = rectTransform;

    /// <summary>Adds this element's drawing at <paramref name="node"/> (render phase).</summary>
    internal abstract void Draw(DrawListBuilder builder, in UINode node, in UIEffects effects);
}
