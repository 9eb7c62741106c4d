using Kelbrin.Content.Templates;
using Kelbrin.Effects;
using Kelbrin.Platform.Resources;

namespace Kelbrin.Content.Scenes;

/// <summary>The main screen's drifting clouds as a scene object: named exactly "Clouds" (a copy of a template would be
/// "Clouds(Clone)" and spawn nothing), with its first child marking where clouds start, off the left edge. The scene
/// switches it on for the maps that have clouds.</summary>
public static class CloudLayer
{
    public const string Name = CloudsSpawner.SpawnerName;

    /// <summary>Left of the view and in the upper sky of the main camera's default view.</summary>
    public static readonly Vector3 DefaultStart = new(-11.5f, 2.2f, 2f);

    public static GameObject Build(Vector3 start, int shape = 0)
    {
        var go = new GameObject(Name);
        var marker = new GameObject("CloudStart");
        marker.transform.SetParent(go.transform, false);
        marker.transform.position = start;
        go.AddComponent<CloudsSpawner>().Cloud = Resources.Load<GameObject>(
            EffectTemplates.CloudPrefix + shape.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return go;
    }
}
