using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.UI;

/// <summary>Helpers shared by the UI components.</summary>
internal static class UIElements
{
    /// <summary>The rectangle transform of <paramref name="go"/>, kept in <paramref name="cache"/>; one is added when the
    /// object has none, as every UI element needs a rectangle.</summary>
    public static RectTransform RectOf(GameObject go, ref RectTransform? cache)
    {
        if (cache is not null && !cache.IsDestroyed)
        {
            return cache;
        }

        cache = go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
        return cache;
    }

    /// <summary>True when the component may receive engine calls: a behaviour that is enabled on an active object, or
    /// another component on an active object.</summary>
    public static bool IsLive(Component c) =>
        !c.IsDestroyed && (c is Behaviour b ? b.isActiveAndEnabled : c.gameObject.activeInHierarchy);

    /// <summary>Horizontal part of an anchor: 0 left, 0.5 centre, 1 right.</summary>
    public static float Horizontal(TextAnchor a) => a switch
    {
        TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => 0f,
        TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => 0.5f,
        _ => 1f,
    };

    /// <summary>Vertical part of an anchor measured from the top: 0 upper, 0.5 middle, 1 lower.</summary>
    public static float FromTop(TextAnchor a) => a switch
    {
        TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => 0f,
        TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => 0.5f,
        _ => 1f,
    };
}
