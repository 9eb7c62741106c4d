using Kelbrin.Platform.UI;

namespace Kelbrin.Content.Scenes.Gallery;

/// <summary>Fills its image over four seconds, holds it full for a moment and starts again.</summary>
public sealed class GalleryGauge : Behaviour
{
    public Image? fill;
    public Text? label;
    public float secondsToFill = 4f;
    private float _t;

    protected override void Update()
    {
        if (fill is null)
        {
            return;
        }

        _t += Time.deltaTime;
        if (_t > secondsToFill + 1f)
        {
            _t = 0f;
        }

        fill.fillAmount = _t / secondsToFill;
        if (label is not null)
        {
            label.text = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{fill.fillAmount * 100f:0} %");
        }
    }
}
