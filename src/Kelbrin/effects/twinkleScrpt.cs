using System.Collections;
using Kelbrin.Platform.Rendering;

namespace Kelbrin.Effects;

/// <summary>Fades a sprite out and in by <see cref="FadeFactor"/>'s alpha (in 1/255) every 0.1 s, turning at opaque
/// and at transparent white. It starts by fading out; a sprite that is not white never turns.</summary>
public sealed class twinkleScrpt : Behaviour
{
    private static readonly WaitForSeconds s_step = new(0.1f);

    public SpriteRenderer? thisSpriteRenderer;

    /// <summary>Its alpha is the step, in 1/255.</summary>
    public Color FadeFactor = ColorSteps.Of(0, 0, 0, 1);

    public bool becomeBright;

    protected override void Start()
    {
        thisSpriteRenderer = GetComponent<SpriteRenderer>();
        StartCoroutine(Twinkle());
    }

    private IEnumerator Twinkle()
    {
        var opaque = new Color(1f, 1f, 1f, 1f);
        var transparent = new Color(1f, 1f, 1f, 0f);
        while (thisSpriteRenderer)
        {
            yield return s_step;
            var step = ColorSteps.Bytes(FadeFactor.a);
            var c = ColorSteps.AddAlpha(thisSpriteRenderer!.color, becomeBright ? step : -step);
            thisSpriteRenderer.color = c;
            if (c == opaque)
            {
                becomeBright = false;
            }
            else if (c == transparent)
            {
                becomeBright = true;
            }
        }
    }
}
