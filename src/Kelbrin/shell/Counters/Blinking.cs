namespace Kelbrin.Shell;

/// <summary>A short flash of the "Opa" overlay of a button whose count is positive.</summary>
public sealed class Blinking : Behaviour
{
    public bool blink;
    public float blinkSeconds = 0.05f;

    public void BlinkingBlinking()
    {
    }
}
