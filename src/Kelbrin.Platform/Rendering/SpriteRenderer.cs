using Kelbrin.Platform.Core;
using Kelbrin.Platform.Resources;

namespace Kelbrin.Platform.Rendering;

/// <summary>
/// Draws a sprite at its object's position (the sprite's pivot there), scaled by the object's world scale and turned by
/// its angle, through the main camera, tinted by <see cref="color"/>. Nothing is drawn without a sprite. Read in the
/// render phase.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    [SerializeField]
    private Sprite? _sprite;

    [SerializeField]
    private Color _color = Color.white;

    [SerializeField]
    private bool _flipX;

    [SerializeField]
    private bool _flipY;

    public Sprite? sprite
    {
        get => _sprite;
        set => _sprite = value;
    }

    /// <summary>Tint with alpha (channels 0 … 1).</summary>
    public Color color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>Mirrors the picture left to right about its pivot.</summary>
    public bool flipX
    {
        get => _flipX;
        set => _flipX = value;
    }

    /// <summary>Mirrors the picture top to bottom about its pivot.</summary>
    public bool flipY
    {
        get => _flipY;
        set => _flipY = value;
    }

    public override void AddTo(DrawListBuilder builder)
    {
        if (_sprite is null || !builder.HasCamera)
        {
            return;
        }

        var t = transform;
        var position = t.position;
        builder.BeginGroup(LayerValue(builder.SortingLayers), sortingOrder, position.z);
        builder.AddSprite(_sprite, position, t.lossyScale, t.rotation.zDegrees, _flipX, _flipY, _color);
        builder.EndGroup();
    }
}
