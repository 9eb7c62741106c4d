using Kelbrin.Platform.UI;

namespace Kelbrin.Effects;

/// <summary>
/// A demo that steps through a list of particle effects, one at a time, with its title, description and place in the
/// list; not one of the game's screens. Its buttons call <see cref="Navigate"/> with a step.
/// </summary>
public sealed class ParticleMenu : Behaviour
{
    public ParticleExamples[] particleSystems = [];
    public GameObject? gunGameObject;
    public int currentIndex;
    public GameObject? currentGO;
    public Transform? spawnLocation;
    public Text? title;
    public Text? description;
    public Text? navigationDetails;

    protected override void Start()
    {
        currentIndex = 0;
        Navigate(0);
    }

    /// <summary>Shows the entry <paramref name="i"/> steps on from the current one, wrapping round either end.</summary>
    public void Navigate(int i)
    {
        var count = particleSystems.Length;
        if (count == 0)
        {
            return;
        }

        // Wraps a step of any size, backwards too (C#'s % keeps the sign of a negative left side).
        currentIndex = (((currentIndex + i) % count) + count) % count;
        if (currentGO)
        {
            Destroy(currentGO!);
        }

        var entry = particleSystems[currentIndex];
        var origin = spawnLocation ? spawnLocation!.position : Vector3.zero;
        currentGO = entry.particleSystemGO
            ? Instantiate(entry.particleSystemGO!, origin + entry.particlePosition, Quaternion.Euler(entry.particleRotation))
            : null;
        if (gunGameObject)
        {
            gunGameObject!.SetActive(entry.isWeaponEffect);
        }

        if (title)
        {
            title!.text = entry.title;
        }

        if (description)
        {
            description!.text = entry.description;
        }

        if (navigationDetails)
        {
            navigationDetails!.text = (currentIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + " out of " +
                count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
