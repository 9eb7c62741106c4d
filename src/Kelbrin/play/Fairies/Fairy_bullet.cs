namespace Kelbrin.Play;

/// <summary>A fairy's lobbed shot; the target it touches reads <see cref="totPower"/>, then the shot removes itself.</summary>
public sealed class Fairy_bullet : Behaviour
{
    public float totPower;
}
