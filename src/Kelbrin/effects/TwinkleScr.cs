using System.Collections;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.UI;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Effects;

/// <summary>
/// Swings the alpha of a text, an image or a sprite with a period: a period switcher flips <see cref="beWhiten"/>
/// (its true half lasts <see cref="period"/> + 0.1 s, its false half <see cref="period"/>), and every 0.05 s the
/// target steps by <see cref="colorSpeed"/>'s alpha. A text brightens in the true half and restarts from
/// <see cref="StartColor"/> at the limits; an image or a sprite dims in the true half between <see cref="colorMin"/>
/// and <see cref="colorMax"/>. With no kind chosen it blinks a text; a period of 0 means 1 second.
/// </summary>
public sealed class TwinkleScr : Behaviour
{
    private static readonly WaitForSeconds s_step = new(0.05f);
    private static readonly WaitForSeconds s_gap = new(0.1f);

    public Color StartColor = new(1f, 1f, 1f, 1f);
    public bool istext;
    public bool isSprite;
    public bool isImage;
    public bool beWhiten = true;

    /// <summary>Seconds of one half; 0 means 1.</summary>
    public float period;

    /// <summary>The blinked object; empty means this one.</summary>
    public GameObject? TargetObject;

    public float colorMax = 0.7f;
    public float colorMin = 0.5f;

    /// <summary>Its alpha is the step, in 1/255.</summary>
    public Color colorSpeed = ColorSteps.Of(0, 0, 0, 1);

    protected override void Start()
    {
        if (period == 0f)
        {
            period = 1f;
        }

        SetUp();
    }

    protected override void OnEnable() => SetUp();

    private void SetUp()
    {
        if (!istext && !isSprite && !isImage)
        {
            istext = true;
        }

        if (!TargetObject)
        {
            TargetObject = gameObject;
        }

        StopAllCoroutines();
        StartCoroutine(Switcher());
        StartCoroutine(istext ? TextBlink() : isImage ? ImageBlink() : SpriteBlink());
    }

    private IEnumerator Switcher()
    {
        var half = new WaitForSeconds(period);
        yield return half;
        while (true)
        {
            if (beWhiten)
            {
                beWhiten = false;
                yield return half;
            }
            else
            {
                beWhiten = true;
                yield return s_gap;
                yield return half;
            }
        }
    }

    private IEnumerator TextBlink()
    {
        var text = TargetObject!.GetComponent<UIText>();
        var step = ColorSteps.Bytes(colorSpeed.a);
        while (text is not null)
        {
            var c = ColorSteps.AddAlpha(text.color, beWhiten ? step : -step);
            if (c.a >= 1f)
            {
                c = StartColor;
            }
            else if (c.a <= 0f)
            {
                c = StartColor - new Color(0f, 0f, 0f, 1f);
            }

            text.color = c;
            yield return s_step;
        }
    }

    private IEnumerator ImageBlink()
    {
        var image = TargetObject!.GetComponent<Image>();
        while (image is not null)
        {
            image.color = Dimmed(image.color);
            yield return s_step;
        }
    }

    private IEnumerator SpriteBlink()
    {
        var sprite = TargetObject!.GetComponent<SpriteRenderer>();
        while (sprite is not null)
        {
            sprite.color = Dimmed(sprite.color);
            yield return s_step;
        }
    }

    private Color Dimmed(Color c)
    {
        var step = ColorSteps.Bytes(colorSpeed.a);
        if (!beWhiten && c.a < colorMax)
        {
            return ColorSteps.AddAlpha(c, step);
        }

        return beWhiten && c.a > colorMin ? ColorSteps.AddAlpha(c, -step) : c;
    }
}
