namespace Kelbrin.Platform.Physics;

/// <summary>How <see cref="Rigidbody2D.AddForce"/> applies its vector.</summary>
public enum ForceMode2D
{
    /// <summary>A force in mass × units / s², acting over exactly the next fixed step: Δv = F × step / mass.</summary>
    Force = 0,

    /// <summary>An impulse in mass × units / s, added to the velocity at once: Δv = I / mass.</summary>
    Impulse = 1,
}
