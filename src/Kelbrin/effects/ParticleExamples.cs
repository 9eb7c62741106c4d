namespace Kelbrin.Effects;

/// <summary>One entry of the particle demo menu: what it shows and where its effect is made.</summary>
[Serializable]
public sealed class ParticleExamples
{
    public string title = string.Empty;

    /// <summary>May run over several lines.</summary>
    public string description = string.Empty;

    /// <summary>Whether the demo's gun is shown with this effect.</summary>
    public bool isWeaponEffect;

    public GameObject? particleSystemGO;

    /// <summary>Offset from the menu's spawn point, in world units.</summary>
    public Vector3 particlePosition;

    /// <summary>Euler angles in degrees; objects turn about z only.</summary>
    public Vector3 particleRotation;
}
