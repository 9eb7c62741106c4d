using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.UI;

/// <summary>
/// Draws a copy of the image or text on the same object underneath it, offset by <see cref="effectDistance"/> (local
/// units, y up: the default (1, −1) is right and down) in <see cref="effectColor"/>. Read in the render phase.
/// </summary>
public class Shadow : Behaviour
{
    [SerializeField]
    private Color _effectColor = new(0f, 0f, 0f, 0.5f);

    [SerializeField]
    private Vector2 _effectDistance = new(1f, -1f);

    [SerializeField]
    private bool _useGraphicAlpha = true;

    public Color effectColor
    {
        get => _effectColor;
        set => _effectColor = value;
    }

    public Vector2 effectDistance
    {
        get => _effectDistance;
        set => _effectDistance = value;
    }

    /// <summary>The copies fade with the element: their alpha is multiplied by the element's.</summary>
    public bool useGraphicAlpha
    {
        get => _useGraphicAlpha;
        set => _useGraphicAlpha = value;
    }

    /// <summary>The colour the copies are drawn in for an element drawn with alpha <paramref name="graphicAlpha"/>.</summary>
    internal Color ColorFor(float graphicAlpha)
    {
        var c = _effectColor;
        return _useGraphicAlpha ? new Color(c.r, c.g, c.b, c.a * graphicAlpha) : c;
    }
}
