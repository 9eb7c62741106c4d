/*
 * Start hooks Clicked to the Button on the same object; without a Button nothing is hooked, yet
 * Clicked can still be called directly.
 */
using Kelbrin.Platform.Audio;
using Kelbrin.Platform.Particles;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;

namespace Kelbrin.Content.Scenes.Gallery;

/// <summary>The gallery's button: each click counts, plays a sound and bursts the particles.</summary>
public sealed class GalleryButton : Behaviour
{
    public Text? counter;
    public ParticleSystem? burst;
    public int clicks;

    protected override void Start()
    {
        var button = GetComponent<Button>();
        button?.onClick.AddListener(Clicked);
    }

    public void Clicked()
    {
        // Counts even when no counter label is set.
        clicks++;
        if (counter is not null)
        {
            counter.text = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Clicks: {clicks}");
        }

        AudioSource.PlayClipAtPoint(Resources.Load<AudioClip>("Sound/ui_enter"), transform.position, 0.5f);
        if (burst is not null)
        {
            // Removes particles left from the previous click, so quick clicks each show a fresh
            // burst.
            burst.Clear();
            burst.Play();
        }
    }
}
