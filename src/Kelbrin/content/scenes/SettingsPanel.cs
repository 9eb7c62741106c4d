namespace Kelbrin.Content.Scenes;

/// <summary>The settings widgets, built the same way on the main screen's settings panel and in the "Setting" scene.</summary>
public static class SettingsPanel
{
    /// <summary>Builds the widgets under <paramref name="parent"/>, a canvas or a panel 1280 × 720 units in size.</summary>
    public static GameObject Build(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = new GameObject("Settings");
        root.transform.SetParent(parent, false);
        return root;
    }
}
