/*
 * OnTriggerEnter2D starts a flash by setting a timer, which Update runs down and turns into the
 * zone's colour.
 */
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;

namespace Kelbrin.Content.Scenes.Gallery;

/// <summary>A trigger zone that flashes and counts every body falling into it.</summary>
public sealed class GalleryTrigger : Behaviour
{
    public SpriteRenderer? zone;
    public Kelbrin.Platform.UI.Text? label;
    public int entered;
    private float _flash;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        entered++;
        // A new body restarts the flash instead of lengthening it.
        _flash = 0.4f;
        if (label is not null)
        {
            label.text = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Trigger: {entered}");
        }
    }

    protected override void Update()
    {
        _flash = Mathf.Max(0f, _flash - Time.deltaTime);
        if (zone is not null)
        {
            // The divisor must match the 0.4 set on entry: 0.1 seconds later the blend is 0.3 /
            // 0.4 = 0.75.
            zone.color = Color.Lerp(new Color(0.4f, 0.8f, 1f, 0.35f), new Color(1f, 0.45f, 0.35f, 0.7f), _flash / 0.4f);
        }
    }
}
