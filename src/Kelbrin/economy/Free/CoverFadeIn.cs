using Kelbrin.Platform.UI;

namespace Kelbrin.Economy;

/// <summary>Fades a dimming cover in from clear to its colour whenever it is shown, on real time (the game may be
/// paused behind it).</summary>
public sealed class CoverFadeIn : Behaviour
{
    public const float Seconds = 0.25f;

    public float targetAlpha = 0.6f;

    private Image? _image;
    private float _shown;

    protected override void OnEnable()
    {
        _image ??= GetComponent<Image>();
        _shown = 0f;
        Apply();
    }

    protected override void Update()
    {
        _shown = Math.Min(Seconds, _shown + Time.unscaledDeltaTime);
        Apply();
    }

    private void Apply()
    {
        if (_image)
        {
            var c = _image!.color;
            _image.color = new Color(c.r, c.g, c.b, targetAlpha * (_shown / Seconds));
        }
    }
}
