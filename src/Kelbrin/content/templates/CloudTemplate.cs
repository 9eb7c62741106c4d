using Kelbrin.Content.Art;
using Kelbrin.Effects;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Resources;

namespace Kelbrin.Content.Templates;

/// <summary>One drifting cloud of the main screen's backdrop, named "cloud" so that its copies ("cloud(Clone)") drift.
/// The shape is one of the three cloud drawings, chosen by the builder.</summary>
internal static class CloudTemplate
{
    public const string Name = "cloud";

    public static GameObject Build(int shape)
    {
        var go = new GameObject(Name);
        go.transform.localScale = new Vector3(1.6f, 1.6f, 1f);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = Resources.Load<Sprite>(EffectArt.CloudPrefix + shape.ToString(System.Globalization.CultureInfo.InvariantCulture));
        sprite.color = new Color(1f, 1f, 1f, 0.92f);
        go.AddComponent<CloudsSpawner>().velocity = 0.1f;
        return go;
    }
}
