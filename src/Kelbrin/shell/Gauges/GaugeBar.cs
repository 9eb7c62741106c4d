using Kelbrin.Platform.UI;

namespace Kelbrin.Shell;

/// <summary>What every gauge shares: a fill image that eases toward the fraction the value property set, and an
/// optional colour blend by that fraction. Owners set the maximum first, then the value.</summary>
public abstract class GaugeBar : Behaviour
{
    public bool lerpColors;
    public Color fullColor = Color.white;
    public Color lowColor = Color.white;

    /// <summary>How fast the fill follows, per second.</summary>
    public float lerpSpeed = 6f;

    /// <summary>The fill image (fill amount 0 to 1).</summary>
    public Image? content;

    /// <summary>The fraction the fill moves toward: value ÷ maximum.</summary>
    public float fillAmount;

    /// <summary>value ÷ maximum; a maximum of 0 or less gives 0 instead of an endless or undefined fraction, which
    /// would leave the fill stuck.</summary>
    public static float Fraction(double value, double maximum) => maximum > 0 ? (float)(value / maximum) : 0f;

    /// <summary>Colours the fill <see cref="fullColor"/> when the colour blend is on (before the first frame).</summary>
    protected void StartColour()
    {
        if (lerpColors && content)
        {
            content!.color = fullColor;
        }
    }

    /// <summary>One frame of easing toward the target fraction.</summary>
    protected void HandleBar()
    {
        if (!content || fillAmount == content!.fillAmount)
        {
            return;
        }

        content.fillAmount = Mathf.Lerp(content.fillAmount, fillAmount, Time.deltaTime * lerpSpeed);
        if (lerpColors)
        {
            content.color = Color.Lerp(lowColor, fullColor, fillAmount);
        }
    }
}
