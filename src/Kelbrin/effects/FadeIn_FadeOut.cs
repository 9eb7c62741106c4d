using Kelbrin.Platform.Rendering;

namespace Kelbrin.Effects;

/// <summary>A black cover that fades by <see cref="FadeFactor"/>'s alpha (in 1/255) every frame and removes itself
/// when it reaches black at 15/255: 24 frames from opaque black with the default step. It counts frames, not time.</summary>
public sealed class FadeIn_FadeOut : Behaviour
{
    /// <summary>Its alpha is the step per frame, in 1/255.</summary>
    public Color FadeFactor = ColorSteps.Of(0, 0, 0, 10);

    private SpriteRenderer? _sprite;

    protected override void Update()
    {
        _sprite ??= GetComponent<SpriteRenderer>();
        if (_sprite is null)
        {
            return;
        }

        var c = ColorSteps.AddAlpha(_sprite.color, -ColorSteps.Bytes(FadeFactor.a));
        _sprite.color = c;
        if (c == ColorSteps.Of(0, 0, 0, 15))
        {
            Destroy(gameObject);
        }
    }
}
