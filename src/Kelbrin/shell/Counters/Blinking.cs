using System.Collections;
using System.Globalization;
using Kelbrin.Platform.UI;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Shell;

/// <summary>A short flash of the "Opa" overlay of a button whose count is positive.</summary>
/// <remarks>
/// Idle (<see cref="blink"/> false), flashing, then quiet after 4 s with <see cref="blink"/> still set: a new flash
/// needs a call that first sees a count of 0 or less.
/// </remarks>
public sealed class Blinking : Behaviour
{
    public const string OverlayChild = "Opa";
    public const string NumberChild = "number";
    public const float FlashSeconds = 4f;

    public bool blink;
    public bool blinkBright;
    public float blinkSeconds = 0.05f;
    public Image? theseChildOpa;

    private WaitForSeconds? _wait;
    private float _waitSeconds = float.NaN;

    protected override void OnEnable()
    {
        var opa = transform.Find(OverlayChild);
        if (opa)
        {
            theseChildOpa = opa!.GetComponent<Image>();
        }
    }

    public void BlinkingBlinking()
    {
        if (!transform.Find(NumberChild))
        {
            return;
        }

        var count = Count();
        if (count > 0 && !blink)
        {
            blink = true;
            StartCoroutine("blinkBlink");
            Invoke(nameof(QuitBlink), FlashSeconds);
        }
        else if (count <= 0 && blink)
        {
            blink = false;
            Overlay(0);
            StopCoroutine("blinkBlink");
        }
    }

    /// <summary>The count on the button's "number" text; a text that holds no whole number counts as 0.</summary>
    private int Count()
    {
        var number = ChildLookup.Named(transform, NumberChild);
        var text = number ? number!.GetComponent<UIText>() : null;
        return text && int.TryParse(text!.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
    }

    private IEnumerator blinkBlink()
    {
        do
        {
            if (_wait is null || _waitSeconds != blinkSeconds)
            {
                _waitSeconds = blinkSeconds;
                _wait = new WaitForSeconds(blinkSeconds);
            }

            yield return _wait;
            if (!blinkBright)
            {
                Overlay(70);
                blinkBright = true;
            }
            else
            {
                Overlay(0);
                blinkBright = false;
            }
        }
        while (Count() > 0);
    }

    private void QuitBlink()
    {
        Overlay(0);
        StopCoroutine("blinkBlink");
    }

    private void Overlay(int alpha)
    {
        if (theseChildOpa)
        {
            theseChildOpa!.color = new Color(1f, 1f, 1f, alpha / 255f);
        }
    }
}
