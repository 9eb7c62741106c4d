using Kelbrin.Platform.Animation;

namespace Kelbrin.Content.Scenes.Gallery;

/// <summary>Receives the hop animation's event: counts hops on the label.</summary>
public sealed class GalleryDino : Behaviour
{
    public Kelbrin.Platform.UI.Text? label;
    public int hops;

    public void Hop()
    {
        hops++;
        if (label is not null)
        {
            label.text = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Hop event: {hops}");
        }
    }

    /// <summary>A hop: squash, stretch up and land, with an event at the top of the jump.</summary>
    public static AnimatorController Controller(Vector3 baseScale)
    {
        var squash = new Vector3(baseScale.x * 1.1f, baseScale.y * 0.9f, 1f);
        var stretch = new Vector3(baseScale.x * 0.92f, baseScale.y * 1.1f, 1f);
        var hop = new AnimationClip("Hop")
            .SetCurve("", "Transform", "localScale",
                Keyframe.At(0f, baseScale), Keyframe.At(0.15f, squash), Keyframe.At(0.35f, stretch), Keyframe.At(0.6f, baseScale), Keyframe.At(1.2f, baseScale))
            .AddEvent(0.35f, nameof(Hop));
        var controller = new AnimatorController("GalleryDino");
        controller.AddLayer().AddState("Hop", hop, loop: true);
        return controller;
    }
}
